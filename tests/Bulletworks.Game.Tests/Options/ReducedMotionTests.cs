/*
 * Checks that the reduced-motion preference calms the display without changing what the player
 * earns. One test kills the same wave in two fresh games, with the preference off and on, and
 * compares the visible gold texts and the gold; the other toggles it in a running game and watches
 * the glow's alpha.
 */
using Bulletworks.Game.Options;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Options;

public sealed class ReducedMotionTests
{
    [Fact]
    public void ReducedMotionShowsFewerGoldTextsAndStillPaysEveryKill()
    {
        var (fullTexts, fullGold) = KillTheFirstWave(reduced: false);
        var (fewTexts, fewGold) = KillTheFirstWave(reduced: true);

        Assert.True(fullTexts >= 4, $"{fullTexts} texts rose");
        // This is integer division rounded up: 8 texts with a share of 3 would allow (8 + 3 - 1) /
        // 3 = 3. At least one must still appear.
        Assert.InRange(fewTexts, 1, (fullTexts + MotionPreference.FloatingTextShare - 1) / MotionPreference.FloatingTextShare);
        Assert.Equal(fullGold, fewGold);
    }

    [Fact]
    public void TheGlowStandsStillWithReducedMotionAndPulsesAgainWithout()
    {
        using var game = new MainSceneGame();
        var glow = game.Host.Find<ButtonGlowAnimation>()!;
        for (var e = glow.Entity; e != null; e = e.Parent)
        {
            // The glow shines on the cannon's button, which the test shows so the glow runs.
            e.SetActive(true);
        }

        game.Host.StepFrames(1);

        PreferencesStore.Of(game.Host).Change(p => p with { ReducedMotion = true });
        // Read after the preference changes, so it is the alpha at which the glow has to stay.
        var still = glow.image!.Color.A;
        game.Step(0.7);
        Assert.Equal(still, glow.image.Color.A);

        PreferencesStore.Of(game.Host).Change(p => p with { ReducedMotion = false });
        game.Step(0.3);
        Assert.NotEqual(still, glow.image.Color.A);
    }

    private static (int Texts, double Gold) KillTheFirstWave(bool reduced)
    {
        using var game = new MainSceneGame();
        PreferencesStore.Of(game.Host).Change(p => p with { ReducedMotion = reduced });
        var shown = 0;
        var enemies = game.Host.Find<Enemies>()!;
        // Subscribed before the kills. The count is overwritten at each fall, so the value
        // returned is the number of texts visible at the last one.
        enemies.enemyFell.Add(_ => shown = game.Host.FindAll<MoneyGainedTextScript>().Count(t => t.Entity.ActiveInHierarchy));

        // The first wave holds two enemies; eight fall at once so that the share of texts shows.
        enemies.enemiesToSpawn = 8;
        enemies.KillAll();
        game.Host.StepFrames(1);
        return (shown, game.Gold);
    }
}
