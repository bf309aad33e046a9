using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Shell;

public sealed partial class LocalTutorial
{
    /// <summary>The cannon's auto-aim (fire) button.</summary>
    private Entity? AutoAimButton => mainMenu?.cannon?.cannonAim?.autoAimButton;

    /// <summary>The cannon's in-world upgrade button (shown in the soldier row).</summary>
    private Entity? CannonUpgradeButton => null;

    /// <summary>The cannon window's speed upgrade button.</summary>
    private Entity? CannonSpeedButton => null;

    /// <summary>The cannon window's exit button.</summary>
    private Entity? CannonExitButton => null;

    /// <summary>The price of the cannon's next speed level.</summary>
    private double ShootSpeedPrice() => double.PositiveInfinity;
}
