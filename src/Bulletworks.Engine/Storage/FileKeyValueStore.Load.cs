using System.Globalization;

namespace Bulletworks.Engine.Storage;

public sealed partial class FileKeyValueStore
{
    /// <summary>One of the store's files as read at start: its values, or why it cannot be used.</summary>
    private sealed record Copy(string Name, string Path, PlainFile.Kind Kind, Dictionary<string, StoredValue>? Values, long Generation, string? Problem, List<string> Skipped)
    {
        public bool Complete => Values != null;
    }

    /// <summary>
    /// Loads the newest complete copy: a complete "&lt;name&gt;.new" newer than the file (a rotation cut short) is
    /// put in its place; else the file when it reads; else the backup. A copy that does not read is set aside as
    /// "&lt;name&gt;.corrupt-&lt;time&gt;"; an unfinished ".new" is removed. When a copy other than the file had to load, or
    /// nothing could, <see cref="LoadNotice"/> says so for the player.
    /// </summary>
    private void Load()
    {
        string path;
        try
        {
            path = Folder.Resolve(FileName);
        }
        catch (ArgumentException ex)
        {
            Log.Error($"Preferences file name '{FileName}' is not usable: {ex.Message}. The store starts empty and is not saved.");
            return;
        }

        var current = Read(FileName, path);
        current = FinishRotation(current, path);
        if (current is { Complete: true })
        {
            Use(current);
            return;
        }

        var backup = Read(BackupName, path + BackupSuffix);
        string? aside = current != null ? SetAside(current) : null;
        if (backup is { Complete: true })
        {
            Use(backup);
            Restore(backup, path);
            LoadedBackup = true;
            LoadNotice = current == null
                ? $"'{FileName}' was missing from {Folder.Path}; the backup {BackupName} was loaded."
                : $"'{FileName}' was damaged ({current.Problem}){Kept(aside)}; the backup {BackupName} was loaded.";
            LoadNoticeForPlayer = current == null
                ? "Your progress file was missing, so your last backup was loaded."
                : "Your progress file was damaged. It was kept aside and your last backup was loaded.";
            Log.Warning(LoadNotice);
            return;
        }

        var backupAside = backup != null ? SetAside(backup) : null;
        if (current != null || backup != null)
        {
            var damaged = current ?? backup!;
            LoadNotice = $"'{damaged.Name}' was damaged ({damaged.Problem}){Kept(aside ?? backupAside)}, and there was no good copy to load instead; starting with empty preferences.";
            LoadNoticeForPlayer = "Your progress file was damaged and no good backup was found, so the game starts afresh. The damaged file was kept aside.";
            Log.Warning(LoadNotice);
        }
    }

    private static string Kept(string? aside) => aside != null ? $" and was set aside as '{Path.GetFileName(aside)}'" : " and could not be set aside";

    private void Use(Copy copy)
    {
        Values.Clear();
        foreach (var (key, value) in copy.Values!)
        {
            Values[key] = value;
        }

        foreach (var problem in copy.Skipped)
        {
            Log.Warning($"Preferences '{copy.Name}': {problem}");
        }

        generation = Math.Max(generation, copy.Generation);
    }

    /// <summary>A complete ".new" newer than the file is a write whose rename was cut short: it is finished now. Any other ".new" is removed.</summary>
    private Copy? FinishRotation(Copy? current, string path)
    {
        var fresh = Read(NewName, path + NewSuffix);
        if (fresh == null)
        {
            return current;
        }

        generation = Math.Max(generation, fresh.Generation);
        if (!fresh.Complete || current is { Complete: true } && fresh.Generation <= current.Generation)
        {
            if (fresh.Kind == PlainFile.Kind.Directory)
            {
                SetAside(fresh);
            }
            else
            {
                TryDelete(fresh.Path);
            }

            return current;
        }

        try
        {
            if (current is { Complete: true })
            {
                ClearBackupSlot(path);
                FileWrites.Rename(path, path + BackupSuffix);
            }
            else if (current != null && SetAside(current) == null)
            {
                return fresh;
            }

            FileWrites.Rename(fresh.Path, path);
            Log.Warning($"The last write of '{FileName}' was cut short before {NewName} took its place; it does now.");
            return fresh with { Name = FileName, Path = path };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{NewName} could not take the place of '{FileName}' ({ex.Message}); it is loaded from where it is.");
            return fresh;
        }
    }

    // The backup that loads becomes the file again, through ".new" like a write.
    private void Restore(Copy backup, string path)
    {
        try
        {
            FileWrites.WriteNew(path + NewSuffix, PlainFile.ReadBounded(backup.Path, MaxFileBytes), flush: true);
            FileWrites.Rename(path + NewSuffix, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The backup {BackupName} could not be copied to '{FileName}' ({ex.Message}); the next save writes it.");
        }
    }

    private Copy? Read(string name, string path)
    {
        var kind = PlainFile.KindOf(path);
        if (kind == PlainFile.Kind.Missing && new FileInfo(path).LinkTarget == null)
        {
            return null;
        }

        byte[] bytes;
        try
        {
            // Refused by its kind before it is opened: a directory, pipe, device or loop of links is never read.
            bytes = PlainFile.ReadBounded(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new Copy(name, path, kind, null, 0, $"it cannot be read: {ex.Message}", []);
        }

        try
        {
            var opened = PrefsJson.Open(bytes);
            var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            var skipped = PrefsJson.Decode(opened.Document, values);
            return new Copy(name, path, kind, values, opened.Generation, null, skipped);
        }
        catch (Exception ex)
        {
            // Any failure to read the document (syntax, wrong kinds, invalid UTF-8, a seal that does not match) is damage, never a crash.
            return new Copy(name, path, kind, null, 0, $"it is not valid preferences JSON: {ex.Message}", []);
        }
    }

    /// <summary>Moves a damaged copy (or whatever stands at its name) out of the way so the next save can write and the evidence stays; the name it is kept under, or null.</summary>
    private string? SetAside(Copy copy)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Folder.Path}{Path.DirectorySeparatorChar}{FileName}.corrupt-{stamp}";
        for (var n = 1; PlainFile.Taken(aside); n++)
        {
            aside = $"{Folder.Path}{Path.DirectorySeparatorChar}{FileName}.corrupt-{stamp}-{n}";
        }

        try
        {
            if (Directory.Exists(copy.Path) && new FileInfo(copy.Path).LinkTarget == null)
            {
                Directory.Move(copy.Path, aside);
            }
            else
            {
                File.Move(copy.Path, aside);
            }

            FileWrites.SyncFolder(Folder.Path);
            Log.Warning($"Preferences '{copy.Name}' were set aside as '{Path.GetFileName(aside)}' because {copy.Problem}.");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences '{copy.Name}' are damaged ({copy.Problem}) and could not be set aside: {ex.Message}.");
            return null;
        }
    }

    /// <summary>Anything but a regular file at the backup's name would make every rotation fail: it is set aside first.</summary>
    private void ClearBackupSlot(string path)
    {
        var backupPath = path + BackupSuffix;
        if (PlainFile.Taken(backupPath) && PlainFile.KindOf(backupPath) is not PlainFile.Kind.Regular && PlainFile.KindOf(backupPath) is not PlainFile.Kind.Missing)
        {
            SetAside(new Copy(BackupName, backupPath, PlainFile.KindOf(backupPath), null, 0, "it is not a file", []));
        }
    }
}
