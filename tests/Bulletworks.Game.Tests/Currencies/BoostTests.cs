/*
 * Exercises BoostManager through the EconomyScene fixture: timed boosts with a finish time,
 * permanent boosts with levels, and the factor they give to a target. Tests move the manual clock
 * instead of waiting, and step the host only where the periodic expiry sweep matters. Expected
 * numbers come from the fixture's boost table, so changing a row there changes the results here.
 * Restart tests check what survives a save and load.
 */
namespace Bulletworks.Game.Tests.Currencies;

public sealed class BoostTests : IDisposable
{
    private readonly EconomyScene game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Values for one target are summed, so 2 and 3 give 5 rather than 6. A target without an
    /// active boost gives 1, not 0, since the result is used as a multiplier.
    /// </summary>
    [Fact]
    public void BoostsOfOneTargetAddUp()
    {
        Assert.Equal(1, game.Boosts.GetTargetValue("factory_prod"));
        game.Boosts.AddBoost("prod_2", 0);
        game.Boosts.AddBoost("prod_3", 0);
        Assert.Equal(5, game.Boosts.GetTargetValue("factory_prod"));
        Assert.Equal(1, game.Boosts.GetTargetValue("carry_capacity"));
    }

    /// <summary>
    /// The boost lasts 600 seconds. The clock goes to 601 (over), back to 599 (running) and to 601
    /// again, so the factor must be judged against the current time at each read. After that prod_3
    /// alone counts, giving 3 and not 5.
    /// </summary>
    [Fact]
    public void ATimedBoostsFactorFollowsTheClockForwardBackAndForwardAgain()
    {
        game.Boosts.AddBoost("prod_2", 0);
        Assert.Equal(2, game.Boosts.GetTargetValue("factory_prod"));

        // Past its finish: no factor, without any frame between (the expiry sweep has not run).
        game.Clock.AdvanceSeconds(601);
        Assert.Equal(1, game.Boosts.GetTargetValue("factory_prod"));

        // The clock set back into its time: it counts again, until the clock passes its finish once more.
        game.Clock.AdvanceSeconds(-2);
        Assert.Equal(2, game.Boosts.GetTargetValue("factory_prod"));
        game.Clock.AdvanceSeconds(2);
        Assert.Equal(1, game.Boosts.GetTargetValue("factory_prod"));

        // A change within the same second counts at once.
        game.Boosts.AddBoost("prod_3", 0);
        Assert.Equal(3, game.Boosts.GetTargetValue("factory_prod"));
        game.Boosts.activeBoosts.Clear();
        Assert.Equal(1, game.Boosts.GetTargetValue("factory_prod"));
    }

    /// <summary>
    /// Each add extends the remaining time by 600 seconds up to the row's 1800. CanAddBoost is
    /// asked before each add, so the fourth answer is false, and the add that follows leaves 1800
    /// unchanged.
    /// </summary>
    [Fact]
    public void TimedBoostIsCappedAtItsLongestTime()
    {
        var remaining = new List<long>();
        var room = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            room.Add(game.Boosts.CanAddBoost("prod_2"));
            game.Boosts.AddBoost("prod_2", 0);
            remaining.Add(game.Boosts.GetBoost("prod_2").finishTime - game.Clock.UnixSeconds);
        }

        Assert.Equal([600L, 1200, 1800, 1800], remaining);
        Assert.Equal([true, true, true, false], room);

        game.Boosts.activeBoosts.Clear();
        // A second argument of 0 takes the row's 600 seconds; a positive one replaces it, so 300
        // remain here.
        game.Boosts.AddBoost("prod_2", 300);
        Assert.Equal(300, game.Boosts.GetBoost("prod_2").finishTime - game.Clock.UnixSeconds);
    }

    /// <summary>
    /// Starting from 0 parts, 25 are added and each upgrade takes 10. Two succeed and the third is
    /// refused with 5 left, so the level stops at 2. The first level gives the base 1.1 and each
    /// later one adds 0.05: 1.1 + 0.05 = 1.15.
    /// </summary>
    [Fact]
    public void PermanentUpgradePaysPartsAndRaisesTheValue()
    {
        game.Currencies.Add("speed_boost", 25, "shop");
        game.Boosts.UpgradeBoost("speed_boost");
        game.Boosts.UpgradeBoost("speed_boost");
        game.Boosts.UpgradeBoost("speed_boost");
        Assert.Equal(5, game.Currencies.GetCurrency("speed_boost"));
        Assert.Equal(2u, game.Boosts.GetBoost("speed_boost").level);
        Assert.Equal(1.15, game.Boosts.GetTargetValue("soldier_speed"), 9);

        // On this permanent boost the amount is not added to the value: 0.4 brings one more step
        // of 0.05, from 1.15 to 1.2.
        game.Boosts.AddBoost("speed_boost", 0.4);
        Assert.Equal(1.2, game.Boosts.GetBoostValue("speed_boost"), 9);
    }

    /// <summary>
    /// The boost's target is the parameter's own id, which is what links them: 4 x 1.5 = 6.
    /// </summary>
    [Fact]
    public void ParametersAreScaledByTheirOwnBoost()
    {
        Assert.Equal(4, game.Settings.GetParam("spawn_rate").ToDouble());
        game.Boosts.AddBoost("spawn_boost", 0);
        Assert.Equal(6, game.Settings.GetParam("spawn_rate").ToDouble());
    }

    [Fact]
    public void TimedBoostRunsAcrossARestartAndIsSweptAfterItsEnd()
    {
        game.Boosts.AddBoost("prod_2", 0);
        // The finish is an absolute time, so the 100 seconds that pass before the restart must not
        // move it.
        var finish = game.Boosts.GetBoost("prod_2").finishTime;
        game.Clock.AdvanceSeconds(100);

        using var again = game.Restart();
        Assert.Equal(2, again.Boosts.GetTargetValue("factory_prod"));
        Assert.Equal(finish, again.Boosts.activeBoosts["prod_2"].finishTime);

        var changes = 0;
        again.Boosts.BoostsChanged.Add(() => changes++);
        // At exactly the finish second the boost no longer counts, although its entry is still
        // stored. The entry goes only when the host steps past the sweep, which raises
        // BoostsChanged once.
        again.Clock.Set(DateTimeOffset.FromUnixTimeSeconds(finish));
        Assert.Equal(1, again.Boosts.GetTargetValue("factory_prod"));
        again.Host.Step(1.1);
        Assert.False(again.Boosts.activeBoosts.ContainsKey("prod_2"));
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The boost ends 300 seconds after the first clock reading, so setting the clock back 100,000
    /// seconds would leave 100,300 to run. Loading cuts this to the row's maximum of 900; the range
    /// allows one second of slack.
    /// </summary>
    [Fact]
    public void AFinishTimeFromAClockSetBackIsClamped()
    {
        game.Boosts.AddBoost("spawn_boost", 0);
        game.Clock.AdvanceSeconds(-100_000);
        using var again = game.Restart();
        var b = again.Boosts.activeBoosts["spawn_boost"];
        Assert.InRange(b.finishTime, again.Clock.UnixSeconds + 899, again.Clock.UnixSeconds + 900);
    }
}
