using Emporo.Common;

namespace Emporo.Businesses;

public partial class GameManager
{
    public string Level_SaveName = "Level_UserLevel";
    public string AmountCollected_Total__SaveName = "Level_AmountCollected_Total";
    public string AmountCollected_SaveName = "Level_AmountCollected";
    public string ProgressBar_SaveName = "Level_ProgressBar";
    public string JustLevelUp_SaveName = "HasJustLeveledUp";
    public string HourlyTimer_SaveName = "Hourly_Timer";
    public string HourlyYear_SaveName = "LastPlayed_Year";
    public string HourlyMonth_SaveName = "LastPlayed_Month";
    public string HourlyDay_SaveName = "LastPlayed_Day";
    public string HourlyHours_SaveName = "LastPlayed_Hours";
    public string HourlyMinutes_SaveName = "LastPlayed_Minutes";
    public string HourlySeconds_SaveName = "LastPlayed_Seconds";
    public string DailyDaysPlayed_SaveName = "DaysPlayed";
    public string DailyTimer_SaveName = "Daily_Timer";
    public string DailyYear_SaveName = "LastOpened_Year";
    public string DailyMonth_SaveName = "LastOpened_Month";
    public string DailyDay_SaveName = "LastOpened_Day";
    public string DailyHours_SaveName = "LastOpened_Hours";
    public string DailyMinutes_SaveName = "LastOpened_Minutes";
    public string DailySeconds_SaveName = "LastOpened_Seconds";

    /// <summary>When the game was last saved (the six "LastPlayed_" keys).</summary>
    public CalendarStamp LastPlayed =>
        new(HourlyYear_SaveName, HourlyMonth_SaveName, HourlyDay_SaveName, HourlyHours_SaveName, HourlyMinutes_SaveName, HourlySeconds_SaveName);

    /// <summary>When the daily streak was last advanced (the six "LastOpened_" keys).</summary>
    public CalendarStamp LastOpened =>
        new(DailyYear_SaveName, DailyMonth_SaveName, DailyDay_SaveName, DailyHours_SaveName, DailyMinutes_SaveName, DailySeconds_SaveName);

    /// <summary>
    /// Reads the currencies, level and level progress back. Bad entries count as absent; a stored level is kept
    /// within 1..<see cref="MaxLevel"/>; an amount below 0 or above <see cref="StoredValues.MaxAmount"/> (not
    /// reached by play) is read within that range, with a warning.
    /// </summary>
    public virtual void Load()
    {
        if (!useSaveLoad)
        {
            return;
        }

        var store = Host.Storage;
        foreach (var c in Currency)
        {
            if (StoredValues.TryGetAmount(store, c.Currency_SaveName, out var amount))
            {
                c.Amount = Reachable(amount, c.Currency_SaveName);
                ShowCurrency(c);
            }
        }

        if (StoredValues.TryGetFloat(store, Level_SaveName, out var level))
        {
            Level = ClampLevel(level);
        }

        if (StoredValues.TryGetAmount(store, AmountCollected_Total__SaveName, out var total))
        {
            TotalAmountCollected = Reachable(total, AmountCollected_Total__SaveName);
        }

        if (StoredValues.TryGetAmount(store, AmountCollected_SaveName, out var collected))
        {
            LevelAmountCollected = Reachable(collected, AmountCollected_SaveName);
        }

        if (LevelProgressBar != null && StoredValues.TryGetAmount(store, ProgressBar_SaveName, out var bar))
        {
            LevelProgressBar.Value = (float)bar;
        }

        OnLoad.Invoke(Log);
    }

    /// <summary>Stores everything. Saving only writes: live levels and flags are left as they are.</summary>
    public virtual void Save()
    {
        if (!useSaveLoad)
        {
            return;
        }

        sinceSave = 0;
        var store = Host.Storage;
        if (levelUpCommitted)
        {
            // The level-up is already in the store; only the clock's part is written over it.
            SaveTimes(store);
            return;
        }

        foreach (var c in Currency)
        {
            StoredValues.SetAmount(store, c.Currency_SaveName, c.Amount);
        }

        store.SetFloat(Level_SaveName, Level);
        StoredValues.SetAmount(store, AmountCollected_Total__SaveName, TotalAmountCollected);
        StoredValues.SetAmount(store, AmountCollected_SaveName, LevelAmountCollected);
        if (LevelProgressBar != null)
        {
            StoredValues.SetAmount(store, ProgressBar_SaveName, LevelProgressBar.Value);
        }

        foreach (var b in Business.ToArray())
        {
            b.Save();
        }

        foreach (var u in Upgrade.ToArray())
        {
            u.Save();
        }

        foreach (var other in World.FindObjectsOfType<IFrameworkSave>())
        {
            other.Save();
        }

        SaveTimes(store);
        OnSave.Invoke(Log);
    }

    /// <summary>
    /// The last-played stamp and the two countdowns. The stamp is now, but never earlier than the one this run
    /// started from or wrote (a clock set back), and it stays where the time away counts from until the visit's
    /// idle pay has been made.
    /// </summary>
    private void SaveTimes(Bulletworks.Engine.Storage.IKeyValueStore store)
    {
        var now = Clock.LocalNow;
        var stamp = playedFloor is { } floor && (floor > now || !idleSettled) ? floor : now;
        playedFloor = stamp;
        LastPlayed.Write(store, stamp);
        store.SetFloat(HourlyTimer_SaveName, HourlyCountdownTimer);
        store.SetFloat(DailyTimer_SaveName, DailyCountdownTimer);
    }

    /// <summary>The options menu's full reset: everything not flagged to survive goes, and the scene starts again.</summary>
    public virtual void ResetEverything()
    {
        OnResetAll.Invoke(Log);
        var store = Host.Storage;
        foreach (var c in KeepCurrencies(c => c.Save_OnResetEverything))
        {
            c.Amount = 0;
        }

        store.DeleteKey(Level_SaveName);
        store.DeleteKey(AmountCollected_Total__SaveName);
        store.DeleteKey(AmountCollected_SaveName);
        store.DeleteKey(ProgressBar_SaveName);
        foreach (var b in Business.ToArray())
        {
            b.ResetEverything();
        }

        foreach (var u in Upgrade.ToArray())
        {
            u.ResetEverything();
        }

        foreach (var other in World.FindObjectsOfType<IFrameworkSave>())
        {
            other.ResetEverything();
        }

        if (ShowWelcomeBack || UseIdleCollection)
        {
            HasJustLeveledUp = true;
            store.SetInt(JustLevelUp_SaveName, 1);
        }

        if (ResetHourlyDailyOnResetAll)
        {
            DeleteTimerKeys();
        }

        ReloadActiveScene();
    }

    /// <summary>Stores the currencies that <paramref name="keep"/> picks and deletes the others' keys; returns the others.</summary>
    private List<GameCurrency> KeepCurrencies(Func<GameCurrency, bool> keep)
    {
        var dropped = new List<GameCurrency>();
        foreach (var c in Currency)
        {
            if (keep(c))
            {
                StoredValues.SetAmount(Host.Storage, c.Currency_SaveName, c.Amount);
            }
            else
            {
                Host.Storage.DeleteKey(c.Currency_SaveName);
                dropped.Add(c);
            }
        }

        return dropped;
    }

    /// <summary>The thirteen timer keys: "Hourly_Timer" and the six "LastPlayed_" and six "LastOpened_" keys.</summary>
    private void DeleteTimerKeys()
    {
        Host.Storage.DeleteKey(HourlyTimer_SaveName);
        LastPlayed.Delete(Host.Storage);
        LastOpened.Delete(Host.Storage);
    }

    private double Reachable(double stored, string key)
    {
        var amount = StoredValues.Reachable(stored);
        if (amount != stored)
        {
            Log.Warning($"The stored {key} ({stored}) is beyond what play reaches; it reads as {amount}.");
        }

        return amount;
    }
}
