using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Boosts;

public partial class BoostManager
{
    private readonly List<string> expired = [];

    /// <summary>
    /// The highest level a permanent boost is read at: rewards add a few levels each, so play stays far below;
    /// a saved level above it (a crafted file) reads as it, so no value derived from it overflows.
    /// </summary>
    public const uint MaxPermanentLevel = 10_000;

    public override StorableType GetStorableType() => StorableType.BOOSTS;

    /// <summary>One entry per known boost: the level of a permanent boost, else the finish time.</summary>
    public override SaveData OnBeforeSave()
    {
        var values = new SingleBoostData[activeBoosts.Count];
        for (var i = 0; i < activeBoosts.Count; i++)
        {
            var (id, b) = activeBoosts.GetAt(i);
            values[i] = new SingleBoostData { key = id, value = b.IsPermanent ? b.level : b.finishTime };
        }

        return new BoostData { values = values };
    }

    /// <summary>
    /// Restores the saved boosts. Unknown ids and repeated keys are skipped with a warning; a permanent boost
    /// saved at level 0 is dropped; a finish time beyond now + "boost_max_time" (the clock was set back) is
    /// clamped to it; a permanent level above <see cref="MaxPermanentLevel"/> reads as it. Timed boosts that ran out while the game was closed are swept by the next check.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        if (data is not BoostData { values: { } values })
        {
            return;
        }

        var now = Clock.UnixSeconds;
        foreach (var entry in values)
        {
            var row = boostsTable?.GetRow(entry.key);
            if (row == null)
            {
                Log.Warning($"Saved boost \"{entry.key}\" has no row in the boost table; it is set aside.");
                continue;
            }

            if (activeBoosts.ContainsKey(entry.key))
            {
                Log.Warning($"Saved boost \"{entry.key}\" appears twice; the second entry is ignored.");
                continue;
            }

            var boost = new Boost(row);
            if (boost.IsPermanent)
            {
                if (entry.value <= 0)
                {
                    continue;
                }

                boost.level = (uint)Math.Min(entry.value, MaxPermanentLevel);
                if (entry.value > MaxPermanentLevel)
                {
                    Log.Warning($"Saved boost \"{entry.key}\" has level {entry.value}, beyond what play reaches; it reads as {MaxPermanentLevel}.");
                }
            }
            else
            {
                boost.finishTime = Math.Min(entry.value, now + row["boost_max_time"].ToInt64());
            }

            activeBoosts[entry.key] = boost;
        }

        Changed();
    }

    /// <summary>Once a second, drops the boosts that are no longer active and tells the listeners.</summary>
    protected override void Update()
    {
        lastCheck += Time.DeltaTime;
        if (lastCheck <= 1f)
        {
            return;
        }

        lastCheck = 0;
        for (var i = 0; i < activeBoosts.Count; i++)
        {
            var (id, b) = activeBoosts.GetAt(i);
            if (!IsActive(b))
            {
                expired.Add(id);
            }
        }

        if (expired.Count == 0)
        {
            return;
        }

        foreach (var id in expired)
        {
            activeBoosts.Remove(id);
        }

        expired.Clear();
        Changed();
    }
}
