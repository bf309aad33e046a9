/*
 * Hosts Settings, BoostManager, CurrencyManager and SaveManager in one small scene, wired to each
 * other and fed from the fixed tables below. The constructor registers the scene, loads it and
 * steps one frame, so tests receive it already running. Time comes from a ManualClock that only
 * tests move, and saves go to a temporary folder. Restart hands both to a new instance, which is
 * how tests observe saved state.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;

namespace Bulletworks.Game.Tests.Currencies;

/// <summary>A main-scene fragment with parameters, boosts, currencies and the save manager, on a restartable host.</summary>
internal sealed class EconomyScene : IDisposable
{
    /// <summary>
    /// A prestige value of -1 marks a currency that keeps its amount; 0 empties it. Tests assert
    /// these numbers directly.
    /// </summary>
    public static readonly ContentDataTable StartValues = Tables.Make(
        "start_values", ["id", "init", "prestige"], ["Text", "Number", "Number"],
        ["gold", "100", "0"], ["token", "5", "-1"], ["bullet_1", "50", "0"], ["speed_boost", "0", "-1"]);

    /// <summary>
    /// A boost_time of 0 makes speed_boost permanent and levelled; the other rows run for a time,
    /// up to boost_max_time. Both prod rows share a target so that tests can add them up.
    /// </summary>
    public static readonly ContentDataTable BoostTable = Tables.Make(
        "boosts",
        ["id", "name", "desc", "target", "boost_value", "boost_increase", "boost_time", "boost_max_time", "cost", "cost_increase"],
        ["Text", "Text", "Text", "Text", "Number", "Number", "Number", "Number", "Number", "Number"],
        ["prod_2", "Double production", "", "factory_prod", "2", "0", "600", "1800", "1", "0"],
        ["prod_3", "Triple production", "", "factory_prod", "3", "0", "600", "1800", "1", "0"],
        ["speed_boost", "Fast hands", "", "soldier_speed", "1.1", "0.05", "0", "0", "10", "5"],
        ["spawn_boost", "Crowds", "", "spawn_rate", "1.5", "0", "300", "900", "1", "0"]);

    public static readonly ContentDataTable Parameters = Tables.Make(
        "settings", ["id", "value"], ["Text", "Number"], ["boost_part_upgrade", "10"], ["spawn_rate", "4"]);

    /// <summary>
    /// Without arguments each instance gets its own clock and a folder with a unique name, so tests
    /// do not see each other's saves.
    /// </summary>
    public EconomyScene(string? dataFolder = null, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"bw-economy-{Guid.NewGuid():N}");
        Host = new GameHost(HostOptions.Headless(DataFolder, clock: Clock));
        // The callback runs during LoadScene and fills the Settings, Boosts and Currencies
        // properties, which is why they can be declared with null!.
        Host.Scenes.Register(0, "Economy", scene =>
        {
            var game = scene.CreateEntity("Game");
            Settings = game.AddComponent(new Settings { settingsData = Parameters });
            Boosts = game.AddComponent(new BoostManager { boostsTable = BoostTable });
            Currencies = game.AddComponent(new CurrencyManager { startValues = StartValues });
            (Settings.boosts, Boosts.currencies, Boosts.settings) = (Boosts, Currencies, Settings);
            scene.CreateEntity("Save").AddComponent<SaveManager>();
        });
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public ManualClock Clock { get; }

    public string DataFolder { get; }

    public GameHost Host { get; }

    public Settings Settings { get; private set; } = null!;

    public BoostManager Boosts { get; private set; } = null!;

    public CurrencyManager Currencies { get; private set; } = null!;

    /// <summary>Quits (saving) and starts a new host over the same data folder and clock.</summary>
    public EconomyScene Restart()
    {
        // Quit must come before Dispose, as it writes the save that the new host loads. Both
        // instances then share one clock object, so advancing either moves both.
        Host.Quit();
        Host.Dispose();
        return new EconomyScene(DataFolder, Clock);
    }

    /// <summary>
    /// After a restart both instances are disposed over the same folder. The second delete finds it
    /// gone and throws DirectoryNotFoundException, which is an IOException and is swallowed here.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
