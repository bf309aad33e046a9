using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Bulletworks.Bench;

/// <summary>
/// Which types a stretch of frames allocates, from the runtime's allocation samples (one about every 100 KB
/// allocated, each naming the type of the object that crossed the mark). The counts are samples, so a long
/// stretch gives a fair split; the bytes a frame themselves come from the exact counters.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int GcKeyword = 0x1;
    private readonly Dictionary<string, long> samples = [];
    private readonly Lock gate = new();
    private volatile bool recording;

    public void Start() => recording = true;

    public void Stop() => recording = false;

    public string Table(int top = 15)
    {
        var text = new StringBuilder();
        lock (gate)
        {
            var total = Math.Max(1, samples.Values.Sum());
            text.AppendLine(CultureInfo.InvariantCulture, $"  allocation samples by type ({samples.Values.Sum()} samples):");
            foreach (var (type, count) in samples.OrderByDescending(p => p.Value).Take(top))
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"  {100.0 * count / total,5:0.0}%  {type}");
            }
        }

        return text.ToString();
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!recording || eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.PayloadNames is null)
        {
            return;
        }

        var index = eventData.PayloadNames.IndexOf("TypeName");
        if (index < 0 || eventData.Payload?[index] is not string type)
        {
            return;
        }

        lock (gate)
        {
            samples[type] = samples.GetValueOrDefault(type) + 1;
        }
    }
}
