/*
 * Feeds extreme saved figures to a starting shop and checks that they are brought within limits on
 * loading. The values go into a MemoryKeyValueStore first, because the shop reads its store as it
 * starts.
 */
using Bulletworks.Engine.Storage;
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Tests.Support;

namespace Emporo.Tests.Businesses;

/// <summary>A stored figure play cannot reach (a crafted file) is read within reach, so nothing overflows.</summary>
public sealed class StoredFigureTests
{
    [Theory]
    [InlineData("-1e9", 0d)]
    [InlineData("1.7976931348623157E+308", StoredValues.MaxAmount)]
    public void A_stored_amount_out_of_reach_reads_within_it(string stored, double expected)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("Emporo_Currency_Cash", stored);
        store.SetString("Emporo_Currency_Gems", stored);

        using var shop = new ShopGame(store: store).Started();

        Assert.Equal(expected, shop.Cash.Amount);
        Assert.Equal(expected, shop.Gems.Amount);
    }

    [Fact]
    public void More_units_than_any_price_allows_read_as_the_most_play_can_own_and_the_game_plays_on()
    {
        // A first shop only supplies the save key and the highest reachable count, so neither is
        // hard-coded here.
        using var probe = new ShopGame().Started();
        var key = probe.Business(1).Business_Profile!.OwnedTotal_SaveName;
        var most = Calculator.ReachableOwned(probe.Business(1).Business_Profile!);
        var store = new MemoryKeyValueStore();
        store.SetInt(key, int.MaxValue);

        using var shop = new ShopGame(store: store).Started();
        // A full bar and five seconds of play let the capped count run through the price and pay
        // sums, which must stay finite and within MaxAmount.
        shop.Business(1).TimerSlider!.FillAmount = 1;
        shop.Step(5);

        Assert.Equal(most, shop.Business(1).OwnedTotal);
        Assert.InRange(most, 1, Calculator.MaxOwned);
        Assert.True(double.IsFinite(Calculator.CashToUpgrade(shop.Business(1))));
        Assert.InRange(shop.Cash.Amount, 0, StoredValues.MaxAmount);
    }
}
