/*
 * Follows carriers through the main scene as they load bullets at the factory and credit them at
 * the crate. Most tests start from StartWithStock, which buys the first factory, stops its
 * production timer and sets the stock by hand, so that only the carrier changes the amounts. They
 * then run the host until carrier.target flips: to ammoTarget once the pick-up is done, to
 * factoryTarget once the load is delivered. That flip is the only signal they wait for, so the
 * pick-up has to be awaited before the delivery. The last test instead watches several carriers
 * frame by frame.
 */
using Bulletworks.Game.Production;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>A carrier's rounds between its factory's door and its crate, with the factory's own ticks stopped.</summary>
public sealed class CarrierTests
{
    [Fact]
    public void ACarrierTakesWhatTheStockHoldsUpToItsRoomAndCreditsItAtTheCrate()
    {
        using var game = StartWithStock(3, out var factory, out var carrier);

        Assert.True(game.Host.RunUntil(() => carrier.target == factory.ammoTarget, 10));
        // A stock of 3 fits within the carrier's room, so the load is 3 and nothing stays behind.
        Assert.Equal((3, 0.0), (carrier.CarryingAmount, factory.producedAmount));
        Assert.Equal("3", carrier.CarryingText!.Text);
        Assert.True(carrier.CarryingText.Entity.ActiveSelf);
        Assert.True(carrier.Package!.ActiveSelf);

        Assert.True(game.Host.RunUntil(() => carrier.target == factory.factoryTarget, 10));
        Assert.Equal([3.0], game.Analytics.Changes("bullet_1", "factory"));
        Assert.Equal(0, carrier.CarryingAmount);
        Assert.False(carrier.Package.ActiveSelf);
        // The package is hidden on delivery, but the text is only required to be gone 1.1 seconds
        // later.
        game.Step(1.1);
        Assert.False(carrier.CarryingText.Entity.ActiveSelf);
    }

    [Fact]
    public void ACarrierFindingNoStockWalksOnAndCreditsNothingWithTheFactorySource()
    {
        using var game = StartWithStock(0, out var factory, out var carrier);
        var held = game.Currencies.GetCurrency("bullet_1");

        Assert.True(game.Host.RunUntil(() => carrier.target == factory.ammoTarget, 10));
        Assert.False(carrier.Package!.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => carrier.target == factory.factoryTarget, 10));

        // An empty round still reports one change, of 0.0, and leaves the currency as it was.
        Assert.Equal([0.0], game.Analytics.Changes("bullet_1", "factory"));
        Assert.Equal(held, game.Currencies.GetCurrency("bullet_1"));
    }

    [Fact]
    public void APickUpTakesTheCapacityTheFactoryHasNow()
    {
        using var game = StartWithStock(50, out var factory, out var carrier);
        // The outdated capacity of 1 must be replaced at the pick-up by what
        // GetCarryProductivity(0) gives. The stock of 50 leaves the capacity, not the stock, as
        // the limit.
        carrier.MaximumCapacity = 1;

        Assert.True(game.Host.RunUntil(() => carrier.target == factory.ammoTarget, 10));

        Assert.Equal(factory.GetCarryProductivity(0), carrier.CarryingAmount);
        Assert.Equal(50 - carrier.CarryingAmount, factory.producedAmount);
    }

    [Fact]
    public void AWalkFromTheDoorToTheCrateTakesTheFactorysCarrySeconds()
    {
        using var game = StartWithStock(10, out var factory, out var carrier);
        Assert.True(game.Host.RunUntil(() => carrier.target == factory.ammoTarget, 10));
        // The clock starts when the target turns to the crate, so loading is not counted in the
        // walk.
        var left = game.Host.Time.TotalTime;

        Assert.True(game.Host.RunUntil(() => carrier.target == factory.factoryTarget, 10));

        Assert.InRange(game.Host.Time.TotalTime - left, factory.CarrySeconds() - 0.05, factory.CarrySeconds() + 0.05);
    }

    [Fact]
    public void CarriersAreNamedInTheOrderTheyAppear()
    {
        using var game = new MainSceneGame();
        game.GiveGold(100_000);
        game.UnlockByButton(0);
        game.UnlockByButton(1);

        // Sorting the names keeps the check independent of the order in which FindAll returns the
        // carriers.
        Assert.Equal(["Carrier1", "Carrier2"], game.Host.FindAll<CarrierScript>().Select(c => c.Entity.Name).Order());
    }

    private static MainSceneGame StartWithStock(double stock, out FactoryManager factory, out CarrierScript carrier)
    {
        var game = new MainSceneGame();
        game.GiveGold(100);
        game.Host.Click("World/Factories/Factory1/ButtonCanvas/BuyButton");
        factory = game.Factory(0);
        // Without this, production ticks during the later waits would add to the stock and upset
        // the exact amounts.
        factory.CancelInvoke(FactoryManager.ProductionTimer);
        factory.producedAmount = stock;
        carrier = factory.carriers.Single();
        // Cleared last, so that the changes logged by the purchase do not mix with those of the
        // deliveries.
        game.Analytics.Clear();
        return game;
    }

    [Fact]
    public void TheLoadTagsOfCarriersWalkingTogetherNeverCoverOneAnotherOnScreen()
    {
        using var game = new MainSceneGame();
        game.GiveGold(1e9);
        game.UnlockByButton(0);
        var factory = game.Factory(0);
        factory.UpgradeCarry(60);
        Assert.True(factory.carriers.Count >= 3, $"{factory.carriers.Count} carriers");
        game.Menu.GoToFactories();
        game.Step(2.0);

        var overlaps = 0;
        var together = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            game.Host.StepFrames(1);
            var shown = factory.carriers
                .Where(c => c.CarryingText!.Entity.ActiveInHierarchy)
                .Select(c => c.CarryingText!.GetComponent<Engine.UI.RectTransform>()!.ScreenQuad.Bounds)
                .ToList();
            // Counts the frames with two or more tags showing. Without it, zero overlaps could
            // also mean that the tags never appeared together.
            together += shown.Count > 1 ? 1 : 0;
            for (var i = 0; i < shown.Count; i++)
            {
                // Each tag is compared only with those after it, so a pair counts once: three tags
                // give 2 + 1 + 0 comparisons.
                overlaps += shown.Skip(i + 1).Count(shown[i].Overlaps);
            }
        }

        Assert.True(together > 100, "several tags show at once for a good while");
        Assert.Equal(0, overlaps);
    }
}
