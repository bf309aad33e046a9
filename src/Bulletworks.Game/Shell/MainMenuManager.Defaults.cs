using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>Seconds of a camera flight between views.</summary>
    public const float FlightSeconds = 0.6f;

    /// <summary>Where the floating gold texts fly before the arena view first takes them over.</summary>
    public Vector3 moneyDestinationStart = new(16.72594f, 7.679706f, 9.949999f);

    /// <summary>Where the floating gold texts fly in the battle views, in the main camera's own space.</summary>
    public Vector3 moneyDestinationOnCamera = new(22.91f, 12.49f, 23.62f);

    /// <summary>Half the view height of the arena and factory views.</summary>
    public float arenaOrthographicSize = 10f;

    /// <summary>Half the view height of the soldier row on a phone-shaped and on a tablet-shaped screen.</summary>
    public float soldierRowOrthographicSize = 5.5f;

    public float soldierRowTabletOrthographicSize = 7f;

    /// <summary>A screen at least this wide for its height counts as tablet-shaped.</summary>
    public const float TabletAspect = 0.7f;

    public bool IsTabletShaped => Host.Input.ScreenHeight > 0 && (float)Host.Input.ScreenWidth / Host.Input.ScreenHeight >= TabletAspect;

    private Camera? MainCamera => switchCamera?.Camera;

    /// <summary>True while a view window opens or closes or the camera is flying between views.</summary>
    public bool IsMoving =>
        (switchCamera?.IsFlying ?? false)
        || new Engine.Scenes.Component?[] { factoryUpgradeWindow, soldierUpgradeWindow, cannonUpgradeWindow }.Any(w => WindowToggle.Of(w)?.IsTransitioning ?? false);

    /// <summary>
    /// Time flows normally, every window is closed (at once: a screen being set up shows nothing fading out), the
    /// soldiers' labels are hidden and the battle is in view.
    /// </summary>
    public void SetToDefault()
    {
        Time.TimeScale = 1;
        foreach (var window in new Engine.Scenes.Component?[] { factoryUpgradeWindow, soldierUpgradeWindow, cannonUpgradeWindow })
        {
            WindowToggle.Of(window)?.TurnOffNow();
        }

        ResetFadingPanels();
        if (moneyDestination != null)
        {
            moneyDestination.Transform.Position = moneyDestinationStart;
        }

        ForEachSoldier((s, _, _) => s.soldierCanvas?.SetActive(false));
        GoToDefaultArea();
    }

    /// <summary>Closes the windows that belong to a view: the factory, soldier and cannon upgrade windows and the boost window.</summary>
    public void ResetFadingPanels()
    {
        factoryUpgradeWindow?.TurnOff();
        soldierUpgradeWindow?.TurnOff();
        cannonUpgradeWindow?.TurnOff();
        if (boostWindow?.isOn ?? false)
        {
            boostWindow.TurnOff();
        }
    }
}
