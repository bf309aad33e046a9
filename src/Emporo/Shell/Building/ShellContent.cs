using Bulletworks.Engine.Rendering;
using Emporo.Achievements;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Shell.Building;

/// <summary>
/// The shipped rewards, achievements and crates: a welcome message, the daily gems (× days in a row), the
/// hourly gems, the level-up gems (× the level), the achievement gems (five kinds in tiers spread over the
/// whole climb) and the three crates bought with gems that pay cash (× the level). The hourly bonus's promise
/// ("WIN UP TO 15 GEMS!") does not grow with the level; the crates say what they can win at the level.
/// </summary>
public sealed class ShellContent
{
    public static readonly Color Ink = MenuUi.Ink;
    public static readonly Color Money = MenuUi.Money;
    public static readonly Color Gem = MenuUi.Gem;

    public ShellContent(Currencys cash, Currencys gems)
    {
        Cash = cash;
        Gems = gems;
        Welcome = Message("WELCOME BACK!", "Icons/Emporo/gift_welcome", "YOUR BUSINESSES KEPT WORKING!");
        StoreNotice = Message("ABOUT YOUR PROGRESS", "Icons/Emporo/star", "");
        StoreNotice.RewardText = "OK";
        Daily = Drawn("DAILY REWARD!", "Icons/Emporo/gift_daily", gems, 2, 5, false, "YOUR FIRST DAY! COME BACK TOMORROW FOR MORE!");
        Hourly = Drawn("TIME BONUS!", "Icons/Emporo/time_bonus", gems, 5, 15, false, "YOU WON!");
        LevelUp = Fixed("LEVEL UP!", "Icons/Emporo/level_up", gems, 2, true, "A NEW LEVEL AND");
        AchievementReward = Drawn("ACHIEVEMENT REWARD!", "Icons/Emporo/gems", gems, 5, 15, false, "WELL DONE!");
        // Crates pay cash in proportion to the level, as every price and pay of the level is.
        Bronze = Drawn("BRONZE LOOT CRATE!", "Icons/Emporo/chest1", cash, 100, 300, true, "THE CRATE HELD");
        Silver = Drawn("SILVER LOOT CRATE!", "Icons/Emporo/chest2", cash, 300, 800, true, "THE CRATE HELD");
        Gold = Drawn("GOLD LOOT CRATE!", "Icons/Emporo/chest3", cash, 800, 2000, true, "THE CRATE HELD");
        Achievements =
        [
            .. Tiers("BUSY HANDS", "Collect from your businesses {0} times.", Achievement.AchievementType.Business_Collected_Total, "Collects", 25, 250, 2_500, 25_000, 250_000),
            .. Tiers("SHOPKEEPER", "Buy {0} more units of businesses you own.", Achievement.AchievementType.Business_Upgraded_Total, "Units", 10, 100, 1_000, 5_000, 20_000),
            .. Tiers("FORTUNE", "Collect £{0} in total.", Achievement.AchievementType.Currency_CollectedBusiness_Total, "Collected", 10_000, 1e6, 1e8, 1e10, 1e12),
            .. Tiers("BOSS", "Hire {0} managers.", Achievement.AchievementType.Upgrade_ManagerType_Total, "Managers", 1, 10, 50, 150),
            .. Tiers("BOOSTER", "Buy {0} boosts.", Achievement.AchievementType.Upgrade_BoostType_Total, "Boosts", 1, 25, 100),
        ];
    }

    public Currencys Cash { get; }

    public Currencys Gems { get; }

    public Reward Welcome { get; }

    /// <summary>What the player is told about the progress file: a damaged or missing one replaced, a save that failed.</summary>
    public Reward StoreNotice { get; }

    public Reward Daily { get; }

    public Reward Hourly { get; }

    public Reward LevelUp { get; }

    public Reward AchievementReward { get; }

    public Reward Bronze { get; }

    public Reward Silver { get; }

    public Reward Gold { get; }

    public Achievement[] Achievements { get; }

    /// <summary>What each business's tooltip says about it, by the business's name (for profiles that bring no description).</summary>
    public IReadOnlyDictionary<string, string> BusinessInfo { get; } = new Dictionary<string, string>
    {
        ["LEMONADE STAND"] = "Fresh lemonade by the cup: quick turns, small change.",
        ["BAKERY"] = "Bread and buns from the oven: slower, but every batch pays more.",
        ["CINEMA"] = "A night at the pictures: long shows and big takings.",
    };

    /// <summary>Gems a bronze, silver and gold crate cost.</summary>
    public float BronzeCost { get; init; } = 5f;

    public float SilverCost { get; init; } = 10f;

    public float GoldCost { get; init; } = 20f;

    private static Reward Message(string title, string icon, string text) => new()
    {
        RewardTitle = title,
        RewardTitleColour = Ink,
        RewardMessage = text,
        RewardMessageColour = Ink,
        RewardValueColour = Money,
        RewardIcon = icon,
        RewardText = "GOOD TO SEE YOU!",
        IsMessageItem = true,
    };

    private static Reward Fixed(string title, string icon, Currencys currency, double amount, bool levelMulti, string message)
    {
        var reward = Drawn(title, icon, currency, amount, amount, levelMulti, message);
        reward.UseRandomRewardValue = false;
        return reward;
    }

    private static Reward Drawn(string title, string icon, Currencys currency, double min, double max, bool levelMulti, string message) => new()
    {
        RewardTitle = title,
        RewardTitleColour = Ink,
        RewardMessage = message,
        RewardMessageColour = Ink,
        RewardValueColour = currency.Name == "Gems" ? Gem : Money,
        RewardIcon = icon,
        RewardText = "+",
        RewardText2 = "!",
        Reward_Currency = currency,
        RewardMinValue = min,
        RewardMaxValue = max,
        UseLevelMulti = levelMulti,
    };

    /// <summary>One achievement per required value, named by tier ("BUSY HANDS I", "BUSY HANDS II" …).</summary>
    private static IEnumerable<Achievement> Tiers(string name, string info, Achievement.AchievementType type, string key, params double[] required)
    {
        string[] numerals = ["I", "II", "III", "IV", "V", "VI"];
        for (var i = 0; i < required.Length; i++)
        {
            var amount = required[i] >= 1e6 ? NumberFormat.Format(required[i]) : required[i].ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
            // A goal of one speaks of one thing: "Hire 1 manager.", not "Hire 1 managers.".
            var text = required[i] == 1 ? System.Text.RegularExpressions.Regex.Replace(info, @"\{0\} (\w+)s\b", "{0} $1") : info;
            yield return Goal(name + " " + numerals[i], string.Format(System.Globalization.CultureInfo.InvariantCulture, text, amount), type, required[i], key + required[i].ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static Achievement Goal(string name, string info, Achievement.AchievementType type, double required, string key) => new()
    {
        Name = name,
        Info = info,
        Icon = "Icons/Emporo/star_award",
        Type = type,
        RequiredValue = required,
        Achievement_SaveName = "Achievement_" + key,
        AchievementHasCollect_SaveName = "AchievementHasCollected_" + key,
    };
}
