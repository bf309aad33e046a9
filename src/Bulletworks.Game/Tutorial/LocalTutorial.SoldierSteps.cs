namespace Bulletworks.Game.Tutorial;

/// <summary>The rules of the first soldier's steps and of the end.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>
    /// Step 35: once the camera has reached the soldier row, a tap on the first soldier's buy button. The step
    /// ends once the soldier is unlocked, not on the tap; an unlocked soldier (or none) ends it at once.
    /// </summary>
    private void UntilFirstSoldierBought()
    {
        if (FirstSoldier is not { IsLocked: true } locked)
        {
            End();
        }
        else if (AtSoldierRow())
        {
            TapTestInWorld(Pressable(locked.soldierBuyButton), ends: false);
        }
    }

    /// <summary>Step 36: once the camera has reached the soldier row, a tap on the first soldier's upgrade button.</summary>
    private void OnFirstSoldierUpgradeTap()
    {
        if (FirstSoldier is not { } soldier)
        {
            End();
        }
        else if (AtSoldierRow())
        {
            TapTestInWorld(Pressable(soldier.soldierUpgradeButton));
        }
    }

    /// <summary>Step 41: the soldier window stays open until its exit is tapped.</summary>
    private void OpenSoldierWindow()
    {
        if (SoldierWindow is { IsOn: false } closed)
        {
            closed.TurnOn();
        }
    }

    /// <summary>Step 43: the arrow, the message and the overlay go, and the camera is free again.</summary>
    private void PutAllAway()
    {
        TurnOffUIArrow();
        TurnOFFTutorialPanel();
        maskPanel?.Entity.SetActive(false);
        if (Rig != null)
        {
            Rig.isLocked = false;
        }
    }
}
