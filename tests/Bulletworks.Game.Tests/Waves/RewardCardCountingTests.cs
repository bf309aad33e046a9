/*
 * Checks the cards of the rewards window: when each one appears, the total it counts to, and how
 * the strip that holds them slides. The rewards are already in the balance when the window opens;
 * the cards only show the way there, each adding its own gain to the total of the earlier cards of
 * its currency. The tests pass rewards to TurnOn, or collect a whole wave, then step the game and
 * read the cards.
 */
using Bulletworks.Game.Rewards;

namespace Bulletworks.Game.Tests.Waves;

public sealed class RewardCardCountingTests : IDisposable
{
    private readonly WaveGame game = new();

    public void Dispose() => game.Dispose();

    private GetRewardsWindow Window => game.Parts.GetRewardsWindow;

    /// <summary>
    /// Joins a real row of the rewards table with an amount chosen by the test; the id must exist
    /// in the table.
    /// </summary>
    private DrawnReward Reward(string id, double amount) => new(game.Library.Table("rewards").GetRow(id)!, amount);

    private List<RewardCard> Cards() => Window.rewardsParent!.Entity.GetComponentsInChildren<RewardCard>();

    [Fact]
    public void CardsAppearOneAfterAnotherAndCountTheBalanceUpToAnUpgrade()
    {
        // Parts already paid: 4 before, 20 added; a weapon level costs 10.
        game.Currencies.Add("weapon_3", 24 - game.Currencies.GetCurrency("weapon_3"), "test");
        game.Currencies.Add("token", 5, "test");
        Window.TurnOn([Reward("prestige_tokens_1", 5), Reward("d1_prestige_bonus_weapon_3", 20)]);
        game.Step(0.1);

        var cards = Cards();
        Assert.True(cards[0].isShown);
        Assert.False(cards[1].isShown);
        // The second card is already in the strip, but fully transparent until its turn.
        Assert.Equal(0f, cards[1].group!.Alpha);

        game.Step(0.5);
        Assert.True(cards[1].isShown);
        game.Step(1.0);

        Assert.Equal(RewardCard.TotalCaption + Formatter(game.Currencies.GetCurrency("token")), cards[0].currentText!.Text);
        // Parts are shown against the cost of a level. With 24 of 10 the upgrade is affordable,
        // hence the ready colour and the arrow.
        Assert.Equal(RewardCard.TotalCaption + "24/10", cards[1].currentText!.Text);
        Assert.Equal(RewardCard.UpgradeReadyColour, cards[1].currentText!.Color);

        // What the renderer is given is a green it can draw (components from 0 to 1), not white.
        var drawn = cards[1].currentText!.Color;
        Assert.True(drawn.G > 0.9f && drawn.R < 0.3f && drawn.B < 0.4f && drawn.A <= 1f, $"{drawn} reads green");
        Assert.True(cards[1].upgradeArrow!.ActiveSelf);
    }

    [Fact]
    public void EveryCardCountsToTheTotalWithItsOwnGainInItWhateverTheCurrency()
    {
        // A boss wave pays gold, parts and tokens, gold and parts twice (the wave's pack, then the boss's).
        using var boss = new WaveGame(new Dictionary<string, string> { ["boss_appear"] = "2.0" });
        boss.Dpm.value = 1000;
        boss.ReachWave(3);
        // A copy of the balances, so that the payments below don't change it.
        var before = boss.Currencies.currencies.ToDictionary(c => c.Key, c => c.Value);
        boss.Parts.RewardWindow.TurnOn();
        boss.Parts.RewardWindow.CollectWave(2);
        boss.Step(6.0);

        var cards = boss.Parts.GetRewardsWindow.rewardsParent!.Entity.GetComponentsInChildren<RewardCard>();
        Assert.Contains(cards, c => c.reward!.Target == "token");
        // Makes sure that the case is a useful one: with each currency paid once, a wrong running
        // total could go unnoticed.
        Assert.True(cards.GroupBy(c => c.reward!.Target).Any(g => g.Count() > 1), "some currency is paid twice");
        var running = new Dictionary<string, double>(before);
        foreach (var card in cards.Where(c => c.reward!.Kind != Game.Rewards.Rewards.Boosts))
        {
            var target = card.reward!.Target;
            // With 100 gold held and cards of 30 and 20, the first must read 130 and the second
            // 150. A currency not held before starts at 0.
            running[target] = running.GetValueOrDefault(target) + card.reward.amount;
            // Only the start is compared, since cards of upgrade parts go on with the cost, as in
            // "24/10".
            Assert.StartsWith(RewardCard.TotalCaption + Formatter(running[target]), card.currentText!.Text);
        }

        // The last card of a currency ends on what the player holds now.
        Assert.All(running, r => Assert.Equal(boss.Currencies.GetCurrency(r.Key), r.Value));
    }

    [Fact]
    public void TheLastCardOfACurrencyFollowsTheBalanceAsItKeepsComing()
    {
        game.Currencies.Add("gold", 1200, "test");
        Window.TurnOn([Reward("first_wave_gold", 1200)]);
        game.Step(1.0);
        var card = Cards().Single();
        Assert.Equal(RewardCard.TotalCaption + Formatter(game.Gold), card.currentText!.Text);

        // Gold from kills while the card shows: the total reads what the top panel reads.
        game.Currencies.Add("gold", 5000, "test");
        // One short step is enough: the card that has finished counting takes over the new
        // balance.
        game.Step(0.1);
        Assert.Equal(RewardCard.TotalCaption + Formatter(game.Gold), card.currentText.Text);
    }

    [Fact]
    public void FromTheFourthCardTheStripSlidesLeftToBringTheNewCardIn()
    {
        var rewards = Enumerable.Range(0, 5).Select(_ => Reward("prestige_tokens_1", 5)).ToList();
        Window.TurnOn(rewards);
        var strip = Window.rewardsParent!;
        var start = strip.AnchoredPosition.X;

        game.Step(1.4);
        Assert.Equal(start, strip.AnchoredPosition.X, 2);
        game.Step(2.0);

        var view = strip.ParentRect!.Width;
        // Two cards beyond the third move the strip by two card widths, but no further than where
        // its right end meets the view's. With a view of 1000, cards of 300 and a start of 0, that
        // is the larger of -600 and -500, so -500.
        Assert.Equal(Math.Max(start - (2 * GetRewardsWindow.CardWidth), view - strip.SizeDelta.X), strip.AnchoredPosition.X, 2);
        Assert.True(strip.AnchoredPosition.X < start);
    }

    [Fact]
    public void OpeningTheCardsWhileTheLastSlideRunsEndsItSoTheNewStripStaysCentred()
    {
        Window.TurnOn(Enumerable.Range(0, 5).Select(_ => Reward("prestige_tokens_1", 5)).ToList());
        // Stops in the middle of a slide, which the check of "sliding" below confirms.
        game.Step(1.7);
        var strip = Window.rewardsParent!;
        var sliding = strip.AnchoredPosition.X;

        Window.TurnOff();
        Window.TurnOn([Reward("prestige_tokens_1", 5), Reward("prestige_tokens_1", 5)]);
        game.Step(1.5);

        var view = strip.ParentRect!.Width;
        // The resting place of five cards is centred, or 0 when they are wider than the view;
        // anything to the left of it means that the slide had begun.
        Assert.True(sliding < Math.Max(0f, (view - (5 * GetRewardsWindow.CardWidth)) * 0.5f), "the first strip was sliding");
        // Two cards are centred: with a view of 1000 and cards of 300 the strip rests at 200. A
        // slide still running from the first opening would pull it away.
        Assert.Equal((view - (2 * GetRewardsWindow.CardWidth)) * 0.5f, strip.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// This method hides the Formatter type inside the class, so the type has to be named with its
    /// namespace.
    /// </summary>
    private static string Formatter(double value) => Game.Content.Formatter.IdleValue(value, "0");
}
