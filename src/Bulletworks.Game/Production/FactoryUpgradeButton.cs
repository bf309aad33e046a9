using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Production;

/// <summary>
/// The button over a factory in the world: the unlock price while the factory is locked, the level and a
/// segmented level bar once it is unlocked. A tap goes to the main screen, which offers a locked factory for
/// unlocking and opens the window of an unlocked one.
/// </summary>
public sealed class FactoryUpgradeButton : Component
{
    /// <summary>Shown while unlocked; its fourth child is the press area.</summary>
    public Entity? upgradeButton;

    /// <summary>Shown while locked; its first child is the button image.</summary>
    public Entity? buyButton;

    public Label? levelValue;
    public Label? buyText;
    public SlicedSlider? levelSlider;

    /// <summary>The factory this button belongs to; set in the scene.</summary>
    public FactoryManager? factory;

    /// <summary>The press area of the upgrade button (its fourth child).</summary>
    public Button? PressArea => upgradeButton is { Children.Count: > 3 } b ? b.Children[3].GetComponent<Button>() : null;

    /// <summary>The image of the buy button (its first child).</summary>
    public Image? BuyImage => buyButton is { Children.Count: > 0 } b ? b.Children[0].GetComponent<Image>() : null;

    /// <summary>The upgrade area was tapped: opens the factory's window. A locked factory's upgrade area does nothing.</summary>
    public void OnUpgradeAreaClick()
    {
        if (factory == null)
        {
            Log.Warning($"'{Name}': the upgrade button belongs to no factory.");
            return;
        }

        if (factory.GetFactoryLevel() == 0)
        {
            Log.Warning($"Factory {factory.FactoryId} is locked: a tap on its upgrade area is ignored.");
            return;
        }

        Open();
    }

    /// <summary>The buy button was tapped: offers the factory for unlocking. An unlocked factory's buy button does nothing.</summary>
    public void OnBuyClick()
    {
        if (factory == null)
        {
            Log.Warning($"'{Name}': the buy button belongs to no factory.");
            return;
        }

        if (factory.GetFactoryLevel() != 0)
        {
            Log.Warning($"Factory {factory.FactoryId} is already unlocked: a tap on its buy button is ignored.");
            return;
        }

        Open();
    }

    private void Open()
    {
        if (factory!.mainMenu is not { } menu)
        {
            Log.Warning($"Factory {factory.FactoryId} is not in the main screen's factory list; the tap is ignored.");
            return;
        }

        menu.SwitchToFactory(factory);
    }
}
