using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;

namespace Emporo.Core;

/// <summary>
/// Uniform picks from lists with the game's one generator (<see cref="Calculator.RandomOf"/>), and a random clip
/// of a list played as an effect.
/// </summary>
public static class Chance
{
    /// <summary>A uniformly drawn entry, or the default for an empty or missing list.</summary>
    public static T? Pick<T>(GameHost host, IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[Calculator.RandomOf(host).Next(items.Count)] : default;

    /// <summary>Plays one uniformly drawn clip of <paramref name="clips"/> on the audio manager's effect sources.</summary>
    public static void PlayOne(GameHost host, IReadOnlyList<AudioClip>? clips, float volume = 0.75f)
    {
        if (Pick(host, clips) is { } clip)
        {
            Presentation.AudioManager.GetInstance(host)?.PlayEffect(clip, volume, false);
        }
    }
}
