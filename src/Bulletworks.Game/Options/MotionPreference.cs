using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Options;

/// <summary>
/// Whether the player asked for reduced motion (in the host's services): pulsing glows and badges stand still,
/// and fewer floating texts rise over the battle. Parts that move read <see cref="Reduced"/> and listen to
/// <see cref="changed"/>.
/// </summary>
public sealed class MotionPreference
{
    /// <summary>With reduced motion, one floating text in this many is shown.</summary>
    public const int FloatingTextShare = 4;

    private int floatingTexts;

    public bool Reduced { get; private set; }

    public readonly SafeEvent<bool> changed = new();

    public static MotionPreference Of(GameHost host) => host.Services.GetOrAdd(() => new MotionPreference());

    public void Set(bool reduced, Engine.Diagnostics.Log log)
    {
        if (reduced == Reduced)
        {
            return;
        }

        Reduced = reduced;
        changed.Invoke(reduced, log);
    }

    /// <summary>Whether the next floating text is shown: always, or with reduced motion one in <see cref="FloatingTextShare"/>.</summary>
    public bool ShowFloatingText() => !Reduced || (floatingTexts++ % FloatingTextShare) == 0;
}
