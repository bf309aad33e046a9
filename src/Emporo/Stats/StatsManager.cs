using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Upgrades;

namespace Emporo.Stats;

/// <summary>
/// The twelve statistics businesses and upgrades feed: seven counts (purchases, upgrades, collects …) and five
/// amounts of money. Every increase is followed by the achievement checks. Counts are kept as integers and
/// amounts as invariant-culture text, so a restart never loses digits of a large total.
/// </summary>
public sealed partial class StatsManager : Component, IStatCounter, IUpgradeStatCounter, IFrameworkSave
{
    /// <summary>Statistics 0 to 6 are counts; 7 to 11 are amounts.</summary>
    public const int CountStats = 7;

    public const int StatCount = 12;

    private readonly double[] counters = new double[StatCount];

    public bool useSaveLoad = true;

    public SafeEvent OnAwake { get; } = new();

    public SafeEvent OnStatIncrease { get; } = new();

    public SafeEvent OnLoad { get; } = new();

    public SafeEvent OnSave { get; } = new();

    public SafeEvent OnResetEverything { get; } = new();

    /// <summary>The single statistics manager of <paramref name="host"/>, or null when none is alive.</summary>
    public static StatsManager? GetInstance(GameHost host) => HostInstance.Get<StatsManager>(host);

    /// <summary>The counter of statistic <paramref name="stat"/> (the type's numeric value, 0 to 11).</summary>
    public double Value(int stat) => stat is >= 0 and < StatCount ? counters[stat] : 0;

    public void Increase_Stat(BusinessProfile.StatType stat, double Amount) => Increase((int)stat, Amount);

    public void Increase_Stat(UpgradeProfile.StatType stat, double Amount) => Increase((int)stat, Amount);

    public void Load()
    {
        var store = Host.Storage;
        for (var i = 0; i < StatCount; i++)
        {
            if (i < CountStats)
            {
                if (StoredValues.TryGetInt(store, SaveNames[i], out var count))
                {
                    counters[i] = Math.Max(0, count);
                }
            }
            else if (ReadAmount(store, SaveNames[i]) is { } amount)
            {
                counters[i] = Math.Max(0, amount);
            }
        }

        OnLoad.Invoke(Log);
    }

    public void Save()
    {
        var store = Host.Storage;
        for (var i = 0; i < StatCount; i++)
        {
            if (i < CountStats)
            {
                store.SetInt(SaveNames[i], (int)counters[i]);
            }
            else
            {
                StoredValues.SetAmount(store, SaveNames[i], counters[i]);
            }
        }

        OnSave.Invoke(Log);
    }

    /// <summary>Deletes the twelve keys; the counters keep their values until the scene reloads.</summary>
    public void ResetEverything()
    {
        foreach (var key in SaveNames)
        {
            Host.Storage.DeleteKey(key);
        }

        OnResetEverything.Invoke(Log);
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        OnAwake.Invoke(Log);
    }

    protected override void Start() => Load();

    protected override void OnDestroy() => HostInstance.Release(this);

    // Amounts are kept as text; an entry written as a float is still read.
    private static double? ReadAmount(Bulletworks.Engine.Storage.IKeyValueStore store, string key) =>
        StoredValues.TryGetAmount(store, key, out var text) ? text : StoredValues.TryGetFloat(store, key, out var old) ? old : null;

    private void Increase(int stat, double amount)
    {
        if (stat is < 0 or >= StatCount)
        {
            return;
        }

        if (stat < CountStats)
        {
            // A count stops at the largest integer it is stored as instead of wrapping round.
            counters[stat] = Math.Min(int.MaxValue, counters[stat] + 1);
        }
        else if (double.IsFinite(amount) && amount > 0)
        {
            counters[stat] = StoredValues.Finite(counters[stat] + amount);
        }

        HostInstance.Get<IStatListener>(Host)?.StatCounted();

        OnStatIncrease.Invoke(Log);
    }
}
