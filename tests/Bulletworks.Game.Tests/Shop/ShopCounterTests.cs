/*
 * Checks the shop's currency counter, which catches up with a purchase in steps, and the category
 * buttons that follow the scrolled content. The constructor opens the shop and sets gold to 5000,
 * so every count starts from a known figure. ShowIncome drives only the display; the balance
 * changes separately through Currencies. Results depend on elapsed frames, so the tests step the
 * game between actions.
 */
using Bulletworks.Game.Shop;

namespace Bulletworks.Game.Tests.Shop;

public sealed class ShopCounterTests : IDisposable
{
    private readonly ShopGame game = new();

    public ShopCounterTests()
    {
        game.Open();
        // Adds the difference, which brings the balance to 5000 whatever the scene started with.
        game.Currencies.Add("gold", 5000 - game.Gold, "test");
    }

    private ShopCurrency Counter => game.Shop.shopCurrencyPanel!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AThousandOntoFiveThousandCountsUpInTwentyStepsAfterTheTextArrives()
    {
        var slot = game.Group("cash").slots[0].Entity;
        Counter.alwaysVisible = false;
        Counter.ShowIncome("gold", 1000, slot);
        game.Currencies.Add("gold", 1000, "shop");
        // The balance is already 6000, but the counter holds the old figure until the text
        // arrives.
        Assert.Equal(5000, Counter.currentValue);
        Assert.True(Counter.IsShown);

        // The text flies for 1.5 s; then 20 steps of at least 0.05 s each, and the label follows every step.
        var values = new List<double> { Counter.currentValue };
        var flight = 0.0;
        for (var frame = 0; frame < 200; frame++)
        {
            game.Main.Host.StepFrames(1);
            if (values.Count == 1)
            {
                // Sums frame times until the first step is seen. That frame is included, hence the
                // small margin above 1.5 below.
                flight += game.Main.Host.Time.DeltaTime;
            }

            if (values[^1] != Counter.currentValue)
            {
                values.Add(Counter.currentValue);
                Assert.Equal(Game.Content.Formatter.IdleValue(Counter.currentValue, "0"), Counter.ShownText);
            }
        }

        Assert.InRange(flight, 1.5, 1.6);
        // 1000 over 20 steps is 50 each: 5000, 5050 and so on to 6000, 21 values with the start.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => 5000 + (50.0 * i)), values);
        Assert.Equal(0, Counter.floating);

        // Not always visible: hidden half a second after its last step.
        Assert.False(Counter.IsShown);
    }

    [Fact]
    public void TwoPurchasesInFlightAddBothAndAnotherCurrencyRestartsTheCount()
    {
        var slot = game.Group("cash").slots[0].Entity;
        Counter.ShowIncome("gold", 1000, slot);
        game.Step(0.5);
        Counter.ShowIncome("gold", 500, slot);
        Assert.Equal(2, Counter.floating);
        game.Step(4);
        Assert.Equal(6500, Counter.currentValue);

        Counter.ShowIncome("gold", 1000, slot);
        game.Step(0.5);
        Counter.ShowIncome("weapon_1", 5, slot);
        Assert.Equal("weapon_1", Counter.currentCurrency);
        game.Step(4);
        // Only the 5 is added to the weapon_1 balance; the gold still in flight must not leak into
        // the new count.
        Assert.Equal(game.Currencies.GetCurrency("weapon_1") + 5, Counter.currentValue);
    }

    [Fact]
    public void ExactlyOneCategoryButtonIsGreenAndItFollowsTheContent()
    {
        var slider = game.Shop.shopslider!;
        Assert.Equal(["OFFER", "BOSSES", "GOLD", "BULLETS", "TOKENS"], slider.ButtonLabels.Select(l => l.Text));
        Assert.Equal([0f, -1040f, -2080f, -3120f, -4160f], slider.xposition);
        Assert.Equal([0], Green(slider));
        game.Shop.ScrollToCard(3);
        game.Step(1);
        Assert.Equal([3], Green(slider));
        // Cards are 1040 apart and the nearest wins, so the change comes at -1560: -1500 is still
        // card 1, -1600 is card 2.
        slider.ShopContent!.Transform.LocalPosition = slider.ShopContent.Transform.LocalPosition with { X = -1500f };
        game.Main.Host.StepFrames(1);
        Assert.Equal([1], Green(slider));
        slider.ShopContent.Transform.LocalPosition = slider.ShopContent.Transform.LocalPosition with { X = -1600f };
        game.Main.Host.StepFrames(1);
        Assert.Equal([2], Green(slider));
    }

    /// <summary>
    /// Returns the indexes of all active labels, so a second green button would fail the
    /// comparison.
    /// </summary>
    private static int[] Green(ShopSlider slider) =>
        [.. slider.ButtonLabels.Select((l, i) => (l, i)).Where(x => x.l.Color == ShopSlider.ActiveColour).Select(x => x.i)];
}
