using Bulletworks.Engine.Audio;

namespace Emporo.Audio;

/// <summary>
/// The shop's sounds, made by code: two short music tracks and the clips of buying, upgrading, collecting
/// and levelling up. Every clip carries its own samples, so nothing is loaded from files; the same clip
/// always sounds the same.
/// </summary>
public static partial class EmporoSounds
{
    public const float TrackSeconds = 24f;

    /// <summary>A bright track in C major: square lead over a walking bass and a soft hat.</summary>
    public static AudioClip MarketMorning { get; } = new("Market Morning", TrackSeconds, "Emporo/Music/market-morning",
        rate => RenderTrack(rate, 112f, Patterns.MorningChords, Patterns.MorningMelody, lead: Square, seed: 11));

    /// <summary>A slower, warmer track in A minor: triangle lead and a round bass.</summary>
    public static AudioClip LedgerLounge { get; } = new("Ledger Lounge", TrackSeconds, "Emporo/Music/ledger-lounge",
        rate => RenderTrack(rate, 92f, Patterns.LoungeChords, Patterns.LoungeMelody, lead: Triangle, seed: 23));

    public static AudioClip Purchase { get; } = new("Purchase", 0.42f, "Emporo/Sfx/purchase", rate => Chime(rate, 0.42f, [72, 76, 79], 0.09f));

    public static AudioClip UpgradeUnit { get; } = new("Upgrade", 0.3f, "Emporo/Sfx/upgrade", rate => Chime(rate, 0.3f, [76, 83], 0.08f));

    public static AudioClip Collect { get; } = new("Collect", 0.35f, "Emporo/Sfx/collect", rate => Chime(rate, 0.35f, [83, 88], 0.07f));

    public static AudioClip LevelUp { get; } = new("Level Up", 0.9f, "Emporo/Sfx/level-up", rate => Chime(rate, 0.9f, [72, 76, 79, 84, 88], 0.12f));

    public static IReadOnlyList<AudioClip> Tracks { get; } = [MarketMorning, LedgerLounge];

    /// <summary>The frequency of a MIDI note (69 is A4, 440 Hz).</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
