using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>A currency pack (gold, parts): shows its amount now and pays it into the shop's main counter.</summary>
public sealed class ShopCashSlot : ShopSlot
{
    public Label? amountText;

    public ContentRow? rewardData;

    public override void FillUpSlot(string id)
    {
        rewardData = RewardRow(id);
        amountText?.Text = Formatter.IdleValue(ValueOf(rewardData), "0");
        SetupDiscount(rewardData["discount"].ToText());
    }

    public override void PurchaseComplete()
    {
        if (rewardData != null)
        {
            PayOut(rewardData, shop?.shopCurrencyPanel);
        }
    }

    protected override bool CanSell() => WorthSomething(rewardData);

    protected override void ClearLook()
    {
        rewardData = null;
        amountText?.Text = string.Empty;
    }
}
