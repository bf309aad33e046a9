using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>A token pack: shows its reward text and pays into the shop's token counter.</summary>
public sealed class ShopTokenSlot : ShopRewardSlot
{
    public Label? amountText;

    protected override ShopCurrency? Counter => shop?.tokenCurrencyPanel;

    public override void FillUpSlot(string id)
    {
        rewardData = RewardRow(id);
        amountText?.Text = Formatter.RewardValue(rewardData);
        SetupDiscount(rewardData["discount"].ToText());
    }

    protected override void ClearLook()
    {
        base.ClearLook();
        amountText?.Text = string.Empty;
    }
}
