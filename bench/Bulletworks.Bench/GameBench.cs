using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game;
using Bulletworks.Game.Autoplay;
using Bulletworks.Game.Services;

namespace Bulletworks.Bench;

/// <summary>
/// The whole game for the game benchmarks: a headless host with the shipped content, as the simulator plays it
/// (fresh data folder, wall clock from a fixed start, the autoplayer attached), brought to a chosen moment of
/// play. <see cref="StopPlaying"/> takes the autoplayer out, so a measured frame is the game's own work.
/// </summary>
internal sealed class GameBench : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="draws">False plays as the simulator does: the hooks that only change what is drawn are skipped.</param>
    public GameBench(int seed = 1, bool draws = true)
    {
        Host = new GameHost(new HostOptions
        {
            Clock = new ManualClock(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc),
            Draws = draws,
        });
        GameSetup.Install(Host);
        Bot = Autoplayer.Attach(Host, new AutoplayOptions { Seed = seed });
        Host.Scenes.LoadScene(GameSetup.FirstScene);
    }

    public GameHost Host { get; }

    public Autoplayer Bot { get; }

    /// <summary>Plays until <paramref name="reached"/> holds; throws when it does not within <paramref name="maxSeconds"/>.</summary>
    public GameBench PlayUntil(Func<GameBench, bool> reached, double maxSeconds, string what)
    {
        if (!Host.RunUntil(() => reached(this), maxSeconds))
        {
            var f = Bot.Figures();
            throw new InvalidOperationException($"The bot did not reach {what} within {maxSeconds} simulated seconds (wave {f.Wave} of {f.District}).");
        }

        return this;
    }

    /// <summary>The autoplayer leaves: from now on only the game runs.</summary>
    public GameBench StopPlaying()
    {
        Bot.Scene.Destroy(Bot.Entity);
        return this;
    }

    /// <summary>Analytics recording to memory (as in every headless run) or switched off.</summary>
    public GameBench Analytics(bool on)
    {
        AnalyticsServices.GetInstance(Host).Configure(new AnalyticsSetup { Enabled = on });
        return this;
    }

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
        Analytics(on: true);
    }
}
