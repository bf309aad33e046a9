using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Storage;

/// <summary>
/// The key-value store kept in one JSON file of the data folder, kept like the save: each file carries an
/// integrity seal and a generation (<see cref="PrefsJson"/>). <see cref="Save"/> writes "&lt;name&gt;.new" as a new
/// file (never through a link) and flushes it; the current file, when it still reads completely, is renamed to
/// "&lt;name&gt;.bak"; then ".new" is renamed into place and the folder is flushed, so a complete copy exists at every
/// instant. The files are read once, at construction: the newest complete copy loads; a copy that cannot be
/// read, fails its seal or does not parse is set aside as "&lt;name&gt;.corrupt-&lt;timestamp&gt;"; what the player must
/// know about it is in <see cref="LoadNotice"/>. Single bad entries are skipped with a warning and the rest loads.
/// A failed write is logged, never thrown, reported through <see cref="WriteFailed"/>, and the values stay in
/// memory (and dirty) for the next try. Main thread only.
/// </summary>
public sealed partial class FileKeyValueStore : MemoryKeyValueStore
{
    /// <summary>Files larger than this are not preferences; they are treated as damaged.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Least time between two writes made by <see cref="AutoSave"/>.</summary>
    public static readonly TimeSpan AutoSaveInterval = TimeSpan.FromSeconds(1);

    private const string NewSuffix = ".new";
    private const string BackupSuffix = ".bak";

    private long lastWriteAttemptTicks = long.MinValue;
    private bool autoSaveFailing;

    // The newest generation met among the files; the next write takes the one after it.
    private long generation;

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

    /// <summary>The name of the backup copy in the folder.</summary>
    public string BackupName => FileName + BackupSuffix;

    private string NewName => FileName + NewSuffix;

    /// <summary>
    /// What the player must be told about the files as they were found (a damaged or missing file, which copy
    /// loaded instead), or null when the file itself loaded.
    /// </summary>
    public string? LoadNotice { get; private set; }

    /// <summary>The same as <see cref="LoadNotice"/> in a few plain words for the window, or null.</summary>
    public string? LoadNoticeForPlayer { get; private set; }

    /// <summary>Whether the file was damaged or missing and its backup was loaded instead.</summary>
    public bool LoadedBackup { get; private set; }

    /// <summary>Why the last write failed, or null when it succeeded (or none was tried).</summary>
    public string? WriteFailure { get; private set; }

    /// <summary>Raised with the reason when a write fails after one that did not (the same failure is raised once).</summary>
    public event Action<string>? WriteFailed;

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
            temp = target + NewSuffix;
            var next = generation == long.MaxValue ? long.MaxValue : generation + 1;
            if (Directory.Exists(temp) && new FileInfo(temp).LinkTarget == null)
            {
                // Made while the game ran; a file or link there is simply replaced.
                SetAside(new Copy(NewName, temp, PlainFile.Kind.Directory, null, 0, "it is a directory, not a file", []));
            }

            FileWrites.WriteNew(temp, PrefsJson.Encode(Values, next), flush: true);
            RotateCurrent(target);

            // rename(2) replaces the old file in one step: readers see the old or the new file, never half of one.
            FileWrites.Rename(temp, target);
            generation = next;
            IsDirty = false;
            autoSaveFailing = false;
            WriteFailure = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var failure = $"'{FileName}' could not be written in {Folder.Path}: {ex.Message.TrimEnd('.')}";
            if (reportFailure)
            {
                Log.Error($"Preferences {failure}. The values are kept in memory.");
            }

            var first = WriteFailure == null;
            WriteFailure = failure;
            TryDelete(temp);
            if (first)
            {
                WriteFailed?.Invoke(failure);
            }
        }
    }

    /// <summary>Moves the current file into the backup when it reads completely; one that does not is set aside instead.</summary>
    private void RotateCurrent(string target)
    {
        var current = Read(FileName, target);
        if (current == null)
        {
            return;
        }

        if (current.Complete)
        {
            ClearBackupSlot(target);
            FileWrites.Rename(target, target + BackupSuffix);
        }
        else if (SetAside(current) == null)
        {
            throw new IOException($"'{FileName}' does not read and cannot be set aside, so it is not replaced.");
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
            if (PlainFile.Taken(path) && !Directory.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stale temp file is overwritten by the next save.
        }
    }
}
