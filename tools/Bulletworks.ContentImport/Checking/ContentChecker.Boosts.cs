/*
 * Holds the content rules for boosts and for the bullets that weapons, cannons and rewards refer
 * to. Both checks read rows through CheckContext, whose readers return null for a missing or
 * wrong-kind cell, so such a cell is passed over here instead of failing the check. Problems go to
 * context.Fail, which keeps one copy of each message, and checking carries on so that one run
 * reports them all.
 */
using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

public static partial class ContentChecker
{
    /// <summary>The targets the game's own formulas multiply; every other target must be a parameter id.</summary>
    public static readonly IReadOnlySet<string> FormulaTargets = new HashSet<string>(StringComparer.Ordinal)
    {
        "factory_prod", "carry_capacity", "factory_cost", "carry_cost",
        "soldier_damage", "soldier_speed", "soldier_damage_cost", "soldier_speed_cost",
        "turret_damage", "turret_speed", "turret_cost",
    };

    /// <summary>
    /// Looks at each boost row alone first, then at the boosts that share a target, since a row can
    /// be valid by itself and still clash with another.
    /// </summary>
    private static void CheckBoosts(CheckContext context)
    {
        var settings = context.Rows("settings");
        var boosts = context.Rows("boosts");
        foreach (var row in boosts)
        {
            var where = CheckContext.Where(row);
            var target = CheckContext.Text(row, "target");
            if (target != null && !FormulaTargets.Contains(target))
            {
                // A target outside the formulas must be the id of a settings row whose value has
                // the kind Number. One of kind Integer is reported too, although it is numeric.
                var parameter = CheckContext.Find(settings, target);
                if (parameter == null)
                {
                    context.Fail($"{where} targets \"{target}\", which is neither a boosted formula nor a parameter");
                }
                else if (!parameter.TryGetValue("value", out var value) || value.Kind != ContentKind.Number)
                {
                    context.Fail($"{where} targets the parameter \"{target}\", whose value is not a Number stored with a fraction; the boost would change nothing");
                }
            }

            var time = CheckContext.Number(row, "boost_time");
            var maxTime = CheckContext.Number(row, "boost_max_time");
            // Comparisons with null are false, so a row lacking either time is skipped, as is a
            // time below 1. A time of 60 with a maximum of 30 is reported; 60 with 60 passes.
            if (time >= 1 && maxTime < time)
            {
                context.Fail($"{where}: boost_max_time ({maxTime}) is below boost_time ({time}), so the boost can never be added");
            }

            if (CheckContext.Number(row, "boost_value") is <= 0)
            {
                context.Fail($"{where}: boost_value must be above 0 (it multiplies its target)");
            }
        }

        // Boost values on one target add up: two reductions (0.75 + 0.75 = 1.5), or a reduction beside any other
        // boost, would raise the price they are meant to cut.
        foreach (var group in boosts.Where(r => CheckContext.Text(r, "target") != null).GroupBy(r => CheckContext.Text(r, "target")!))
        {
            var reductions = group.Where(r => CheckContext.Number(r, "boost_value") is > 0 and < 1).ToList();
            // Boosts of 1.5 and 2 on one target pass because neither is a reduction, and a lone
            // 0.75 passes because nothing is added to it.
            if (reductions.Count == 0 || group.Count() == 1)
            {
                continue;
            }

            var ids = string.Join(", ", group.Select(r => $"\"{CheckContext.Text(r, "id")}\""));
            // Two or more reductions take the first message even when an ordinary boost shares the
            // target; exactly one beside other boosts takes the second.
            context.Fail(reductions.Count > 1
                ? $"boosts.json: the price reductions {ids} all target \"{group.Key}\"; boost values add, so together they would raise it"
                : $"boosts.json: the boosts {ids} all target \"{group.Key}\" and one is a price reduction; boost values add, so the reduction would become a rise");
        }
    }

    /// <summary>
    /// Maps each bullet to the cost row that produces it, then looks up every bullet named by a
    /// weapon, a cannon weapon or an idle bullet reward. The map must be complete before the first
    /// lookup, or bullets with a factory would be reported.
    /// </summary>
    private static void CheckBullets(CheckContext context)
    {
        var producers = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var cost in context.Matching("factory_*_cost").OfType<ContentDataRow>())
        {
            if (CheckContext.Text(cost.data, "produces") is not { } bullet)
            {
                continue;
            }

            // The first producer keeps the entry. Rows come in natural order, so if factory_2_cost
            // and factory_10_cost produce the same bullet, factory_10_cost is the one reported.
            if (!producers.TryAdd(bullet, cost.Name))
            {
                context.Fail($"{cost.Name}.json produces \"{bullet}\", which {producers[bullet]}.json produces too; each bullet has one factory");
            }
        }

        // A row without a readable bullet is passed over; only a named bullet that no factory
        // produces is a problem.
        void NeedsFactory(ContentRow row, string column, string user)
        {
            if (CheckContext.Text(row, column) is { } bullet && !producers.ContainsKey(bullet))
            {
                context.Fail($"{CheckContext.Where(row)}: the bullet \"{bullet}\" {user} has no factory (no factory cost row produces it)");
            }
        }

        var fired = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in context.Rows("soldier_weapons"))
        {
            NeedsFactory(row, "bullet", "this weapon fires");
            // Remembers the first row that fires each bullet, so every later duplicate is reported
            // against that row.
            if (CheckContext.Text(row, "bullet") is { } bullet && !fired.TryAdd(bullet, row.Index))
            {
                context.Fail($"soldier_weapons.json rows {fired[bullet]} and {row.Index} fire the same bullet \"{bullet}\"; every weapon has its own bullet");
            }
        }

        // Cannon weapons need a factory for their bullet but may share one, so no duplicate check
        // is made here.
        foreach (var row in context.Rows("cannon_weapons"))
        {
            NeedsFactory(row, "bullet", "this cannon weapon fires");
        }

        // The target is looked up as a bullet for this reward type alone; rewards of other types
        // are left out of this check.
        foreach (var row in context.Rows("rewards").Where(r => CheckContext.Text(r, "reward_type") == "bullet_idle"))
        {
            NeedsFactory(row, "reward_target", "this reward pays");
        }
    }
}
