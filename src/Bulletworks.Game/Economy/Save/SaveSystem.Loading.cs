using Bulletworks.Game.Economy.SaveFormat;

namespace Bulletworks.Game.Economy;

public sealed partial class SaveSystem
{
    // The notes logged for the file last read: reading the same file again (the save manager's first run
    // re-reads it) does not log them twice.
    private string lastNotes = "";

    /// <summary>
    /// Reads the file into <see cref="save"/>: an empty save when there is no file. A file that cannot be
    /// read is moved aside as "ps.s0.damaged"; then the backup is loaded and copied into place when it reads,
    /// else the game starts fresh. Parts of a readable file that had to be set aside are logged.
    /// </summary>
    private void Load()
    {
        save = ReadCurrent() ?? new Save();
    }

    private Save? ReadCurrent()
    {
        if (!folder.Exists(FileName))
        {
            return null;
        }

        var current = ReadFile(FileName);
        if (current.Save != null)
        {
            return current.Save;
        }

        SetAside(current.Problem!);
        var backup = folder.Exists(BackupFileName) ? ReadFile(BackupFileName) : null;
        if (backup?.Save == null)
        {
            var why = backup == null ? "there is no backup" : $"the backup {BackupFileName} is damaged too: {backup.Problem}";
            log.Error($"The game starts fresh: {why}.");
            return null;
        }

        log.Warning($"Loaded the previous save from {BackupFileName} instead.");
        RestoreBackup();
        return backup.Save;
    }

    private SaveReadResult ReadFile(string name)
    {
        SaveReadResult result;
        try
        {
            var length = folder.Length(name);
            result = length > SaveReader.MaxFileBytes
                ? new SaveReadResult { Problem = $"it is {length} bytes long, more than a save file can be ({SaveReader.MaxFileBytes} bytes)" }
                : SaveReader.Read(folder.ReadAllBytes(name));
        }
        catch (Exception ex)
        {
            result = new SaveReadResult { Problem = $"it cannot be read ({ex.GetType().Name}: {ex.Message})" };
        }

        var notes = string.Join('\n', result.Notes.Select(n => $"{name}: {n}"));
        if (notes != lastNotes)
        {
            foreach (var note in result.Notes)
            {
                log.Warning($"{name}: {note}");
            }

            lastNotes = notes;
        }

        return result;
    }

    private void SetAside(string problem)
    {
        try
        {
            folder.Move(FileName, DamagedFileName, overwrite: true);
            log.Warning($"The save file {FileName} is damaged ({problem}); it is kept as {DamagedFileName}.");
        }
        catch (Exception ex)
        {
            replaceWithoutBackup = true;
            log.Error($"The save file {FileName} is damaged ({problem}) and cannot be moved aside ({ex.Message}); the next save replaces it.");
        }
    }

    // The good backup becomes the current file, so later reads find it and the next save rotates it into
    // the backup again instead of leaving an older state behind.
    private void RestoreBackup()
    {
        try
        {
            folder.WriteAllBytes(NewFileName, folder.ReadAllBytes(BackupFileName));
            folder.Move(NewFileName, FileName, overwrite: true);
            replaceWithoutBackup = false;
        }
        catch (Exception ex)
        {
            log.Error($"The backup {BackupFileName} could not be copied to {FileName} ({ex.Message}).");
        }
    }
}
