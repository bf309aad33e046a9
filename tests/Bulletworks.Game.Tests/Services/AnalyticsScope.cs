using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Tests.Services;

/// <summary>Fresh memory-only analytics for one test, with its own log; closed afterwards.</summary>
public class AnalyticsScope : IDisposable
{
    protected AnalyticsScope()
    {
        Services = new AnalyticsServices(new AnalyticsSetup { Log = Log });
    }

    protected Log Log { get; } = new();

    /// <summary>The analytics under test: the scope's own, or a host's once <see cref="Watch"/> is called.</summary>
    protected AnalyticsServices Services { get; private set; }

    /// <summary>The memory record of <see cref="Services"/>.</summary>
    protected AnalyticsRecorder Recorder => Services.Recorder;

    public virtual void Dispose()
    {
        Services.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>From now on the analytics under test are <paramref name="host"/>'s, recording afresh to memory and to <see cref="Log"/>.</summary>
    protected void Watch(GameHost host)
    {
        Services.Dispose();
        Services = AnalyticsServices.GetInstance(host);
        Services.Reset(Log);
    }

    protected AnalyticsEvent Wave(int wave, string district) =>
        Services.CreateEvent("wave", 2).AddParam("wave", wave).AddParam("prestige_id", district);
}
