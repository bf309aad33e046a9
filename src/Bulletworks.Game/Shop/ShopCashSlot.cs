using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>
/// A currency pack (gold, parts): shows its amount now and pays it into the shop's main counter. A gold pack is
/// minutes of the army's damage: before the army deals any it says so, rather than offering "0".
/// </summary>
public sealed class ShopCashSlot : ShopRewardSlot
{
    /// <summary>What a pack that follows the damage per minute shows while there is none.</summary>
    public const string NoDamageYet = "GROWS WITH DPM";

    public Label? amountText;

    protected override void ShowRow(ContentRow row)
    {
        var value = ValueOf(row);
        var followsDamage = row["reward_type"].ToText() == Rewards.Rewards.CurrencyIdle;
        amountText?.Text = value <= 0 && followsDamage ? NoDamageYet : Formatter.IdleValue(value, "0");
    }

    protected override void ClearLook()
    {
        base.ClearLook();
        amountText?.Text = string.Empty;
    }
}
