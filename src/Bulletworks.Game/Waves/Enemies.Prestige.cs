using Bulletworks.Game.Army;
using Bulletworks.Game.Production;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>Currency source of the district's rewards.</summary>
    public const string PrestigeSource = "prestige";

    /// <summary>The loader that reloads the main scene after a prestige; set in the scene.</summary>
    public SceneLoader? sceneLoader;

    /// <summary>The squad, reset first by the prestige; found up the hierarchy at creation unless set in the scene.</summary>
    public Soldiers? soldiers;

    /// <summary>The factory row, reset second; found up the hierarchy at creation unless set in the scene.</summary>
    public Factories? factories;

    /// <summary>The cannon, reset between the meter and the currencies; found in the scene at creation unless set in it.</summary>
    public Cannons? cannons;

    /// <summary>
    /// The controller's own part of the prestige: the waves to collect and what the collected ones paid are
    /// dropped, the wave count starts again and the next district (the first after the last: districts cycle)
    /// becomes current. A district that is no longer in the table stays current.
    /// </summary>
    public void Prestige()
    {
        prestiged.Invoke(Log);
        wavesRewardsToCollect.Clear();
        paidByWave.Clear();
        currentWave = 0;
        var rows = RequireDistricts().data;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i]["id"].TextEquals(districtId))
            {
                districtId = rows[(i + 1) % rows.Count]["id"].ToText();
                return;
            }
        }
    }

    /// <summary>
    /// The resets of the other components, in the order the prestige runs them, before the waves' own: the squad,
    /// the factories, the damage-per-minute meter, the cannon, then the currencies.
    /// </summary>
    internal IEnumerable<(string Name, Action Reset)> PrestigeResets()
    {
        yield return ("soldiers", () => soldiers?.Prestige());
        yield return ("factories", () => factories?.Prestige());
        yield return ("damage per minute", () => dpm?.Prestige());
        yield return ("cannon", () => cannons?.Prestige());
        yield return ("currencies", () => money?.Prestige());
    }
}
