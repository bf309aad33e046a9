namespace Bulletworks.Game.Tests.Autoplay;

/// <summary>
/// The engine may get faster, never different: ten minutes of the seeded bot must play the very same game,
/// minute by minute. When the game's rules or content change on purpose, the recorded value changes with
/// them (run the test, check the new course with <c>simulate --bot --json</c>, record the new value).
/// </summary>
public class TimelineFingerprintTests
{
    private const string TenMinutesSeed1 = "eb8adda66600af4a";

    [Fact]
    public void Ten_minutes_of_the_seeded_bot_play_the_recorded_game()
    {
        using var game = new BotGame(seed: 1);

        game.Play(600);

        Assert.Equal(10, game.Bot.Stats.Fingerprint.Minutes);
        Assert.Equal(TenMinutesSeed1, game.Bot.Stats.Fingerprint.Text);
    }
}
