using System.Globalization;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Businesses;

public partial class GameManager
{
    /// <summary>
    /// The daily streak, checked once at start. Opening one to two days after the streak last advanced moves it
    /// on (past <see cref="MaxDays"/> back to 1); a gap of two days or more starts it again from its first day.
    /// The reward is given when the stored countdown has run out, and that it was given is stored at once.
    /// </summary>
    public virtual void GiveDailyReward()
    {
        var rewards = Rewards;
        if (rewards == null)
        {
            Log.Error("You have chosen to use Daily Reward! But GameManager cannot find the RewardSystem script! "
                + "Please put the RewardManager on the GameManager's own entity, or set its new location in the GameManager's code.");
            return;
        }

        var store = Host.Storage;
        var now = Clock.LocalNow;
        var opened = LastOpened.Read(store);
        if (opened == null)
        {
            store.SetInt(DailyDaysPlayed_SaveName, Days);
            LastOpened.Write(store, now);
            return;
        }

        var span = CalendarStamp.Since(opened.Value, now);
        Days = StoredValues.TryGetInt(store, DailyDaysPlayed_SaveName, out var played) ? Math.Max(0, played) : 1;
        var moved = false;
        if ((int)span.TotalDays == 1)
        {
            Days++;
            moved = true;
        }
        else if (span.TotalDays >= 2)
        {
            // A broken streak starts again: today counts as its first day, as on a first run.
            Days = 0;
            moved = true;
        }

        if (Days > MaxDays)
        {
            Days = 1;
        }

        DailyCountdownTimer = 0;
        if (StoredValues.TryGetFloat(store, DailyTimer_SaveName, out var timer) && TimeAway is { } away)
        {
            DailyCountdownTimer = timer - (float)away.TotalSeconds;
        }

        if (DailyCountdownTimer <= 0)
        {
            if ((int)span.TotalDays >= RewardDay || span.Hours >= RewardHour || span.Minutes >= RewardMinutes || span.Seconds >= RewardSeconds)
            {
                if (DailyRewardID >= 0 && DailyRewardID < rewards.DailyRewardItems.Length)
                {
                    rewards.DailyRewardItems[DailyRewardID].RewardMessage =
                        "YOU HAVE LOGGED IN " + (Days + 1).ToString(CultureInfo.InvariantCulture) + " DAYS IN A ROW!";
                }

                store.SetInt(DailyDaysPlayed_SaveName, Days);
                rewards.GiveReward(DailyRewardID, RewardManager.RewardType.Daily);
            }

            DailyCountdownTimer = 86400f;
            store.SetFloat(DailyTimer_SaveName, DailyCountdownTimer);
        }

        store.SetInt(DailyDaysPlayed_SaveName, Days);
        if (moved)
        {
            LastOpened.Write(store, now);
        }
    }

    /// <summary>The hourly countdown from the store, minus the time away; a fresh countdown when nothing was stored.</summary>
    public virtual void InitHourlyBonus()
    {
        var store = Host.Storage;
        if (StoredValues.TryGetFloat(store, HourlyTimer_SaveName, out var timer))
        {
            var away = (float)(TimeAway?.TotalSeconds ?? 0);
            HourlyCountdownTimer = Math.Clamp(timer - away, 0f, Math.Max(timer, InitialHourlyCountdownTimer));
        }
        else if (TimeAway == null)
        {
            HourlyCountdownTimer = InitialHourlyCountdownTimer;
        }
    }

    /// <summary>The hourly claim button: a fresh countdown, a save, and the hourly reward. Refused while the countdown runs.</summary>
    public virtual void CollectHourlyReward()
    {
        if (HourlyCountdownTimer > 0)
        {
            return;
        }

        Host.Storage.DeleteKey(HourlyTimer_SaveName);
        HourlyCountdownTimer = InitialHourlyCountdownTimer;
        Save();
        InitHourlyBonus();
        Rewards?.GiveReward(HourlyRewardID, RewardManager.RewardType.Hourly);
    }

    /// <summary>Each frame once loaded: the hourly countdown and its texts, and the daily countdown.</summary>
    public virtual void Update_Rewards()
    {
        var dt = Time.DeltaTime;
        if (UseHourlyReward && Rewards is { HourlyRewardTimeText: { } timeText } rewards)
        {
            HourlyCountdownTimer = Math.Max(0f, HourlyCountdownTimer - dt);
            if (rewards.ClaimHourlyButton is { } claim)
            {
                var ready = HourlyCountdownTimer <= 0;
                var text = ready
                    ? "CLAIM BONUS!"
                    : SpanText(TimeSpan.FromMilliseconds(Math.Round(HourlyCountdownTimer * 1000.0)), " DAYS, ", " HOURS, ", " MINS & ") + " SECS!";
                if (timeText.Text != text)
                {
                    timeText.Text = text;
                }

                if (claim.Interactable != ready)
                {
                    claim.Interactable = ready;
                }
            }
        }

        if (UseDailyReward && DailyCountdownTimer > 0)
        {
            DailyCountdownTimer = Math.Max(0f, DailyCountdownTimer - dt);
        }
    }
}
