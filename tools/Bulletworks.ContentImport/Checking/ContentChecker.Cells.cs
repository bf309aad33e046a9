/*
 * Tests single cells of the loaded content and reports misfits through context.Fail, in two
 * independent ways. CheckCell measures a cell against what its reader needs, and CheckRequirements
 * calls it for the entries of ContentRequirements.All. CheckStoredTypes and CheckMagnitudes
 * instead walk the library's objects themselves, so they also reach columns that no requirement
 * names. Mismatch and TypeMismatch only return a phrase or null, and their callers put the row and
 * column in front of it. One cell can fail both ways and then gets two messages.
 */
using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

public static partial class ContentChecker
{
    /// <summary>
    /// Members a part-fraction object must have; PartFractionsMismatch lists missing ones in this
    /// order.
    /// </summary>
    private static readonly string[] PartMembers = ["head", "leftArm", "rightArm", "body"];

    /// <summary>
    /// The largest number any content cell may hold. The shipped content stays below 10^9; the game reads
    /// several numbers as whole numbers and multiplies others by levels and counts, so a cell far larger would
    /// overflow in play instead of being refused here.
    /// </summary>
    public const double MaxMagnitude = 1e12;

    private static void CheckMagnitudes(CheckContext context)
    {
        foreach (var content in context.Library.Objects)
        {
            // A single-row object is wrapped in a one-element list so that tables and rows share
            // the loop below; content of another type yields no rows.
            IReadOnlyList<ContentRow> rows = content switch
            {
                ContentDataTable table => table.data,
                ContentDataRow single => [single.data],
                _ => [],
            };
            foreach (var row in rows)
            {
                foreach (var (column, cell) in row)
                {
                    // Negated instead of written as "> MaxMagnitude" so that NaN is caught too,
                    // since a comparison with NaN is false. Exactly 1e12 passes and -2e12 fails.
                    if (cell.IsNumeric && !(Math.Abs(cell.ToDouble()) <= MaxMagnitude))
                    {
                        context.Fail($"{CheckContext.Where(row)} column \"{column}\" holds {cell.ToText()}, beyond ±{MaxMagnitude:0e0}: figures computed from it would overflow in play");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Reports at most one problem per call: a missing column ends the check before the value is
    /// looked at. When no row of a table has the column, CheckColumnOfEveryRow gives one message
    /// for the table and doesn't come here.
    /// </summary>
    private static void CheckCell(CheckContext context, ContentRow row, ContentRequirement need)
    {
        var where = $"{CheckContext.Where(row)} column \"{need.Column}\"";
        if (!row.TryGetValue(need.Column, out var cell))
        {
            context.Fail($"{where} is missing (read by {need.Reader})");
            return;
        }

        if (Mismatch(cell, need.Need) is { } problem)
        {
            context.Fail($"{where} {problem} (read by {need.Reader})");
        }
    }

    /// <summary>What is wrong with a cell for a need, or null when it fits.</summary>
    private static string? Mismatch(ContentValue cell, Need need)
    {
        if (cell.IsNull)
        {
            return "is empty, but the game reads a value from it";
        }

        // An arm matches only when the cell is wrong for its need, so a fitting cell falls through
        // to null. The Integer arm of Need.Number must stay above the general one, or a 5 would
        // lose the hint to store it as 5.0. In the array arms the Kind test comes first, so
        // AsArray is reached only for arrays; an empty array passes.
        return need switch
        {
            Need.Text when cell.Kind != ContentKind.Text => $"holds {cell.Describe()}, not a text",
            Need.TextOrNumber when cell.Kind is not (ContentKind.Text or ContentKind.Number or ContentKind.Integer) => $"holds {cell.Describe()}, not a text",
            Need.Number when cell.Kind == ContentKind.Integer =>
                $"holds {cell.Describe()} stored without a fraction, so boosts would not scale it; store it as a Number ({cell.ToText()}.0)",
            Need.Number when cell.Kind != ContentKind.Number => $"holds {cell.Describe()}, not a Number",
            Need.Numeric when !cell.IsNumeric => $"holds {cell.Describe()}, not a number",
            Need.Boolean when cell.Kind != ContentKind.Boolean => $"holds {cell.Describe()}, not a Boolean",
            Need.TextArray when cell.Kind != ContentKind.Array || cell.AsArray().Any(v => v.Kind != ContentKind.Text) =>
                $"holds {cell.Describe()}, not a JSON array of texts",
            Need.NumberArray when cell.Kind != ContentKind.Array || cell.AsArray().Any(v => !v.IsNumeric) =>
                $"holds {cell.Describe()}, not a JSON array of numbers",
            Need.PartFractions => PartFractionsMismatch(cell),
            _ => null,
        };
    }

    private static string? PartFractionsMismatch(ContentValue cell)
    {
        if (cell.Kind != ContentKind.Object)
        {
            return $"holds {cell.Describe()}, not a JSON object of part fractions";
        }

        var parts = cell.AsObject();
        // Members beyond these are ignored and the size of the numbers is not tested. An object
        // with numbers for just "head" and "body" gives: lacks a number for "leftArm", "rightArm".
        var bad = PartMembers.Where(m => !parts.TryGetValue(m, out var v) || !v.IsNumeric).ToList();
        return bad.Count == 0 ? null : $"lacks a number for {string.Join(", ", bad.Select(m => $"\"{m}\""))}";
    }

    // Stored cells must agree with their column types: a hand-edited file can break what the import guarantees.
    private static void CheckStoredTypes(CheckContext context)
    {
        foreach (var content in context.Library.Objects)
        {
            var rows = content switch
            {
                ContentDataTable table => table.data,
                ContentDataRow single => [single.data],
                _ => [],
            };
            // Content without types gets an empty map, so the second loop below reports its
            // columns as untyped.
            var types = content.types ?? new Dictionary<string, string>();
            foreach (var row in rows)
            {
                foreach (var (column, type) in types)
                {
                    if (!row.TryGetValue(column, out var cell))
                    {
                        context.Fail($"{CheckContext.Where(row)} lacks the column \"{column}\" that its types declare");
                    }
                    else if (TypeMismatch(cell, type) is { } problem)
                    {
                        context.Fail($"{CheckContext.Where(row)} column \"{column}\" {problem}");
                    }
                }

                // The reverse of the loop above: together they require a row's columns and the
                // declared types to name exactly the same set.
                foreach (var column in row.Keys.Where(c => !types.ContainsKey(c)))
                {
                    context.Fail($"{CheckContext.Where(row)} has the column \"{column}\", which has no type");
                }
            }
        }
    }

    /// <summary>
    /// Arm order matters. Correct Number and Boolean cells must reach their null arm before the
    /// catch-all below it, which treats any other type name as a text column and would refuse them.
    /// Json columns accept whatever they hold.
    /// </summary>
    private static string? TypeMismatch(ContentValue cell, string type) => type switch
    {
        ContentTypes.Number when cell.Kind == ContentKind.Integer =>
            $"is a Number column but holds {cell.Describe()} written without a fraction (Numbers are stored as {cell.ToText()}.0)",
        ContentTypes.Number when cell.Kind != ContentKind.Number => $"is a Number column but holds {cell.Describe()}",
        ContentTypes.Boolean when cell.Kind != ContentKind.Boolean => $"is a Boolean column but holds {cell.Describe()}",
        ContentTypes.Json => null,
        ContentTypes.Number or ContentTypes.Boolean => null,
        _ when cell.Kind != ContentKind.Text => $"is a text column ({type}) but holds {cell.Describe()}",
        _ => null,
    };
}
