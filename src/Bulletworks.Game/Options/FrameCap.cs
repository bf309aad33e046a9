namespace Bulletworks.Game.Options;

/// <summary>How fast the window draws: a fixed cap, no cap, or in step with the display.</summary>
public enum FrameCap
{
    Fps30 = 0,
    Fps60 = 1,
    Uncapped = 2,
    VSync = 3,
}
