using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Services;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Shop;

/// <summary>
/// A slot of the shop: shows one content id drawn by the window (<see cref="FillUpSlot"/>) and sells it for
/// tokens as a token slot, its spot being the pack row's "id" and its price the row's "price". A push records
/// the pack as shown for the visit; a completed purchase does what the kind of slot sells.
/// </summary>
public abstract class ShopSlot : TokenSlot
{
    /// <summary>The source of every currency paid out by a shop slot.</summary>
    public const string ShopSource = "shop";

    /// <summary>The discount badge's label (its parent is the badge); optional.</summary>
    public Label? discountText;

    public ShopWindow? shop;

    /// <summary>The pack row last passed to <see cref="SetupSlotPrice"/>.</summary>
    public ContentRow? shopSlotData;

    /// <summary>Whether the slot holds something it can sell (false after <see cref="ShowEmpty"/>).</summary>
    public bool IsFilled { get; private set; }

    /// <summary>Shows the content id <paramref name="id"/>; an id that names nothing fails.</summary>
    public abstract void FillUpSlot(string id);

    /// <summary>Takes spot and price from a pack row (listening to the token service once, however often it is set up).</summary>
    public void SetupSlotPrice(ContentRow slotData)
    {
        shopSlotData = slotData;
        Unregister();
        IsFilled = true;
        availibilityCheck = CanSell;
        SetupPrice(slotData["id"].ToText(), slotData["price"].ToInt32());
    }

    /// <summary>Shows <paramref name="value"/> on the discount badge, which is hidden for "0".</summary>
    public void SetupDiscount(string value)
    {
        if (discountText == null)
        {
            return;
        }

        discountText.Text = value;
        discountText.Entity.Parent?.SetActive(value != "0");
    }

    /// <summary>A slot that cannot show its content: blank, not bought, not listening; the rest of the shop carries on.</summary>
    public virtual void ShowEmpty()
    {
        IsFilled = false;
        Unregister();
        spot = string.Empty;
        shopSlotData = null;
        SetupDiscount("0");
        priceText?.Text = "—";
        buyButton?.Interactable = false;
        slider?.Entity.SetActive(false);
        ClearLook();
    }

    public override void OnBtnPushed()
    {
        if (!IsFilled || shopSlotData == null)
        {
            return;
        }

        shop?.shownPackage = shopSlotData["id"].ToText();
        base.OnBtnPushed();
    }

    /// <summary>Reports a purchase ("shop_pack_bought") and records it as the visit's bought pack.</summary>
    public void SendAnalytics(string packId)
    {
        var slotId = shopSlotData?["id"].ToText() ?? string.Empty;
        Analytics.CreateEvent(Host, "shop_pack_bought", 2).AddParam("slot_id", slotId).AddParam("pack_id", packId).Send();
        shop?.boughtPackage = slotId;
    }

    /// <summary>Whether the slot has something to hand out now (a pack worth 0 is not for sale); asked again at each push.</summary>
    protected virtual bool CanSell() => true;

    /// <summary>Whether a reward row gives more than nothing now.</summary>
    protected bool WorthSomething(ContentRow? row) => row != null && ValueOf(row) > 0;

    /// <summary>Writes the figures that follow the army again (amounts of idle rewards, a boss's hit points).</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Blanks the kind's own labels and pictures.</summary>
    protected abstract void ClearLook();

    /// <summary>The reward row <paramref name="id"/>; an id without a row (among them "") fails.</summary>
    protected ContentRow RewardRow(string id) =>
        shop?.rewards?.rewardsData?.GetRow(id) ?? throw new ContentMissingException($"The shop slot '{Name}' cannot show \"{id}\": no such reward row.");

    /// <summary>What a reward row gives now, as shown: an amount, or a boost's time (levels for a permanent boost).</summary>
    protected string AmountText(ContentRow row) =>
        row["reward_type"].ToText() == Rewards.Rewards.Boosts
            ? RewardCard.BoostText(ValueOf(row), shop?.rewards?.boosts?.boostsTable?.GetRow(row["reward_target"].ToText()))
            : Formatter.IdleValue(ValueOf(row), "0");

    /// <summary>The amount a reward row gives now.</summary>
    protected double ValueOf(ContentRow row) => shop?.rewards?.GetValue(row) ?? 0;

    /// <summary>
    /// Pays a reward row: its amount flies from this slot into <paramref name="counter"/>, the reward is applied
    /// with source "shop" and the purchase is reported. The slot stays for sale at its full price.
    /// </summary>
    protected void PayOut(ContentRow rewardData, ShopCurrency? counter)
    {
        var rewards = shop?.rewards;
        if (rewards == null)
        {
            return;
        }

        var reward = new DrawnReward(rewardData, rewards.GetValue(rewardData));
        if (reward.Kind != Rewards.Rewards.Boosts)
        {
            counter?.ShowIncome(reward.Target, reward.amount, Entity);
        }
        else if (rewards.boosts?.boostsTable?.GetRow(reward.Target) is { } boost && boost["boost_time"].ToDouble() > 0)
        {
            // A timed boost counts its time; a permanent one has no balance to show (its parts are another currency).
            counter?.ShowIncome(reward.Target, reward.amount, Entity, asTime: true);
        }

        rewards.ApplyReward(reward, ShopSource);
        SendAnalytics(rewardData["id"].ToText());
    }
}
