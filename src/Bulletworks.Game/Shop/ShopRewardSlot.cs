using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>
/// A slot that sells a reward row (cash, tokens, bullets): the purchase pays the row's amount now into the
/// slot's counter, and a row worth nothing now is not for sale.
/// </summary>
public abstract class ShopRewardSlot : ShopSlot
{
    /// <summary>The reward row shown; set by <see cref="ShopSlot.FillUpSlot"/>.</summary>
    public ContentRow? rewardData;

    /// <summary>The counter the bought amount flies to.</summary>
    protected virtual ShopCurrency? Counter => shop?.shopCurrencyPanel;

    /// <summary>Shows the reward row <paramref name="id"/>; an id without a row fails.</summary>
    public override void FillUpSlot(string id)
    {
        rewardData = RewardRow(id);
        ShowRow(rewardData);
        SetupDiscount(rewardData["discount"].ToText());
    }

    /// <summary>The amounts of the row shown, as they are now.</summary>
    public override void Refresh()
    {
        if (IsFilled && rewardData != null)
        {
            ShowRow(rewardData);
        }
    }

    public override void PurchaseComplete()
    {
        if (rewardData != null)
        {
            PayOut(rewardData, Counter);
        }
    }

    protected override bool CanSell() => WorthSomething(rewardData);

    protected override void ClearLook() => rewardData = null;

    /// <summary>Writes the kind's labels and pictures for <paramref name="row"/>.</summary>
    protected abstract void ShowRow(ContentRow row);
}
