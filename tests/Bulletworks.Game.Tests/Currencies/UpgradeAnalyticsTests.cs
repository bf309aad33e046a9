/*
 * Checks that raising an upgrade's level sends one analytics event for each tier threshold passed,
 * by reading back what the host's recorder captured; each case has its own host, so no events
 * carry over between cases.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tests.Currencies;

public sealed class UpgradeAnalyticsTests
{
    [Theory]
    // Thresholds at 10 and 25: one event per threshold t with from < t <= to.
    [InlineData(9, 12, new[] { 10 })]
    [InlineData(1, 10, new[] { 10 })]
    [InlineData(10, 24, new int[0])]
    [InlineData(5, 30, new[] { 10, 25 })]
    public void OneEventPerThresholdCrossed(int from, int to, int[] expectedLevels)
    {
        using var host = new GameHost();
        var recorder = AnalyticsServices.GetInstance(host).Recorder;
        var tiers = Tables.Progress("bullet_factory_production", (10, 2), (25, 4));

        UpgradesHelper.SendUpgradeAnalytics(host, "factory_upgrade", "factory_1", tiers, "bullet_factory_production", from, to);

        // The level is recorded as text, hence the invariant formatting of the expected numbers;
        // for 10 to 24 both lists are empty.
        var sent = recorder.AppsFlyer.Where(r => r.Name == "factory_upgrade").ToList();
        Assert.Equal(expectedLevels.Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture)), sent.Select(r => r.Values["level"]));
        Assert.All(sent, r => Assert.Equal("factory_1", r.Values["id"]));
    }
}
