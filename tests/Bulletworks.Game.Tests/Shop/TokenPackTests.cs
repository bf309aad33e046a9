/*
 * Checks that a shop pack giving tokens cannot be bought with tokens, and what caption a buy
 * button carries while a purchase is under way. The first test opens a shop without a video
 * service and pushes its token slots both through the button and past it. The second calls
 * PriceCaption directly and needs no open shop.
 */
using Bulletworks.Game.Shop;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Tests.Shop;

/// <summary>A pack that gives tokens is never paid with tokens.</summary>
public sealed class TokenPackTests : IDisposable
{
    private readonly ShopGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithoutAVideoServiceATokenPackSaysWhyItCannotBeBoughtAndTakesNoToken()
    {
        game.UsePacks(
            ["t1", "district_1", "tokens", "reward", "[\"shop_token_1\"]", "1"],
            ["t2", "district_1", "tokens", "reward", "[\"shop_token_5\"]", "5"]);
        // Seven tokens would cover either price, 1 or 5, so a refusal cannot come from a lack of
        // them.
        game.SetTokens(7);
        game.Open(4);

        foreach (var slot in game.Group("tokens").slots.Cast<ShopTokenSlot>())
        {
            Assert.False(slot.buyButton!.Interactable);
            Assert.Equal(TokenSlot.NoVideoCaption, slot.priceText!.Text);
            Assert.False(game.Push(slot));
            // A disabled button swallows its press, so the slot is also called directly and has to
            // refuse by itself.
            slot.OnBtnPushed();
        }

        Assert.Equal(7, game.Tokens);
    }

    /// <summary>
    /// With nothing applied the full price stands without MORE; otherwise the caption shows price
    /// less applied, so 3 of 5 leaves 2. A figure of one takes the singular.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, "5 TOKENS")]
    [InlineData(0, 1, false, "1 TOKEN")]
    [InlineData(3, 5, false, "2 MORE TOKENS")]
    [InlineData(4, 5, false, "1 MORE TOKEN")]
    [InlineData(0, 5, true, "5 VIDEOS")]
    [InlineData(2, 3, true, "1 MORE VIDEO")]
    public void TheBuyButtonSaysWhatThePurchaseStillNeeds(int applied, int price, bool videos, string caption) =>
        Assert.Equal(caption, TokenSlot.PriceCaption(applied, price, videos));
}
