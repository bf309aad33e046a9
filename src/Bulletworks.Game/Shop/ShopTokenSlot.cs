using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>
/// A token pack: shows its reward text and pays into the shop's token counter. It is bought with videos only, never
/// with tokens; without a video service it says so and cannot be bought.
/// </summary>
public sealed class ShopTokenSlot : ShopRewardSlot
{
    public Label? amountText;

    protected override ShopCurrency? Counter => shop?.tokenCurrencyPanel;

    public override bool VideoOnly => true;

    protected override void ShowRow(ContentRow row) => amountText?.Text = Formatter.RewardValue(row);

    protected override void ClearLook()
    {
        base.ClearLook();
        amountText?.Text = string.Empty;
    }
}
