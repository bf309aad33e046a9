/*
 * Follows the references between rewards, loot packs, districts, boosts and currencies, and
 * reports names that lead nowhere. Each check first gathers the known names into sets with Ids or
 * CurrencyIds, then looks up the names its rows use. CheckLootPacks and CheckDistricts share
 * CheckRewardTypes for their lists of reward types. A missing name is not looked up, so the
 * lookups report only names that are present but unknown.
 */
using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

public static partial class ContentChecker
{
    private static readonly string[] RewardKinds = ["bullet_idle", "currency_idle", "currency", "boosts"];

    /// <summary>
    /// OfType drops the nulls of rows without a text in the column, and the set merges repeats.
    /// That matters for the "type" column of rewards, where several rows may share one type.
    /// </summary>
    private static HashSet<string> Ids(IEnumerable<ContentRow> rows, string column = "id") =>
        [.. rows.Select(r => CheckContext.Text(r, column)).OfType<string>()];

    /// <summary>Every currency id: gold, tokens, the start values, bullets, weapon parts and boost parts.</summary>
    private static HashSet<string> CurrencyIds(CheckContext context)
    {
        var ids = Ids(context.Rows("start_values"));
        ids.UnionWith(["gold", "token"]);
        ids.UnionWith(Ids(context.Rows("soldier_weapons")));
        ids.UnionWith(Ids(context.Rows("boosts")));
        // The bullets come from what the factories produce, so another single-row table that
        // matches the pattern adds its bullet without a change here.
        ids.UnionWith(context.Matching("factory_*_cost").OfType<ContentDataRow>().Select(c => CheckContext.Text(c.data, "produces")).OfType<string>());
        return ids;
    }

    private static void CheckRewards(CheckContext context)
    {
        var boostIds = Ids(context.Rows("boosts"));
        var currencies = CurrencyIds(context);
        foreach (var row in context.Rows("rewards"))
        {
            var where = CheckContext.Where(row);
            var kind = CheckContext.Text(row, "reward_type");
            var target = CheckContext.Text(row, "reward_target");
            // The three tests form one chain, so a row gets at most one of these messages. A
            // "bullet_idle" row passes them whatever its target is.
            if (kind != null && !RewardKinds.Contains(kind))
            {
                context.Fail($"{where}: the reward_type \"{kind}\" is none of {string.Join(", ", RewardKinds)}; it would pay nothing");
            }
            else if (kind == "boosts" && target != null && !boostIds.Contains(target))
            {
                context.Fail($"{where}: the boost \"{target}\" it rewards is not in boosts.json");
            }
            else if (kind is "currency" or "currency_idle" && target != null && !currencies.Contains(target))
            {
                // The "or" belongs to the pattern and binds before the &&, so the null test on the
                // target covers both currency kinds.
                context.Fail($"{where}: the currency \"{target}\" it pays is not a currency (gold, token, a start value, a bullet, a weapon or a boost)");
            }

            // Zero is allowed, and a missing number matches neither pattern. Two negative chances
            // in one row give a single message.
            if (CheckContext.Number(row, "reward_chance") is < 0 || CheckContext.Number(row, "reward_chance_increase") is < 0)
            {
                context.Fail($"{where}: reward_chance and reward_chance_increase cannot be negative");
            }
        }
    }

    private static void CheckLootPacks(CheckContext context)
    {
        var districts = Ids(context.Rows("districts"));
        var rewardTypes = Ids(context.Rows("rewards"), "type");
        foreach (var row in context.Rows("loot_packs"))
        {
            var where = CheckContext.Where(row);
            if (CheckContext.Text(row, "district") is { } district && !districts.Contains(district))
            {
                context.Fail($"{where}: the district \"{district}\" is not in districts.json");
            }

            CheckRewardTypes(context, where, "reward_type_list", CheckContext.Texts(row, "reward_type_list"), rewardTypes);
        }
    }

    private static void CheckDistricts(CheckContext context)
    {
        var rewardTypes = Ids(context.Rows("rewards"), "type");
        var packs = context.Rows("loot_packs");
        // Grows to the largest boss_to_complete of all districts, with a missing one counted as 0.
        // Districts of 3, 5 and 4 bosses give 5, so wave_hp_multipliers needs at least 5 rows.
        var cycles = 0.0;
        foreach (var row in context.Rows("districts"))
        {
            var where = CheckContext.Where(row);
            var id = CheckContext.Text(row, "id");
            var bosses = CheckContext.Number(row, "boss_to_complete");
            if (bosses is < 1)
            {
                context.Fail($"{where}: boss_to_complete must be at least 1 (a district ends with its last boss)");
            }

            cycles = Math.Max(cycles, bosses ?? 0);
            foreach (var packType in new[] { "wave", "boss" })
            {
                // Packs refer to a district by its id, so a row without one can't be matched and
                // is left out. A district with only a "wave" pack is reported once, for "boss".
                if (id != null && !packs.Any(p => CheckContext.Text(p, "district") == id && CheckContext.Text(p, "reward_type") == packType))
                {
                    context.Fail($"{where} has no \"{packType}\" loot pack in loot_packs.json; its {packType} rewards are drawn from them");
                }
            }

            CheckRewardTypes(context, where, "rewards", CheckContext.Texts(row, "rewards"), rewardTypes);
            CheckRewardTypes(context, where, "bonus_rewards", CheckContext.Texts(row, "bonus_rewards"), rewardTypes);
        }

        var multipliers = context.Rows("wave_hp_multipliers").Count;
        // The null test keeps an absent table from being reported as one with too few rows.
        if (context.Table("wave_hp_multipliers") != null && multipliers < cycles)
        {
            context.Fail($"wave_hp_multipliers.json has {multipliers} rows; a district of {cycles} bosses needs one per boss cycle");
        }
    }

    private static void CheckRewardTypes(CheckContext context, string where, string column, List<string>? types, HashSet<string> known)
    {
        // Null means there is no list to judge, while an empty list is a failure of its own. An
        // unknown type that is listed twice is reported twice.
        if (types == null)
        {
            return;
        }

        if (types.Count == 0)
        {
            context.Fail($"{where} column \"{column}\" lists no reward types, so it draws nothing");
        }

        foreach (var type in types.Where(t => !known.Contains(t)))
        {
            context.Fail($"{where} column \"{column}\" names the reward type \"{type}\", which no row of rewards.json has");
        }
    }
}
