using System.Globalization;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Businesses;

public partial class GameManager
{
    /// <summary>
    /// The daily streak, checked once a visit, by calendar days (local time). The first visit of a calendar day
    /// gives that day's reward: the day after the last rewarded one moves the streak on (past
    /// <see cref="MaxDays"/> back to 1), a whole calendar day missed starts it again from its first day. Later
    /// visits of the same day, and a clock set back before the last rewarded day, give nothing and keep the
    /// stored day. The day and the streak are stored when the reward is given.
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

        Days = StoredValues.TryGetInt(store, DailyDaysPlayed_SaveName, out var played) ? Math.Max(0, played) : 1;
        var days = (now.Date - opened.Value.Date).Days;
        if (days <= 0)
        {
            return;
        }

        // A broken streak starts again: today counts as its first day, as on a first run.
        Days = days == 1 ? Days + 1 : 0;
        if (Days > MaxDays)
        {
            Days = 1;
        }

        if (DailyRewardID >= 0 && DailyRewardID < rewards.DailyRewardItems.Length)
        {
            rewards.DailyRewardItems[DailyRewardID].RewardMessage =
                StreakText(Days + 1);
        }

        store.SetInt(DailyDaysPlayed_SaveName, Days);
        LastOpened.Write(store, now);
        DailyCountdownTimer = 86400f;
        store.SetFloat(DailyTimer_SaveName, DailyCountdownTimer);
        rewards.GiveReward(DailyRewardID, RewardManager.RewardType.Daily);
    }

    /// <summary>
    /// The hourly countdown from the store, minus the time away; a fresh countdown when nothing was stored. The
    /// time away is taken off once a run: a countdown started by a claim runs its whole length.
    /// </summary>
    public virtual void InitHourlyBonus()
    {
        var store = Host.Storage;
        if (StoredValues.TryGetFloat(store, HourlyTimer_SaveName, out var timer))
        {
            var away = hourlyAwayTaken ? 0f : (float)(TimeAway?.TotalSeconds ?? 0);
            HourlyCountdownTimer = Math.Clamp(timer - away, 0f, Math.Max(timer, InitialHourlyCountdownTimer));
        }
        else if (TimeAway == null)
        {
            HourlyCountdownTimer = InitialHourlyCountdownTimer;
        }

        hourlyAwayTaken = true;
    }

    private bool hourlyAwayTaken;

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

    /// <summary>The time bonus strip's caption while it counts down, and once the bonus can be claimed.</summary>
    internal const string NextBonusTitle = "NEXT BONUS IN";

    internal const string BonusReadyTitle = "BONUS READY!";

    /// <summary>The daily reward's message for a streak of <paramref name="days"/> calendar days.</summary>
    internal static string StreakText(int days) => days <= 1
        ? "YOUR FIRST DAY! COME BACK TOMORROW FOR MORE!"
        : "YOU HAVE LOGGED IN " + days.ToString(CultureInfo.InvariantCulture) + " DAYS IN A ROW!";

    /// <summary>Each frame once loaded: the hourly countdown and its texts, and the daily countdown.</summary>
    private long shownHourlySeconds = long.MinValue;
    private Bulletworks.Engine.UI.Label? shownHourlyText;

    public virtual void Update_Rewards()
    {
        var dt = Time.DeltaTime;
        if (UseHourlyReward && Rewards is { HourlyRewardTimeText: { } timeText } rewards)
        {
            HourlyCountdownTimer = Math.Max(0f, HourlyCountdownTimer - dt);
            if (rewards.ClaimHourlyButton is { } claim)
            {
                var ready = HourlyCountdownTimer <= 0;

                // The text shows whole seconds: it is made again only when the second it shows changes.
                var span = TimeSpan.FromMilliseconds(Math.Round(HourlyCountdownTimer * 1000.0));
                var shown = ready ? -1 : (long)span.TotalSeconds;
                if (shown != shownHourlySeconds || !ReferenceEquals(timeText, shownHourlyText))
                {
                    shownHourlySeconds = shown;
                    shownHourlyText = timeText;
                    var text = ready ? "CLAIM BONUS!" : CountdownText(span);
                    if (timeText.Text != text)
                    {
                        timeText.Text = text;
                    }

                    var title = ready ? BonusReadyTitle : NextBonusTitle;
                    if (rewards.HourlyRewardTitleText is { } titleText && titleText.Text != title)
                    {
                        titleText.Text = title;
                    }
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
