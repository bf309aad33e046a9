using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>A bullet pack: the bullet's picture and name, the bullets it gives now and the minutes of production they are.</summary>
public sealed class ShopBulletSlot : ShopRewardSlot
{
    /// <summary>Path prefix of the bullet pictures of the shop.</summary>
    public const string BulletIconPrefix = "Icons/ShopPanel/BulletsSlot/";

    public Label? nameText;
    public Label? amountText;
    public Label? timeText;
    public Image? image;

    protected override void ShowRow(ContentRow row)
    {
        var bullet = row["reward_target"].ToText();
        image?.Sprite = BulletIconPrefix + bullet;
        nameText?.Text = bullet.Replace('_', ' ').ToUpperInvariant();
        amountText?.Text = Formatter.IdleValue(ValueOf(row), "0");
        timeText?.Text = Formatter.RewardValue(row);
    }

    protected override void ClearLook()
    {
        base.ClearLook();
        nameText?.Text = string.Empty;
        amountText?.Text = string.Empty;
        timeText?.Text = string.Empty;
        image?.Sprite = null;
    }
}
