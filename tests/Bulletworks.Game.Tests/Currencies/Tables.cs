using Bulletworks.Game.Content;

namespace Bulletworks.Game.Tests.Currencies;

/// <summary>Builds small content tables for tests the way the importer does: a type row, then data rows.</summary>
internal static class Tables
{
    public static ContentDataTable Make(string name, string[] columns, string[] types, params string[][] rows)
    {
        var table = new ContentDataTable { Name = name };
        table.AddTypes([.. columns.Select((c, i) => new ContentCell(c, types[i]))]);
        foreach (var row in rows)
        {
            table.AddRow([.. columns.Select((c, i) => new ContentCell(c, row[i]))]);
        }

        return table;
    }

    /// <summary>A progress-level table with one threshold column and "increase".</summary>
    public static ContentDataTable Progress(string column, params (int threshold, double increase)[] tiers) =>
        Make("progress", ["id", column, "increase"], ["Text", "Number", "Number"],
            [.. tiers.Select((t, i) => new[] { i.ToString(System.Globalization.CultureInfo.InvariantCulture), t.threshold.ToString(System.Globalization.CultureInfo.InvariantCulture), t.increase.ToString(System.Globalization.CultureInfo.InvariantCulture) })]);
}
