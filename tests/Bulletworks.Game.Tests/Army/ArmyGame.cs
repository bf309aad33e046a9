using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Army.Building;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Army;

/// <summary>
/// A main-scene fragment with the shipped content: parameters, boosts, currencies, the wave controller's live
/// list, the squad with its shot effects, and the save manager, on a host that can be restarted over the same
/// data folder.
/// </summary>
internal sealed class ArmyGame : IDisposable
{
    public ArmyGame(string? dataFolder = null, ManualClock? clock = null, ContentDataTable? weapons = null, Action<Scene, Entity>? extra = null)
    {
        Clock = clock ?? new ManualClock();
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"bw-army-{Guid.NewGuid():N}");
        Host = new GameHost(HostOptions.Headless(DataFolder, clock: Clock));
        Library = ContentLibrary.Install(Host);
        var shipped = ArmyContent.From(Library);
        Content = weapons == null ? shipped : shipped with { Weapons = weapons };
        Host.Scenes.Register(0, "Army", scene =>
        {
            var game = scene.CreateEntity("Game");
            var settings = game.AddComponent(new Settings { settingsData = Library.Table("settings") });
            var boosts = game.AddComponent(new BoostManager { boostsTable = Library.Table("boosts") });
            var currencies = game.AddComponent(new CurrencyManager { startValues = Library.Table("start_values") });
            (settings.boosts, boosts.currencies, boosts.settings) = (boosts, currencies, settings);
            var waves = scene.CreateEntity("Waves", game).AddComponent(new Enemies { money = currencies });
            var positions = ArmyBuilder.SoldierRow(new Vector3(0, 0, -4), Content.Costs.Count, 2f);
            var squad = ArmyBuilder.BuildSquad(game, scene.CreateEntity("Army"), Content, positions);
            (waves.soldiers, currencies.enemies) = (squad, waves);
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1080, 1920) });
            ArmyBuilder.BuildSoldierWindow(canvas, Content, squad);
            extra?.Invoke(scene, game);
            scene.CreateEntity("Save").AddComponent<SaveManager>();
        });
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public ManualClock Clock { get; }

    public string DataFolder { get; }

    public GameHost Host { get; }

    public ContentLibrary Library { get; }

    public ArmyContent Content { get; }

    public Soldiers Soldiers => Host.Find<Soldiers>()!;

    public CurrencyManager Currencies => Host.Find<CurrencyManager>()!;

    public BoostManager Boosts => Host.Find<BoostManager>()!;

    public Enemies Waves => Host.Find<Enemies>()!;

    public ShootingParticles Effects => Host.Find<ShootingParticles>()!;

    public double Gold => Currencies.GetCurrency("gold");

    public SoldierUpgradeWindow Window => Host.Find<SoldierUpgradeWindow>()!;

    public SoldierManager Soldier(int index) => Soldiers.Managers[index];

    public WeaponAim Aim(int index) => Soldier(index).weaponAim!;

    /// <summary>Sets a currency to exactly <paramref name="amount"/>.</summary>
    public void Hold(string currency, double amount) => Currencies.Add(currency, amount - Currencies.GetCurrency(currency), "test");

    /// <summary>Gives soldier <paramref name="index"/> its unlock price and unlocks it through its buy button's operation.</summary>
    public SoldierManager Unlock(int index)
    {
        var soldier = Soldier(index);
        Currencies.Add("gold", soldier.GetUnlockPrice(), "test");
        soldier.GetComponent<UnlockCharacter>()!.Unlock();
        return soldier;
    }

    /// <summary>Places an enemy with <paramref name="health"/> hit points in front of the squad and puts it on the live list.</summary>
    public OptimizeEnemy Enemy(double health, float z = 20f)
    {
        var e = Host.Scenes.ActiveScene.CreateEntity("Enemy" + Waves.enemies.Count);
        e.Transform.Position = new Vector3(0, 0, z);
        var unit = e.AddComponent(new OptimizeEnemy { currentHealth = health, maxHealth = health });
        Waves.enemies.Add(e);
        return unit;
    }

    /// <summary>Quits (saving) and starts a new game over the same data folder and clock.</summary>
    public ArmyGame Restart()
    {
        Host.Quit();
        Host.Dispose();
        return new ArmyGame(DataFolder, Clock, Content.Weapons);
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
}
