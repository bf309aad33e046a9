using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

/// <summary>
/// The content being checked and the problems found so far, with lenient readers: a cell that is missing or
/// of the wrong kind reads as absent here (the requirement pass has already reported it), so every rule can
/// run over broken content without failing itself.
/// </summary>
internal sealed class CheckContext(ContentLibrary library)
{
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public ContentLibrary Library { get; } = library;

    public List<string> Problems { get; } = [];

    public void Fail(string problem)
    {
        if (seen.Add(problem))
        {
            Problems.Add(problem);
        }
    }

    /// <summary>
    /// The objects a name, or a pattern with one "*" standing for any text, stands for, in natural order
    /// (factory_2_cost before factory_10_cost).
    /// </summary>
    public List<ContentData> Matching(string pattern)
    {
        var star = pattern.IndexOf('*');
        if (star < 0)
        {
            return Library.TryGet(pattern, out var one) ? [one] : [];
        }

        var (prefix, suffix) = (pattern[..star], pattern[(star + 1)..]);
        return
        [
            .. Library.Objects
                .Where(o => o.Name.Length > prefix.Length + suffix.Length
                    && o.Name.StartsWith(prefix, StringComparison.Ordinal)
                    && o.Name.EndsWith(suffix, StringComparison.Ordinal))
                .Order(NaturalOrder.Instance),
        ];
    }

    public ContentDataTable? Table(string name) => Library.TryGet(name, out var content) ? content as ContentDataTable : null;

    public IReadOnlyList<ContentRow> Rows(string name) => Table(name)?.data ?? [];

    public ContentRow? First(string pattern) => Matching(pattern).OfType<ContentDataRow>().FirstOrDefault()?.data;

    /// <summary>The first row whose "id" reads as <paramref name="id"/> (rows without an id are skipped here).</summary>
    public static ContentRow? Find(IReadOnlyList<ContentRow> rows, string id) =>
        rows.FirstOrDefault(r => r.TryGetValue("id", out var cell) && cell.TextEquals(id));

    public static string? Text(ContentRow? row, string column) =>
        row != null && row.TryGetValue(column, out var cell) && cell.Kind is ContentKind.Text or ContentKind.Number or ContentKind.Integer
            ? cell.ToText()
            : null;

    public static double? Number(ContentRow? row, string column) =>
        row != null && row.TryGetValue(column, out var cell) && cell.IsNumeric ? cell.ToDouble() : null;

    /// <summary>The texts of a JSON array of texts; absent when the cell is not one.</summary>
    public static List<string>? Texts(ContentRow? row, string column)
    {
        if (row == null || !row.TryGetValue(column, out var cell) || cell.Kind != ContentKind.Array)
        {
            return null;
        }

        var array = cell.AsArray();
        return array.All(v => v.Kind == ContentKind.Text) ? [.. array.Select(v => v.ToText())] : null;
    }

    /// <summary>Where a row is, for messages: "rewards.json row 3 (id "gold_1")", or "cannon_cost.json" for a single row.</summary>
    public static string Where(ContentRow row)
    {
        var file = row.Owner.Name + ContentFile.Extension;
        if (row.Owner is ContentDataRow)
        {
            return file;
        }

        return row.TryGetValue("id", out var id) && !id.IsNull ? $"{file} row {row.Index} (id \"{id.ToText()}\")" : $"{file} row {row.Index}";
    }
}
