namespace Bulletworks.Game.Tests.Autoplay;

/// <summary>
/// The engine may get faster, never different: ten minutes of the seeded bot must play the very same game,
/// minute by minute. When the game's rules or content change on purpose, the recorded value changes with
/// them (run the test, check the new course with <c>simulate --bot --json</c>, record the new value).
/// </summary>
public class TimelineFingerprintTests
{
    private const string TenMinutesSeed1 = "0936c21791dc8244";

    // Without drawing, the hooks that only change what is drawn (poses, billboards, flashes, the texts' flight,
    // particles) and the UI's layout for a window do not run: the game played is the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_minutes_of_the_seeded_bot_play_the_recorded_game(bool draws)
    {
        using var game = new BotGame(seed: 1, draws: draws);

        game.Play(600);

        Assert.Equal(10, game.Bot.Stats.Fingerprint.Minutes);
        Assert.Equal(TenMinutesSeed1, game.Bot.Stats.Fingerprint.Text);
    }
}
