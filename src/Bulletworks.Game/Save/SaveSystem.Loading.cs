using System.Globalization;
using System.Security.Cryptography;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Save;

public sealed partial class SaveSystem
{
    // The notes logged for the file last read: reading the same file again (the save manager's first run
    // re-reads it) does not log them twice.
    private string lastNotes = "";

    // The digests of the incomplete "ps.s0" already handled (set aside, player told) and of the copy put in
    // its place, and the bytes of the copy chosen then: while "ps.s0" is one of those files, reading it again
    // chooses the same and does nothing more.
    private readonly HashSet<string> handledCurrent = new(StringComparer.Ordinal);
    private byte[]? handledChoice;

    // Set while "ps.s0" does not read completely and a copy of it is already set aside: the next save
    // replaces it without rotating it into the backup.
    private bool currentKeptAside;

    // The newest generation met in the folder; the next save takes the one after it.
    private long generation;

    // Set while the last save failed: the save in memory holds progress no file has.
    private bool unsaved;

    // Set once the save was deleted on purpose in this run: a backup left behind is not brought back.
    private bool deleted;

    /// <summary>
    /// Reads the newest complete copy into <see cref="save"/>. In order: a complete "ps.s0.new" newer than
    /// "ps.s0" (a rotation that was cut short) is finished and used; else "ps.s0" when it reads completely; else
    /// the backup when it does; else what can be read of "ps.s0", then of the backup; else a fresh start. A
    /// current file that is not what loads is set aside; one that loads in part is copied aside and stays.
    /// No "ps.s0" (and no newer ".new") with a backup that reads is a save lost since the last run: the backup
    /// loads and the player is told. With no backup either it is a first start: the game starts fresh.
    /// </summary>
    private void Load()
    {
        save = Choose() ?? new SavedGame();
    }

    private SavedGame? Choose()
    {
        var current = Read(FileName);
        current = FinishRotation(current);
        if (current == null)
        {
            return deleted ? null : FromBackupAlone()?.Result.Save;
        }

        generation = Math.Max(generation, current.Generation);
        if (current.IsComplete)
        {
            handledCurrent.Clear();
            handledChoice = null;
            currentKeptAside = false;
            return current.Result.Save;
        }

        if (current.Bytes != null && handledCurrent.Contains(Digest(current.Bytes)))
        {
            return handledChoice == null ? null : Format.SaveReader.Read(handledChoice).Save;
        }

        var chosen = Handle(current);
        handledCurrent.Clear();
        foreach (var bytes in (ReadOnlySpan<byte[]?>)[current.Bytes, chosen?.Bytes])
        {
            if (bytes != null)
            {
                handledCurrent.Add(Digest(bytes));
            }
        }

        handledChoice = chosen?.Bytes;
        return chosen?.Result.Save;
    }

    /// <summary>Sets the incomplete current file aside and picks what loads instead: the backup, or what can be read, or nothing.</summary>
    private SaveCandidate? Handle(SaveCandidate current)
    {
        var backup = Read(BackupFileName);
        generation = Math.Max(generation, backup?.Generation ?? 0);
        if (backup is { IsComplete: true })
        {
            var aside = SetAside(current);
            Restore(backup);
            Tell(current, aside, $"The game goes on from the backup {BackupFileName}.");
            return backup;
        }

        if (current.IsPartial)
        {
            var aside = SetAside(current);
            currentKeptAside = aside != null;
            Tell(current, aside, "What could be read of it was loaded; the rest of your progress starts fresh.");
            return current;
        }

        if (backup is { IsPartial: true })
        {
            var partly = SetAside(current);
            Restore(backup);
            currentKeptAside = true;
            Tell(current, partly, $"The backup {BackupFileName} was loaded as far as it could be read.");
            return backup;
        }

        // Nothing good to put in its place: the damaged files move away (the backup too, so no later rotation
        // overwrites it), and the game starts fresh.
        var kept = SetAside(current, move: true);
        if (backup != null)
        {
            SetAside(backup, move: true);
        }

        var why = backup == null ? "there is no backup" : $"the backup {BackupFileName} is damaged too: {backup.Problem}";
        log.Error($"The game starts fresh: {why}.");
        Tell(current, kept, "There was no good backup, so the game starts fresh.");
        return null;
    }

    /// <summary>"ps.s0" is missing: the backup takes its place when it reads, and the player is told; a damaged one is set aside.</summary>
    private SaveCandidate? FromBackupAlone()
    {
        var backup = Read(BackupFileName);
        if (backup == null)
        {
            return null;
        }

        generation = Math.Max(generation, backup.Generation);
        if (backup.IsComplete || backup.IsPartial)
        {
            Restore(backup);
            currentKeptAside = !backup.IsComplete;
            var part = backup.IsComplete ? "" : " as far as it could be read";
            log.Warning($"{FileName} is missing; the backup {BackupFileName} is loaded{part}.");
            notices.Post(new PlayerNotice(DamagedNoticeKey, "Your save was missing",
                $"The save file {FileName} was not in {files.Folder.Path}. The game goes on from the backup {BackupFileName}{part}."));
            return backup;
        }

        var kept = SetAside(backup, move: true);
        log.Error($"The game starts fresh: {FileName} is missing and the backup {BackupFileName} is damaged ({backup.Problem}).");
        Tell(backup, kept, "The save file itself was missing, so the game starts fresh.");
        return null;
    }

    /// <summary>
    /// A complete ".new" newer than the current file is a save whose rotation was cut short: the rotation is
    /// finished and it is the current file. Any other ".new" is a write that never completed and is removed.
    /// </summary>
    private SaveCandidate? FinishRotation(SaveCandidate? current)
    {
        var fresh = Read(NewFileName);
        if (fresh == null)
        {
            return current;
        }

        if (!fresh.IsComplete || current is { IsComplete: true } && fresh.Generation <= current.Generation)
        {
            if (fresh.Kind == Engine.Storage.PlainFile.Kind.Special)
            {
                // Empty (a write cut before its first byte), or a pipe or device holding nothing: nothing to keep.
                log.Info($"{NewFileName} holds nothing ({fresh.Problem}); it is removed.");
                TryDelete(NewFileName);
                return current;
            }

            if (fresh.Bytes == null)
            {
                // A directory, or a file that cannot be read: it would block every save, so it moves out of the way.
                SetAside(fresh, move: true);
                return current;
            }

            log.Warning($"{NewFileName} is an unfinished write ({(fresh.IsComplete ? "older than " + FileName : fresh.Problem)}); it is removed.");
            TryDelete(NewFileName);
            return current;
        }

        try
        {
            if (current is { IsComplete: true })
            {
                ClearBackupSlot();
                files.Move(FileName, BackupFileName, overwrite: true);
            }
            else if (current != null && SetAside(current) == null)
            {
                return fresh;
            }

            files.Move(NewFileName, FileName, overwrite: true);
            log.Warning($"The last save was cut short before {NewFileName} took the place of {FileName}; it does now.");
            return Read(FileName) ?? fresh;
        }
        catch (Exception ex)
        {
            // The newer copy still loads from where it is; the next save puts the files in order.
            log.Error($"{NewFileName} could not take the place of {FileName} ({ex.Message}); it is loaded from where it is.");
            return fresh;
        }
    }

    private void TryDelete(string name)
    {
        try
        {
            files.Delete(name);
        }
        catch (Exception ex)
        {
            log.Error($"{name} could not be removed ({ex.Message}).");
        }
    }

    private static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    private SaveCandidate? Read(string name)
    {
        var candidate = SaveCandidate.Read(files, name);
        if (candidate == null)
        {
            return null;
        }

        var notes = string.Join('\n', candidate.Result.Notes.Concat(candidate.Result.Skipped).Select(n => $"{name}: {n}"));
        if (notes != lastNotes)
        {
            foreach (var note in candidate.Result.Notes)
            {
                log.Warning($"{name}: {note}");
            }

            foreach (var later in candidate.Result.Skipped)
            {
                log.Info($"{name}: {later}");
            }

            lastNotes = notes;
        }

        return candidate;
    }

    /// <summary>
    /// Keeps the file under "ps.s0.damaged-&lt;UTC time&gt;". Its bytes are copied there when they could be read
    /// (the file itself stays until a good copy is renamed over it, so a crash in between never leaves the
    /// folder without "ps.s0"); otherwise, or for <paramref name="move"/>, the file is moved there. Returns the
    /// name it is kept under, or null when it could not be kept.
    /// </summary>
    private string? SetAside(SaveCandidate candidate, bool move = false)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        try
        {
            var aside = DamagedFilePrefix + stamp;
            for (var n = 2; files.Taken(aside); n++)
            {
                aside = $"{DamagedFilePrefix}{stamp}-{n}";
            }

            if (candidate.Bytes != null && !move)
            {
                files.Write(aside, candidate.Bytes, FlushToDisk);
            }
            else
            {
                files.Move(candidate.Name, aside, overwrite: false);
            }

            log.Warning($"The save file {candidate.Name} is damaged ({candidate.Problem}); it is kept as {aside}.");
            return aside;
        }
        catch (Exception ex)
        {
            log.Error($"The save file {candidate.Name} is damaged ({candidate.Problem}) and cannot be set aside ({ex.Message}).");
            return null;
        }
    }

    // The backup that loads becomes the current file, so later reads find it and the next save rotates it
    // into the backup again instead of leaving an older state behind. The copy goes through ".new" like a save.
    private void Restore(SaveCandidate backup)
    {
        try
        {
            files.Write(NewFileName, backup.Bytes!, FlushToDisk);
            if (files.KindOf(FileName) == Engine.Storage.PlainFile.Kind.Directory)
            {
                throw new IOException($"{FileName} is a directory that could not be moved aside");
            }

            files.Move(NewFileName, FileName, overwrite: true);
        }
        catch (Exception ex)
        {
            log.Error($"The backup {BackupFileName} could not be copied to {FileName} ({ex.Message}).");
        }
    }

    private void Tell(SaveCandidate damaged, string? aside, string outcome)
    {
        var kept = aside != null ? $"It is kept as {aside} in {files.Folder.Path}." : "It could not be moved aside.";
        notices.Post(new PlayerNotice(DamagedNoticeKey, "Your save was damaged", $"The save file {damaged.Name} could not be read completely. {kept} {outcome}"));
    }
}
