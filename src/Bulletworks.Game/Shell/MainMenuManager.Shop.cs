using Bulletworks.Game.Shop;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>The shop window; set in the scene.</summary>
    public ShopWindow? shopWindow;

    /// <summary>The shop button of the top panel: opens the shop at category <paramref name="card"/>.</summary>
    public void OnShopButtonClick(int card) => SwitchToShop(card);

    /// <summary>Opens the shop over the current view, remembering the camera lock, and scrolls it to <paramref name="card"/> (an open shop only scrolls).</summary>
    public void SwitchToShop(int card)
    {
        if (shopWindow == null)
        {
            return;
        }

        if (shopWindow.IsOpen)
        {
            shopWindow.ScrollToCard(card);
            return;
        }

        lockCameraSavedState = switchCamera?.isLocked ?? false;
        shopWindow.TurnOn();
        switchCamera?.LockCamera(true);
        shopWindow.ScrollToCard(card);
        SaveAndDeactivateCannonInputPanel();
    }

    /// <summary>
    /// Closes the shop; the camera lock and the cannon's input panel return to what they were. A shop that is
    /// not open stays as it is (no second closing report).
    /// </summary>
    public void OnBackFromShopButtonClick()
    {
        if (shopWindow is not { IsOpen: true })
        {
            return;
        }

        shopWindow.TurnOff();
        switchCamera?.LockCamera(lockCameraMemory || lockCameraSavedState);
        cannonInputPanel?.SetActive(cannonInputSavedState);
    }

    // The shop's launch views; false for a view that is not the shop's.
    private bool ApplyShopLaunchView(string view)
    {
        var card = LaunchViews.ShopCards.ToList().IndexOf(view);
        if (card >= 0)
        {
            StartCoroutine(AfterLoad(() => SwitchToShop(card)));
            return true;
        }

        switch (view)
        {
            case LaunchViews.ShopOwned:
                StartCoroutine(AfterLoad(() =>
                {
                    // Drawn first (a fresh offer draw clears the bought state), then shown as bought.
                    SwitchToShop(0);
                    shopWindow?.offerBought = true;
                    shopWindow?.FillSlots();
                }));
                return true;
            case LaunchViews.ShopBoss:
                StartCoroutine(AfterLoad(() => enemies?.SpawnShopBoss(LaunchShopBoss(), 2, 0)));
                return true;
            case LaunchViews.Drops:
                StartCoroutine(AfterLoad(() =>
                {
                    enemies?.SpawnShopBoss(LaunchShopBoss(), 2, 0);
                    enemies?.MultiKill();
                }));
                return true;
            default:
                return false;
        }
    }

    // The first loot pack a shop boss of the current district can carry.
    private string LaunchShopBoss()
    {
        var packs = rewards?.lootPacksData?.data ?? [];
        var district = enemies?.districtId ?? string.Empty;
        var pack = packs.FirstOrDefault(p => p["reward_type"].ToText() == "shop_boss" && p["district"].ToText() == district)
            ?? packs.FirstOrDefault(p => p["reward_type"].ToText() == "shop_boss");
        return pack?["id"].ToText() ?? string.Empty;
    }
}
