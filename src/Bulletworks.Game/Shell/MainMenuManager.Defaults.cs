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

    /// <summary>Time flows normally, every window is closed, the soldiers' labels are hidden and the battle is in view.</summary>
    public void SetToDefault()
    {
        Time.TimeScale = 1;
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
