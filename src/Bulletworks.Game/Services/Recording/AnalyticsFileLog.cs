using System.Threading.Channels;

namespace Bulletworks.Game.Services.Recording;

/// <summary>
/// Writes what each analytics service received as JSON lines, one file per service in the analytics folder
/// ("firebase.jsonl", "appsflyer.jsonl", "facebook.jsonl"). The caller only enqueues; one worker serialises and
/// writes, so the frame never waits for the disk. A file past the size limit rotates to ".1", the old ".1" to
/// ".2". When the disk refuses a file, its lines are dropped with one warning (the memory record keeps them);
/// a backlog beyond <see cref="MaxPending"/> lines is dropped the same way rather than grown without bound.
/// </summary>
internal sealed partial class AnalyticsFileLog : IDisposable
{
    public const string FolderName = "analytics";
    public const long DefaultSizeLimit = 1 << 20;
    public const int MaxPending = 50_000;

    /// <summary>File stem per service, in the order Firebase, AppsFlyer, Facebook.</summary>
    public static readonly string[] ServiceNames = ["firebase", "appsflyer", "facebook"];

    private readonly Channel<Line> channel = Channel.CreateUnbounded<Line>(new UnboundedChannelOptions { SingleReader = true });
    private readonly ServiceFile[] files;
    private readonly Action<string> warn;
    private readonly Task worker;
    private readonly object progress = new();
    private long enqueued;
    private long handled;
    private int backlogWarned;

    public AnalyticsFileLog(string folder, long sizeLimit, Action<string> warn)
    {
        Folder = folder;
        this.warn = warn;
        files = [.. ServiceNames.Select(n => new ServiceFile(Path.Combine(folder, n + ".jsonl"), Math.Max(1024, sizeLimit), warn))];
        worker = Task.Run(RunAsync);
    }

    public string Folder { get; }

    public void Write(FirebaseRecord record) => Enqueue(0, record);

    public void Write(AppsFlyerRecord record) => Enqueue(1, record);

    public void Write(FacebookRecord record) => Enqueue(2, record);

    /// <summary>Waits until every line enqueued so far is on disk (or dropped); false when the timeout passed first.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (progress)
        {
            var target = enqueued;
            while (handled < target)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(progress, left))
                {
                    return handled >= target;
                }
            }

            return true;
        }
    }

    /// <summary>Writes what is queued (waiting a short while at most) and closes the files.</summary>
    public void Dispose()
    {
        channel.Writer.TryComplete();
        try
        {
            worker.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The worker guards its own writes; nothing useful is left to do here.
        }
    }

    private void Enqueue(int service, object record)
    {
        lock (progress)
        {
            if (enqueued - handled >= MaxPending)
            {
                if (Interlocked.Exchange(ref backlogWarned, 1) == 0)
                {
                    warn($"Analytics files fall behind by {MaxPending} lines; further lines are dropped from the files.");
                }

                return;
            }

            if (!channel.Writer.TryWrite(new Line(service, record, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())))
            {
                return;
            }

            enqueued++;
        }
    }

    private async Task RunAsync()
    {
        var reader = channel.Reader;
        var json = new LineWriter();
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            var count = 0;
            while (count < 512 && reader.TryRead(out var line))
            {
                files[line.Service].Append(json.Serialize(line));
                count++;
            }

            foreach (var file in files)
            {
                file.Flush();
            }

            lock (progress)
            {
                handled += count;
                Monitor.PulseAll(progress);
            }
        }

        foreach (var file in files)
        {
            file.Close();
        }
    }

    private readonly record struct Line(int Service, object Record, long UnixMilliseconds);
}
