using Bulletworks.Game.Economy.SaveFormat;

namespace Bulletworks.Game.Economy;

public sealed partial class SaveSystem
{
    // Set while the file at the path is a damaged one that could not be moved aside: the next save must
    // not rotate it into the backup over the good copy.
    private bool replaceWithoutBackup;

    /// <summary>
    /// Gathers every component's record and writes the file; true when it was written. On failure the
    /// previous file stays intact (a partial ".new" may remain and is overwritten next time) and the error is logged.
    /// </summary>
    public bool Save()
    {
        SaveStorables();
        try
        {
            var bytes = SaveWriter.Write(save);
            folder.WriteAllBytes(NewFileName, bytes);
            if (folder.Exists(FileName) && !replaceWithoutBackup)
            {
                folder.Replace(NewFileName, FileName, BackupFileName);
            }
            else
            {
                folder.Move(NewFileName, FileName, overwrite: true);
            }

            replaceWithoutBackup = false;
            return true;
        }
        catch (Exception ex)
        {
            log.Exception(ex, $"Writing {FileName} (the previous save is kept)");
            return false;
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
