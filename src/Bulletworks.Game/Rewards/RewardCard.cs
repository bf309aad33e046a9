using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// A card showing one drawn reward: its picture, what it is and how much. Gold is "GOLD", tokens "TOKENS", a boost shows its name
/// and its time (or levels, for a permanent boost, never a parts balance), a weapon its weapon name, anything
/// else its id in words.
/// </summary>
public sealed partial class RewardCard : Component
{
    public Label? nameText;

    public Label? amountText;

    /// <summary>The picture: "Icons/Rewards/" + the reward's target, or the bullet picture for a bullet.</summary>
    public Image? icon;

    /// <summary>The reward shown, or none before set-up.</summary>
    public DrawnReward? reward { get; private set; }

    public void SetupReward(DrawnReward drawn, ContentDataTable? boostsTable, ContentDataTable? weaponsTable)
    {
        reward = drawn;
        var target = drawn.Target;
        var boost = boostsTable?.GetRow(target);
        var weapon = weaponsTable?.GetRow(target);
        boostRow = boost;
        weaponRow = weapon;
        var name = target switch
        {
            "gold" => "GOLD",
            "token" => "TOKENS",
            _ when boost != null && boost.TryGetValue("name", out var boostName) => boostName.ToText().ToUpperInvariant(),
            _ when weapon != null && weapon.TryGetValue("weapon_name", out var weaponName) => weaponName.ToText().ToUpperInvariant(),
            _ => target.Replace('_', ' ').ToUpperInvariant(),
        };
        if (nameText != null)
        {
            nameText.Text = name;
        }

        if (amountText != null)
        {
            amountText.Text = AmountText(drawn, boost);
        }

        if (icon != null)
        {
            icon.Sprite = IconOf(target, weaponsTable);
        }

        tipMark?.SetActive(PartsExplanation().Length > 0);
    }

    /// <summary>The picture of a reward's target: the bullet picture for a bullet, else "Icons/Rewards/" + the target.</summary>
    public static string IconOf(string target, ContentDataTable? weaponsTable) =>
        IsBullet(target, weaponsTable) ? "Icons/ShopPanel/BulletsSlot/" + target : "Icons/Rewards/" + target;

    /// <summary>The amount as shown: a boost reward as its time (or "+n levels" for a permanent boost), anything else as an amount.</summary>
    public static string AmountText(DrawnReward drawn, ContentRow? boostRow)
    {
        return drawn.Kind != Rewards.Boosts ? "+" + Formatter.IdleValue(drawn.amount, "0") : BoostText(drawn.amount, boostRow);
    }

    /// <summary>A boost reward of <paramref name="amount"/>: its time, or "+n levels" for a permanent boost (or one not in the table).</summary>
    public static string BoostText(double amount, ContentRow? boostRow)
    {
        var permanent = boostRow != null && boostRow.TryGetValue("boost_time", out var time) && time.ToDouble() <= 0;
        if (permanent || boostRow == null)
        {
            var levels = Math.Max(1, (int)Math.Floor(amount));
            return levels == 1 ? "+1 level" : $"+{levels} levels";
        }

        return "+" + Formatter.TimeOffsetSuffix((float)amount, "0", true).Trim();
    }

    private static bool IsBullet(string target, ContentDataTable? weaponsTable)
    {
        if (weaponsTable == null)
        {
            return target.StartsWith("bullet_", StringComparison.Ordinal);
        }

        foreach (var row in weaponsTable.data)
        {
            if (row.TryGetValue("bullet", out var bullet) && bullet.TextEquals(target))
            {
                return true;
            }
        }

        return false;
    }
}
