using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

/// <summary>
/// Checks loaded content against what the game reads: every object, row and column of
/// <see cref="ContentRequirements"/> with the right kind of value, cells that match their column types, and the
/// rules between objects (ids that rewards, packs and shop slots name exist, every bullet has a factory, boosts
/// act on something and never stack a price reduction, the tutorial can be played through).
/// </summary>
public static partial class ContentChecker
{
    /// <summary>Every problem found, one precise message each; empty when the content is complete.</summary>
    public static List<string> Check(ContentLibrary library)
    {
        var context = new CheckContext(library);
        Run(context, "objects", CheckObjects);
        Run(context, "requirements", CheckRequirements);
        Run(context, "column types", CheckStoredTypes);
        Run(context, "magnitudes", CheckMagnitudes);
        Run(context, "ids", CheckUniqueIds);
        Run(context, "parameters", CheckParameters);
        Run(context, "boosts", CheckBoosts);
        Run(context, "bullets", CheckBullets);
        Run(context, "rewards", CheckRewards);
        Run(context, "loot packs", CheckLootPacks);
        Run(context, "districts", CheckDistricts);
        Run(context, "shop packs", CheckShopPacks);
        Run(context, "progress levels", CheckProgressLevels);
        Run(context, "tutorial", CheckTutorial);
        return context.Problems;
    }

    // A rule that meets content too broken to reason about reports that instead of failing the whole check.
    private static void Run(CheckContext context, string rule, Action<CheckContext> check)
    {
        try
        {
            check(context);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            context.Fail($"The {rule} rules could not finish: {ex.Message}");
        }
    }

    private static void CheckObjects(CheckContext context)
    {
        foreach (var need in ContentRequirements.Objects)
        {
            var found = context.Matching(need.Object);
            if (found.Count == 0)
            {
                var name = need.Object.EndsWith('*') ? $"{need.Object}.json (one or more)" : need.Object + ContentFile.Extension;
                context.Fail($"{name} is missing: {need.Holder} reads it as a {need.Kind}");
                continue;
            }

            foreach (var content in found.Where(c => c.Kind != need.Kind))
            {
                context.Fail($"{content.Name}.json is a {content.Kind}, but {need.Holder} reads it as a {need.Kind} (single-row sheets are named <name>.row.csv)");
            }

            foreach (var table in found.OfType<ContentDataTable>().Where(t => t.data.Count == 0))
            {
                context.Fail($"{table.Name}.json has no rows: {need.Holder} reads its rows");
            }
        }
    }

    private static void CheckRequirements(CheckContext context)
    {
        foreach (var need in ContentRequirements.All)
        {
            foreach (var content in context.Matching(need.Object))
            {
                switch (content)
                {
                    case ContentDataRow single when need.Row == ContentRequirement.TheRow:
                        CheckCell(context, single.data, need);
                        break;
                    case ContentDataTable table when need.Row == ContentRequirement.EveryRow:
                        CheckColumnOfEveryRow(context, table, need);
                        break;
                    case ContentDataTable table when need.Row != ContentRequirement.TheRow:
                        if (CheckContext.Find(table.data, need.Row) is { } row)
                        {
                            CheckCell(context, row, need);
                        }
                        else
                        {
                            context.Fail($"{table.Name}.json has no row \"{need.Row}\" (read by {need.Reader})");
                        }

                        break;
                }
            }
        }
    }

    private static void CheckColumnOfEveryRow(CheckContext context, ContentDataTable table, ContentRequirement need)
    {
        var lacking = table.data.Where(r => !r.ContainsKey(need.Column)).ToList();
        if (lacking.Count > 0 && lacking.Count == table.data.Count)
        {
            context.Fail($"{table.Name}.json has no column \"{need.Column}\" (read by {need.Reader})");
            return;
        }

        foreach (var row in table.data)
        {
            CheckCell(context, row, need);
        }
    }
}
