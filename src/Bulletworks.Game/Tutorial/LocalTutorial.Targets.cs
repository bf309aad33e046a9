using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Production;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tutorial;

/// <summary>The controls and objects the steps point at, reached through the main screen controller.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>The wave rewards list (the main screen reaches it through the rewards button); set in the scene.</summary>
    public RewardWindow? rewardWindow;

    private SwitchCamera? Rig => mainMenu?.switchCamera;

    private Enemies? Waves => mainMenu?.enemies;

    private FactoryManager? FirstFactory => mainMenu?.factories?.factories is { Count: > 0 } row ? row[0] : null;

    private SoldierManager? FirstSoldier => mainMenu?.soldiers?.Managers is { Count: > 0 } row ? row[0] : null;

    private FactoryUpgradeWindow? FactoryWindow => mainMenu?.factoryUpgradeWindow;

    private SoldierUpgradeWindow? SoldierWindow => mainMenu?.soldierUpgradeWindow;

    private GetRewardsWindow? CollectedWindow => rewardWindow?.getRewardsWindow;

    private Entity? FirstCollectButton =>
        rewardWindow?.rewardsPanels.FirstOrDefault(p => p.Entity.ActiveSelf && p.collectRewardsButton is { Entity.ActiveSelf: true })?.collectRewardsButton?.Entity;

    /// <summary>The entity that takes a tap on <paramref name="control"/>: its own button, else the first in its children.</summary>
    private static Entity? Pressable(Entity? control) =>
        control == null ? null : control.GetComponent<Button>() != null ? control : control.GetComponentInChildren<Button>(true)?.Entity ?? control;

    private static Entity? ToggleAt(ToggleGroup? group, int index) => group?.Toggles is { } toggles && toggles.Count > index ? toggles[index].Entity : null;
}
