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

    public override void PurchaseComplete()
    {
        if (rewardData != null)
        {
            PayOut(rewardData, Counter);
        }
    }

    protected override bool CanSell() => WorthSomething(rewardData);

    protected override void ClearLook() => rewardData = null;
}
