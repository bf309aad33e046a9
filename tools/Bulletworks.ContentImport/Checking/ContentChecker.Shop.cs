/*
 * Checks the shop's rows, first one by one and then as groups. CheckShopPacks is the way in: it
 * tests each row's district, price and targets, then hands the same rows and district ids to two
 * checks that count rows per group and district. CheckShopGroupsPerDistrict compares the districts
 * with each other, and CheckShopLayout compares them with the slots in ShopLayout. One shortage
 * can therefore be reported by both.
 */
using Bulletworks.Game.Content;
using Bulletworks.Game.Shop;

namespace Bulletworks.ContentImport.Checking;

public static partial class ContentChecker
{
    private static void CheckShopPacks(CheckContext context)
    {
        var districts = Ids(context.Rows("districts"));
        var lootPacks = Ids(context.Rows("loot_packs"));
        var rewards = context.Rows("rewards");
        var rewardIds = Ids(rewards);
        var shop = context.Rows("shop_packs");
        foreach (var row in shop)
        {
            var where = CheckContext.Where(row);
            if (CheckContext.Text(row, "district") is { } district && !districts.Contains(district))
            {
                context.Fail($"{where}: the district \"{district}\" is not in districts.json");
            }

            if (CheckContext.Number(row, "price") is < 1)
            {
                context.Fail($"{where}: the price must be at least 1 token");
            }

            var targets = CheckContext.Texts(row, "target");
            // Only the rest of this row's checks depend on its targets, so the loop moves on. The
            // row still counts in the group checks after the loop.
            if (targets == null)
            {
                continue;
            }

            if (targets.Count == 0)
            {
                context.Fail($"{where} column \"target\" is empty, so its slot draws nothing");
                continue;
            }

            // The type decides which names the targets are: ids of loot packs, ids of rewards, or
            // values of the rewards' "type" column. A row without a type matches no case, not even
            // the last, which takes only non-null texts.
            switch (CheckContext.Text(row, "type"))
            {
                case "boss":
                    Unknown(context, where, targets, lootPacks, "loot pack", "loot_packs.json");
                    break;
                case "reward":
                    Unknown(context, where, targets, rewardIds, "reward", "rewards.json");
                    break;
                case "reward_group":
                    Unknown(context, where, targets, Ids(rewards, "type"), "reward type", "rewards.json");
                    // One sure row among all the targets is enough. Types whose rows have chances
                    // of 0.5 and 0.2 fail together, and a single further row of chance 1 under any
                    // of them passes. A row without a chance doesn't count as sure.
                    if (!targets.Any(t => rewards.Any(r => CheckContext.Text(r, "type") == t && CheckContext.Number(r, "reward_chance") >= 1)))
                    {
                        context.Fail($"{where}: none of its reward types has a row of reward_chance 1 or more, so its slot can draw nothing");
                    }

                    break;
                case { } other:
                    context.Fail($"{where}: the type \"{other}\" is not boss, reward or reward_group; its slot would draw nothing");
                    break;
            }
        }

        CheckShopGroupsPerDistrict(context, shop, districts);
        CheckShopLayout(context, shop, districts);
    }

    // Every group of the shop fills its slots from the current district's rows: one row per slot in every
    // district, boss slots from loot packs ("boss" rows) and the other slots from rewards; and one
    // "shop_boss_minutes_to_hp" entry per boss slot.
    private static void CheckShopLayout(CheckContext context, IReadOnlyList<ContentRow> shop, HashSet<string> districts)
    {
        foreach (var group in ShopLayout.Groups)
        {
            var rows = shop.Where(r => CheckContext.Text(r, "slot") == group.Type).ToList();
            // A hash set promises no order, so the ids are sorted to keep the messages in the same
            // order from run to run.
            foreach (var district in districts.Order(StringComparer.Ordinal))
            {
                var have = rows.Count(r => CheckContext.Text(r, "district") == district);
                // Only a shortage fails: for a group of 3 slots, 2 rows are reported, while 3 or
                // more pass.
                if (have < group.Slots)
                {
                    context.Fail($"shop_packs.json: district \"{district}\" has {have} rows for the shop group \"{group.Type}\", whose {group.Slots} slots need one each");
                }
            }

            foreach (var row in rows)
            {
                var type = CheckContext.Text(row, "type");
                var boss = group.Kind == ShopSlotKind.Boss;
                // Compares two yes-or-no answers, so it fails both ways: a "boss" row in a group
                // of reward slots, and any other type in a group of boss slots.
                if (type != null && (type == "boss") != boss)
                {
                    context.Fail($"{CheckContext.Where(row)}: the shop group \"{group.Type}\" holds {(boss ? "boss slots, which show loot packs (type boss)" : "reward slots, which cannot show a loot pack")}, not \"{type}\" rows");
                }
            }
        }

        var minutes = CheckContext.Find(context.Rows("settings"), ShopBossSlot.MinutesParam);
        // A value that is not an array counts as 0 entries, so it falls under the slot count
        // below. A missing row is kept apart by the null test and is not reported here.
        var entries = minutes != null && minutes.TryGetValue("value", out var value) && value.Kind == ContentKind.Array ? value.AsArray().Count : 0;
        if (minutes != null && entries < ShopLayout.BossSlots)
        {
            context.Fail($"settings.json row \"{ShopBossSlot.MinutesParam}\" has {entries} entries; the shop's {ShopLayout.BossSlots} boss slots need one each");
        }
    }

    // A shop group fills one slot per row of the current district: every district needs as many rows per group.
    private static void CheckShopGroupsPerDistrict(CheckContext context, IReadOnlyList<ContentRow> shop, HashSet<string> districts)
    {
        // Counts rows by the pair of district and slot. A row that lacks either belongs to no
        // group and is left out.
        var counts = shop
            .Select(r => (District: CheckContext.Text(r, "district"), Slot: CheckContext.Text(r, "slot")))
            .Where(k => k.District != null && k.Slot != null)
            .GroupBy(k => k)
            .ToDictionary(g => g.Key, g => g.Count());
        // The slots come from the rows themselves, so this also covers a slot name that ShopLayout
        // doesn't have.
        foreach (var slot in counts.Keys.Select(k => k.Slot).Distinct())
        {
            var most = counts.Where(c => c.Key.Slot == slot).Max(c => c.Value);
            foreach (var district in districts.Order(StringComparer.Ordinal))
            {
                // A pair without rows is not in the map and gives 0, so a district that lacks the
                // group entirely is compared too. With 3 rows in one district, 2 in a second and
                // none in a third, the most is 3 and the last two are reported.
                var have = counts.GetValueOrDefault((district, slot));
                if (have < most)
                {
                    context.Fail($"shop_packs.json: district \"{district}\" has {have} rows for the shop group \"{slot}\", another district has {most}; the group needs one row per slot in every district");
                }
            }
        }
    }

    /// <summary>
    /// Reports each unknown target by itself. The last two arguments only word the message, so they
    /// must be chosen to match the set passed as known.
    /// </summary>
    private static void Unknown(CheckContext context, string where, List<string> targets, HashSet<string> known, string what, string file)
    {
        foreach (var target in targets.Where(t => !known.Contains(t)))
        {
            context.Fail($"{where}: the {what} \"{target}\" it offers is not in {file}");
        }
    }
}
