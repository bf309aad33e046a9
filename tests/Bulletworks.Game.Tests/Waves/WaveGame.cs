using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Pooling;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Currencies;
using Bulletworks.Game.Tokens;
using Bulletworks.Game.Waves;
using Bulletworks.Game.Waves.Building;

namespace Bulletworks.Game.Tests.Waves;

/// <summary>
/// The waves' part of the main scene on a restartable headless host, over the shipped content with optional
/// parameter changes: the game manager (parameters, boosts, currencies, a settable damage-per-minute meter), the
/// waves with their windows and templates, a defence line 20 units in front of the spawn area, the loader that
/// reloads this scene after a prestige, and the save manager.
/// </summary>
internal sealed class WaveGame : IDisposable
{
    public const float LineZ = 0f;
    public const float SpawnZ = 20f;

    /// <summary>Long enough for every dying enemy to have played its dying animation and gone back to its pool.</summary>
    public const double DespawnSeconds = 2.0;

    private readonly IReadOnlyDictionary<string, string> overrides;

    public WaveGame(IReadOnlyDictionary<string, string>? parameters = null, string? dataFolder = null, ManualClock? clock = null, int seed = 7)
    {
        overrides = parameters ?? new Dictionary<string, string>();
        Seed = seed;
        Clock = clock ?? new ManualClock();
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"bw-waves-{Guid.NewGuid():N}");
        Host = new GameHost(HostOptions.Headless(DataFolder, clock: Clock));
        Library = ContentLibrary.Install(Host);
        Parameters = WithOverrides(Library.Table("settings"), overrides);
        Host.Scenes.Register(0, "Waves", Build);
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public int Seed { get; }

    public ManualClock Clock { get; }

    public string DataFolder { get; }

    public GameHost Host { get; }

    public ContentLibrary Library { get; }

    public ContentDataTable Parameters { get; }

    public WaveParts Parts => new(
        Host.Find<Enemies>()!, Host.Find<Game.Rewards.Rewards>()!, Host.Find<PrestigeWindow>()!, Host.Find<RewardWindow>()!,
        Host.Find<GetRewardsWindow>()!, Waves.topPanel!, Waves.rewardsButton!);

    public Enemies Waves => Host.Find<Enemies>()!;

    public CurrencyManager Currencies => Host.Find<CurrencyManager>()!;

    public TestDpm Dpm => Host.Find<TestDpm>()!;

    public double Gold => Currencies.GetCurrency("gold");

    public IEnumerable<OptimizeEnemy> Live => Waves.enemies.Select(e => e.GetComponent<OptimizeEnemy>()!);

    public void Step(double seconds) => Host.Step(seconds);

    /// <summary>Defeats the current wave (and its boss) and steps until the next wave has started or the district has ended.</summary>
    public void KillWave()
    {
        var wave = Waves.currentWave;
        var ok = Host.RunUntil(() =>
        {
            if (Waves.currentWave != wave || !Waves.Enabled)
            {
                return true;
            }

            Waves.KillAll();
            return false;
        }, 120);
        Assert.True(ok, $"Wave {wave} did not end.");
    }

    /// <summary>Plays until wave <paramref name="wave"/> is in progress, with the fallen of earlier waves back in the pool.</summary>
    public void ReachWave(int wave)
    {
        while (Waves.currentWave < wave)
        {
            KillWave();
        }

        Step(DespawnSeconds);
    }

    /// <summary>Quits (saving) and starts a new game over the same data folder, clock and parameters.</summary>
    public WaveGame Restart()
    {
        Host.Quit();
        Host.Dispose();
        return new WaveGame(overrides, DataFolder, Clock, Seed + 1);
    }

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

    private void Build(Scene scene)
    {
        var camera = scene.CreateEntity("Main Camera");
        camera.Transform.Position = new Vector3(0f, 14f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 8f));
        camera.AddComponent(new Camera { FieldOfView = 60f });

        var game = scene.CreateEntity("Game");
        var settings = game.AddComponent(new Settings { settingsData = Parameters });
        var boosts = game.AddComponent(new BoostManager { boostsTable = Library.Table("boosts") });
        var currencies = game.AddComponent(new CurrencyManager { startValues = Library.Table("start_values") });
        (settings.boosts, boosts.currencies, boosts.settings) = (boosts, currencies, settings);
        game.AddComponent(new TokenManager { currencies = currencies });
        var menu = game.AddComponent(new MainMenuManager { currencies = currencies });
        var dpm = game.AddComponent<TestDpm>();
        var canvas = scene.CreateEntity("Canvas");
        canvas.AddComponent(new Engine.UI.Canvas());
        var pooler = scene.CreateEntity("Pool").AddComponent<ObjectPooler>();
        var loader = scene.CreateEntity("SceneLoader").AddComponent(new SceneLoader { sceneToLoad = 0 });
        WavesBuilder.BuildDefenceLine(scene.CreateEntity("DefenceLine"), new Vector3(0f, 1f, LineZ), new Vector3(80f, 2f, 1f));
        var layout = new WaveLayout(new Vector2(0f, SpawnZ), new Vector2(3f, 1f), -Vector3.UnitZ, SpawnFollowsCamera: true);
        var parts = WavesBuilder.BuildWaveParts(new WaveSceneInputs(game, canvas, Library, pooler, layout, Loader: loader));
        (parts.Rewards.settings, parts.Rewards.mainMenu, parts.Rewards.currencies, parts.Rewards.boosts, parts.Rewards.dpm) = (settings, menu, currencies, boosts, dpm);
        (parts.RewardWindow.mainMenu, parts.PrestigeWindow.mainMenu, menu.rewards, menu.enemies) = (menu, menu, parts.Rewards, parts.Enemies);
        (parts.Enemies.mainMenuManager, parts.Enemies.money, parts.Enemies.dpm, currencies.enemies) = (menu, currencies, dpm, parts.Enemies);
        (parts.GetRewardsWindow.mainMenu, parts.GetRewardsWindow.currencies, parts.GetRewardsWindow.settings) = (menu, currencies, settings);
        parts.Enemies.random = new Random(Seed);
        parts.Rewards.random = new Random(Seed);
        scene.CreateEntity("Save").AddComponent<SaveManager>();
    }

    // The shipped parameters with some values replaced (values as JSON texts, e.g. "4.0").
    private static ContentDataTable WithOverrides(ContentDataTable shipped, IReadOnlyDictionary<string, string> changes)
    {
        var rows = shipped.data.Select(r =>
        {
            var id = r["id"].ToText();
            var value = changes.TryGetValue(id, out var changed) ? changed : Json(r["value"]);
            return new[] { id, value };
        }).ToArray();
        return Tables.Make("settings", ["id", "value"], ["Text", "JSON"], rows);
    }

    private static string Json(ContentValue value) => value.Kind == ContentKind.Number
        ? value.Number.ToString("0.0###############", CultureInfo.InvariantCulture)
        : value.ToText();
}
