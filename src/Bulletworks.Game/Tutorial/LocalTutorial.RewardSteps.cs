namespace Bulletworks.Game.Tutorial;

/// <summary>The rules of the first wave's reward: the rewards button, the wave's collect button and what it gave.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>Step 20: a tap on the rewards button opens the list of the waves' rewards.</summary>
    private void OnRewardsButtonTap()
    {
        if (RewardCollected())
        {
            return;
        }

        LeaveCannon();
        TapTest(mainMenu?.rewardsButton, Arrow.FarAbove);
    }

    /// <summary>Step 21: a tap on the first wave's collect button; the list is opened again if it was closed.</summary>
    private void OnCollectTap()
    {
        if (RewardCollected())
        {
            return;
        }

        if (rewardWindow is { IsOpen: false })
        {
            rewardWindow.TurnOn();
        }

        if (!SkipWithout(rewardWindow, "wave rewards window"))
        {
            TapTest(FirstCollectButton, Arrow.Above);
        }
    }

    /// <summary>Steps 20 and 21 on a game resumed after the reward was collected: nothing is left to show, the step ends.</summary>
    private bool RewardCollected()
    {
        if (Waves is not { wavesRewardsToCollect.Count: 0 })
        {
            return false;
        }

        End();
        return true;
    }

    /// <summary>Step 22: a tap on the collect button of the window showing what the wave gave, or that window closed.</summary>
    private void OnCollectedOrClosed()
    {
        if (!TapTest(CollectedWindow?.collectButton?.Entity, Arrow.Above) && CollectedWindow is not { IsOpen: true })
        {
            HideVignette();
            End();
        }
    }

    /// <summary>Step 24: the rewards lesson is over; its list, still open while rewards wait, would cover the factories.</summary>
    private void CloseRewards()
    {
        if (rewardWindow is { IsOpen: true })
        {
            rewardWindow.TurnOff();
        }
    }
}
