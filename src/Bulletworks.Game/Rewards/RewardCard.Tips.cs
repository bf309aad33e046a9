using System.Globalization;
using Bulletworks.Game.Army;
using Bulletworks.Game.Content;
using Bulletworks.Game.Production;

namespace Bulletworks.Game.Rewards;

public sealed partial class RewardCard
{
    /// <summary>The parameters, for the parts a level takes in the card's explanation; set in the scene.</summary>
    public Settings? settings;

    /// <summary>The mark that says the card explains itself when held (shown for parts); optional.</summary>
    public Engine.Scenes.Entity? tipMark;

    // The rows of the reward's target as last set up: a boost's, a weapon's, or none.
    private ContentRow? boostRow;
    private ContentRow? weaponRow;

    /// <summary>
    /// What a reward of parts is, for the card's tip: whose parts they are, how many make a level, what a level
    /// does and where it is bought. Empty for a reward that is not parts (gold, tokens, bullets, boost time).
    /// </summary>
    public string PartsExplanation()
    {
        if (reward is not { Kind: not Rewards.Boosts })
        {
            return string.Empty;
        }

        if (boostRow != null && boostRow.TryGetValue("boost_time", out var time) && time.ToDouble() <= 0)
        {
            var name = Text(boostRow, "name").ToUpperInvariant();
            var where = WindowOf(Text(boostRow, "target"));
            return $"{name} PARTS: every {Parts("boost_part_upgrade")} buy one level of {name}, a boost that lasts for good" +
                (where.Length > 0 ? $" (BOOSTS in {where})" : string.Empty) + ". " + Text(boostRow, "desc");
        }

        if (weaponRow != null)
        {
            var name = Text(weaponRow, "weapon_name").ToUpperInvariant();
            return $"{name} PARTS: every {Parts("wpn_parts_upgrade")} raise the {name} one level in a soldier's window; the first level unlocks it.";
        }

        return string.Empty;
    }

    private string Parts(string param)
    {
        try
        {
            return settings?.GetParam(param).ToDouble().ToString("0", CultureInfo.CurrentCulture) ?? "few";
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException)
        {
            return "few";
        }
    }

    private static string Text(ContentRow row, string column) =>
        row.TryGetValue(column, out var value) && value.Kind == ContentKind.Text ? value.ToText() : string.Empty;

    // The upgrade window whose boost panel offers the boost of this target.
    private static string WindowOf(string target) =>
        FactoryUpgradeWindow.BoostTargets.Contains(target) ? "a factory's window"
        : SoldierUpgradeWindow.BoostTargets.Contains(target) ? "a soldier's window"
        : CannonUpgradeWindow.BoostTargets.Contains(target) ? "the cannon's window"
        : string.Empty;
}
