/*
 * Checks the path of a reward from GiveReward to the closed pop-up. A reward is shown at once or
 * waits in line; it spins with the collect button disabled, is paid when the spin ends, and
 * Collect then only dismisses it and lets the next one start. A message can merge with a paying
 * reward into one pop-up, a level-up waits until the line is empty, and quitting settles what is
 * still open before the save. Tests step time past the spin before reading results.
 */
using Bulletworks.Engine.UI;
using Emporo.Common;
using Emporo.Rewards;
using Emporo.Tests.Support;

namespace Emporo.Tests.Rewards;

public sealed class RewardPopUpTests
{
    [Fact]
    public void The_pop_up_spins_with_collect_disabled_showing_what_it_can_pay_then_shows_the_reward_already_paid()
    {
        using var game = new ShellGame().Settled();
        game.Rewards.GiveReward(0, RewardManager.RewardType.Hourly);
        game.Step(0.5);
        var spinning = game.RewardValueText;

        Assert.True(game.PopUpShown);
        Assert.False(game.Rewards.CollectButton!.Interactable);
        Assert.Equal("WIN UP TO 15 Gems!", game.Rewards.RewardMessageText!.Text);
        Assert.Matches("^[0-9]+ Gems$", spinning);
        Assert.InRange(int.Parse(spinning.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture), 5, 15);
        Assert.Equal(0, game.GemAmount);

        // With the half second already stepped this stops 0.1 seconds before the spin ends, where
        // collecting must still fail; the next 0.2 seconds carry it past the end.
        game.Step(game.Rewards.SpinTimeValue() - 0.6);
        Assert.False(game.Collect());
        Assert.Equal(0, game.GemAmount);

        game.Step(0.2);
        var paid = game.Content.Hourly.RewardValue;
        Assert.InRange(paid, 5, 15);
        // The gems are there before Collect is pressed, and the count after it is the same, so
        // collecting does not pay a second time.
        Assert.Equal(paid, game.GemAmount);
        Assert.Equal($"+{paid} Gems!", game.RewardValueText);
        Assert.Equal($"YOU WON! {paid} Gems!", game.Rewards.RewardMessageText!.Text);
        Assert.Equal("TIME BONUS!", game.Rewards.RewardTitleText!.Text);
        var gemsPanel = game.Shop.Find("Canvas/TopBar/Currencies").Children[1].Find("Amount")!.GetComponent<Label>()!;
        Assert.Equal($"Gems: {paid:N0}", gemsPanel.Text);

        Assert.True(game.Collect());
        Assert.False(game.PopUpShown);
        Assert.Equal(paid, game.GemAmount);
    }

    [Fact]
    public void A_daily_reward_of_50_with_two_days_played_pays_and_shows_150()
    {
        using var game = new ShellGame().Settled();
        // With the random value off, the maximum of 50 is what gets paid. Two days played make
        // this the third day, so the amount is 50 × (2 + 1) = 150.
        game.Content.Daily.UseRandomRewardValue = false;
        game.Content.Daily.RewardMaxValue = 50;
        game.Content.Daily.Reward_Currency = game.Shop.Config.Cash;
        game.Store.SetInt(RewardManager.DaysPlayedKey, 2);
        var before = game.CashAmount;

        game.Rewards.GiveReward(0, RewardManager.RewardType.Daily);
        game.Step(3.1);

        Assert.Equal(before + 150, game.CashAmount);
        Assert.Equal("+£150.00!", game.RewardValueText);
        Assert.Contains(" £150.00!", game.Rewards.RewardMessageText!.Text);
    }

    [Fact]
    public void A_message_pays_nothing_and_shows_its_texts_as_they_stand()
    {
        using var game = new ShellGame().Settled();
        game.Content.Welcome.RewardMessage = "IT'S BEEN 59 SECS! SINCE YOU LAST PLAYED!";
        game.Rewards.GiveReward(0, RewardManager.RewardType.MessageItem);
        game.Step(3.1);

        Assert.Equal("IT'S BEEN 59 SECS! SINCE YOU LAST PLAYED!", game.Rewards.RewardMessageText!.Text);
        Assert.Equal(game.Content.Welcome.RewardText, game.RewardValueText);
        // The starting 100 cash is untouched.
        Assert.Equal(100, game.CashAmount);
        Assert.Equal(0, game.GemAmount);
    }

    [Fact]
    public void Coming_back_a_day_later_shows_the_welcome_and_the_daily_reward_in_one_pop_up_paid_once()
    {
        using var game = new ShellGame().Settled();
        game.Shop.Restart(TimeSpan.FromHours(25));
        game.Step(2.3);

        // One spin: it already says how long it has been, and what the day's reward can pay.
        Assert.True(game.Rewards.IsSpinning);
        // The welcome message has joined the daily reward instead of waiting behind it, so nothing
        // is in line.
        Assert.Equal(0, game.Rewards.WaitingRewards);
        Assert.StartsWith("IT'S BEEN 1 DAY 1 HOUR SINCE YOU LAST PLAYED!\nWIN UP TO ", game.Rewards.RewardMessageText!.Text);
        Assert.Equal(0, game.GemAmount);

        game.Step(game.Rewards.SpinTimeValue());
        Assert.False(game.Rewards.IsSpinning);
        Assert.Equal("DAILY REWARD!", game.Rewards.RewardTitleText!.Text);
        Assert.StartsWith("IT'S BEEN 1 DAY 1 HOUR SINCE YOU LAST PLAYED!\nYOU HAVE LOGGED IN 2 DAYS IN A ROW! ", game.Rewards.RewardMessageText.Text);
        // The second day in a row doubles the base value.
        var paid = game.Content.Daily.RewardValue * 2;
        Assert.Equal(paid, game.GemAmount);

        Assert.True(game.Collect());
        Assert.False(game.PopUpShown);
        // Leaves time for a second pop-up to appear if the welcome had been queued separately.
        game.Step(10);
        Assert.False(game.PopUpShown);
        Assert.Equal(1, game.Rewards.RewardsCollected);
        Assert.Equal(paid, game.GemAmount);
    }

    [Theory]
    [InlineData(1.0)]   // before the welcome step
    [InlineData(2.3)]   // during the one spin
    [InlineData(6.0)]   // on show, not collected
    public void Quitting_a_day_later_at_any_moment_of_the_start_pays_the_day_once(double seconds)
    {
        using var game = new ShellGame().Settled();
        game.Shop.Restart(TimeSpan.FromHours(25));
        game.Step(seconds);
        game.Host.Quit();
        var gems = game.GemAmount;
        // Second-day pay, 2 to 5 gems times 2, whether it came from the spin's end or from the
        // quit.
        Assert.InRange(gems, 2 * 2, 5 * 2);

        // Back on the same date, the stored payment must keep the day from paying again.
        game.Shop.Restart(TimeSpan.FromMinutes(1));
        game.Step(10);
        Assert.Equal(gems, game.GemAmount);
    }

    [Fact]
    public void A_paying_reward_given_behind_a_waiting_message_takes_its_text_and_the_line_shortens()
    {
        using var game = new ShellGame().Settled();
        game.Content.Welcome.RewardMessage = "GOOD TO SEE YOU!";
        game.Rewards.GiveReward(0, RewardManager.RewardType.Hourly);
        game.Rewards.GiveReward(0, RewardManager.RewardType.MessageItem);
        game.Rewards.GiveReward(0, RewardManager.RewardType.Daily);
        // The hourly reward is already spinning and the daily one took over the waiting message,
        // so one entry is in line instead of two.
        Assert.Equal(1, game.Rewards.WaitingRewards);

        game.Step(3.1);
        Assert.Equal("TIME BONUS!", game.Rewards.RewardTitleText!.Text);
        var hourly = game.GemAmount;
        Assert.True(game.Collect());
        game.Step(3.1);
        Assert.Equal("DAILY REWARD!", game.Rewards.RewardTitleText.Text);
        Assert.StartsWith("GOOD TO SEE YOU!\n", game.Rewards.RewardMessageText!.Text);
        Assert.True(game.GemAmount > hourly);
        Assert.True(game.Collect());
        Assert.False(game.PopUpShown);
    }

    [Fact]
    public void The_collect_button_is_bound_once_however_many_rewards_pass()
    {
        using var game = new ShellGame().Settled();
        for (var i = 0; i < 3; i++)
        {
            game.Rewards.GiveReward(0, RewardManager.RewardType.Hourly);
        }

        game.Step(3.1);
        // A handler added again for each reward would let one press collect several times; the
        // count of one collected reward below checks the same thing from the other side.
        Assert.Equal(1, game.Rewards.CollectButton!.OnClick.Count);
        game.Collect();
        game.Step(3.1);
        Assert.Equal(1, game.Rewards.CollectButton.OnClick.Count);
        Assert.Equal(1, game.Rewards.RewardsCollected);
    }

    [Fact]
    public void A_level_up_while_one_waits_is_ignored_and_runs_after_the_rewards_in_line()
    {
        using var game = new ShellGame().Settled();
        game.Rewards.GiveReward(-1, RewardManager.RewardType.LevelUp);
        game.Rewards.GiveReward(-1, RewardManager.RewardType.LevelUp);
        game.Rewards.GiveReward(0, RewardManager.RewardType.Daily);
        // The first level-up is on show and the second was dropped, so only the daily reward
        // waits.
        Assert.Equal(1, game.Rewards.WaitingRewards);

        game.Step(3.1);
        Assert.Equal("LEVEL UP!", game.Rewards.RewardTitleText!.Text);
        game.Collect();
        // Collecting the level-up does not apply it yet, because the daily reward is still in
        // line.
        Assert.Equal(1, game.Game.Level);
        // Still refused: the first level-up has been collected but not carried out. Nothing waits,
        // as the daily reward is now the one on show.
        game.Rewards.GiveReward(-1, RewardManager.RewardType.LevelUp);
        Assert.Equal(0, game.Rewards.WaitingRewards);

        game.Step(3.1);
        Assert.Equal("DAILY REWARD!", game.Rewards.RewardTitleText.Text);
        game.Collect();
        // The level rises on the frame after the last reward is collected, and by one only,
        // despite three requests.
        game.Host.StepFrames(1);
        Assert.Equal(2, game.Game.Level);
    }

    /// <summary>
    /// One type has no rewards set up, and the other is asked for an index that does not exist.
    /// Both still open a pop-up, which must not trap the player.
    /// </summary>
    [Theory]
    [InlineData(RewardManager.RewardType.Custom, -1, "RewardManager:  -There are NO Custom Rewards Set!")]
    [InlineData(RewardManager.RewardType.Hourly, 5, "RewardManager:  -There is NO Hourly Reward 5!")]
    public void A_reward_that_cannot_be_chosen_is_logged_and_the_pop_up_can_still_be_dismissed(RewardManager.RewardType type, int id, string message)
    {
        using var game = new ShellGame().Settled();
        game.Rewards.GiveReward(id, type);
        game.Step(3.1);

        Assert.True(game.Host.Log.Diagnostics.Contains(message));
        Assert.True(game.PopUpShown);
        Assert.True(game.Collect());
        Assert.False(game.PopUpShown);
        Assert.Equal(100, game.CashAmount);
    }

    [Fact]
    public void Quitting_during_a_spin_pays_it_and_the_rewards_in_line_before_the_save()
    {
        using var game = new ShellGame().Settled();
        game.Rewards.GiveReward(0, RewardManager.RewardType.Hourly);
        game.Rewards.GiveReward(0, RewardManager.RewardType.Daily);
        // One second in, the hourly reward is still spinning and the daily one waits, so neither
        // has been paid.
        game.Step(1);

        game.Host.Quit();

        // Hourly 5 to 15 plus first-day daily 2 to 5 gives 7 to 20 gems.
        Assert.InRange(game.GemAmount, 5 + 2, 15 + 5);
        Assert.False(game.Rewards.IsSpinning);
        Assert.Equal(0, game.Rewards.WaitingRewards);
        Assert.True(StoredValues.TryGetAmount(game.Store, game.Shop.Config.Gems.Currency_SaveName, out var saved));
        // The stored amount includes both payments, so they were made before the save.
        Assert.Equal(game.GemAmount, saved);
    }
}
