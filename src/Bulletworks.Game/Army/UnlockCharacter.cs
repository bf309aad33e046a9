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
    /// Buys the soldier: too little gold changes nothing; otherwise the character shows, its aim is enabled, the
    /// buy button gives way to the upgrade button and the soldier takes levels 1/1.
    /// </summary>
    public void Unlock()
    {
        if (soldierManager == null || currencies == null)
        {
            Log.Warning($"UnlockCharacter on '{Name}' has no soldier or currency manager.");
            return;
        }

        if (!isLocked() || !currencies.Pay("gold", soldierManager.GetUnlockPrice(), "soldier_unlock"))
        {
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

    protected override void Awake()
    {
        if (soldierUnlockText != null && soldierManager?.SoldierCostData != null)
        {
            soldierUnlockText.Text = Formatter.IdleValue(soldierManager.GetUnlockPrice(), "0");
        }
    }
}
