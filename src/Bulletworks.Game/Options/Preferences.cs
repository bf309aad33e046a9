using Bulletworks.Game.Content;

namespace Bulletworks.Game.Options;

/// <summary>
/// The player's settings, one value per entry of "prefs.json". Every setter keeps its value within its range
/// (volumes 0 to 1, the interface scale 90 to 150 % in steps of 10), so a value read from the file or set by a
/// control is always one the game can use.
/// </summary>
public sealed record Preferences
{
    public const int MinInterfaceScale = 90;
    public const int MaxInterfaceScale = 150;
    public const int InterfaceScaleStep = 10;

    public static Preferences Defaults { get; } = new();

    public float MasterVolume { get; init => field = Volume(value, 0.8f); } = 0.8f;

    public float MusicVolume { get; init => field = Volume(value, 0.6f); } = 0.6f;

    public float EffectsVolume { get; init => field = Volume(value, 0.8f); } = 0.8f;

    public bool MasterMuted { get; init; }

    public bool MusicMuted { get; init; }

    public bool EffectsMuted { get; init; }

    public NumberNotation Notation { get; init => field = Enum.IsDefined(value) ? value : NumberNotation.Letters; }

    /// <summary>Percent of the interface's normal size.</summary>
    public int InterfaceScale { get; init => field = Scale(value); } = 100;

    /// <summary>No screen shake, fewer floating texts, no pulsing buttons.</summary>
    public bool ReducedMotion { get; init; }

    public ColourPalette Palette { get; init => field = Enum.IsDefined(value) ? value : ColourPalette.Standard; }

    public bool FullScreen { get; init; }

    public FrameCap FrameCap { get; init => field = Enum.IsDefined(value) ? value : FrameCap.Fps60; } = FrameCap.Fps60;

    /// <summary>The scale as a factor (1.5 for 150 %).</summary>
    public float InterfaceScaleFactor => InterfaceScale / 100f;

    /// <summary>The linear volume a group plays at: its slider, or 0 when it is muted.</summary>
    public static float Gain(float volume, bool muted) => muted ? 0f : volume;

    /// <summary>The nearest allowed scale: within 90..150, rounded to a step of 10.</summary>
    public static int Scale(int percent)
    {
        var clamped = Math.Clamp(percent, MinInterfaceScale, MaxInterfaceScale);
        return (int)Math.Round(clamped / (double)InterfaceScaleStep, MidpointRounding.AwayFromZero) * InterfaceScaleStep;
    }

    private static float Volume(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;
}
