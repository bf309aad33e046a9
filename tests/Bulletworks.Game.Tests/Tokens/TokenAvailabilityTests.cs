/*
 * Counts how often a slot's availability check runs, with a check that raises asked and answers
 * with room. The constructor sets up the slot and clears the counter, so a test counts just what
 * it causes itself. Paying bullets asks nothing, gold asks once after the frame, a token asks at
 * once, and a new clock second asks again.
 */
namespace Bulletworks.Game.Tests.Tokens;

public sealed class TokenAvailabilityTests : IDisposable
{
    private readonly TokenScene game = new();
    private int asked;
    private bool room = true;

    public TokenAvailabilityTests()
    {
        game.SetTokens(3);
        game.Slot.SetupSlot("boost", 2, () => { });
        game.Slot.SetAvailbilityCheck(() =>
        {
            asked++;
            return room;
        });
        // This frame works off what the setup left pending, before the counter is cleared.
        game.Host.StepFrames(1);
        asked = 0;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ShotsAloneNeverAskTheSlotsGoldAsksOnceAfterTheFrameAndATokenAtOnce()
    {
        for (var shot = 0; shot < 5; shot++)
        {
            game.Currencies.Pay("bullet_1", 1, "soldier_shoot");
        }

        game.Host.StepFrames(2);
        Assert.Equal(0, asked);

        game.Currencies.Pay("gold", 10, "test");
        game.Currencies.Add("gold", 3, "test");
        Assert.Equal(0, asked);
        game.Host.StepFrames(2);
        Assert.Equal(1, asked);

        game.Currencies.Add("token", 1, "test");
        Assert.Equal(2, asked);
    }

    [Fact]
    public void ANewSecondOfTheClockHasTheSlotsAskedAgainForwardBackAndForward()
    {
        room = false;
        // The jump back shows that a different second is enough, not just a later one. As room
        // flips on each pass (false, true, false), a stale answer would show in Interactable.
        foreach (var seconds in new[] { 30.0, -20.0, 45.0 })
        {
            var before = asked;
            game.Clock.AdvanceSeconds(seconds);
            game.Currencies.Pay("bullet_1", 1, "soldier_shoot");
            game.Host.StepFrames(1);

            Assert.Equal(before + 1, asked);
            Assert.Equal(room, game.Slot.buyButton!.Interactable);
            room = !room;
        }

        // The second stays: the shots that follow ask nothing more.
        var now = asked;
        game.Currencies.Pay("bullet_1", 1, "soldier_shoot");
        game.Host.StepFrames(1);
        Assert.Equal(now, asked);
    }
}
