/*
 * Checks that the wave's hit-point label follows both the enemy's health and the chosen number
 * notation. Each test leaves one enemy on the field, writes its currentHealth directly, steps one
 * frame and compares the label with what Formatter.IdleValue gives for the same number. The
 * notation is a static setting, so it is remembered when the test starts and put back by Dispose.
 */
using Bulletworks.Game.Content;
using Bulletworks.Game.Tests.Content;

namespace Bulletworks.Game.Tests.Waves;

public sealed class HitPointsTextTests : IDisposable
{
    private readonly CultureScope culture = new("en-US");
    /// <summary>
    /// Field initialisers run from top to bottom, so the notation is read before the game is made.
    /// </summary>
    private readonly NumberNotation before = Formatter.Notation;
    private readonly WaveGame game = new();

    public void Dispose()
    {
        // The game closes first, while the test's notation and culture still hold.
        game.Dispose();
        Formatter.Notation = before;
        culture.Dispose();
    }

    // Each pair differs only in the last digit its notation shows: the letters' decimal, the powers of ten's third
    // significant digit (rounded from the fourth).
    [Theory]
    [InlineData(NumberNotation.Letters, 1249, 1250)]
    [InlineData(NumberNotation.Letters, 4.5649e20, 4.565e20)]
    [InlineData(NumberNotation.Scientific, 1234, 1235)]
    [InlineData(NumberNotation.Scientific, 1.2341e15, 1.2351e15)]
    [InlineData(NumberNotation.Engineering, 1234, 1235)]
    [InlineData(NumberNotation.Engineering, 4.5641e21, 4.5651e21)]
    public void TheWavesHitPointsShowTheLastDigitOfTheChosenNotation(NumberNotation notation, double first, double second)
    {
        Formatter.Notation = notation;
        var unit = OnlyEnemy();
        var label = game.Waves.topPanel!.currentWaveHPAmountText!;

        unit.currentHealth = first;
        game.Host.StepFrames(1);
        var firstText = label.Text;
        Assert.Equal(Formatter.IdleValue(first, "0", notation), firstText);

        unit.currentHealth = second;
        game.Host.StepFrames(1);
        Assert.Equal(Formatter.IdleValue(second, "0", notation), label.Text);
        Assert.NotEqual(firstText, label.Text);
    }

    [Fact]
    public void ChoosingAnotherNotationRewritesHitPointsThatDidNotChange()
    {
        var unit = OnlyEnemy();
        unit.currentHealth = 123_456;
        var label = game.Waves.topPanel!.currentWaveHPAmountText!;
        game.Host.StepFrames(1);
        Assert.Equal(Formatter.IdleValue(123_456, "0", NumberNotation.Letters), label.Text);

        // Forward through the notations, back and forward again.
        foreach (var notation in new[] { NumberNotation.Scientific, NumberNotation.Engineering, NumberNotation.Letters, NumberNotation.Engineering })
        {
            var shown = label.Text;
            Formatter.Notation = notation;
            game.Host.StepFrames(1);
            // The total is the same in every pass, so only the notation can be the reason for a
            // new text.
            Assert.Equal(123_456, game.Waves.HPFromAllEnemies());
            Assert.Equal(Formatter.IdleValue(123_456, "0", notation), label.Text);
            Assert.NotEqual(shown, label.Text);
        }
    }

    // The wave's one enemy on the field and nothing more to come: the panel shows its hit points.
    private Game.Waves.OptimizeEnemy OnlyEnemy()
    {
        Assert.True(game.Host.RunUntil(() => game.Waves.enemies.Count > 0, 5), "an enemy comes");
        // Without this a later frame could bring another enemy, whose health would be added to the
        // label's total.
        game.Waves.enemiesToSpawn = 0;
        return Assert.Single(game.Live);
    }
}
