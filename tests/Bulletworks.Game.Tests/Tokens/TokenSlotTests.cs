/*
 * Follows a purchase through an ad slot and the token manager. A push spends one token, or plays a
 * video if the player has none, and raises the count of the slot's spot; on reaching the price the
 * count is cleared and the callback given to SetupSlot runs. The tests watch completed, which
 * those callbacks raise, beside the balance, the applied counts and the label. Push goes through
 * the button and is refused while it is disabled, whereas OnBtnPushed reaches the slot in any
 * case.
 */
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Tests.Tokens;

public sealed class TokenSlotTests : IDisposable
{
    private TokenScene game = new();
    private int completed;

    public void Dispose() => game.Dispose();

    [Fact]
    public void PriceThreeWithFiveTokensCountsUpThenCompletesOnceAndStartsAgain()
    {
        game.SetTokens(5);
        game.Slot.SetupSlot("pack_a", 3, () => completed++);
        Assert.Equal("3 TOKENS", game.Slot.priceText!.Text);

        var labels = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(game.Push());
            labels.Add(game.Slot.priceText.Text);
        }

        // At a price of 3 the pushes leave 2, then 1; the third completes the purchase, and the
        // label starts over at the full price.
        Assert.Equal(["2 MORE TOKENS", "1 MORE TOKEN", "3 TOKENS"], labels);
        Assert.Equal(1, completed);
        Assert.Equal(2, game.OwnTokens);
        // The entry is removed and not left at 0, so a finished purchase leaves nothing to save.
        Assert.False(game.Tokens.appliedTokens.ContainsKey("pack_a"));
        Assert.Equal(0, game.Slot.slider!.Value);
        Assert.Equal(0, game.AdStarts);
    }

    [Fact]
    public void PriceOneCompletesOnTheFirstPushAndLeavesNoEntry()
    {
        game.SetTokens(1);
        game.Slot.SetupSlot("boost", 1, () => completed++);

        Assert.True(game.Push());

        Assert.Equal(1, completed);
        Assert.Empty(game.Tokens.appliedTokens);
        Assert.Equal(0, game.OwnTokens);
    }

    [Fact]
    public void WithoutTokensAPushPlaysAVideoAndCountsOnlyOnceItWasWatchedToTheEnd()
    {
        game.SetTokens(0);
        game.Video.Available = true;
        game.Slot.SetupSlot("prestige", 2, () => completed++);
        Assert.True(game.Slot.adImage!.ActiveSelf);
        Assert.False(game.Slot.tokenImage!.ActiveSelf);

        Assert.True(game.Push());
        Assert.Equal("2 TOKENS", game.Slot.priceText!.Text);
        Assert.Equal(1, game.AdStarts);

        // A video watched to its end stands for one token: 1 of 2 is applied, and the balance of
        // zero is not touched.
        Assert.True(game.Video.FinishCurrent());
        Assert.Equal("1 MORE TOKEN", game.Slot.priceText.Text);
        Assert.Equal(0, completed);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("failed")]
    public void AVideoThatDoesNotEndCountsNothing(string ending)
    {
        game.SetTokens(0);
        game.Video.Available = true;
        // At a price of one, a single video counted wrongly would complete the purchase and show
        // up in completed at once.
        game.Slot.SetupSlot("prestige", 1, () => completed++);

        game.Push();
        _ = ending == "failed" ? game.Video.FailCurrent() : game.Video.CloseEarly();

        Assert.Equal(0, completed);
        Assert.Equal(0, game.Tokens.GetAppliedTokens("prestige"));
        Assert.True(game.Slot.buyButton!.Interactable, "a video is still ready for the next try");
    }

    [Fact]
    public void ASecondPushWhileAVideoShowsStartsNothingAndCountsNothingMore()
    {
        game.SetTokens(0);
        game.Video.Available = true;
        game.Slot.SetupSlot("welcome_2", 3, () => completed++);

        game.Push();
        // Called directly so that the button's state plays no part: the first video is still
        // showing, and the slot or the manager has to turn this push down.
        game.Slot.OnBtnPushed();
        game.Video.FinishCurrent();

        Assert.Equal(1, game.Video.ShowCount);
        Assert.Equal(1, game.AdStarts);
        Assert.Equal(1, game.Tokens.GetAppliedTokens("welcome_2"));
    }

    [Fact]
    public void AnAvailabilityCheckThatSaysNoKeepsTheButtonDisabledAndAPushPaysNothing()
    {
        game.SetTokens(3);
        var fits = false;
        game.Slot.SetupSlot("boost", 1, () => completed++);
        game.Slot.SetAvailbilityCheck(() => fits);

        Assert.False(game.Slot.buyButton!.Interactable);
        // This goes past the disabled button, so the refusal has to come from behind it, before a
        // token is taken.
        game.Slot.OnBtnPushed();
        Assert.Equal((3.0, 0), (game.OwnTokens, completed));

        fits = true;
        // The check's answer changed without any event, so the slot has to be told to ask again.
        game.Slot.UpdateSlot();
        Assert.True(game.Push());
        Assert.Equal((2.0, 1), (game.OwnTokens, completed));
    }

    [Fact]
    public void TheButtonFollowsTheTokensAndTheVideo()
    {
        game.SetTokens(0);
        game.Slot.SetupSlot("pack_a", 2, () => completed++);
        Assert.False(game.Slot.buyButton!.Interactable);

        game.Video.Available = true;
        // No UpdateSlot here: changes in the video's readiness and in the tokens have to reach the
        // slot on their own.
        Assert.True(game.Slot.buyButton.Interactable);
        game.Video.Available = false;
        Assert.False(game.Slot.buyButton.Interactable);

        game.Currencies.Add("token", 1, "test");
        Assert.True(game.Slot.buyButton.Interactable);
        Assert.True(game.Slot.tokenImage!.ActiveSelf);
        Assert.False(game.Slot.adImage!.ActiveSelf);
    }

    [Fact]
    public void ASlotSetUpInAClosedWindowBeforeItFirstWakesKeepsItsBar()
    {
        var closed = game.Slot.Entity.Scene.CreateEntity("ClosedWindow");
        closed.SetActive(false);
        var bar = game.Slot.Entity.Scene.CreateEntity("Bar", closed).AddComponent<Engine.UI.Slider>();
        var slot = closed.AddComponent(new AdSlot { slider = bar });

        // The window is inactive, so this setup runs before the slot first wakes. Waking must then
        // neither hide the bar nor reset its maximum, which is the price of 3.
        slot.SetupSlot("prestige", 3, () => completed++);
        closed.SetActive(true);
        game.Host.StepFrames(1);

        Assert.True(bar.Entity.ActiveInHierarchy);
        Assert.Equal(3, bar.MaxValue);
    }

    [Fact]
    public void APurchaseWithoutASpotPaysNothing()
    {
        game.SetTokens(2);
        // With two tokens and a video at hand, the empty spot is the one reason left for the
        // refusals below.
        game.Video.Available = true;

        Assert.False(game.Tokens.UseToken(string.Empty, 1, () => completed++));
        Assert.False(game.Tokens.ApplyToken(string.Empty, 1, () => completed++));
        game.Slot.SetupSlot(string.Empty, 1, () => completed++);

        Assert.False(game.Slot.buyButton!.Interactable);
        Assert.Equal((2.0, 0, 0), (game.OwnTokens, completed, game.Video.ShowCount));
    }

    [Fact]
    public void ASlotSetUpAgainListensOnce()
    {
        game.Slot.SetupSlot("pack_a", 2, () => completed++);
        game.Slot.SetupSlot("pack_b", 4, () => completed++);

        // The second setup replaces the listeners of the first; with two of each, one applied
        // token would be handled twice.
        Assert.Equal(1, game.Tokens.onTokenApplied.Count);
        Assert.Equal(1, game.Tokens.onAvailabilityChanged.Count);
        Assert.Equal("4 TOKENS", game.Slot.priceText!.Text);
    }

    [Fact]
    public void TheSpotIsClearedBeforeThePurchaseRunsSoASaveInsideItKeepsNoCount()
    {
        game.SetTokens(2);
        // Starts at -1 so that a callback that never ran cannot pass for the expected 0.
        var seen = -1;
        TokenData? savedInside = null;
        game.Slot.SetupSlot("prestige", 2, () =>
        {
            seen = game.Tokens.GetAppliedTokens("prestige");
            // If the count were cleared only after the callback, a save made inside it would store
            // 2 of 2 for a purchase already granted, and a later load would bring that count back.
            savedInside = (TokenData)game.Tokens.OnBeforeSave();
        });

        game.Push();
        game.Push();

        Assert.Equal(0, seen);
        Assert.Empty(savedInside!.values!);
    }
}
