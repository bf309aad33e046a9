using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;

namespace Emporo.Core;

/// <summary>
/// The framework's random draws: one generator per host (a test sets its own seeded <see cref="Random"/> in
/// the host's services first), uniform picks from lists, and a random clip of a list played as an effect.
/// </summary>
public static class Chance
{
    public static Random For(GameHost host) => host.Services.GetOrAdd(() => new Random());

    /// <summary>A uniformly drawn entry, or the default for an empty or missing list.</summary>
    public static T? Pick<T>(GameHost host, IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[For(host).Next(items.Count)] : default;

    /// <summary>Plays one uniformly drawn clip of <paramref name="clips"/> through the effects group.</summary>
    public static void PlayOne(GameHost host, IReadOnlyList<AudioClip>? clips, float volume = 0.75f)
    {
        if (Pick(host, clips) is { } clip)
        {
            host.Audio.PlayClip(clip, volume, host.Audio.Mixer.FindGroup("SFX"));
        }
    }
}
