using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army;

namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    private CannonManager? Cannon => mainMenu?.cannon;

    /// <summary>The cannon's auto-aim (fire) button.</summary>
    private Entity? AutoAimButton => Cannon?.cannonAim?.autoAimButton;

    /// <summary>The press area of the cannon's in-world upgrade button (shown in the soldier row).</summary>
    private Entity? CannonUpgradeButton =>
        Cannon?.CannonUpgradeButton is { } button && button.Children.Count > CannonManager.PressAreaChild
            ? button.Children[CannonManager.PressAreaChild]
            : Pressable(Cannon?.CannonUpgradeButton);

    /// <summary>The cannon window's speed upgrade button.</summary>
    private Entity? CannonSpeedButton => mainMenu?.cannonUpgradeWindow?.upgradeSpeedButton?.Entity;

    /// <summary>The cannon window's exit button.</summary>
    private Entity? CannonExitButton => mainMenu?.cannonUpgradeWindow?.exitButton?.Entity;

    /// <summary>The price of the cannon's next speed level (none to buy without a cannon).</summary>
    private double ShootSpeedPrice() => Cannon?.GetShootSpeedPrice(1) ?? double.PositiveInfinity;

    /// <summary>Step 17: the bullets the cannon lacks to finish the wave, added once (only a positive shortfall).</summary>
    private void TopUpCannonBullets()
    {
        if (toppedUp || mainMenu?.currencies is not { } money || Waves is not { } waves)
        {
            return;
        }

        toppedUp = true;
        var shortfall = waves.HPFromAllEnemies() - money.GetCurrency(TutorialBullet);
        if (shortfall > 0)
        {
            money.Add(TutorialBullet, shortfall, string.Empty);
        }
    }

    /// <summary>Hides the cannon's touch panel and releases its aim (the cannon lesson is over for now).</summary>
    private void LeaveCannon()
    {
        (canonInputPanel ?? mainMenu?.cannonInputPanel)?.SetActive(false);
        mainMenu?.cannon?.cannonAim?.PointerUp();
    }
}
