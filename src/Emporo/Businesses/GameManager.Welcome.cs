using System.Globalization;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Businesses;

public partial class GameManager
{
    /// <summary>Two seconds after the start: the welcome (unless the game was just levelled up or reset) and the daily check, given with the welcome or 5 s later when there is none.</summary>
    public virtual void Start_WelcomeRewards()
    {
        welcomeStepDone = true;
        idleSettled = true;

        // The daily check waits its turn unless the welcome comes first: then it is given with the welcome, in one pop-up.
        if (UseDailyReward)
        {
            Invoke(GiveDailyReward, 5f, nameof(GiveDailyReward));
        }

        if (ShowWelcomeBack || UseIdleCollection)
        {
            if (StoredValues.TryGetInt(Host.Storage, JustLevelUp_SaveName, out var flag))
            {
                HasJustLeveledUp = flag != 0;
            }

            if (HasJustLeveledUp)
            {
                HasJustLeveledUp = false;
                Host.Storage.SetInt(JustLevelUp_SaveName, 0);
            }
            else if (ShowWelcomeBack)
            {
                if (UseIdleCollection)
                {
                    idleSettled = false;
                    Invoke(DisplayIdleCollected, 2f, nameof(DisplayIdleCollected));
                }
                else
                {
                    ShowWelcomeBackMessage(false, 0);
                }
            }
        }

    }

    /// <summary>Whole seconds the game was closed (measured at start); 0 on a first run, after an invalid stamp or when the stamp lay ahead of the clock.</summary>
    public virtual int IdleTimeAwayValue() => (int)Math.Min(TimeAway?.TotalSeconds ?? 0, int.MaxValue);

    /// <summary>Pays what the auto-collecting managers earned while the player was away: one base pay per turn of the profile's turn time.</summary>
    public virtual void DisplayIdleCollected()
    {
        idleSettled = true;
        var away = (float)IdleTimeAwayValue();
        foreach (var business in Business.ToArray())
        {
            if (business.Business_Profile is not { } profile)
            {
                continue;
            }

            foreach (var manager in business.Managers.ToArray())
            {
                if (manager.CanAutoCollect)
                {
                    IdleCashC = StoredValues.Finite(IdleCashC + (Calculator.CashToCollect(business) * (away / Calculator.SafeTurnTime(profile.Turn_Time))));
                }
            }
        }

        if (IdleCashC > 0)
        {
            var currency = Table(Idle_Currency, LevelIndex);
            foreach (var c in CurrenciesNamed(currency))
            {
                c.Amount = StoredValues.Finite(c.Amount + IdleCashC);
                TotalAmountCollected = StoredValues.Finite(TotalAmountCollected + IdleCashC);
                LevelAmountCollected = StoredValues.Finite(LevelAmountCollected + IdleCashC);
            }

            UpdateCurrencyUI(currency);
            UpdateProgressUI();
            ShowWelcomeBackMessage(true, IdleCashC);
        }
        else
        {
            ShowWelcomeBackMessage(false, 0);
        }
    }

    /// <summary>
    /// Makes the welcome text ("IT'S BEEN … SINCE YOU LAST PLAYED!", with the earnings when there were any) and
    /// hands it to the reward manager. Nothing on a first run (no stamp).
    /// </summary>
    public virtual void ShowWelcomeBackMessage(bool UseIdleCollected, double IdleEarned)
    {
        var rewards = Rewards;
        if (rewards == null)
        {
            Log.Warning("You have chosen to use Welcome Messgae! But GameManager cannot find the RewardSystem script! "
                + "Please put the RewardManager on the GameManager's own entity, or set its new location in the GameManager's code.");
            return;
        }

        if (TimeAway is not { } span)
        {
            return;
        }

        var text = "IT'S BEEN " + AwayText(span) + " SINCE YOU LAST PLAYED!";
        if (UseIdleCollected)
        {
            text += " YOU EARNED " + (Table(Idle_Currency, LevelIndex)?.Symbol ?? string.Empty) + NumberFormat.Format(IdleEarned) + " MEANWHILE!";
        }

        WelcomeBackMessage = text;
        if (MessageID >= 0 && MessageID < rewards.MessageItems.Length)
        {
            rewards.MessageItems[MessageID].RewardMessage = text;
        }

        rewards.GiveReward(MessageID, RewardManager.RewardType.MessageItem);

        // The day's reward, when it is due, comes at once and takes the welcome into its own pop-up.
        if (IsInvoking(nameof(GiveDailyReward)))
        {
            CancelInvoke(nameof(GiveDailyReward));
            GiveDailyReward();
        }
    }

    /// <summary>
    /// A time away in words, its two largest units that are not zero, each in the singular or plural:
    /// "1 DAY 3 HOURS", "2 HOURS", "1 MIN 40 SECS", "0 SECS".
    /// </summary>
    internal static string AwayText(TimeSpan span)
    {
        var units = new (long Count, string One, string Many)[]
        {
            ((long)span.TotalDays, "DAY", "DAYS"), (span.Hours, "HOUR", "HOURS"), (span.Minutes, "MIN", "MINS"), (span.Seconds, "SEC", "SECS"),
        };
        var parts = units.SkipWhile(u => u.Count == 0).Take(2).Where(u => u.Count > 0)
            .Select(u => u.Count.ToString(CultureInfo.InvariantCulture) + " " + (u.Count == 1 ? u.One : u.Many)).ToList();
        return parts.Count == 0 ? "0 SECS" : string.Join(" ", parts);
    }

    /// <summary>A countdown as hours, minutes and seconds: "3:59:07", "12:05".</summary>
    internal static string CountdownText(TimeSpan span)
    {
        var c = CultureInfo.InvariantCulture;
        var hours = (long)span.TotalHours;
        return hours > 0
            ? hours.ToString(c) + ":" + span.Minutes.ToString("00", c) + ":" + span.Seconds.ToString("00", c)
            : span.Minutes.ToString(c) + ":" + span.Seconds.ToString("00", c);
    }
}
