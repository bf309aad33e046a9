using System.Globalization;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Army.Building;

/// <summary>
/// The content a squad is built from: the shared weapon table, one cost row per soldier (in squad order)
/// and the shared progress levels.
/// </summary>
internal sealed record ArmyContent(ContentDataTable Weapons, IReadOnlyList<ContentDataRow> Costs, ContentDataTable ProgressLevels)
{
    /// <summary>The shipped squad: "soldier_weapons", "soldier_1_cost" … as far as they go, "soldier_progress_levels".</summary>
    public static ArmyContent From(ContentLibrary library)
    {
        var costs = new List<ContentDataRow>();
        for (var j = 1; library.Contains(CostName(j)); j++)
        {
            costs.Add(library.Row(CostName(j)));
        }

        return new ArmyContent(library.Table("soldier_weapons"), costs, library.Table("soldier_progress_levels"));
    }

    private static string CostName(int j) => "soldier_" + j.ToString(CultureInfo.InvariantCulture) + "_cost";
}
