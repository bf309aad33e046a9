using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army;
using Bulletworks.Game.Army.Building;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Waves;

namespace Bulletworks.Bench;

/// <summary>
/// One headless frame of a steady battle with the shipped content: the whole squad (six soldiers, each with a
/// different weapon and levels in the second speed tier) shooting at twenty enemies that never fall, with
/// projectiles and explosions cycling through their pools. The squad fires about seven shots a second, so the
/// figure includes the bullet payments and their "currency_change" reports (analytics recording to memory):
/// those reports are all the frame allocates (frames without a shot allocate nothing).
/// </summary>
[MemoryDiagnoser]
public class ArmyBattleBenchmark
{
    private GameHost host = null!;

    /// <summary>The battle's host, for benchmarks that measure more of the same battle.</summary>
    internal GameHost Host => host;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HostOptions.Headless());
        var library = ContentLibrary.Install(host);
        host.Scenes.Register(0, "Battle", scene => Build(scene, library));
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
        Arm();

        // Let every soldier find its target and the pools settle into their cycle before measuring.
        host.StepFrames(600);
    }

    [Benchmark]
    public void Frame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
    }

    private static void Build(Scene scene, ContentLibrary library)
    {
        var game = scene.CreateEntity("Game");
        game.AddComponent(new Settings { settingsData = library.Table("settings") });
        game.AddComponent(new BoostManager { boostsTable = library.Table("boosts") });
        game.AddComponent(new CurrencyManager { startValues = library.Table("start_values") });
        scene.CreateEntity("Waves", game).AddComponent<Enemies>();
        var content = ArmyContent.From(library);
        ArmyBuilder.BuildSquad(game, scene.CreateEntity("Army"), content, ArmyBuilder.SoldierRow(new Vector3(0, 0, -4), content.Costs.Count, 2f));
        scene.CreateEntity("Save").AddComponent<SaveManager>();
    }

    private void Arm()
    {
        var money = host.Find<CurrencyManager>()!;
        var soldiers = host.Find<Soldiers>()!;
        var waves = host.Find<Enemies>()!;
        money.Add("gold", 1e15, string.Empty);
        for (var i = 0; i < soldiers.Managers.Count; i++)
        {
            var soldier = soldiers.Managers[i];
            soldier.GetComponent<UnlockCharacter>()!.Unlock();
            soldier.UpgradeShotSpeedAndDamage(15);
            var weapon = i % soldier.WeaponDataTable!.data.Count;
            soldier.weaponLevels[soldier.WeaponIdAt(weapon)!] = 2;
            soldier.ChangeWeapon(weapon);
            money.Add(soldier.WeaponDataTable.data[weapon]["bullet"].ToText(), 1e15, string.Empty);
        }

        for (var i = 0; i < 20; i++)
        {
            var enemy = host.Scenes.ActiveScene.CreateEntity("Enemy" + i);
            enemy.Transform.Position = new Vector3((i % 5) - 2, 0, 10 + i);
            enemy.AddComponent(new OptimizeEnemy { currentHealth = 1e300, maxHealth = 1e300 });
            waves.enemies.Add(enemy);
        }
    }
}
