using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Waves.Building;

internal static partial class WavesBuilder
{
    /// <summary>
    /// Builds the waves: the reward drawer on the game manager, the wave controller under it with its templates
    /// and the enemy pool, the wave figures of the top panel, the rewards button's look and action, and the
    /// rewards, get-rewards and prestige windows. The game manager must already carry the parameters, the boosts
    /// and the currencies.
    /// </summary>
    internal static WaveParts BuildWaveParts(WaveSceneInputs inputs)
    {
        var game = inputs.GameManager;
        var scene = game.Scene;
        var library = inputs.Library;
        var settings = game.GetComponent<Settings>()
            ?? throw new InvalidOperationException("The game manager needs its Settings before the waves are built.");
        var rewards = game.GetComponent<Rewards.Rewards>()
            ?? game.AddComponent(new Rewards.Rewards { rewardsData = library.Table("rewards"), lootPacksData = library.Table("loot_packs") });

        var layer = inputs.WindowsLayer ?? inputs.ScreenCanvas;
        var top = inputs.TopPanel ?? BuildWaveStrip(inputs.ScreenCanvas);
        AddBossFigures(top);
        var button = DressRewardsButton(inputs.RewardsButton ?? BuildRewardsButton(inputs.ScreenCanvas));
        var windows = BuildRewardWindows(layer, library, settings);
        var prestige = BuildPrestigeWindow(layer, library, settings);
        var layout = inputs.Layout;

        var enemies = scene.CreateEntity("Waves", game).AddComponent(new Enemies
        {
            settings = settings,
            objectPooler = inputs.Pooler,
            districts = library.Table("districts"),
            waveHPMultipliers = library.Table("wave_hp_multipliers"),
            enemyTemplate = EnemyTemplates.Regular(),
            bossTemplate = EnemyTemplates.Boss(),
            shopBossTemplate = EnemyTemplates.ShopBoss(),
            moneyFloatingTextTemplate = FloatingTextTemplates.Gold(),
            criticalFloatingTextTemplate = FloatingTextTemplates.Critical(),
            spawnX = layout.SpawnArea.X,
            spawnMinZ = layout.SpawnArea.Y,
            scatter = layout.Scatter,
            walkDirection = layout.WalkDirection,
            spawnFollowsCamera = layout.SpawnFollowsCamera,
            rewards = rewards,
            floatingCanvas = inputs.FloatingTexts ?? scene.CreateEntity("FloatingTexts"),
            moneyDestination = inputs.MoneyDestination ?? scene.CreateEntity("MoneyDestination"),
            topPanel = top,
            rewardsButton = button,
            prestigeWindow = prestige,
            sceneLoader = inputs.Loader,
        });
        windows.Rewards.enemies = enemies;
        windows.Collected.enemies = enemies;
        button.GetComponent<Engine.UI.Button>()?.OnClick.Add(windows.Rewards.TurnOn);
        return new WaveParts(enemies, rewards, prestige, windows.Rewards, windows.Collected, top, button);
    }

    /// <summary>The defence line's body: a trigger box on the line's layer that the walk rays and the units meet.</summary>
    internal static Entity BuildDefenceLine(Entity parent, Vector3 localCentre, Vector3 size)
    {
        var line = parent.Scene.CreateEntity("LineCollider", parent);
        line.Layer = OptimizeEnemy.DefenceLineLayer;
        line.Transform.LocalPosition = localCentre;
        line.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        return line;
    }
}
