/*
 * Checks the token slot in a scene built without a video key: with no tokens either, nothing can
 * pay, so the slot must be disabled and offer no video.
 */
namespace Bulletworks.Game.Tests.Tokens;

public sealed class TokenNoVideoTests : IDisposable
{
    private readonly TokenScene game = new(withVideoKey: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithoutAKeyAndWithoutTokensTheSlotIsDisabledShowsNoVideoAndAPushDoesNothing()
    {
        game.SetTokens(0);
        var completed = 0;
        game.Slot.SetupSlot("boost", 1, () => completed++);

        Assert.False(game.Slot.buyButton!.Interactable);
        Assert.True(game.Slot.tokenImage!.ActiveSelf);
        Assert.False(game.Slot.adImage!.ActiveSelf);

        // Calls UseToken directly, past the disabled button, so the refusal must come from the
        // token code itself.
        Assert.False(game.Tokens.UseToken("boost", 1, () => completed++));
        Assert.Equal(0, completed);
        Assert.Equal(0, game.AdStarts);
        Assert.Equal(0, game.Video.ShowCount);
    }
}
