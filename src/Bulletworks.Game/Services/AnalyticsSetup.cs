using Bulletworks.Engine.Diagnostics;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services;

/// <summary>How the analytics services are set up for this process.</summary>
public sealed class AnalyticsSetup
{
    /// <summary>How long the simulated Firebase readiness check takes in a real run.</summary>
    public static readonly TimeSpan SimulatedCheckDelay = TimeSpan.FromMilliseconds(150);

    /// <summary>
    /// False switches analytics off: events are neither built nor recorded, so sending one costs nothing (for
    /// measuring the game without them).
    /// </summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The data folder; the services' files go to its "analytics" folder. Null records to memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where refused events and file problems are logged (warnings and errors reach its diagnostics).</summary>
    public Log? Log { get; init; }

    /// <summary>Size at which a service's file rotates to ".1".</summary>
    public long FileSizeLimit { get; init; } = AnalyticsFileLog.DefaultSizeLimit;

    /// <summary>Entries kept per list in the memory record.</summary>
    public int MemoryCapacity { get; init; } = AnalyticsRecorder.DefaultCapacity;

    /// <summary>
    /// The Firebase readiness check, run on a worker thread when the first event is sent; the queue is flushed when
    /// its task ends, whatever the outcome. Null means the service is ready at once (on the sending thread).
    /// </summary>
    public Func<Task>? ReadinessCheck { get; init; }

    /// <summary>The set-up of a real run: files in <paramref name="dataFolder"/> and a short simulated readiness check.</summary>
    public static AnalyticsSetup ForGame(string dataFolder, Log log) => new()
    {
        DataFolder = dataFolder,
        Log = log,
        ReadinessCheck = () => Task.Delay(SimulatedCheckDelay),
    };
}
