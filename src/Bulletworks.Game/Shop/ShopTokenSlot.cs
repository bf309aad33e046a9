using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>A token pack: shows its reward text and pays into the shop's token counter.</summary>
public sealed class ShopTokenSlot : ShopSlot
{
    public Label? amountText;

    public ContentRow? rewardData;

    public override void FillUpSlot(string id)
    {
        rewardData = RewardRow(id);
        amountText?.Text = Formatter.RewardValue(rewardData);
        SetupDiscount(rewardData["discount"].ToText());
    }

    public override void PurchaseComplete()
    {
        if (rewardData != null)
        {
            PayOut(rewardData, shop?.tokenCurrencyPanel);
        }
    }

    protected override bool CanSell() => WorthSomething(rewardData);

    protected override void ClearLook()
    {
        rewardData = null;
        amountText?.Text = string.Empty;
    }
}
