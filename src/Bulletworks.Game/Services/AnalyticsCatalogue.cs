namespace Bulletworks.Game.Services;

/// <summary>
/// Every analytics event the game sends. An event that does not match its entry (unknown name, another declared
/// count, other parameters or kinds, other order) is refused and recorded as an analytics error.
///
/// The scene loader reports its loading time under a name set in the first scene, so that one event is known by
/// its shape instead: any name outside the table with the single parameter "loading_time" (Int64).
/// </summary>
public static class AnalyticsCatalogue
{
    public static readonly AnalyticsCatalogueEntry LoaderReport = new(
        "(loader report)", [Int64("loading_time")], "the first scene is torn down after loading the next");

    public static readonly IReadOnlyList<AnalyticsCatalogueEntry> Events =
    [
        new("currency_change",
            [Text("currency_id"), Int32("wave_id"), Text("prestige_id"), Text("place_id"), Double("change"), Double("owned")],
            "every currency addition, and every payment with a non-empty source"),
        new("wave", [Int32("wave"), Text("prestige_id")], "a wave is completed"),
        new("prestige", [Text("prestige_id")], "a prestige has been applied and saved and the scene reload has started"),
        new("tutorial_step", [Int32("tutorial_step"), Int32("fallback_step")], "each tutorial step"),
        new("first_loading_end", [Int32("loading_time")], "the district map is created in the main scene"),
        new("shop_open", [Int32("shop_close"), Text("package_id_show"), Text("package_id_bought")], "the shop window closes"),
        new("shop_pack_bought", [Text("slot_id"), Text("pack_id")], "a shop slot is bought"),
        new("factory_upgrade", [Text("id"), Int32("level")], "a factory is unlocked, and per production threshold crossed"),
        new("carry_upgrade", [Text("id"), Int32("level")], "a factory is unlocked, and per carrier threshold crossed"),
        new("soldiers_damage_upgrade", [Text("id"), Int32("level")], "a soldier is unlocked, and per damage threshold crossed"),
        new("soldiers_speed_upgrade", [Text("id"), Int32("level")], "a soldier is unlocked, and per speed threshold crossed"),
        new("ad_start", [Text("ad_place_id")], "a rewarded video starts because no token was available"),
    ];

    private static readonly Dictionary<string, AnalyticsCatalogueEntry> ByName = Events.ToDictionary(e => e.Name, StringComparer.Ordinal);

    public static AnalyticsCatalogueEntry? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>Why an event with these parameters breaks the catalogue, or null when it matches its entry.</summary>
    public static string? Check(string name, int declared, IReadOnlyList<AnalyticsParam> added)
    {
        ArgumentNullException.ThrowIfNull(added);
        return Check(name, declared, added.Count, i => added[i]);
    }

    /// <summary>The same check of an event's own parameters, without making a list of them when they match.</summary>
    internal static string? Check(string name, int declared, ReadOnlySpan<AnalyticsValue> added)
    {
        var entry = Find(name) ?? LoaderReport;
        if (added.Length == entry.Count)
        {
            var same = true;
            for (var i = 0; i < added.Length && same; i++)
            {
                same = added[i].Name == entry.Parameters[i].Name && added[i].Kind == entry.Parameters[i].Kind;
            }

            if (same && declared == entry.Count)
            {
                return null;
            }
        }

        var copy = new AnalyticsParam[added.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = new AnalyticsParam(added[i].Name, added[i].Kind);
        }

        return Check(name, declared, copy);
    }

    private static string? Check(string name, int declared, int count, Func<int, AnalyticsParam> added)
    {
        var entry = Find(name);
        if (entry == null)
        {
            if (Matches(LoaderReport, declared, count, added))
            {
                return null;
            }

            return $"'{name}' is not a catalogued event";
        }

        if (declared != entry.Count)
        {
            return $"it was declared with {declared} parameters, the catalogue has {entry.Count}";
        }

        if (count != entry.Count)
        {
            return $"{count} of its {entry.Count} parameters were added";
        }

        for (var i = 0; i < entry.Count; i++)
        {
            if (added(i) != entry.Parameters[i])
            {
                return $"parameter {i + 1} is {added(i)}, the catalogue has {entry.Parameters[i]}";
            }
        }

        return null;
    }

    private static AnalyticsParam Text(string name) => new(name, AnalyticsParamKind.Text);

    private static AnalyticsParam Double(string name) => new(name, AnalyticsParamKind.Double);

    private static AnalyticsParam Int32(string name) => new(name, AnalyticsParamKind.Int32);

    private static AnalyticsParam Int64(string name) => new(name, AnalyticsParamKind.Int64);

    private static bool Matches(AnalyticsCatalogueEntry entry, int declared, int count, Func<int, AnalyticsParam> added)
    {
        if (declared != entry.Count || count != entry.Count)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            if (added(i) != entry.Parameters[i])
            {
                return false;
            }
        }

        return true;
    }
}
