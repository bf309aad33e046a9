using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Content;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Economy;

/// <summary>Level-threshold lookups for progress bars, and the analytics of thresholds crossed by a purchase.</summary>
public static class UpgradesHelper
{
    /// <summary>
    /// The thresholds around <paramref name="level"/> (previous, next) and the percentage by which the value
    /// multiplier rises at the next one; (0, 0, 0) once every threshold is passed.
    /// </summary>
    public static (double previous, double next, int percent) GetNextLevelAndIncrease(ContentDataTable progressLevels, string columnName, int level)
    {
        double previous = 1, previousIncrease = 1;
        var rows = progressLevels.data;
        for (var i = 0; i < rows.Count; i++)
        {
            var t = rows[i][columnName].ToDouble();
            var inc = rows[i]["increase"].ToDouble();
            if (level < t)
            {
                return (previous, t, (int)Math.Truncate((inc - previousIncrease) * 100));
            }

            previous = t;
            previousIncrease = inc;
        }

        return (0, 0, 0);
    }

    /// <summary>Index of the first row whose threshold is above <paramref name="level"/>; −1 when none is.</summary>
    public static int GetCurrentLevelThreshold(ContentDataTable progressLevels, string columnName, int level)
    {
        var rows = progressLevels.data;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i][columnName].ToDouble() > level)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Sends <paramref name="host"/>'s analytics one <paramref name="eventId"/> event per threshold t with fromLevel &lt; t ≤ toLevel, in table order.</summary>
    public static void SendUpgradeAnalytics(GameHost host, string eventId, string objectId, ContentDataTable progressLevels, string columnName, int fromLevel, int toLevel)
    {
        foreach (var row in progressLevels.data)
        {
            var t = row[columnName].ToInt32();
            if (fromLevel < t && t <= toLevel)
            {
                Analytics.CreateEvent(host, eventId, 2).AddParam("id", objectId).AddParam("level", t).Send();
            }
        }
    }

    /// <summary>The tier index used for colour offsets: the first row above the level, or the row count past the last.</summary>
    public static int GetTier(ContentDataTable progressLevels, string columnName, int level)
    {
        var i = GetCurrentLevelThreshold(progressLevels, columnName, level);
        return i < 0 ? progressLevels.data.Count : i;
    }
}
