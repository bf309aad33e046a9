using Emporo.Common;

namespace Emporo.Upgrades;

public partial class UpgradeModule
{
    /// <summary>
    /// Reads ownership, count, level and level progress back. Bad entries count as absent; the level is kept
    /// within 1..<c>Level_Max</c> and the progress below a level's steps. A profile without saving starts fresh
    /// every run but still applies its multipliers.
    /// </summary>
    public virtual void Load()
    {
        if (Upgrade_Profile is not { } p)
        {
            return;
        }

        HasLoaded = false;
        if (p.useSaveLoad)
        {
            var store = Host.Storage;
            if (StoredValues.TryGetInt(store, p.IsOwned_SaveName, out var owned))
            {
                IsOwned = owned != 0;
            }

            if (StoredValues.TryGetInt(store, p.OwnedTotal_SaveName, out var total))
            {
                OwnedTotal = Math.Max(0, total);
            }

            if (IsOwned && OwnedTotal == 0)
            {
                OwnedTotal = 1;
            }

            // An absent level (a new game, or one a level-up or reset dropped) starts at level 1 with no progress.
            p.Level_Current = StoredValues.TryGetInt(store, p.Level_SaveName, out var level) ? Math.Clamp(level, 1, Math.Max(1, p.Level_Max)) : 1;
            p.LevelUp_Progress = StoredValues.TryGetInt(store, p.LevelProgress_SameName, out var progress) ? Math.Clamp(progress, 0, Math.Max(0, p.Upgrades_ToLevelUp - 1)) : 0;
        }

        Speed_Multiplier = p.Speed_Multiplier;
        Collect_Multiplier = p.Collect_Multiplier;
        HasLoaded = true;
        OnLoad.Invoke(Log);
    }

    /// <summary>Stores the upgrade. Saving only writes: the live level and progress stay as they are.</summary>
    public virtual void Save()
    {
        if (Upgrade_Profile is not { useSaveLoad: true } p)
        {
            return;
        }

        var store = Host.Storage;
        store.SetInt(p.IsOwned_SaveName, IsOwned ? 1 : 0);
        store.SetInt(p.OwnedTotal_SaveName, OwnedTotal);
        store.SetInt(p.Level_SaveName, p.Level_Current);
        store.SetInt(p.LevelProgress_SameName, p.LevelUp_Progress);
        OnSave.Invoke(Log);
    }

    public virtual void LevelUpSave()
    {
        if (Upgrade_Profile is not { useSaveLoad: true } p)
        {
            return;
        }

        Keep(p.Save_IsOwned_OnLevelUp, p.Save_OwnedTotal_OnLevelUp, p.Save_LevelProgress_OnLevelUp);
        OnLevelUpSave.Invoke(Log);
    }

    public virtual void ResetEverything()
    {
        if (Upgrade_Profile is not { } p)
        {
            return;
        }

        Keep(p.Save_IsOwned_OnResetEverything, p.Save_OwnedTotal_OnResetEverything, p.Save_LevelProgress_OnResetEverything);
        OnResetEverything.Invoke(Log);
    }

    private void Keep(bool owned, bool total, bool level)
    {
        var p = Upgrade_Profile!;
        var store = Host.Storage;
        Store(owned, p.IsOwned_SaveName, IsOwned ? 1 : 0);
        Store(total, p.OwnedTotal_SaveName, OwnedTotal);
        Store(level, p.Level_SaveName, p.Level_Current);
        Store(level, p.LevelProgress_SameName, p.LevelUp_Progress);

        // The live level stays until the scene's reload reads the store again: a manager trained in this level
        // keeps paying while the level-up's pop-up is up.

        void Store(bool keep, string key, int value)
        {
            if (keep)
            {
                store.SetInt(key, value);
            }
            else
            {
                store.DeleteKey(key);
            }
        }
    }
}
