using Bulletworks.Game.Autoplay;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// The report of a bot run: the fields the host and the game's components set, then what the bot saw for every
/// field they left out. Times are simulated seconds; a milestone not reached is null.
/// </summary>
internal static class BotFigures
{
    /// <summary>Adds to <paramref name="fields"/> (grouped, see <see cref="ReportWriter.Group"/>) what the bot saw for every name they lack.</summary>
    public static void Merge(List<KeyValuePair<string, object?>> fields, Autoplayer bot, int seed)
    {
        var taken = new HashSet<string>(fields.Select(f => f.Key), StringComparer.Ordinal);
        foreach (var field in Observed(bot, seed))
        {
            if (taken.Add(field.Key))
            {
                fields.Add(field);
            }
        }
    }

    private static IEnumerable<KeyValuePair<string, object?>> Observed(Autoplayer bot, int seed)
    {
        var figures = bot.Figures();
        var stats = bot.Stats;
        yield return Field("seed", (long)seed);
        yield return Field("player", bot.Options.Player == AutoplayProfile.Newcomer ? "newcomer" : "expert");
        yield return Field("wave", (long)figures.Wave);
        yield return Field("district", figures.District);
        yield return Field("kills", stats.Kills);
        yield return Field("wavesCompleted", (long)stats.WavesCompleted);
        yield return Field("bossesDefeated", (long)stats.BossesDefeated);
        yield return Field("prestiges", (long)stats.Prestiges);
        yield return Field("purchases", (long)stats.Purchases);
        yield return Field("rewardsCollected", (long)stats.RewardsCollected);
        yield return Field("tokensOnBonus", (long)bot.TokensOnBonus);
        yield return Field("bonusesBought", (long)bot.BonusesBought);
        yield return Field("boostsBought", (long)bot.BoostsBought);
        yield return Field("shopPurchases", (long)bot.ShopStats.Purchases);
        yield return Field("shopBossesBought", (long)bot.ShopStats.BossesBought);
        yield return Field("dropsPickedUp", (long)bot.ShopStats.DropsPickedUp);
        yield return Field("dpm", figures.Dpm);
        yield return Field("currencies", figures.Currencies);
        yield return Field("bulletsPerMinute", figures.BulletsPerMinute);
        yield return Field("firstBossSeconds", Rounded(stats.FirstBossSeconds));
        yield return Field("firstDistrictSeconds", Rounded(stats.FirstDistrictSeconds));
        yield return Field("longestStallSeconds", Rounded(stats.LongestStallUntil(bot.Seconds)));
        yield return Field("longestSecondsWithoutKill", Rounded(stats.LongestSecondsWithoutKillUntil(bot.Seconds)));
        if (bot.TutorialSeconds is { } tutorial)
        {
            // Absent when the tutorial did not finish in the run.
            yield return Field("tutorialSeconds", Math.Round(tutorial, 2));
        }

        yield return Field("fingerprint", stats.Fingerprint.Text);
    }

    private static KeyValuePair<string, object?> Field(string key, object? value) => new(key, value);

    private static double? Rounded(double? seconds) => seconds is { } s ? Math.Round(s, 2) : null;
}
