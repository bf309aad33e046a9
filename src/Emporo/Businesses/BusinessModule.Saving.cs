using Emporo.Common;

namespace Emporo.Businesses;

public partial class BusinessModule
{
    /// <summary>
    /// Reads the units and the timer's fill back. A negative or wrongly typed count reads as none, one above what
    /// the prices let play buy as that many; a fill that
    /// is not a number reads as 0. A profile without saving starts fresh every run (its multipliers still apply).
    /// </summary>
    public virtual void Load()
    {
        var p = Business_Profile;
        if (p == null)
        {
            return;
        }

        HasLoaded = false;
        var store = Host.Storage;
        if (p.useSaveLoad && StoredValues.TryGetInt(store, p.OwnedTotal_SaveName, out var owned))
        {
            // More units than any price lets play buy (a crafted file) would drive every figure to overflow.
            var most = Calculator.ReachableOwned(p);
            OwnedTotal = Math.Clamp(owned, 0, most);
            if (owned > most)
            {
                Log.Warning($"{p.OwnedTotal_SaveName}: {owned} units stored, more than play can buy; {most} are owned.");
            }
        }

        Speed_Multiplier = p.Speed_Multiplier;
        Collect_Multiplier = p.Collect_Multiplier;
        if (TimerSlider != null)
        {
            if (p.useSaveLoad && StoredValues.TryGetFloat(store, p.ProgressValue_SaveName, out var fill))
            {
                TimerSlider.FillAmount = fill;
            }

            if (OwnedTotal > 0 && TimerSlider.FillAmount < 1f)
            {
                CanUpdateTimePerTurnProgress = true;
            }
        }

        HasLoaded = true;
        OnLoad.Invoke(Log);
    }

    public virtual void Save()
    {
        if (Business_Profile is not { useSaveLoad: true } p)
        {
            return;
        }

        Host.Storage.SetInt(p.OwnedTotal_SaveName, OwnedTotal);
        if (TimerSlider != null)
        {
            Host.Storage.SetFloat(p.ProgressValue_SaveName, TimerSlider.FillAmount);
        }

        OnSave.Invoke(Log);
    }

    public virtual void LevelUpSave()
    {
        if (Business_Profile is not { useSaveLoad: true } p)
        {
            return;
        }

        // A business that starts the new level unowned has no turn in progress either.
        if (!KeepOwned(p, p.SaveOwnedTotal_OnLevelUp))
        {
            Host.Storage.DeleteKey(p.ProgressValue_SaveName);
        }

        OnLevelUpSave.Invoke(Log);
    }

    public virtual void ResetEverything()
    {
        if (Business_Profile is not { } p)
        {
            return;
        }

        KeepOwned(p, p.SaveOwnedTotal_OnResetEverything);
        Host.Storage.DeleteKey(p.ProgressValue_SaveName);
        OnResetEverything.Invoke(Log);
    }

    /// <summary>Stores the units when <paramref name="keep"/>, else deletes their key; returns <paramref name="keep"/>.</summary>
    private bool KeepOwned(BusinessProfile p, bool keep)
    {
        if (keep)
        {
            Host.Storage.SetInt(p.OwnedTotal_SaveName, OwnedTotal);
        }
        else
        {
            Host.Storage.DeleteKey(p.OwnedTotal_SaveName);
        }

        return keep;
    }
}
