using System.Collections;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>Seconds the "factory" view waits for a factory's opening animation before it gives up.</summary>
    public const float LaunchWaitSeconds = 6f;

    /// <summary>
    /// Opens the view asked for on the command line, without a flight. "factory" shows the window of the first
    /// unlocked factory once it is ready (the factory row when none is unlocked); "soldier" the first soldier;
    /// "shooting" the battle in shooting mode with auto-aim on; "boosts" the boost selector over the battle;
    /// "boost" the boost window on its first page.
    /// </summary>
    private void ApplyLaunchView()
    {
        var view = Host.Services.Get<LaunchOptions>()?.View;
        switch (view)
        {
            case null or LaunchViews.Arena:
                switchCamera?.Switch(switchCamera.DefaultArena, lockCameraMemory, 0);
                break;
            case LaunchViews.Factories:
                GoToFactories();
                switchCamera?.Switch(switchCamera.UpgradeFactoryGeneral, false, 0);
                break;
            case LaunchViews.Factory:
                GoToFactories();
                switchCamera?.Switch(switchCamera.UpgradeFactoryGeneral, false, 0);
                StartCoroutine(OpenFirstUnlockedFactory());
                break;
            case LaunchViews.Soldiers:
                GoToSoldiers();
                switchCamera?.Switch(switchCamera.UpgradeSoldiersGeneral, true, 0);
                break;
            case LaunchViews.Soldier:
                SwitchToSoldier(0, true);
                break;
            case LaunchViews.Cannon:
                StartCoroutine(AfterLoad(SwitchToCannon));
                break;
            case LaunchViews.Shooting:
                OnCannonButtonClick();
                switchCamera?.Switch(switchCamera.DefaultArena, true, 0);
                cannon?.cannonAim?.TurnOnOffAutoAim(false);
                break;
            case LaunchViews.Boosts:
                OnBoostButtonClick();
                break;
            case LaunchViews.Boost:
                SwitchToBoosts(0);
                break;
            default:
                Log.Warning($"Unknown view \"{view}\"; the game opens in the arena.");
                break;
        }
    }

    /// <summary>Runs <paramref name="open"/> once the save has been loaded (which shows the unlocked soldiers again).</summary>
    private static IEnumerator AfterLoad(Action open)
    {
        yield return null;
        open();
    }

    private IEnumerator OpenFirstUnlockedFactory()
    {
        // The save is loaded in the first frame; the levels are known from the next one.
        yield return null;
        var row = factories?.factories ?? [];
        var index = row.FindIndex(f => f.GetFactoryLevel() > 0);
        if (index < 0)
        {
            Log.Warning("The \"factory\" view needs an unlocked factory; the factory row is shown instead.");
            yield break;
        }

        var waited = 0f;
        while (!row[index].factoryAnimationReady && waited < LaunchWaitSeconds)
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        SwitchToFactory(index, true);
    }
}
