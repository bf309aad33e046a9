/*
 * Checks which counts of applied tokens come back after a restart over the same data folder, both
 * for a purchase left half paid and for damaged entries.
 */
namespace Bulletworks.Game.Tests.Tokens;

public sealed class TokenSaveTests : IDisposable
{
    private TokenScene game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void CountsSurviveARestartAndTheSlotShowsThem()
    {
        game.SetTokens(5);
        game.Slot.SetupSlot("prestige", 5, () => { });
        game.Push();
        game.Push();

        game = game.Restart();
        // The new scene's slot has no spot yet; set up with the same one it finds 2 of 5 applied,
        // so 3 are missing.
        game.Slot.SetupSlot("prestige", 5, () => { });

        Assert.Equal(2, game.Tokens.GetAppliedTokens("prestige"));
        Assert.Equal("3 MORE TOKENS", game.Slot.priceText!.Text);
    }

    [Fact]
    public void DamagedEntriesAreSetAsideAndTheRestLoads()
    {
        game.Tokens.appliedTokens["prestige"] = 2;
        game.Tokens.appliedTokens["negative"] = -4;
        game.Tokens.appliedTokens["zero"] = 0;
        game.Tokens.appliedTokens["absurd"] = int.MaxValue;
        // Written straight into the dictionary, because UseToken and ApplyToken refuse an empty
        // spot.
        game.Tokens.appliedTokens[string.Empty] = 1;
        game.Tokens.appliedTokens["old_pack"] = 1;

        game = game.Restart();

        // The counts -4, 0 and int.MaxValue and the empty spot do not come back; old_pack does,
        // although no slot here uses it.
        Assert.Equal(["prestige", "old_pack"], game.Tokens.appliedTokens.Keys);
        Assert.True(game.Host.Log.Diagnostics.Contains("\"absurd\""));
    }
}
