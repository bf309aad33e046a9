/*
 * Tests the two floating texts of a fight: the gold text that flies to the money counter and the
 * critical damage text that jumps up and drops back. Both come from pools, so a finished text is
 * switched off rather than destroyed, and the tests pick the ones in show by ActiveInHierarchy.
 * For the same reason they check that colour, scale and amount don't leak from one use into the
 * next.
 */
using System.Numerics;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Game.Content;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class FloatingTextTests
{
    [Theory]
    [InlineData(2.0)]
    [InlineData(3.5)]
    public void AGoldTextReachesTheMoneyCounterInOneAndAHalfSecondsAndGoesAfterItsTime(double timeVisible)
    {
        using var game = new WaveGame();
        game.Waves.moneyDestination!.Transform.Position = new Vector3(10f, 8f, 4f);
        game.Waves.ClearWave();
        var unit = game.Live.First();
        // A hit for the full health kills the unit, and its gold brings up the text.
        unit.GetDamage(unit.maxHealth, false);
        var text = Assert.Single(game.Host.FindAll<MoneyGainedTextScript>(), t => t.Entity.ActiveInHierarchy);
        text.timeVisible = (float)timeVisible;

        game.Step(MoneyGainedTextScript.FlightSeconds + 0.02);
        Assert.True(Vector3.Distance(new Vector3(10f, 8f, 4f), text.Transform.Position) < 1e-3f);
        Assert.True(text.Entity.ActiveInHierarchy);

        // The two steps add up to timeVisible + 0.02 however long the flight takes, so for 3.5 the
        // text must be gone after 3.52 seconds.
        game.Step(timeVisible - MoneyGainedTextScript.FlightSeconds);
        Assert.False(text.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void TheCoinOfAGoldTextFadesWithItsFigureAndShowsWholeAgainOnTheNextGain()
    {
        using var game = new WaveGame();
        game.Waves.ClearWave();
        var first = game.Live.First();
        first.GetDamage(first.maxHealth, false);
        var text = Assert.Single(game.Host.FindAll<MoneyGainedTextScript>(), t => t.Entity.ActiveInHierarchy);
        var coin = text.Entity.Find("Coin")!.GetComponent<Engine.UI.Image>()!;

        game.Step(0.7);
        Assert.InRange(text.moneyGainedText!.Color.A, 0.05f, 0.95f);
        Assert.Equal(text.moneyGainedText.Color.A, coin.Color.A, 3);

        game.Step(1.0);
        Assert.False(text.Entity.ActiveInHierarchy);
        // Another unit is killed, since the first is already dead. Its text may be the one just
        // used, so the faded coin has to be set back to full alpha.
        var next = game.Live.First(u => u != first);
        next.GetDamage(next.maxHealth, false);
        var again = Assert.Single(game.Host.FindAll<MoneyGainedTextScript>(), t => t.Entity.ActiveInHierarchy);
        Assert.Equal(1f, again.Entity.Find("Coin")!.GetComponent<Engine.UI.Image>()!.Color.A);
    }

    [Fact]
    public void ACriticalTextJumpsUpFadesAndDropsBackEachCopyWithItsOwnAmount()
    {
        using var game = new WaveGame();
        game.Waves.ClearWave();
        var enemy = game.Live.First().Entity;
        var start = enemy.Transform.Position + new Vector3(0f, 2f, 0f);
        game.Waves.CriticalShotText(enemy, 1234);
        var text = Assert.Single(game.Host.FindAll<CritDamageTextScript>(), t => t.Entity.ActiveInHierarchy);
        Assert.Equal(Formatter.IdleValue(1234, "0"), text.critDamageText!.Text);
        var scale = text.Transform.LocalScale.X;
        // A second text while the first still shows must take another copy, and the first must
        // keep its own amount.
        game.Waves.CriticalShotText(enemy, 99);
        var second = Assert.Single(game.Host.FindAll<CritDamageTextScript>(), t => t.Entity.ActiveInHierarchy && t != text);
        Assert.Equal(Formatter.IdleValue(99, "0"), second.critDamageText!.Text);
        Assert.Equal(Formatter.IdleValue(1234, "0"), text.critDamageText.Text);

        game.Step(CritDamageTextScript.RiseSeconds);
        Assert.Equal(start.Y + 3f, text.Transform.Position.Y, 2);
        Assert.Equal(scale * 1.5f, text.Transform.LocalScale.X, 4);
        // The text may also drift sideways along Z, by up to 2 either way, so only a range is
        // checked.
        Assert.InRange(Math.Abs(text.Transform.Position.Z - start.Z), 0f, 2.01f);
        Assert.True(text.critDamageText.Color.A < 1f, "it is fading");

        // The two steps lie around the end of the drop: 0.05 seconds before it the text still
        // shows, low again, and 0.05 after it is gone with its scale restored for the next use.
        game.Step(CritDamageTextScript.DropSeconds - 0.05);
        Assert.True(text.Transform.Position.Y < start.Y + 1f, "it dropped back");
        game.Step(0.1);
        Assert.False(text.Entity.ActiveInHierarchy);
        Assert.Equal(scale, text.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void FloatingTextsComeFromPoolsSoShowingThemAgainAndAgainAllocatesNothing()
    {
        using var game = new WaveGame();
        game.Waves.ClearWave();
        var enemy = game.Live.First().Entity;
        // These rounds come before the measuring, so what the first uses allocate is not counted.
        for (var round = 0; round < 3; round++)
        {
            game.Waves.CriticalShotText(enemy, 77);
            game.Host.StepFrames(20);
        }

        var allocated = SteadyAllocation.Least(3, () =>
        {
            for (var round = 0; round < 10; round++)
            {
                game.Waves.CriticalShotText(enemy, 77);
                game.Host.StepFrames(20);
            }
        });

        Assert.Equal(0, allocated);
        // At least 13 texts were shown by now, yet the copies may not outnumber the pool.
        Assert.InRange(game.Host.FindAll<CritDamageTextScript>().Count, 1, Enemies.FloatingTextPoolSize);
    }
}
