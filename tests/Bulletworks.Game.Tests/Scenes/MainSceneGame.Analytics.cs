using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Tests.Scenes;

/// <summary>Reading what the game reported to analytics.</summary>
internal static class RecordedEvents
{
    /// <summary>The "level" of every Firebase event named <paramref name="name"/>, in order.</summary>
    public static long[] Levels(this AnalyticsRecorder recorder, string name) =>
        [.. recorder.Firebase.Where(r => r.Name == name).Select(r => (long)r["level"]!)];

    /// <summary>The "currency_change" reports of a currency with a source, as their "change" figures.</summary>
    public static double[] Changes(this AnalyticsRecorder recorder, string currency, string source) =>
        [.. recorder.Firebase
            .Where(r => r.Name == "currency_change" && (string?)r["currency_id"] == currency && (string?)r["place_id"] == source)
            .Select(r => (double)r["change"]!)];
}
