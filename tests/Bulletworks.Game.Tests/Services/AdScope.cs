using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Tests.Services;

/// <summary>A headless host whose main scene carries an <see cref="AdManager"/> over a headless video service.</summary>
public class AdScope : AnalyticsScope
{
    protected AdScope()
    {
        Watch(Host);
        Video = new HeadlessVideoService(Host.Log);
        Host.Services.Set<IRewardedVideoService>(Video);
        Host.Log.AddSink(Lines);
        Host.Scenes.Register(0, "Main", scene => scene.CreateEntity("GameManager").AddComponent<AdManager>());
    }

    /// <summary>A fresh key for each run, so no real key is ever written down.</summary>
    protected static string NewKey() => Guid.NewGuid().ToString("N")[..8];

    protected GameHost Host { get; } = new();

    protected HeadlessVideoService Video { get; }

    protected CapturingSink Lines { get; } = new();

    protected AdManager Ads => Host.Find<AdManager>()!;

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }

    /// <summary>Loads the main scene with the key the environment variable gives, and runs its first frame.</summary>
    protected AdManager Start(string? key)
    {
        Host.Services.Set(new AdKeySetting(name => name == AdKeySetting.EnvironmentVariable ? key : null));
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
        return Ads;
    }

    protected sealed class CapturingSink : ILogSink
    {
        public List<LogEntry> Entries { get; } = [];

        public void Write(in LogEntry entry) => Entries.Add(entry);
    }
}
