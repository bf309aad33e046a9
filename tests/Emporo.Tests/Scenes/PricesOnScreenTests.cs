/*
 * Compares the numbers on labels with the money that really moves. Each test prepares a store with
 * LevelStore, starts a ShopGame on it, reads a label through Amount, presses the button and checks
 * the change in balance to two decimals. The label has to be read before the press, because the
 * press can change the next price or empty the collect.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Emporo.Tests.Support;

namespace Emporo.Tests.Scenes;

/// <summary>Every price the screen shows is what pressing its button takes, and the collect label is what a collect pays.</summary>
public sealed partial class PricesOnScreenTests
{
    [Theory]
    [InlineData(1, "Canvas/Business1/Buy", "Canvas/Business1/Buy/Text", "Cash", 0)]
    [InlineData(1, "Canvas/Business2/Buy", "Canvas/Business2/Buy/Text", "Cash", 0)]
    [InlineData(1, "Canvas/Business3/Buy", "Canvas/Business3/Buy/Text", "Cash", 0)]
    [InlineData(1, "Canvas/Business1/Buy", "Canvas/Business1/Buy/Text", "Cash", 7)]
    [InlineData(3, "Canvas/Business2/Buy", "Canvas/Business2/Buy/Text", "Cash", 4)]
    [InlineData(1, "Canvas/Business1/Manager", "Canvas/Business1/ManagerCost", "Cash", 1)]
    [InlineData(1, "Canvas/Business3/Boost", "Canvas/Business3/BoostCost", "Cash", 1)]
    [InlineData(1, "Canvas/Globals/GlobalUpgrade", "Canvas/Globals/GlobalUpgrade/Cost", "Gems", 0)]
    [InlineData(1, "Canvas/Globals/GlobalManager", "Canvas/Globals/GlobalManager/Cost", "Gems", 0)]
    public void A_shown_price_is_what_the_button_takes(int level, string button, string label, string currency, int unitsFirst)
    {
        // The business number comes from the button's path, and a path that names neither 2 nor 3,
        // the global ones included, falls back to 1. It is only used when units are stored first.
        var business = button.Contains("Business3", StringComparison.Ordinal) ? 3 : button.Contains("Business2", StringComparison.Ordinal) ? 2 : 1;
        var store = LevelStore(level);
        if (unitsFirst > 0)
        {
            store.SetInt($"Emporo_Business_{Keys[business - 1]}_OwnedTotal", unitsFirst);
        }

        using var shop = new ShopGame(store: store).Started();
        shop.Step(3);
        var money = currency == "Cash" ? shop.Cash : shop.Gems;
        // The balance is set after the start, in the currency that pays, and the short step lets
        // labels and buttons catch up with it.
        money.Amount = 1_000_000;
        shop.Step(0.1);
        var shown = Amount(shop.Text(label));
        Assert.True(shop.Press(button), $"{button} could not be pressed");
        Assert.Equal(shown, 1_000_000 - money.Amount, 2);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void The_collect_label_is_what_a_collect_pays(int level, int business)
    {
        using var shop = new ShopGame(store: LevelStore(level)).Started();
        shop.Cash.Amount = 1_000_000;
        shop.Step(0.1);
        Assert.True(shop.Press($"Canvas/Business{business}/Buy"));
        // A bought unit needs time to earn before there is anything to collect.
        shop.Step(30);
        var shown = Amount(shop.Text($"Canvas/Business{business}/Collect/Text"));
        var before = shop.Cash.Amount;
        Assert.True(shop.Press($"Canvas/Business{business}/Collect"));
        Assert.Equal(shown, shop.Cash.Amount - before, 2);
    }

    /// <summary>
    /// The order follows the business numbers, so business 1 is at index 0.
    /// </summary>
    private static readonly string[] Keys = ["lemon_stand", "bakery", "cinema"];

    private static Bulletworks.Engine.Storage.MemoryKeyValueStore LevelStore(int level)
    {
        var store = new Bulletworks.Engine.Storage.MemoryKeyValueStore();
        store.SetFloat("Level_UserLevel", level);
        return store;
    }

    // "BUY £3.40", "COST! £40.00", "GEMS: 10.00": the last number on the label.
    private static double Amount(string text)
    {
        var m = AmountPattern().Matches(text);
        Assert.NotEmpty(m);
        // The fixed culture makes a comma a thousands separator on every machine: "£1,234.50"
        // gives 1234.5.
        return double.Parse(m[^1].Value, NumberStyles.Number, CultureInfo.GetCultureInfo("en-US"));
    }

    /// <summary>
    /// A match starts with a digit and takes a point only when digits follow it, so "10." yields
    /// "10".
    /// </summary>
    [GeneratedRegex(@"[0-9][0-9,]*(\.[0-9]+)?")]
    private static partial Regex AmountPattern();
}
