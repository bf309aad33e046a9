using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>A currency pack (gold, parts): shows its amount now and pays it into the shop's main counter.</summary>
public sealed class ShopCashSlot : ShopRewardSlot
{
    public Label? amountText;

    public override void FillUpSlot(string id)
    {
        rewardData = RewardRow(id);
        amountText?.Text = Formatter.IdleValue(ValueOf(rewardData), "0");
        SetupDiscount(rewardData["discount"].ToText());
    }

    protected override void ClearLook()
    {
        base.ClearLook();
        amountText?.Text = string.Empty;
    }
}
