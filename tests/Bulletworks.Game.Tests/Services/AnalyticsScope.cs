using Bulletworks.Engine.Diagnostics;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Tests.Services;

/// <summary>Fresh memory-only analytics for one test, with its own log; back to a clean state afterwards.</summary>
public class AnalyticsScope : IDisposable
{
    protected AnalyticsScope()
    {
        Recorder = AnalyticsServices.Reset(Log);
    }

    protected Log Log { get; } = new();

    protected AnalyticsRecorder Recorder { get; set; }

    public virtual void Dispose()
    {
        AnalyticsServices.Reset();
        GC.SuppressFinalize(this);
    }

    protected static AnalyticsEvent Wave(int wave, string district) =>
        Analytics.CreateEvent("wave", 2).AddParam("wave", wave).AddParam("prestige_id", district);
}
