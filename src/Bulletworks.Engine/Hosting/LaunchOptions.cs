namespace Bulletworks.Engine.Hosting;

/// <summary>
/// What the player asked for on the command line that the game itself acts on. The desktop layer sets one
/// in <see cref="GameHost.Services"/> before the game is installed; a host without one runs with the defaults.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>The camera view to open with ("arena"), or null for the game's usual first view.</summary>
    public string? View { get; init; }

    /// <summary>True when the game runs without a window (the simulator).</summary>
    public bool Headless { get; init; }

    /// <summary>
    /// Set by the game when it cannot open <see cref="View"/> as asked (nothing unlocked to show, a view this game
    /// does not have): what it shows instead and why, for the launcher to tell the player once.
    /// </summary>
    public string? ViewNotice { get; set; }
}
