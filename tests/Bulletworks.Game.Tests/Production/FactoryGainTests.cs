/*
 * Checks the texts that tell a player what an upgrade adds. GainText is tried alone with simple
 * functions of the number of levels bought. The main scene then shows that the window and the row
 * header agree on the rate, and that through forty purchases the window's offers match the
 * factory's own formulas.
 */
using System.Globalization;
using Bulletworks.Game.Production;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>What an upgrade of a factory says it adds: never a gain of zero for a price.</summary>
public sealed class FactoryGainTests
{
    /// <summary>
    /// Expected texts and parsed numbers use a decimal point. xUnit creates the class anew for each
    /// test case, so the culture is set before each one.
    /// </summary>
    public FactoryGainTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// The figure is floor(10 + 0.3k): it stays 10 up to k = 3 and reaches 11 at k = 4. One level
    /// therefore names the fourth, while seven levels give floor(12.1) − 10 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, "+1 AT +4")]
    [InlineData(4, "+1")]
    [InlineData(7, "+2")]
    public void LevelsThatAddNothingYetSayAtHowManyLevelsTheFirstGainComes(int levels, string expected) =>
        Assert.Equal(expected, Factories.GainText(k => Math.Floor(10 + (0.3 * k)), levels, "0"));

    [Fact]
    public void AFigureThatNoLevelRaisesSaysItIsMaxed() =>
        Assert.Equal("MAXED", Factories.GainText(_ => 5, 1, "0"));

    [Fact]
    public void TheRowsHeaderSaysPerMinuteWhatTheFactoryWindowsSayPerSecond()
    {
        using var game = new MainSceneGame();
        game.GiveGold(100);
        game.UnlockByButton(0);
        game.GiveGold(1e9);
        game.Factory(0).UpgradeProductionAndCapacity(25);
        game.Factories.UpdatePPM();
        game.Menu.SwitchToFactory(0, true);
        game.Step(0.5);

        var perSecond = double.Parse(game.Window.factoryProductionAmount!.Text, CultureInfo.InvariantCulture);
        var header = game.Host.Find<FactoryRowPanel>()!.totalText!.Text;
        Assert.Equal(Game.Content.Formatter.IdleValue(perSecond * 60, "0") + " BULLETS / MIN", header);
        Assert.True(perSecond > 0);
    }

    [Fact]
    public void TheWindowNeverOffersAGainOfZeroAndTheStepItNamesIsTheFirstThatAdds()
    {
        using var game = new MainSceneGame();
        game.GiveGold(100);
        game.UnlockByButton(0);
        game.Menu.SwitchToFactory(0, true);
        game.Step(0.5);
        var f = game.Factory(0);
        var w = game.Window;
        var seen = new HashSet<string>();
        for (var bought = 0; bought < 40; bought++)
        {
            // Each text is paired with the formula behind it, which takes the number of levels on
            // top of the present one; value(0) is today's figure.
            foreach (var (text, value) in new[] { (w.factoryProductionIncrease!.Text, (Func<int, double>)f.BulletsPerSecond), (w.factoryCarryIncrease!.Text, f.GetCarryProductivity) })
            {
                Assert.DoesNotMatch(@"^\+0(\.0+)?$", text);
                var at = text.IndexOf(" AT +", StringComparison.Ordinal);
                if (at >= 0)
                {
                    // The marker " AT +" is five characters long, so the number starts at at + 5.
                    var k = int.Parse(text[(at + 5)..], CultureInfo.InvariantCulture);
                    // The named step must add something while the step before it adds nothing.
                    Assert.True(value(k) > value(0) && value(k - 1) == value(0), $"{text}: level +{k} is the first that adds");
                }
            }

            seen.Add(w.factoryProductionIncrease!.Text + " / " + w.factoryCarryIncrease!.Text);
            // Pays for exactly one more level of both tracks, since the price rises with every
            // purchase. No frame is stepped afterwards, so the next pass relies on the purchase
            // itself to refresh the texts.
            game.GiveGold(f.GetFactoryPrice(1) + f.GetCarryPrice(1));
            game.Factories.UpgradeProductionAndCapacity();
        }

        // Guards against purchases that were silently refused, which would leave the loop reading
        // the same texts forty times.
        Assert.True(f.GetFactoryLevel() > 30, "the levels were bought");
        Assert.True(seen.Count > 3, string.Join(", ", seen));
        Assert.Contains(seen, t => t.Contains(" AT +", StringComparison.Ordinal));
    }
}
