using Bulletworks.Game.Shop;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>The shop window; set in the scene.</summary>
    public ShopWindow? shopWindow;

    /// <summary>The shop button of the top panel: opens the shop at category <paramref name="card"/>.</summary>
    public void OnShopButtonClick(int card) => SwitchToShop(card);

    /// <summary>Opens the shop over the current view, remembering the camera lock, and scrolls it to <paramref name="card"/>.</summary>
    public void SwitchToShop(int card)
    {
        if (shopWindow == null)
        {
            return;
        }

        lockCameraSavedState = switchCamera?.isLocked ?? false;
        shopWindow.TurnOn();
        switchCamera?.LockCamera(true);
        shopWindow.ScrollToCard(card);
        SaveAndDeactivateCannonInputPanel();
    }

    /// <summary>Closes the shop; the camera lock and the cannon's input panel return to what they were.</summary>
    public void OnBackFromShopButtonClick()
    {
        if (shopWindow == null)
        {
            return;
        }

        shopWindow.TurnOff();
        switchCamera?.LockCamera(lockCameraMemory || lockCameraSavedState);
        cannonInputPanel?.SetActive(cannonInputSavedState);
    }
}
