using Bulletworks.Game.Autoplay;

namespace Bulletworks.Game.Tests.Autoplay;

public class PurchasePlannerTests
{
    private static readonly string[] Bullets = ["bullet_1"];

    [Fact]
    public void With_nothing_fighting_the_first_soldier_is_bought_for_the_factory_that_feeds_it()
    {
        var model = new ArmyModel(Bullets, [new Shooter(false, [])], [0]);
        Purchase[] offers =
        [
            new(PurchaseKind.SoldierUnlock, 0, 100, m => m.Shooters[0] = new Shooter(true, [new WeaponChoice(0, 0, 60, 60)])),
            new(PurchaseKind.FactoryUnlock, 0, 100, m => m.Supply[0] = 60),
        ];

        var best = PurchasePlanner.Best(model, offers, gold: 200, goldPerDamage: 1);

        Assert.NotNull(best);
        Assert.Contains(best.Value.Purchase.Kind, new[] { PurchaseKind.SoldierUnlock, PurchaseKind.FactoryUnlock });
    }

    [Fact]
    public void When_supply_runs_short_the_factory_wins_over_the_soldier()
    {
        // The soldier wants 120 bullets a minute and gets 60: only more supply turns its damage into kills.
        var model = new ArmyModel(Bullets, [new Shooter(true, [new WeaponChoice(0, 0, 120, 1200)])], [60]);
        Purchase[] offers =
        [
            new(PurchaseKind.SoldierLevel, 0, 50, m => m.Shooters[0] = new Shooter(true, [new WeaponChoice(0, 0, 126, 1300)])),
            new(PurchaseKind.FactoryLevel, 0, 50, m => m.Supply[0] = 72),
        ];

        var best = PurchasePlanner.Best(model, offers, gold: 100, goldPerDamage: 1);

        Assert.Equal(PurchaseKind.FactoryLevel, best!.Value.Purchase.Kind);
    }

    [Fact]
    public void A_purchase_that_adds_nothing_even_with_another_is_never_chosen()
    {
        var model = new ArmyModel(["bullet_1", "bullet_2"], [new Shooter(true, [new WeaponChoice(0, 0, 60, 600)])], [60, 0]);
        Purchase[] offers = [new(PurchaseKind.FactoryUnlock, 1, 10, m => m.Supply[1] = 60)];

        Assert.Null(PurchasePlanner.Best(model, offers, gold: 1e6, goldPerDamage: 1));
    }

    [Theory]
    [InlineData(100, 100, 600, 10, 0 + (100 / 10.0))] // affordable: only the repaying time
    [InlineData(100, 40, 600, 10, (60 / 600.0) + (100 / 10.0))] // 60 gold to save at 600 a minute first
    [InlineData(100, 40, 0, 10, double.PositiveInfinity)] // no income: never affordable
    [InlineData(100, 400, 600, 0, double.PositiveInfinity)] // adds nothing
    public void The_score_is_the_minutes_to_save_up_plus_the_minutes_to_repay(double price, double gold, double income, double gain, double minutes)
    {
        Assert.Equal(minutes, PurchasePlanner.Score(price, gain, gold, income, goldPerDamage: 1), 9);
    }
}
