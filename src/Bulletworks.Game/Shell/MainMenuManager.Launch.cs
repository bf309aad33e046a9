using System.Collections;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>Seconds the "factory" view waits for a factory's opening animation before it gives up.</summary>
    public const float LaunchWaitSeconds = 6f;

    /// <summary>True once the view asked for on the command line is in place (at once for the views that need no save).</summary>
    public bool LaunchViewApplied { get; private set; }

    /// <summary>
    /// Opens the view asked for on the command line, without a flight. "factory" and "soldier" need the save (the
    /// levels are known from the frame after it was read): they open the window of the first unlocked factory or
    /// soldier then, or show their row and tell why when there is none. A view this scene cannot show is
    /// explained the same way (<see cref="LaunchOptions.ViewNotice"/>). "cannon" opens the cannon window once the
    /// save is read (which shows the unlocked soldiers again), "shooting" the battle in shooting mode with the
    /// cannon's auto-aim on, "rewards" the wave rewards list, "boosts" the boost selector over the battle, "boost"
    /// the boost window on its first page, and the shop's views the shop at their category.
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
                return;
            case LaunchViews.Soldiers:
                GoToSoldiers();
                switchCamera?.Switch(switchCamera.UpgradeSoldiersGeneral, true, 0);
                break;
            case LaunchViews.Soldier:
                StartCoroutine(OpenFirstUnlockedSoldier());
                return;
            case LaunchViews.Rewards:
                StartCoroutine(OpenRewardsList());
                return;
            case LaunchViews.Reward:
                StartCoroutine(OpenRewardCards());
                return;
            case LaunchViews.Cannon when cannon != null:
                StartCoroutine(OpenCannon());
                return;
            case LaunchViews.Shooting when cannon != null:
                OnCannonButtonClick();
                switchCamera?.Switch(switchCamera.DefaultArena, true, 0);
                cannon.cannonAim?.TurnOnOffAutoAim(false);
                break;
            case LaunchViews.Cannon or LaunchViews.Shooting:
                TellLaunch("this scene has no cannon; the battle is shown instead.");
                break;
            case LaunchViews.Boosts:
                OnBoostButtonClick();
                break;
            case LaunchViews.Boost:
                SwitchToBoosts(0);
                break;
            case LaunchViews.Settings or LaunchViews.Statistics or LaunchViews.Paused:
                // Over the battle; the screen, the page and the card open themselves.
                switchCamera?.Switch(switchCamera.DefaultArena, lockCameraMemory, 0);
                break;
            case not null when ApplyShopLaunchView(view):
                break;
            default:
                TellLaunch($"there is no view \"{view}\"; the battle is shown instead.");
                break;
        }

        LaunchViewApplied = true;
    }

    // The save is handed out in the first frame; the views that use it act from the next one.
    private static IEnumerator AfterLoad(Action open)
    {
        yield return null;
        open();
    }

    private IEnumerator OpenCannon()
    {
        yield return null;
        SwitchToCannon();
        LaunchViewApplied = true;
    }

    private IEnumerator OpenFirstUnlockedFactory()
    {
        yield return null;
        var row = factories?.factories ?? [];
        var index = row.FindIndex(f => f.GetFactoryLevel() > 0);
        if (index < 0)
        {
            TellLaunch("the factory view needs a factory that has been bought, and this save has none yet; the factory row is shown instead.");
            LaunchViewApplied = true;
            yield break;
        }

        var waited = 0f;
        while (!row[index].factoryAnimationReady && waited < LaunchWaitSeconds)
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        SwitchToFactory(index, true);
        LaunchViewApplied = true;
    }

    private IEnumerator OpenFirstUnlockedSoldier()
    {
        yield return null;
        var index = soldiers?.soldiers.FindIndex(s => s.GetComponent<Army.UnlockCharacter>() is { } u && !u.isLocked()) ?? -1;
        if (index < 0)
        {
            GoToSoldiers();
            switchCamera?.Switch(switchCamera.UpgradeSoldiersGeneral, true, 0);
            TellLaunch("the soldier view needs a soldier that has been bought, and this save has none yet; the soldier row is shown instead.");
        }
        else
        {
            SwitchToSoldier(index, true);
        }

        LaunchViewApplied = true;
    }

    private IEnumerator OpenRewardsList()
    {
        yield return null;
        switchCamera?.Switch(switchCamera.DefaultArena, lockCameraMemory, 0);
        if (rewardsButton is not { } button || !Host.Events.Click(button))
        {
            TellLaunch("the rewards list has no button in this scene; the battle is shown instead.");
        }

        LaunchViewApplied = true;
    }

    // The list opens first (it fills its panels); then the first waiting wave is collected, which shows its cards.
    private IEnumerator OpenRewardCards()
    {
        launchCardsPending = true;
        yield return OpenRewardsList();
        yield return null;
        if (enemies is { wavesRewardsToCollect.Count: > 0 } waves && Host.Find<Rewards.RewardWindow>() is { } list)
        {
            list.CollectWave(waves.wavesRewardsToCollect[0]);
        }
        else
        {
            TellLaunch("no wave is waiting to be collected yet; the rewards list is shown instead.");
        }

        launchCardsPending = false;
    }

    // The reward cards' view is still on its way (the list is open, its first wave not yet collected).
    private bool launchCardsPending;

    private void TellLaunch(string notice)
    {
        Log.Warning("Launch view: " + notice);
        if (Host.Services.Get<LaunchOptions>() is { } launch)
        {
            launch.ViewNotice = notice;
        }
    }
}
