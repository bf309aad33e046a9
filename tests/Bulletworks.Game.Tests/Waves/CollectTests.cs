/*
 * Tests what a completed wave pays and how the rewards list shows it, before, at and after
 * collecting. Reaching wave N completes the waves before it and puts them in
 * wavesRewardsToCollect; collecting one takes it out, pays its pack and leaves the pay on its row.
 * Some tests collect through game.Waves directly, others click through RewardWindow and
 * GetRewardsWindow as a player would. Rows are indexed from zero, so wave 3 is rewardsPanels[2].
 * The army's damage per minute, game.Dpm, sets the size of the idle rewards, so tests that check
 * amounts set it before collecting.
 */
using Bulletworks.Game.Services;
using Bulletworks.Game.Waves.Building;

namespace Bulletworks.Game.Tests.Waves;

public sealed class CollectTests : IDisposable
{
    private readonly WaveGame game = new(new Dictionary<string, string> { ["boss_appear"] = "2.0" });

    public void Dispose() => game.Dispose();

    [Fact]
    public void CollectingAWavePaysItsPackOnce()
    {
        // Killing enemies pays gold as well, so the wave is won first and the gold is read only
        // afterwards. The recorder is reset for the same reason: it then holds only the events of
        // the collecting.
        game.ReachWave(2);
        game.Dpm.value = 1000;
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();
        var gold = game.Gold;

        var paid = game.Waves.CollectWaveReward(1);

        // Wave 1's pack: 1200 gold, then half a minute of the army's 1000 damage per minute in gold, then a chance extra.
        Assert.NotNull(paid);
        // Only the first two rewards are compared, because the extra behind them depends on
        // chance.
        Assert.Equal(["first_wave_gold", "wave_gold"], paid.Take(2).Select(r => r.rewardData["id"].ToText()));
        Assert.Equal(gold + 1200 + 500, game.Gold);
        Assert.All(recorder.AppsFlyer.Where(r => r.Name == "currency_change"), r => Assert.Equal("wave_completed", r.Values["place_id"]));
        Assert.DoesNotContain(1, game.Waves.wavesRewardsToCollect);

        // The wave has left the waiting list, so a second try gives null instead of a list and the
        // gold stays where it was.
        Assert.Null(game.Waves.CollectWaveReward(1));
        Assert.Equal(gold + 1200 + 500, game.Gold);
    }

    [Fact]
    public void ABossWavePaysItsWavePackThenItsBossPack()
    {
        // With a boss every second wave, reaching wave 3 completes wave 2, the first boss wave.
        // Tokens and the boost level are read after that, so the differences below come from the
        // collecting.
        game.ReachWave(3);
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();
        var tokens = game.Currencies.GetCurrency("token");
        var damageLevels = game.Host.Find<Game.Boosts.BoostManager>()!.GetBoost("perm_soldier_damage").level;

        var paid = game.Waves.CollectWaveReward(2)!;

        // The wave's own pack comes first and its length can vary with its chance extra, so the
        // boss pack is found by its first type, not by a fixed position.
        var boss = paid.SkipWhile(r => r.rewardData["type"].ToText() != "boss_gold").Select(r => r.rewardData["id"].ToText()).ToList();
        Assert.Equal(["boss_gold", "boss_tokens", "d1_boss_1_boost"], boss);
        // The tokens are summed over the whole list, not just the boss pack, so a token reward in
        // the wave's pack would be counted too.
        Assert.Equal(tokens + paid.Where(r => r.Target == "token").Sum(r => r.amount), game.Currencies.GetCurrency("token"));

        // The first boss gives a level of the soldiers' permanent damage outright, not parts to spend on it.
        Assert.Equal(damageLevels + 1, game.Host.Find<Game.Boosts.BoostManager>()!.GetBoost("perm_soldier_damage").level);
        Assert.Contains(recorder.AppsFlyer, r => r.Name == "currency_change" && r.Values["place_id"] == "boss_defeated" && r.Values["currency_id"] == "token");
    }

    [Fact]
    public void TheRewardsWindowCollectsAWaitingWaveAndShowsWhatItGave()
    {
        // Waves 1 and 2 now wait and wave 3 is being fought, which gives the rows below their
        // three cases: ready, ready with a boss, and no button yet.
        game.ReachWave(3);
        var parts = game.Parts;
        Assert.Equal("glow", parts.RewardsButton.currentState);
        Assert.True(game.Host.Events.Click(parts.RewardsButton.Entity));
        game.Step(0.5);
        Assert.True(parts.RewardWindow.IsOpen);
        var rows = parts.RewardWindow.rewardsPanels;
        Assert.Equal(game.Waves.wavesAmount, rows.Count);
        Assert.True(rows[0].collectRewardsButton!.Interactable);
        Assert.False(rows[2].collectRewardsButton!.Entity.ActiveSelf);
        Assert.True(rows[1].bossObject!.ActiveSelf);

        var gold = game.Gold;
        Assert.True(game.Host.Events.Click(rows[0].collectRewardsButton!.Entity));
        game.Step(0.5);

        Assert.True(game.Gold > gold);
        // Collecting swaps the windows: the list closes and the window with the reward cards takes
        // its place.
        Assert.False(parts.RewardWindow.IsOpen);
        Assert.True(parts.GetRewardsWindow.IsOpen);
        Assert.NotEmpty(parts.GetRewardsWindow.rewardsParent!.Entity.GetComponentsInChildren<Game.Rewards.RewardCard>());

        // Closing it goes back to the list while wave 2 still waits.
        Assert.True(game.Host.Events.Click(parts.GetRewardsWindow.collectButton!.Entity));
        game.Step(0.5);
        Assert.True(parts.RewardWindow.IsOpen);
        Assert.False(rows[0].collectRewardsButton!.Entity.ActiveSelf);
        Assert.True(rows[0].waveCompletedToggle!.ActiveSelf);
    }

    /// <summary>
    /// The value says when the pointer comes to rest on the list: -1 for not at all, 0 for before
    /// it opens, and 0.3 for that many seconds into the slide.
    /// </summary>
    [Theory]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    [InlineData(0.3)]
    public void TheListSlidesToTheFirstWaitingWaveOnlyWhileNobodyPointsAtIt(double pointAfter)
    {
        // The shipped district, long enough for the list to scroll.
        using var game = new WaveGame(new Dictionary<string, string>());
        // Waves 1 to 9 are completed and 1 to 7 collected, so 8 and 9 wait and the slide should
        // aim at wave 8, which is rewardsPanels[7].
        game.ReachWave(10);
        for (var wave = 1; wave <= 7; wave++)
        {
            Assert.NotNull(game.Waves.CollectWaveReward(wave));
        }

        var window = game.Parts.RewardWindow;
        var content = window.waveContentParent!;
        var view = window.scrollRect!.ViewRect;
        Assert.Equal(0f, content.AnchoredPosition.Y);
        if (pointAfter == 0)
        {
            game.Host.Input.InjectPointerMove(view.ScreenCenter);
            game.Step(0.05);
        }

        window.TurnOn();
        if (pointAfter > 0)
        {
            game.Step(pointAfter);
            game.Host.Input.InjectPointerMove(view.ScreenCenter);
        }

        // One short step lets the list react to the pointer before its position is taken as the
        // reference for the next second.
        game.Step(0.05);
        var held = content.AnchoredPosition.Y;
        // Single also checks that exactly one row lies under the middle of the view. Its place on
        // screen is compared later, along with the content's offset.
        var row = window.rewardsPanels.Single(p => p.GetComponent<Engine.UI.RectTransform>()!.ContainsScreenPoint(view.ScreenCenter));
        var rowAt = row.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter;
        game.Step(1.0);

        var waiting = window.rewardsPanels[7].GetComponent<Engine.UI.RectTransform>()!.ScreenCenter;
        if (pointAfter < 0)
        {
            // Nobody points at it: wave 8, the first still waiting, is brought into the middle of the list.
            Assert.True(content.AnchoredPosition.Y > held);
            // One row's pitch of tolerance either way is enough to tell that wave 8 was brought to
            // the middle.
            Assert.InRange(waiting.Y, view.ScreenCenter.Y - RewardWindowRowPitchOnScreen(view), view.ScreenCenter.Y + RewardWindowRowPitchOnScreen(view));
        }
        else
        {
            // The row under the pointer stays where it is, wherever the slide had got to.
            Assert.Equal(held, content.AnchoredPosition.Y);
            // (within a pixel: the window's own opening may still settle)
            Assert.InRange(System.Numerics.Vector2.Distance(rowAt, row.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter), 0f, 1f);
            // Pointed at mid-slide it stopped short of putting wave 8 in the middle of the view.
            var middle = (7.5f * Game.Rewards.RewardWindow.RowPitch) - (view.Height * 0.5f);
            // Wave 8's row has its centre 7.5 pitches below the top of the content, so middle is
            // the offset where a finished slide would put it. Pointed at mid-slide, the list must
            // have left 0 but not arrived; pointed at before opening, it must not be caught in
            // between.
            Assert.Equal(pointAfter > 0, held > 0f && held < middle - 1f);
        }
    }

    /// <summary>
    /// RowPitch is in layout units while ScreenCenter is in screen units, so the pitch is scaled by
    /// the view's height on screen over its layout height. A view 800 units high drawn 400 high
    /// would halve it.
    /// </summary>
    private static float RewardWindowRowPitchOnScreen(Engine.UI.RectTransform view) =>
        Game.Rewards.RewardWindow.RowPitch * view.ScreenQuad.Height / view.Height;

    [Fact]
    public void TheListTellsReadyDoneAndNotYetWavesApartAndShowsWhatAComingWaveGives()
    {
        game.Dpm.value = 1000;
        game.ReachWave(3);
        // Collecting wave 1 leaves one row in each state: 1 is done, 2 is ready and 3 is still
        // being fought.
        game.Waves.CollectWaveReward(1);
        var parts = game.Parts;
        parts.RewardWindow.TurnOn();
        game.Step(0.5);
        var (done, ready, coming) = (parts.RewardWindow.rewardsPanels[0], parts.RewardWindow.rewardsPanels[1], parts.RewardWindow.rewardsPanels[2]);

        Assert.Equal((true, false, false), (done.waveCompletedToggle!.ActiveSelf, done.collectRewardsButton!.Entity.ActiveSelf, done.preview!.ActiveSelf));
        // A ready row has its completed toggle on as well, so the toggle alone doesn't tell
        // collected from waiting; the button does.
        Assert.Equal((true, true, false), (ready.waveCompletedToggle!.ActiveSelf, ready.collectRewardsButton!.Entity.ActiveSelf, ready.preview!.ActiveSelf));
        Assert.True(ready.collectRewardsButton.Interactable);
        Assert.Equal((false, false, true), (coming.waveCompletedToggle!.ActiveSelf, coming.collectRewardsButton!.Entity.ActiveSelf, coming.preview!.ActiveSelf));
        var shown = coming.previewAmounts.Where(a => a.Entity.ActiveSelf).Select(a => a.Text).ToList();
        Assert.NotEmpty(shown);

        // What the coming wave then pays is what its row showed.
        parts.RewardWindow.TurnOff();
        // Dpm is left at 1000 between showing and paying, otherwise the idle amounts would differ
        // from the estimate.
        game.ReachWave(4);
        var paid = game.Waves.CollectWaveReward(3)!;
        // The row promises only what is certain, so rewards with a chance below 1 and those worth
        // nothing are left out. The chance ones are what the previewMore mark asserted below
        // stands for.
        var sure = paid.Where(r => r.rewardData["reward_chance"].ToSingle() >= 1f && r.amount > 0).ToList();
        // An idle reward is marked "~" because it follows the army's damage, a fixed one "+". The
        // lists are compared in order, so the row must also keep the order of payment.
        Assert.Equal(shown, sure.Select(r => (r.Kind.EndsWith("_idle", StringComparison.Ordinal) ? "~" : "+") + Game.Content.Formatter.IdleValue(r.amount, "0")));
        Assert.True(coming.previewMore!.Entity.ActiveSelf);
    }

    [Fact]
    public void ACollectedRowStillShowsWhatItPaidOneFigurePerCurrency()
    {
        game.Dpm.value = 1000;
        game.ReachWave(3);
        // Balances and boost levels are taken after the wave is won and before the click, so the
        // gains worked out below hold the pay of wave 2 and not the gold of its kills.
        var before = game.Currencies.currencies.ToDictionary(c => c.Key, c => c.Value);
        var boosts = game.Host.Find<Game.Boosts.BoostManager>()!;
        var boostIds = game.Library.Table("boosts").data.Select(r => r["id"].ToText()).ToList();
        var levelsBefore = boostIds.ToDictionary(id => id, id => boosts.GetBoost(id).level);
        var window = game.Parts.RewardWindow;
        window.TurnOn();
        game.Step(0.5);
        Assert.True(game.Host.Events.Click(window.rewardsPanels[1].collectRewardsButton!.Entity));
        game.Step(0.5);
        var cards = game.Parts.GetRewardsWindow.rewardsParent!.Entity.GetComponentsInChildren<Game.Rewards.RewardCard>();
        // The cards list each reward by itself, so gold appears twice here, while the row checked
        // below adds the two up.
        Assert.Equal(2, cards.Count(c => c.reward!.Target == "gold"));
        Assert.True(game.Host.Events.Click(game.Parts.GetRewardsWindow.collectButton!.Entity));
        game.Step(0.5);

        // The boss wave paid gold twice (its wave's pack and its boss's): its row shows each currency once, summed,
        // and the levels of a permanent boost it gave.
        var row = window.rewardsPanels[1];
        Assert.True(window.IsOpen);
        Assert.Equal((true, false, true), (row.waveCompletedToggle!.ActiveSelf, row.collectRewardsButton!.Entity.ActiveSelf, row.paid!.ActiveSelf));
        // GetValueOrDefault counts a currency that had no entry before as 0, so its first gain is
        // not missed.
        var gained = game.Currencies.currencies.Where(c => c.Value > before.GetValueOrDefault(c.Key)).ToDictionary(c => c.Key, c => c.Value - before.GetValueOrDefault(c.Key));
        var levels = boostIds.Where(id => boosts.GetBoost(id).level > levelsBefore[id]).ToDictionary(id => id, id => (double)(boosts.GetBoost(id).level - levelsBefore[id]));
        var shown = row.paidIcons.Zip(row.paidAmounts).Where(s => s.First.Entity.ActiveSelf).ToList();
        // The row has a fixed number of slots. Gains beyond them are not drawn, and paidMore must
        // then be on, as checked after the loop.
        Assert.Equal(Math.Min(gained.Count + levels.Count, row.paidIcons.Count), shown.Count);
        foreach (var (icon, amount) in shown)
        {
            // Each figure is traced back to its currency or boost by its picture. SingleOrDefault
            // gives null when no gain has that picture and throws if two share it, so exactly one
            // of the two lookups is expected to hit.
            var currency = gained.Keys.SingleOrDefault(k => Game.Rewards.RewardCard.IconOf(k, game.Library.Table("soldier_weapons")) == icon.Sprite);
            var boost = levels.Keys.SingleOrDefault(k => Game.Rewards.RewardCard.IconOf(k, game.Library.Table("soldier_weapons")) == icon.Sprite);
            Assert.Equal(
                currency != null ? "+" + Game.Content.Formatter.IdleValue(gained[currency], "0") : Game.Rewards.RewardCard.BoostText(levels[boost!], game.Library.Table("boosts").GetRow(boost!)),
                amount.Text);
        }

        Assert.Equal(gained.Count + levels.Count > row.paidIcons.Count, row.paidMore!.Entity.ActiveSelf);

        // A wave still waiting shows its COLLECT, not a pay.
        Assert.False(window.rewardsPanels[0].paid!.ActiveSelf);

        // Both rows of figures say what they are while the pointer rests on them.
        string Said(Engine.Scenes.Entity figures)
        {
            // The tip is read from what is shown on screen, so the pointer is really moved there
            // and one step given for the bubble to appear.
            game.Host.Input.InjectPointerMove(figures.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter);
            game.Step(0.05);
            return game.Host.Find<Game.Shell.TipBubble>()!.ShownText;
        }

        Assert.Equal(WavesBuilder.PaidTip, Said(row.paid));
        Assert.Equal(WavesBuilder.ComingTip, Said(window.rewardsPanels[2].preview!));
    }

    [Fact]
    public void CollectedRowsReadTheSameAfterARestartAndAPrestigeClearsThemWithTheDistrict()
    {
        game.Dpm.value = 1000;
        game.ReachWave(5);
        // Wave 3 is skipped on purpose: the gap shows that pay is kept per wave and not just up to
        // the last one collected.
        foreach (var wave in new[] { 1, 2, 4 })
        {
            Assert.NotNull(game.Waves.CollectWaveReward(wave));
        }

        var before = PaidRows(game);
        Assert.Equal([true, true, false, true], before.Take(4).Select(r => r.Shown));
        Assert.All(before.Where(r => r.Shown), r => Assert.NotEmpty(r.Figures));

        // The second game starts from what the first one saved. Equal rows mean the paid figures
        // themselves were stored, and Single checks that wave 3 is the only one still waiting.
        using var again = game.Restart();
        Assert.Equal(before, PaidRows(again));
        Assert.Equal(3, again.Waves.GetRewardsData().wavesRewardsToCollect.Single());

        // The district ends with a prestige: the next one's rows start without any pay, in play and in the file.
        again.ReachWave(8);
        again.KillWave();
        // The prestige loads the scene again and with it a new Waves object. Keeping the old one
        // lets the wait below tell the new district from the ended one.
        var old = again.Waves;
        Assert.True(again.Host.Events.Click(again.Parts.PrestigeWindow.collectGuaranteedRewardsButton!.Entity));
        Assert.True(again.Host.RunUntil(() => again.Waves != old && again.Waves.currentWave >= 1, 5), "The main scene was not loaded again.");
        again.ReachWave(3);
        Assert.NotNull(again.Waves.CollectWaveReward(1));
        var rows = PaidRows(again);
        Assert.Equal([true, false], rows.Take(2).Select(r => r.Shown));
        Assert.All(rows.Skip(1), r => Assert.False(r.Shown));
        // The host quits before the file is read, so the check sees what the ended game left on
        // disk. One wave can have several paid entries, hence Distinct.
        again.Host.Quit();
        var saved = Game.Save.Format.SaveReader.Read(File.ReadAllBytes(Path.Combine(again.DataFolder, Game.Save.SaveSystem.FileName))).Save!;
        Assert.Equal([1], saved.datas!.OfType<Game.Save.Records.WaveData>().Single().paidRewards!.Select(p => p!.wave).Distinct());
    }

    // Each row's pay as the list shows it: whether it is shown, its figures with their pictures, and "+ MORE".
    internal static List<(bool Shown, string Figures, bool More)> PaidRows(WaveGame game)
    {
        var window = game.Parts.RewardWindow;
        window.TurnOn();
        game.Step(0.5);
        // A row without pay gives (false, "", false) whatever its hidden figures still hold, so
        // two lists compare equal by what a player can see.
        var rows = window.rewardsPanels.Select(p => (
            p.paid!.ActiveSelf,
            p.paid.ActiveSelf ? string.Join(" ", p.paidIcons.Zip(p.paidAmounts).Where(s => s.First.Entity.ActiveSelf).Select(s => $"{s.First.Sprite}={s.Second.Text}")) : string.Empty,
            p.paid.ActiveSelf && p.paidMore!.Entity.ActiveSelf)).ToList();
        // The window is closed again so that each call starts from a closed list.
        window.TurnOff();
        game.Step(0.5);
        return rows;
    }

    [Fact]
    public void AComingWavesEstimateStaysTheSameAtEveryOpeningUntilWhatItFollowsChanges()
    {
        game.Dpm.value = 1000;
        game.ReachWave(2);
        var window = game.Parts.RewardWindow;
        List<string> Estimate()
        {
            window.TurnOn();
            game.Step(0.6);
            var texts = window.rewardsPanels[2].previewAmounts.Where(a => a.Entity.ActiveSelf).Select(a => a.Text).ToList();
            window.TurnOff();
            return texts;
        }

        var first = Estimate();
        Assert.NotEmpty(first);
        // The clock goes one hour ahead, then two back, then an hour and a half ahead, so it ends
        // up both later and earlier than at the first opening. An estimate rolled anew or tied to
        // the time would change.
        foreach (var seconds in new[] { 3600, -7200, 5400 })
        {
            game.Clock.AdvanceSeconds(seconds);
            game.Step(2.0);
            Assert.Equal(first, Estimate());
        }

        // Twice the army's damage: the idle gold it follows doubles.
        game.Dpm.value = 2000;
        var doubled = Estimate();
        Assert.NotEqual(first, doubled);
        var gold = game.Library.Table("rewards").GetRow("wave_gold")!;
        var goldPerHitPoint = game.Parameters.GetRow("hp_to_gold_multiplier") is { } row ? row["value"].ToDouble() : 0;
        // The expected idle gold is worked out from the tables: 1000 damage per minute paid 500 in
        // the first test, so 2000 gives 1000. Floor comes before formatting, as the amount is paid
        // in whole gold.
        Assert.Contains("~" + Game.Content.Formatter.IdleValue(Math.Floor(gold["reward_value"].ToDouble() * 2000 * goldPerHitPoint), "0"), doubled);
    }

    [Fact]
    public void AWaveAlreadyWaitingIsNeverQueuedTwice()
    {
        game.ReachWave(2);
        // Setting the wave back and completing it again asks for wave 1 to be queued a second time
        // while it still waits.
        game.Waves.currentWave = 1;
        game.Waves.WaveCompleted();
        Assert.Equal([1], game.Waves.wavesRewardsToCollect);
    }

    [Fact]
    public void TheCollectedRewardsShowAsCardsOnlyForWhatWasWorthSomethingCentredInTheWindow()
    {
        game.ReachWave(2);
        // With no damage the idle gold is worth 0 and must get no card, while the fixed 1200 still
        // shows as "+1.2k".
        game.Dpm.value = 0;
        var parts = game.Parts;
        parts.RewardWindow.TurnOn();
        parts.RewardWindow.CollectWave(1);
        game.Step(0.5);

        var strip = parts.GetRewardsWindow.rewardsParent!;
        var cards = strip.Entity.GetComponentsInChildren<Game.Rewards.RewardCard>();
        Assert.Contains(cards, c => c.reward!.rewardData["id"].ToText() == "first_wave_gold" && c.amountText!.Text == "+1.2k" && c.nameText!.Text == "GOLD");
        Assert.DoesNotContain(cards, c => c.reward!.amount <= 0);
        var view = strip.ParentRect!.Width;
        // The strip's left edge should be half the room left over: a strip 300 wide in a view of
        // 800 would sit at 250.
        Assert.Equal((view - strip.SizeDelta.X) / 2, strip.AnchoredPosition.X, 2);
    }
}
