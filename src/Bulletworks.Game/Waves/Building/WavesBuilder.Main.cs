using System.Numerics;
using Bulletworks.Game.Pooling;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Waves.Building;

internal static partial class WavesBuilder
{
    /// <summary>
    /// The waves in the main scene: enemies come from the gate at <see cref="ArenaLayout.EnemySpawnX"/>, spread
    /// over the road, and walk along +x to the sandbags at <see cref="ArenaLayout.DefenceLineX"/>; the road runs
    /// across the camera's panning, so the spawn area stays on it whatever the camera shows.
    /// </summary>
    public static WaveParts Build(MainSceneContext ctx)
    {
        var lane = ArenaLayout.EnemyLaneHalfWidth;
        BuildDefenceLine(ctx.DefenceLine, new Vector3(0f, 1.2f, 0f), new Vector3(1f, 2.4f, (lane * 2f) + 2f));
        var pool = ctx.Scene.CreateEntity("EnemyPool", ctx.EnemyApproach).AddComponent<ObjectPooler>();
        var parts = BuildWaveParts(new WaveSceneInputs(
            ctx.GameManager,
            ctx.Canvas,
            ctx.Content,
            pool,
            new WaveLayout(new Vector2(ArenaLayout.EnemySpawnX, 0f), new Vector2(1.2f, lane - 0.6f), Vector3.UnitX, SpawnFollowsCamera: false),
            WindowsLayer: ctx.Windows,
            TopPanel: ctx.TopPanel,
            RewardsButton: ctx.RewardsButton,
            MoneyDestination: ctx.MainMenu.moneyDestination));
        var menu = ctx.MainMenu;
        var rewards = parts.Rewards;
        (rewards.settings, rewards.mainMenu, rewards.currencies, rewards.boosts, rewards.factories) = (ctx.Settings, menu, ctx.Currencies, ctx.Boosts, ctx.Factories);
        rewards.dpm = ctx.GameManager.GetComponent<Idle.DPMUpdater>();
        (parts.RewardWindow.mainMenu, parts.PrestigeWindow.mainMenu) = (menu, menu);
        (parts.GetRewardsWindow.mainMenu, parts.GetRewardsWindow.currencies, parts.GetRewardsWindow.settings) = (menu, ctx.Currencies, ctx.Settings);
        menu.rewards = rewards;
        menu.prestigeWindow = parts.PrestigeWindow;
        menu.enemies = parts.Enemies;
        ctx.Currencies.enemies = parts.Enemies;
        (parts.Enemies.mainMenuManager, parts.Enemies.money, parts.Enemies.dpm) = (menu, ctx.Currencies, rewards.dpm);
        (parts.Enemies.soldiers, parts.Enemies.factories, parts.Enemies.cannons) = (menu.soldiers, ctx.Factories, menu.cannons);
        menu.AddBackRule(10, () => parts.RewardWindow.IsOpen, parts.RewardWindow.TurnOff);
        menu.AddBackRule(11, () => parts.GetRewardsWindow.IsOpen, parts.GetRewardsWindow.TurnOff);
        return parts;
    }
}
