using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services.Local;

/// <summary>Stands in for the AppsFlyer service: records each in-app event with its text map.</summary>
public sealed class LocalAppsFlyer
{
    private readonly AnalyticsRecorder recorder;
    private readonly AnalyticsFileLog? files;

    internal LocalAppsFlyer(AnalyticsRecorder recorder, AnalyticsFileLog? files)
    {
        this.recorder = recorder;
        this.files = files;
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var record = new AppsFlyerRecord(name, new Dictionary<string, string>(values, StringComparer.Ordinal));
        recorder.Add(record);
        files?.Write(record);
    }

    /// <summary>A game event: its record reads the texts from the event when asked.</summary>
    internal void SendEvent(AnalyticsEvent sent)
    {
        var record = new AppsFlyerRecord(sent);
        recorder.Add(record);
        files?.Write(record);
    }
}
