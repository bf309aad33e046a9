using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Storage;

/// <summary>
/// The key-value store kept in one JSON file of the data folder. The file is read once, at construction:
/// a file that cannot be read or parsed is set aside as "&lt;name&gt;.corrupt-&lt;timestamp&gt;" and the store starts
/// empty; single bad entries are skipped with a warning and the rest loads. <see cref="Save"/> writes a temp
/// file, flushes it to disk and renames it over the old one, so a crash mid-write leaves the previous file
/// intact. A failed write is logged, never thrown, and the values stay in memory (and dirty) for the next try.
/// Main thread only.
/// </summary>
public sealed partial class FileKeyValueStore : MemoryKeyValueStore
{
    /// <summary>Files larger than this are not preferences; they are treated as damaged.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Least time between two writes made by <see cref="AutoSave"/>.</summary>
    public static readonly TimeSpan AutoSaveInterval = TimeSpan.FromSeconds(1);

    private long lastWriteAttemptTicks = long.MinValue;
    private bool autoSaveFailing;

    public FileKeyValueStore(DataFolder folder, Log log, string fileName = "prefs.json")
    {
        Folder = folder;
        Log = log;
        FileName = fileName;
        Load();
    }

    public DataFolder Folder { get; }

    public Log Log { get; }

    public string FileName { get; }

    /// <summary>True while there are changes the file does not hold yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Monotonic milliseconds; replaceable so a test can move time.</summary>
    internal Func<long> Milliseconds { get; set; } = () => Environment.TickCount64;

    /// <summary>Writes the file if anything changed. Logs an error and keeps the values when it cannot.</summary>
    public override void Save()
    {
        if (IsDirty)
        {
            Write(reportFailure: true);
        }
    }

    /// <summary>
    /// Called once per frame by the desktop loop: writes pending changes at most once per
    /// <see cref="AutoSaveInterval"/>. A folder that stays unwritable is reported once, not every second.
    /// </summary>
    public void AutoSave()
    {
        if (!IsDirty)
        {
            return;
        }

        var now = Milliseconds();
        if (lastWriteAttemptTicks != long.MinValue && now - lastWriteAttemptTicks < (long)AutoSaveInterval.TotalMilliseconds)
        {
            return;
        }

        Write(reportFailure: !autoSaveFailing);
        autoSaveFailing = IsDirty;
    }

    protected override void Changed() => IsDirty = true;

    private void Write(bool reportFailure)
    {
        lastWriteAttemptTicks = Milliseconds();
        string? temp = null;
        try
        {
            var target = Folder.Resolve(FileName);
            temp = target + ".tmp";
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var bytes = PrefsJson.Encode(Values);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // rename(2) replaces the old file in one step: readers see the old or the new file, never half of one.
            File.Move(temp, target, overwrite: true);
            IsDirty = false;
            autoSaveFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (reportFailure)
            {
                Log.Error($"Preferences could not be written to '{FileName}' in {Folder.Path}: {ex.Message}. The values are kept in memory.");
            }

            TryDelete(temp);
        }
    }

    private static void TryDelete(string? path)
    {
        if (path == null)
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stale temp file is overwritten by the next save.
        }
    }
}
