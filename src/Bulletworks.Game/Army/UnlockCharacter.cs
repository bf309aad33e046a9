using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Army;

/// <summary>
/// The paid unlock of a soldier: pays "soldier_unlock_cost" gold ("soldier_unlock"), then brings the soldier
/// into the fight. A soldier that is already unlocked is neither charged nor reset.
/// </summary>
public sealed class UnlockCharacter : Component
{
    public SoldierManager? soldierManager;

    public CurrencyManager? currencies;

    /// <summary>The price label of the buy button.</summary>
    public Label? soldierUnlockText;

    /// <summary>Locked while the soldier's speed level is 0.</summary>
    public bool isLocked() => soldierManager?.IsLocked ?? true;

    /// <summary>
    /// Buys the soldier: too little gold changes nothing but says so (the price flashes red and the button swells
    /// for <see cref="ShortfallSeconds"/>); otherwise the character shows, its aim is enabled, the buy button gives
    /// way to the upgrade button and the soldier takes levels 1/1.
    /// </summary>
    public void Unlock()
    {
        if (soldierManager == null || currencies == null)
        {
            Log.Warning($"UnlockCharacter on '{Name}' has no soldier or currency manager.");
            return;
        }

        if (!isLocked())
        {
            return;
        }

        if (!currencies.Pay("gold", soldierManager.GetUnlockPrice(), "soldier_unlock"))
        {
            ShowShortfall();
            return;
        }

        soldierManager.soldierCharacterController?.SetActive(true);
        if (soldierManager.weaponAim != null)
        {
            soldierManager.weaponAim.Enabled = true;
        }

        soldierManager.soldierBuyButton?.SetActive(false);
        soldierManager.soldierUpgradeButton?.SetActive(true);
        soldierManager.missingBulletTranform?.SetActive(true);
        soldierManager.Unlock();
    }

    /// <summary>Seconds the "not enough gold" cue of a tap on an unaffordable price lasts.</summary>
    public const float ShortfallSeconds = 0.8f;

    /// <summary>The colour of the price while the "not enough gold" cue shows.</summary>
    public static readonly Color ShortfallColour = UiPalette.Negative;

    private void ShowShortfall()
    {
        soldierUnlockText?.Color = ShortfallColour;
        if (soldierManager?.soldierBuyButton is { } button)
        {
            button.Transform.LocalScale = new Vector3(1.12f);
        }

        CancelInvoke(nameof(ShowShortfall));
        Invoke(EndShortfall, ShortfallSeconds, nameof(ShowShortfall));
    }

    // Back to the look the gold held gives the button.
    private void EndShortfall()
    {
        soldierManager?.soldierBuyButton?.Transform.LocalScale = Vector3.One;
        soldierManager?.UpgradeSoldierButton();
    }

    protected override void Awake()
    {
        if (soldierUnlockText != null && soldierManager?.SoldierCostData != null)
        {
            soldierUnlockText.Text = Formatter.IdleValue(soldierManager.GetUnlockPrice(), "0");
        }
    }
}
