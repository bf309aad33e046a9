namespace Bulletworks.Game.Shell;

/// <summary>The views the game can open with (the command line's <c>--view</c>).</summary>
public static class LaunchViews
{
    public const string Arena = "arena";
    public const string Factories = "factories";
    public const string Factory = "factory";
    public const string Soldiers = "soldiers";
    public const string Soldier = "soldier";
    public const string Cannon = "cannon";

    /// <summary>The battle with the list of the district's waves and their rewards open.</summary>
    public const string Rewards = "rewards";

    /// <summary>Every view name, the default first.</summary>
    public static IReadOnlyList<string> Names { get; } = [Arena, Factories, Factory, Soldiers, Soldier, Cannon, Rewards];
}
