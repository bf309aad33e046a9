namespace Bulletworks.Game.Tutorial;

/// <summary>The rules of the first factory's steps: bought, built, its window opened on x10 and upgraded.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>Step 26: the message read and confirmed is put away (it would lie over the buy button), the factories shown.</summary>
    private void ShowFactories()
    {
        PutMessageAway();
        mainMenu?.GoToFactories();
    }

    /// <summary>
    /// Step 27: a tap on the first factory's buy button. The step ends once the factory is unlocked, not on the
    /// tap: a refused payment keeps it here. An unlocked factory (or none at all) has nothing to buy.
    /// </summary>
    private void UntilFirstFactoryBought()
    {
        if (FirstFactory is not { } factory || factory.GetFactoryLevel() > 0)
        {
            End();
        }
        else
        {
            TapTest(Pressable(factory.factoryUpgradeButton?.buyButton), Arrow.FarAbove, ends: false);
        }
    }

    /// <summary>Step 28: once the first factory is built and carries, the camera goes to it.</summary>
    private void UntilFirstFactoryBuilt()
    {
        if (FirstFactory is not { } built || (built.factoryAnimationReady && built.GetCarryLevel() > 0))
        {
            mainMenu?.SwitchToFactory(0, false);
            End();
        }
    }

    /// <summary>
    /// Step 29: with the window closed, the first factory's upgrade button opens it; with it open, the x10 toggle
    /// is chosen. A window already open on x10 has nothing left to choose and moves on.
    /// </summary>
    private void UntilFactoryWindowOnTen()
    {
        if (FactoryWindow is not { } window)
        {
            End();
        }
        else if (!window.isOn)
        {
            if (!SkipWithout(FirstFactory?.factoryUpgradeButton?.PressArea, "factory upgrade button"))
            {
                TapTest(FirstFactory!.factoryUpgradeButton!.PressArea!.Entity, Arrow.FarAbove);
            }
        }
        else if (ToggleAt(window.factoryMultiUpgrade, 1) is { } x10 && x10.GetComponent<Engine.UI.Toggle>() is { IsOn: false })
        {
            TapTest(x10, Arrow.Below);
        }
        else
        {
            End();
        }
    }

    /// <summary>Step 31: a tap on the factory window's exit; a window already closed ends the step.</summary>
    private void OnFactoryWindowExitTap()
    {
        if (FactoryWindow is { isOn: true } open && open.factoryExitButton != null)
        {
            TapTest(open.factoryExitButton.Entity, Arrow.Below);
        }
        else
        {
            End();
        }
    }
}
