/*
 * Covers the life of a currency amount in CurrencyManager: start values, adding, paying, prestige
 * and saving. Each test gets its own EconomyScene, whose start table supplies the expected
 * numbers, such as 100 gold. Changes are watched from two sides, through the currencyChanged
 * listeners and through the recorded analytics events.
 */
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tests.Currencies;

public sealed class CurrencyTests : IDisposable
{
    private readonly EconomyScene game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An id without a start row reads as 0, and the read must not create an entry for it.
    /// </summary>
    [Fact]
    public void FreshStartTakesTheStartValues()
    {
        Assert.Equal(100, game.Currencies.GetCurrency("gold"));
        Assert.Equal(0, game.Currencies.GetCurrency("bullet_9"));
        Assert.False(game.Currencies.currencies.ContainsKey("bullet_9"));
    }

    /// <summary>
    /// The price may equal the amount owned. One thousandth above it is refused, and the 100 gold
    /// stays untouched.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99.999, true, 0.001)]
    [InlineData(100.001, false, 100)]
    public void PayCoversExactlyThePrice(double price, bool paid, double left)
    {
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();
        Assert.Equal(paid, game.Currencies.Pay("gold", price, ""));
        Assert.Equal(left, game.Currencies.GetCurrency("gold"), 9);
        // An empty source pays silently; a refused payment never reports.
        Assert.DoesNotContain(recorder.AppsFlyer, r => r.Name == "currency_change");
    }

    [Fact]
    public void ChangesAreReportedAndListenersSeeTheNewAmount()
    {
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();
        var seen = new List<(string, double, double)>();
        // The listener reads the amount back during the call. Equal second and third values show
        // that the new amount is stored before listeners run.
        game.Currencies.currencyChanged.Add((id, v) => seen.Add((id, v, game.Currencies.GetCurrency(id))));

        game.Currencies.Add("bullet_9", 5, "");
        game.Currencies.Pay("gold", 30, "factory_upgrade");

        Assert.Equal([("bullet_9", 5, 5), ("gold", 70, 70)], seen);
        var reports = recorder.AppsFlyer.Where(r => r.Name == "currency_change").ToList();
        Assert.Equal(2, reports.Count);
        // Add reports even with an empty source, while Pay with an empty source does not.
        Assert.Equal("", reports[0].Values["place_id"]);
        // The change of a payment is reported as a positive 30, next to the 70 still owned.
        Assert.Equal("30", reports[1].Values["change"]);
        Assert.Equal("70", reports[1].Values["owned"]);
        Assert.Equal("factory_upgrade", reports[1].Values["place_id"]);
    }

    /// <summary>
    /// The prestige column holds the amount to reset to, and a negative value keeps what is owned.
    /// So token stays at 5 + 7 = 12, while bullet_1 falls to 0 and not to its start value of 50.
    /// </summary>
    [Fact]
    public void PrestigeResetsOnlyNonNegativeRows()
    {
        game.Currencies.Add("token", 7, "shop");
        game.Currencies.Add("bullet_1", 20, "factory");
        game.Currencies.Prestige();
        Assert.Equal(12, game.Currencies.GetCurrency("token"));
        Assert.Equal(0, game.Currencies.GetCurrency("bullet_1"));
        Assert.Equal(0, game.Currencies.GetCurrency("gold"));
    }

    /// <summary>
    /// The quarter of gold checks that fractions are saved too, and 100.25 differs from the start
    /// value, so a reload that fell back to it would fail.
    /// </summary>
    [Fact]
    public void AmountsSurviveARestart()
    {
        game.Currencies.Add("gold", 0.25, "enemy_defeated");
        game.Currencies.Add("bullet_4", 3, "factory");
        using var again = game.Restart();
        Assert.Equal(100.25, again.Currencies.GetCurrency("gold"));
        Assert.Equal(3, again.Currencies.GetCurrency("bullet_4"));
    }
}
