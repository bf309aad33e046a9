using Bulletworks.Game.Services.Integrations;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services.Local;

/// <summary>Stands in for the Firebase Analytics service: records each logged event with its parameter array.</summary>
public sealed class LocalFirebaseAnalytics
{
    private readonly AnalyticsRecorder recorder;
    private readonly AnalyticsFileLog? files;

    internal LocalFirebaseAnalytics(AnalyticsRecorder recorder, AnalyticsFileLog? files)
    {
        this.recorder = recorder;
        this.files = files;
    }

    public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters)
    {
        var record = new FirebaseRecord(name, [.. parameters]);
        recorder.Add(record);
        files?.Write(record);
    }

    /// <summary>A game event: its record reads the parameters from the event when asked.</summary>
    internal void LogEvent(AnalyticsEvent sent)
    {
        var record = new FirebaseRecord(sent);
        recorder.Add(record);
        files?.Write(record);
    }
}
