/*
 * Checks how the number of units owned chooses the building shown on a business's lot. TierOf is
 * tested alone against a threshold table, then a real purchase shows the sign, the buildings and
 * the tier changing together and coming back after a restart.
 */
using Emporo.Businesses;
using Emporo.Tests.Support;

namespace Emporo.Tests.Businesses;

public sealed class ModuleModelTests
{
    /// <summary>
    /// The tier is the index of the last threshold reached: 249 is past 100 but short of 250,
    /// giving 4. No units also give 0, and counts past the last threshold stay at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(249, 4)]
    [InlineData(999, 8)]
    [InlineData(1000, 9)]
    [InlineData(5000, 9)]
    public void The_tier_by_units_runs_from_each_threshold_to_the_next(int owned, int tier) =>
        Assert.Equal(tier, ModuleModel.TierOf(owned, [1, 10, 25, 50, 100, 250, 500, 750, 900, 1000]));

    [Fact]
    public void A_bought_lot_trades_its_sign_for_a_building_that_rises_with_the_units_and_a_restart_shows_the_same_tier()
    {
        using var shop = new ShopGame().Started();
        var model = shop.Card(1).GetComponent<ModuleModel>()!;
        Assert.True(shop.Find("Lot1/ForSale").ActiveSelf);
        Assert.False(shop.Find("Lot1/Buildings").ActiveSelf);
        Assert.True(model.BuildingModels[0]!.ActiveSelf);
        Assert.False(model.BuildingModels[1]!.ActiveSelf);
        shop.Press("Canvas/Business1/Buy");
        // The next purchase makes 25 units, the threshold of tier 2.
        shop.Business(1).OwnedTotal = 24;
        shop.Cash.Amount = 100;
        shop.Step(1 / 60.0);
        shop.Press("Canvas/Business1/Buy");
        Assert.Equal(2, model.Tier);
        Assert.True(model.BuildingModels[2]!.ActiveSelf);
        shop.Step(1 / 60.0);
        Assert.False(shop.Find("Lot1/ForSale").ActiveSelf);
        Assert.True(shop.Find("Lot1/Buildings").ActiveSelf);

        shop.Restart(TimeSpan.Zero);
        var again = shop.Card(1).GetComponent<ModuleModel>()!;
        Assert.True(again.BuildingModels[2]!.ActiveSelf);
        Assert.False(again.BuildingModels[3]!.ActiveSelf);
    }
}
