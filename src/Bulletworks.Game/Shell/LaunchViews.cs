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

    /// <summary>The shop opened at one of its categories; the last two show the offer owned and a shop boss's loot.</summary>
    public const string Shop = "shop";
    public const string ShopBosses = "shop-bosses";
    public const string ShopCash = "shop-cash";
    public const string ShopBullets = "shop-bullets";
    public const string ShopTokens = "shop-tokens";
    public const string ShopOwned = "shop-owned";

    /// <summary>A shop boss on the battlefield, and the loot of one lying there.</summary>
    public const string ShopBoss = "shop-boss";
    public const string Drops = "drops";

    /// <summary>The shop's views, each with the category card it opens at.</summary>
    public static IReadOnlyList<string> ShopCards { get; } = [Shop, ShopBosses, ShopCash, ShopBullets, ShopTokens];

    /// <summary>The battle with the list of the district's waves and their rewards open.</summary>
    public const string Rewards = "rewards";

    /// <summary>The reward cards of the first wave waiting to be collected (the list when none waits).</summary>
    public const string Reward = "reward";

    /// <summary>The battle in shooting mode with the cannon's auto-aim switched on.</summary>
    public const string Shooting = "shooting";

    /// <summary>The battle with the timed-boost selector open.</summary>
    public const string Boosts = "boosts";

    /// <summary>The boost window on its first page.</summary>
    public const string Boost = "boost";

    /// <summary>The battle with the settings screen, the statistics page or the pause card open (each feature opens its own).</summary>
    public const string Settings = "settings";
    public const string Statistics = "statistics";
    public const string Paused = "paused";

    /// <summary>
    /// True when the game opens as a player starts it (no view asked for, or the arena); any other view is a look
    /// at one part of the game, for which the first run's district map and the tutorial stay closed.
    /// </summary>
    public static bool IsPlayView(string? view) => view is null or Arena;

    /// <summary>Every view name, the default first.</summary>
    public static IReadOnlyList<string> Names { get; } = [Arena, Factories, Factory, Soldiers, Soldier, Cannon, Shooting, Rewards, Reward, Boosts, Boost, Shop, ShopBosses, ShopCash, ShopBullets, ShopTokens, ShopOwned, ShopBoss, Drops, Settings, Statistics, Paused];
}
