namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>The back key's rules, tried in order of their number; the first that applies acts.</summary>
    private readonly List<(int Order, Func<bool> Applies, Action Act)> backRules = [];

    /// <summary>
    /// Adds a back-key rule. <paramref name="order"/> places it among the others (the screen's own rules are
    /// numbered -3 the player's notice, 1 boost window, 2 shooting, 3 soldier window, 4 cannon window or soldier row, 5 factory window,
    /// 7 welcome-back window, 8 shop, 9 prestige window, 10 and 11 the reward windows, 11 (after those) the boost
    /// selector and the factory row, 12 exit window); rules of the same number keep the order they were added in.
    /// The exit window opens from the battle view only: both rows return to the battle first.
    /// </summary>
    public void AddBackRule(int order, Func<bool> applies, Action act)
    {
        var at = backRules.FindLastIndex(r => r.Order <= order) + 1;
        backRules.Insert(at, (order, applies, act));
    }

    /// <summary>The back key went down: the first rule that applies acts.</summary>
    public void OnBackKey()
    {
        foreach (var (_, applies, act) in backRules)
        {
            if (applies())
            {
                act();
                return;
            }
        }
    }

    private void BuildBackRules()
    {
        BuildBoostBackRules();
        AddBackRule(2, () => IsShootingOn, OnCannonButtonClick);
        AddBackRule(3, () => WindowToggle.IsOn(soldierUpgradeWindow), GoToSoldiers);
        AddBackRule(4, () => WindowToggle.IsOn(cannonUpgradeWindow), CloseCannonWindow);
        AddBackRule(4, () => backFromSoldiersButton is { Entity.ActiveSelf: true }, GoToDefaultArea);
        AddBackRule(5, () => factoryUpgradeWindow?.isOn ?? false, GoToFactories);
        AddBackRule(11, () => CurrentView == MainMenuView.Factories || (switchCamera?.InFactoryZone ?? false), GoToDefaultArea);
        AddBackRule(9, () => WindowToggle.IsOn(prestigeWindow), () => prestigeWindow?.CollectGuaranteed());
        AddBackRule(12, () => gameExitWindow != null, ToggleExitWindow);
    }

    private void ToggleExitWindow()
    {
        if (gameExitWindow!.isOn)
        {
            gameExitWindow.TurnOff();
        }
        else
        {
            gameExitWindow.TurnOn();
        }
    }
}
