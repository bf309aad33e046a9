/*
 * Checks rules that span several rows or tables: ids that must not repeat, settings whose values
 * must lie in a range, and progress tables whose thresholds must not fall. ContentChecker.Check
 * runs the three methods as separate rules, and they share nothing but the context they report to.
 * Cells that give no number or text are mostly passed over here, because the requirement checks
 * report missing or mistyped cells.
 */
namespace Bulletworks.ContentImport.Checking;

public static partial class ContentChecker
{
    // Tables read by row id: a second row of the same id is never read, which is never what the author meant.
    private static readonly string[] ReadById =
    [
        "settings", "start_values", "boosts", "districts", "rewards", "loot_packs", "tutorial_messages",
        "soldier_weapons", "cannon_weapons", "soldier_progress_levels",
    ];

    private static void CheckUniqueIds(CheckContext context)
    {
        foreach (var name in ReadById)
        {
            // A new map per table, so two tables may use the same id. Ordinal comparison keeps ids
            // that differ only in case apart.
            var first = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var row in context.Rows(name))
            {
                if (CheckContext.Text(row, "id") is not { } id)
                {
                    continue;
                }

                // TryAdd leaves the first index in place, so with one id in rows 2, 5 and 9 the
                // messages pair 2 with 5 and 2 with 9.
                if (!first.TryAdd(id, row.Index))
                {
                    context.Fail($"{name}.json rows {first[id]} and {row.Index} both have the id \"{id}\"; only the first is ever read");
                }
            }
        }
    }

    private static void CheckParameters(CheckContext context)
    {
        var settings = context.Rows("settings");
        // The limit applies to the rounded value: 0.5 rounds to 0 and fails, 0.6 rounds to 1 and
        // passes.
        if (CheckContext.Number(CheckContext.Find(settings, "boss_appear"), "value") is { } period && Math.Round(period, MidpointRounding.ToEven) < 1)
        {
            context.Fail($"settings.json row \"boss_appear\" is {period}; the boss period must be at least 1 (waves are counted modulo it)");
        }

        var groups = Bulletworks.Game.Shop.ShopLayout.Groups.Select(g => g.Type);
        // Slots come from the shop packs and from the fixed layout groups, since either may name
        // one the other lacks; Distinct keeps a shared slot from being reported twice.
        foreach (var slot in context.Rows("shop_packs").Select(r => CheckContext.Text(r, "slot")).OfType<string>().Concat(groups).Distinct())
        {
            var id = "rotation_time_" + slot;
            var row = CheckContext.Find(settings, id);
            if (row == null)
            {
                context.Fail($"settings.json has no row \"{id}\": the shop group \"{slot}\" reads its rotation period from it");
            }
            else if (CheckContext.Number(row, "value") is not > 0)
            {
                // Also reached when the value gives no number, because null does not match "> 0".
                context.Fail($"settings.json row \"{id}\" must hold a number of seconds above 0 (the rotation period of the shop group \"{slot}\")");
            }
        }
    }

    private static void CheckProgressLevels(CheckContext context)
    {
        var kinds = new (string Table, string[] Columns)[]
        {
            ("factory_progress_levels", ["bullet_factory_production", "bullet_factory_carry", "carry_amount"]),
            ("soldier_progress_levels", ["soldier_damage", "soldier_speed"]),
            ("cannon_progress_levels", ["turret_damage", "turret_speed"]),
        };
        foreach (var (table, columns) in kinds)
        {
            var rows = context.Rows(table);
            foreach (var column in columns)
            {
                for (var i = 1; i < rows.Count; i++)
                {
                    // Equal neighbours pass, and a missing number makes the comparison false. For
                    // 10, 25, 20, 30 only row 2 is reported, as each row is compared just with the
                    // one before it.
                    if (CheckContext.Number(rows[i], column) < CheckContext.Number(rows[i - 1], column))
                    {
                        context.Fail($"{table}.json row {i} column \"{column}\" is below the row before it; thresholds rise from row to row");
                    }
                }
            }

            foreach (var row in rows.Where(r => CheckContext.Number(r, "increase") is <= 0))
            {
                context.Fail($"{CheckContext.Where(row)} column \"increase\" must be above 0 (it multiplies the value from that threshold on)");
            }
        }

        // Speed tier k is found as the row whose id is k in decimal.
        foreach (var row in context.Rows("soldier_progress_levels"))
        {
            // Compared as text, so "03" at index 3 is refused.
            if (CheckContext.Text(row, "id") is { } id && id != row.Index.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                context.Fail($"soldier_progress_levels.json row {row.Index} has the id \"{id}\"; its id must be its position, \"{row.Index}\"");
            }
        }
    }
}
