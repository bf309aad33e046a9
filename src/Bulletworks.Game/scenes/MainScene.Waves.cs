using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>What the waves need from the rest of the main scene.</summary>
    internal sealed record WaveSceneInputs(
        Entity GameManager,
        Entity ScreenCanvas,
        ContentLibrary Library,
        ObjectPooler Pooler,
        SceneLoader? Loader,
        Vector2 SpawnArea,
        Vector2 Scatter,
        float TopPanelOffset = -150f);

    /// <summary>The waves' part of the main scene, for the rest of the scene (and tests) to reach.</summary>
    internal sealed record WaveParts(
        Enemies Enemies,
        Rewards.Rewards Rewards,
        PrestigeWindow PrestigeWindow,
        RewardWindow RewardWindow,
        GetRewardsWindow GetRewardsWindow,
        WaveProgressPanel TopPanel,
        RewardsButtonState RewardsButton);

    /// <summary>
    /// Builds the waves into the main scene: the reward drawer on the game manager, the wave controller under it
    /// with its templates and the enemy pool, the floating texts, the wave part of the top panel with the rewards
    /// button, and the rewards, get-rewards and prestige windows. The game manager must already carry the
    /// parameters, the boosts and the currencies.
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

        var floating = scene.CreateEntity("FloatingTexts");
        var destination = scene.CreateEntity("MoneyDestination");
        var panel = BuildWavePanel(inputs.ScreenCanvas, inputs.TopPanelOffset);
        var windows = BuildRewardWindows(inputs.ScreenCanvas, library, settings);
        var prestige = BuildPrestigeWindow(inputs.ScreenCanvas, library, settings);

        var waves = scene.CreateEntity("Waves", game);
        var enemies = waves.AddComponent(new Enemies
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
            spawnX = inputs.SpawnArea.X,
            spawnMinZ = inputs.SpawnArea.Y,
            scatter = inputs.Scatter,
            rewards = rewards,
            floatingCanvas = floating,
            moneyDestination = destination,
            topPanel = panel.Panel,
            rewardsButton = panel.RewardsButton,
            prestigeWindow = prestige,
            sceneLoader = inputs.Loader,
        });
        windows.Rewards.enemies = enemies;
        windows.Collected.enemies = enemies;
        panel.RewardsButton.GetComponent<Engine.UI.Button>()?.OnClick.Add(windows.Rewards.TurnOn);
        return new WaveParts(enemies, rewards, prestige, windows.Rewards, windows.Collected, panel.Panel, panel.RewardsButton);
    }

    /// <summary>The defence line: a wall of trigger colliders on the line's layer across the battlefield at <paramref name="centre"/>.</summary>
    internal static Entity BuildDefenceLine(Scene scene, Vector3 centre, Vector3 size)
    {
        var line = scene.CreateEntity("DefenceLine");
        line.Layer = OptimizeEnemy.DefenceLineLayer;
        line.Transform.Position = centre;
        line.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        return line;
    }
}
