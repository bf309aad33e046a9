using System.Globalization;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Businesses;

public partial class GameManager
{
    /// <summary>
    /// What the level-up about to happen keeps, resets and gains, in three lines for the level-up pop-up (the
    /// pop-up adds the reward after the last line): the currencies kept and that gem upgrades stay; the cash,
    /// units, managers and boosts that start again; the next level and its start cash.
    /// </summary>
    public string LevelUpPreview()
    {
        var c = CultureInfo.CurrentCulture;
        var kept = Currency.Where(x => x.Save_OnLevelUp).Select(x => Amount(x) + " " + x.Name.ToUpperInvariant()).ToList();
        if (GlobalUpgrades.Count + GlobalManagers.Count > 0 || Upgrade.Any(u => u.ForBusiness == null))
        {
            kept.Add("EVERYTHING GEMS BOUGHT");
        }

        var reset = Currency.Where(x => !x.Save_OnLevelUp).Select(x => Amount(x) + " " + x.Name.ToUpperInvariant()).ToList();
        var units = Business.Where(b => b.Business_Profile is { SaveOwnedTotal_OnLevelUp: false }).Sum(b => (long)b.OwnedTotal);
        if (units > 0)
        {
            reset.Add(units.ToString("N0", c) + (units == 1 ? " UNIT" : " UNITS"));
        }

        var managers = Business.Sum(b => b.Managers.Count);
        if (managers > 0)
        {
            reset.Add(managers.ToString(c) + (managers == 1 ? " MANAGER" : " MANAGERS"));
        }

        var boosts = Business.Sum(b => b.Upgrades.Count);
        if (boosts > 0)
        {
            reset.Add(boosts.ToString(c) + (boosts == 1 ? " BOOST" : " BOOSTS"));
        }

        var next = ClampLevel(Math.Min(Level + 1, MaxLevel));
        var start = Start_Currency != null && StartCashAmount.Length > (int)next
            ? (Start_Currency.Symbol + NumberFormat.Format(StartCashAmount[(int)next]) + " TO START, ")
            : string.Empty;
        return "KEEPS: " + (kept.Count > 0 ? string.Join(", ", kept) : "NOTHING") + "\n"
            + "RESETS: " + (reset.Count > 0 ? string.Join(", ", reset) : "NOTHING") + "\n"
            + "GAINS: LEVEL " + next.ToString(c) + " (PRICES AND PAY \u00d7" + next.ToString(c) + "), " + start + "AND";
    }

    // Puts the preview on the level-up reward the pop-up is about to show (every one of them when one is drawn at random).
    private void PreviewLevelUp(RewardManager rewards)
    {
        var items = rewards.LevelUpRewardItems;
        var preview = LevelUpPreview();
        if (LevelUpRewardID >= 0 && LevelUpRewardID < items.Length)
        {
            items[LevelUpRewardID].RewardMessage = preview;
            return;
        }

        foreach (var item in items)
        {
            item.RewardMessage = preview;
        }
    }

    private static string Amount(GameCurrency currency) => AmountText(currency);
}
