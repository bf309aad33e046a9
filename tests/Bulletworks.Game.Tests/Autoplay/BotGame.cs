using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Autoplay;

namespace Bulletworks.Game.Tests.Autoplay;

/// <summary>
/// The whole game as the simulator plays it: a fresh headless host with the shipped content, its first scene
/// loaded (which loads the main scene) and an autoplayer attached, on a wall clock that starts at a fixed time.
/// </summary>
internal sealed class BotGame : IDisposable
{
    public static readonly DateTimeOffset Start = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <param name="draws">False plays as the simulator does: the hooks that only change what is drawn do not run.</param>
    public BotGame(int seed, bool spendTokensInShop = true, AutoplayProfile player = AutoplayProfile.Expert, bool draws = true)
    {
        Host = new GameHost(new HostOptions { Clock = new ManualClock(Start, TimeZoneInfo.Utc), Draws = draws });
        GameSetup.Install(Host);
        Bot = Autoplayer.Attach(Host, AutoplayOptions.For(player, seed, spendTokensInShop));
        Host.Scenes.LoadScene(GameSetup.FirstScene);
    }

    public GameHost Host { get; }

    public Autoplayer Bot { get; }

    /// <summary>Plays <paramref name="seconds"/> simulated seconds at 60 frames a second.</summary>
    public void Play(double seconds) => Host.Step(seconds);

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
