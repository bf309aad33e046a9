/*
 * Holds what a business does: buying units, paying out a turn and running the turn timer. The
 * first purchase raises CanUpdateTimePerTurnProgress, which makes Update call UpdateFiller each
 * frame until the bar is full. A hand-collected business then stops until CollectCoins is called;
 * an auto-collecting one calls it at once. CollectCoins empties the bar and raises the flag again,
 * which starts the next turn.
 */
using Emporo.Common;

namespace Emporo.Businesses;

public partial class BusinessModule
{
    /// <summary>
    /// The purchase button: as many units as the buy-amount toggle asks for, each bought as one purchase; a
    /// fixed amount the money cannot pay for buys nothing.
    /// </summary>
    public virtual void BuyUnits()
    {
        if (Business_Profile is not { } p || Manager is not { } gm)
        {
            return;
        }

        var money = gm.AmountOf(IsOwned ? p.Upgrade_Currency : p.Purchase_Currency);
        var count = BuyAmounts?.UnitsFor(this, money) ?? 1;
        // The whole batch is priced before the first unit is bought, so a fixed amount is never
        // bought in part for lack of money at this point.
        if (Calculator.CashToBuy(this, count) > money)
        {
            return;
        }

        // Each pass works out its own price and pays it. On a business not yet owned, the first
        // pass takes the purchase branch and later ones the upgrade branch.
        for (var i = 0; i < count; i++)
        {
            UpgradeBusiness();
        }
    }

    /// <summary>The first unit, or one more unit. Too little money changes nothing.</summary>
    public virtual void UpgradeBusiness()
    {
        var p = Business_Profile;
        var gm = Manager;
        if (p == null || gm == null)
        {
            return;
        }

        if (IsOwned)
        {
            // The price is read before OwnedTotal goes up, so the player pays for the unit on
            // offer and not for the one after it.
            var price = Calculator.CashToUpgrade(this);
            if (!Pay(gm, p.Upgrade_Currency, price))
            {
                return;
            }

            OwnedTotal++;
            Count(p, p.Upgrade_Stats, Calculator.CashToUpgrade(this));
            PlayEffect(p.Upgrade_Currency, p.upgradeAnim, p.audioFX_Upgrade);
            OnUpgrade.Invoke(Log);
            gm.UpdateCurrencyUI(p.Upgrade_Currency);
        }
        else
        {
            var price = Calculator.CashToPurchase(this);
            if (!Pay(gm, p.Purchase_Currency, price))
            {
                return;
            }

            // Ownership, the timer flag and the count are set before the set-up and OnPurchase, so
            // listeners find a business that is already owned.
            IsOwned = true;
            CanUpdateTimePerTurnProgress = true;
            OwnedTotal++;
            gm.AddBusiness(this);
            Setup_UpgradeBusiness();
            Count(p, p.Purchase_Stats, price);
            PlayEffect(p.Purchase_Currency, p.purchaseAnim, p.audioFX_Purchase);
            OnPurchase.Invoke(Log);
            gm.UpdateCurrencyUI(p.Purchase_Currency);
        }
    }

    /// <summary>Collects the turn's pay (nothing is paid once after a manager's set-up, but it still counts) and starts the next turn.</summary>
    public virtual void CollectCoins()
    {
        var p = Business_Profile;
        var gm = Manager;

        // A business not bought yet (or not loaded yet) has nothing to collect.
        if (p == null || gm == null || !IsOwned || !HasLoaded)
        {
            return;
        }

        CanUpdateTimePerTurnProgress = false;
        // Without this reset the next UpdateFiller would find the bar still full and end the new
        // turn at once.
        if (TimerSlider != null)
        {
            TimerSlider.FillAmount = 0;
        }

        var pay = StoredValues.Finite(Calculator.CashToCollect(this) * Calculator.CollectMultiTotal(this));
        // The totals and stats rise inside the loop, so they stay as they are when no currency
        // matches.
        foreach (var c in gm.CurrenciesNamed(p.Collect_Currency))
        {
            if (!DontCollectCashOnStart)
            {
                c.Amount = StoredValues.Finite(c.Amount + pay);
            }

            gm.TotalAmountCollected = StoredValues.Finite(gm.TotalAmountCollected + pay);
            gm.LevelAmountCollected = StoredValues.Finite(gm.LevelAmountCollected + pay);
            Count(p, p.Collect_Stats, pay);
        }

        gm.UpdateCurrencyUI(p.Collect_Currency);
        gm.UpdateProgressUI();
        CanUpdateTimePerTurnProgress = true;
        // Cleared after one collection, so only that one leaves the currency's amount unchanged.
        DontCollectCashOnStart = false;
        // An auto-collecting business passes no clips: the coin still plays, without a sound at
        // every turn.
        PlayEffect(p.Collect_Currency, p.collectAnim, IsAutoCollecting ? [] : p.audioFX_Collect);
        OnCollect.Invoke(Log);
    }

    /// <summary>One frame of the turn timer: at a full bar the turn is over (collected at once when auto-collecting); else the bar fills.</summary>
    public virtual void UpdateFiller()
    {
        if (TimerSlider == null)
        {
            return;
        }

        // The test comes before the fill, so a turn ends on the frame after the bar fills. With a
        // step of 0.25, four frames reach 1; on the fifth an auto-collecting business is paid,
        // drops to 0 and goes straight on to 0.25.
        if (TimerSlider.FillAmount >= 1f)
        {
            SetInteractable(CollectButton, !IsAutoCollecting);
            IsInTurn = false;
            CanUpdateTimePerTurnProgress = false;
            if (!IsAutoCollecting)
            {
                return;
            }

            CollectCoins();
        }

        IsInTurn = true;
        SetInteractable(CollectButton, false);
        TimerSlider.FillAmount += Calculator.TurnTime(this);
    }

    /// <summary>
    /// Takes the price only from an amount that covers it: 50 against a price of 50 leaves 0, while
    /// 49 stays untouched. False, also when no currency matches, makes UpgradeBusiness stop before
    /// it changes anything.
    /// </summary>
    private static bool Pay(GameManager gm, Currencys? currency, double price)
    {
        var paid = false;
        foreach (var c in gm.CurrenciesNamed(currency))
        {
            if (c.Amount >= price)
            {
                c.Amount -= price;
                paid = true;
            }
        }

        return paid;
    }

    private void Count(BusinessProfile p, BusinessProfile.StatType[] stats, double amount)
    {
        if (!p.useStats)
        {
            return;
        }

        // A missing counter is logged and the stats are skipped, but the purchase or collection
        // that called this still goes through.
        if (World.FindObjectOfType<IStatCounter>() is not { } counter)
        {
            Log.Error("BusinessModule:  -The Business Profile has selected to 'useStats' but Stats Manager cannont be found!");
            return;
        }

        foreach (var stat in stats)
        {
            counter.Increase_Stat(stat, amount);
        }
    }

    // The animations' names, made once rather than at every collect.
    private static readonly string[] CoinAnimNames = Enum.GetNames<BusinessProfile.CoinAnims>();

    private void PlayEffect(Currencys? currency, BusinessProfile.CoinAnims anim, Bulletworks.Engine.Audio.AudioClip[] clips)
    {
        if (Fx is not { } fx)
        {
            return;
        }

        // The cast turns a negative value into a huge one, so one comparison checks both ends of
        // the range. Indexing by value needs CoinAnims numbered from 0 without gaps; a value out
        // of range uses its own text.
        fx.Play_CoinFX(currency?.Icon, (uint)anim < (uint)CoinAnimNames.Length ? CoinAnimNames[(int)anim] : anim.ToString());
        if (clips.Length > 0)
        {
            fx.Play_SFX(clips[Chance.RandomOf(Host).Next(clips.Length)], 0.75f, false);
        }
    }

    /// <summary>
    /// Assigns only on a change, since the frame code calls this repeatedly with the same value; a
    /// missing control is ignored.
    /// </summary>
    internal static void SetInteractable(Bulletworks.Engine.UI.Selectable? selectable, bool value)
    {
        if (selectable != null && selectable.Interactable != value)
        {
            selectable.Interactable = value;
        }
    }
}
