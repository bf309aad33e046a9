using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Save;

public sealed partial class SaveSystem
{
    /// <summary>
    /// Gathers every component's record and writes the file; true when it was written. The steps: the sealed
    /// save is written to "ps.s0.new" (flushed when <see cref="FlushToDisk"/>); "ps.s0", when it still reads
    /// completely, is renamed over "ps.s0.bak" (when it does not, it is set aside and the backup stays); then
    /// "ps.s0.new" is renamed to "ps.s0". A failure at any step leaves a complete copy in place, is logged and
    /// shown to the player with a retry; a later success withdraws that notice.
    /// </summary>
    public bool Save()
    {
        if (importPending)
        {
            // The components still hold the state the import replaced; they save again once they hold the import.
            return false;
        }

        SaveStorables();
        try
        {
            var bytes = SaveDigest.Seal(SaveWriter.Write(save), NextGeneration);
            ClearNewSlot();
            files.Write(NewFileName, bytes, FlushToDisk);
            RotateCurrent();
            files.Move(NewFileName, FileName, overwrite: true);
            generation = NextGeneration;
            currentKeptAside = false;
            handledCurrent.Clear();
            handledChoice = null;
            unsaved = false;
            deleted = false;
            notices.Withdraw(FailedNoticeKey);
            return true;
        }
        catch (Exception ex)
        {
            // The save in memory is now newer than every file: until a save lands, it is what the game goes on from.
            unsaved = true;
            log.Exception(ex, $"Writing {FileName} (the previous save is kept)");
            notices.Post(new Shell.PlayerNotice(
                FailedNoticeKey,
                "The game could not be saved",
                $"Your progress could not be written to {files.Folder.Path}: {ex.Message.TrimEnd('.')}. The last save there is kept. Free some space or restore the folder, then try again.",
                "RETRY",
                () => Save()));
            return false;
        }
    }

    /// <summary>Moves the current file out of the way of the new one: into the backup only when it reads completely.</summary>
    private void RotateCurrent()
    {
        if (currentKeptAside || !files.Taken(FileName))
        {
            return;
        }

        // Read again rather than trusted from the start: a file that changed since must still prove itself
        // before it may push the backup out. A read that fails throws and the save is tried again later.
        var current = SaveCandidate.Read(files, FileName, strict: true);
        if (current == null)
        {
            return;
        }

        if (current.IsComplete)
        {
            ClearBackupSlot();
            files.Move(FileName, BackupFileName, overwrite: true);
        }
        else if (SetAside(current) == null)
        {
            throw new IOException($"{FileName} does not read completely and cannot be set aside, so it is not replaced.");
        }
    }

    // The generation the next save takes; it stops at the largest one instead of wrapping round to negative.
    private long NextGeneration => generation == long.MaxValue ? long.MaxValue : Math.Max(generation, 0) + 1;

    /// <summary>A directory at the name of the next save (made while the game ran) is moved aside; a file or link there is simply replaced.</summary>
    private void ClearNewSlot()
    {
        if (files.KindOf(NewFileName) == Engine.Storage.PlainFile.Kind.Directory
            && SaveCandidate.Read(files, NewFileName) is { } fresh
            && SetAside(fresh, move: true) == null)
        {
            throw new IOException($"{NewFileName} is a directory that cannot be moved aside.");
        }
    }

    /// <summary>
    /// Something that is not a file at the backup's name (a directory, a pipe) would make every rotation fail: it
    /// is moved aside as a damaged copy first, so the save can go on.
    /// </summary>
    private void ClearBackupSlot()
    {
        var kind = files.KindOf(BackupFileName);
        if (kind is Engine.Storage.PlainFile.Kind.Directory or Engine.Storage.PlainFile.Kind.Special
            && SaveCandidate.Read(files, BackupFileName) is { } backup
            && SetAside(backup, move: true) == null)
        {
            throw new IOException($"{BackupFileName} is not a file and cannot be moved aside.");
        }
    }

    /// <summary>
    /// Puts each loaded component's new record into the slot of its type, or into the first empty slot.
    /// Records of types no component registered, and of components not loaded yet, stay as they are.
    /// </summary>
    private void SaveStorables()
    {
        var datas = save.datas ?? [];
        if (datas.Length < registered.Count)
        {
            Array.Resize(ref datas, registered.Count);
        }

        foreach (var (type, component) in registered.ToArray())
        {
            if (component.IsDestroyed || !loaded.Contains(component) || NewRecord(type, component) is not { } record)
            {
                continue;
            }

            var slot = FindSlot(datas, type);
            if (slot < 0)
            {
                // Every slot holds another type's record: the array grows by one for this type.
                Array.Resize(ref datas, datas.Length + 1);
                slot = datas.Length - 1;
            }

            datas[slot] = record;
        }

        save.datas = datas;
    }

    /// <summary>The slot of the type met before the first empty slot, else that empty slot, else −1.</summary>
    private static int FindSlot(SaveData?[] datas, Storable.StorableType type)
    {
        for (var i = 0; i < datas.Length; i++)
        {
            if (datas[i] == null || datas[i]!.dataType == type)
            {
                return i;
            }
        }

        return -1;
    }

    private SaveData? NewRecord(Storable.StorableType type, Storable component)
    {
        var name = component.GetType().Name;
        try
        {
            var record = component.OnBeforeSave();
            if (record != null && record.dataType == type && SaveLayout.ForStorableType(type)?.Type == record.GetType())
            {
                return record;
            }

            log.Error($"{name}.OnBeforeSave gave {record?.GetType().Name ?? "null"}, not the record of {type}; its earlier record is kept.");
        }
        catch (Exception ex)
        {
            log.Exception(ex, $"{name}.OnBeforeSave (its earlier record is kept)");
        }

        return null;
    }
}
