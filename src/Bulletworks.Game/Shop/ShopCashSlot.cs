using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>A currency pack (gold, parts): shows its amount now and pays it into the shop's main counter.</summary>
public sealed class ShopCashSlot : ShopRewardSlot
{
    public Label? amountText;

    protected override void ShowRow(ContentRow row) => amountText?.Text = Formatter.IdleValue(ValueOf(row), "0");

    protected override void ClearLook()
    {
        base.ClearLook();
        amountText?.Text = string.Empty;
    }
}
