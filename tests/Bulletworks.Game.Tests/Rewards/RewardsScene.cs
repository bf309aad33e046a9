/*
 * Builds a small headless game for the reward tests: one entity carrying settings, boosts,
 * currencies, a damage meter and the reward drawer. The constructor registers the scene, loads it
 * and steps one frame, so a test can use the properties at once. Each property looks its component
 * up in the host, and disposing the scene disposes that host. The reward rows come from the test,
 * while the other tables are fixed and shared by all instances.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Tests.Currencies;
using Bulletworks.Game.Tests.Waves;

namespace Bulletworks.Game.Tests.Rewards;

/// <summary>The reward drawer on a game manager with parameters, boosts, currencies and a settable damage-per-minute meter, over small tables.</summary>
internal sealed class RewardsScene : IDisposable
{
    /// <summary>
    /// The 0.5 multiplier feeds the expected idle amounts in the reward tests, so changing it
    /// changes their figures.
    /// </summary>
    public static readonly ContentDataTable Parameters = Tables.Make(
        "settings", ["id", "value"], ["Text", "JSON"], ["hp_to_gold_multiplier", "0.5"], ["boss_appear", "10.0"]);

    public static readonly ContentDataTable StartValues = Tables.Make(
        "start_values", ["id", "init", "prestige"], ["Text", "Number", "Number"], ["gold", "0", "0"], ["token", "0", "-1"]);

    /// <summary>
    /// One boost of each sort: boost_gold runs for a time, while perm_damage has a boost_time of 0
    /// and so gains levels instead.
    /// </summary>
    public static readonly ContentDataTable Boosts = Tables.Make(
        "boosts",
        ["id", "name", "desc", "target", "boost_value", "boost_increase", "boost_time", "boost_max_time", "cost", "cost_increase"],
        ["Text", "Text", "Text", "Text", "Number", "Number", "Number", "Number", "Number", "Number"],
        ["boost_gold", "Gold Rush", "", "hp_to_gold_multiplier", "2", "0", "600", "3600", "1", "0"],
        ["perm_damage", "Sharpshooters", "", "soldier_damage", "2", "1", "0", "0", "10", "5"]);

    /// <summary>
    /// Without loot packs the drawer gets a null table, which is enough for tests that draw only
    /// from the reward table.
    /// </summary>
    public RewardsScene(ContentDataTable rewards, ContentDataTable? lootPacks = null)
    {
        Host = new GameHost(HostOptions.Headless());
        Host.Scenes.Register(0, "Rewards", scene =>
        {
            // The components refer to one another, so settings and boosts are created first and
            // linked once all three exist.
            var game = scene.CreateEntity("Game");
            var settings = game.AddComponent(new Settings { settingsData = Parameters });
            var boosts = game.AddComponent(new BoostManager { boostsTable = Boosts });
            var currencies = game.AddComponent(new CurrencyManager { startValues = StartValues });
            (settings.boosts, boosts.currencies, boosts.settings) = (boosts, currencies, settings);
            var dpm = game.AddComponent<TestDpm>();
            game.AddComponent(new Game.Rewards.Rewards { rewardsData = rewards, lootPacksData = lootPacks, settings = settings, currencies = currencies, boosts = boosts, dpm = dpm });
        });
        // The scene must be registered before this call, since loading by index 0 is what runs the
        // builder above.
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public GameHost Host { get; }

    public Game.Rewards.Rewards Drawer => Host.Find<Game.Rewards.Rewards>()!;

    public CurrencyManager Currencies => Host.Find<CurrencyManager>()!;

    public BoostManager BoostManager => Host.Find<BoostManager>()!;

    public TestDpm Dpm => Host.Find<TestDpm>()!;

    /// <summary>A reward table in the sheet's columns: id, type, kind, target, value, chance, chance increase.</summary>
    public static ContentDataTable RewardTable(params string[][] rows) => Tables.Make(
        "rewards",
        ["id", "type", "reward_type", "reward_target", "reward_value", "reward_chance", "reward_chance_increase", "rarity"],
        ["Text", "Text", "Text", "Text", "Number", "Number", "Number", "Text"],
        [.. rows.Select(r => r.Append("common").ToArray())]);

    public void Dispose() => Host.Dispose();
}
