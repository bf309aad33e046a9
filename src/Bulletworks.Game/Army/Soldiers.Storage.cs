using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    public override StorableType GetStorableType() => StorableType.SOLDIERS;

    /// <summary>One entry per soldier, in squad order.</summary>
    public override SaveData OnBeforeSave()
    {
        var entries = new SingleSoldierData?[managers.Count];
        for (var i = 0; i < managers.Count; i++)
        {
            entries[i] = managers[i].OnBeforeSave();
        }

        return new SoldierData { soldiers = entries };
    }

    /// <summary>
    /// Soldier i takes entry i of the record; a soldier without an entry (no record, a shorter array, an entry
    /// that could not be read) starts fresh, and entries beyond the squad are ignored. Then the damage per
    /// minute is rebuilt and an open window shows the loaded figures.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        var entries = (data as SoldierData)?.soldiers ?? [];
        if (entries.Length > managers.Count)
        {
            Log.Warning($"The save holds {entries.Length} soldiers, the squad {managers.Count}; the extra entries are ignored.");
        }

        for (var i = 0; i < managers.Count; i++)
        {
            managers[i].OnAfterLoad(i < entries.Length ? entries[i] : null);
        }

        UpdateDPM();

        // A window opened before the save was read shows the loaded soldier, not the fresh one.
        if (soldierUpgradeWindow is { IsOn: true })
        {
            UpdateUI();
            UpdateWeaponsUI();
        }
    }

    /// <summary>Every soldier back to locked with its first weapon; weapon levels stay.</summary>
    public void Prestige()
    {
        foreach (var soldier in managers)
        {
            soldier.Prestige();
        }
    }
}
