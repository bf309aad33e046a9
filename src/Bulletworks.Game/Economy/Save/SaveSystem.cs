using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Game.Economy;

/// <summary>
/// Keeps the save file: the records of every persistent component, gathered into one <see cref="Save"/>
/// and written to "ps.s0" in the data folder. There is one save system per running game, held in its host's
/// services and made by the first <see cref="GetInstance"/> (which reads the file), so two games in one
/// process never share one.
///
/// Writing goes through "ps.s0.new"; the previous file becomes "ps.s0.bak". A file that exists but cannot be
/// read is moved aside as "ps.s0.damaged" and the backup takes its place, so the last good copy is never
/// rotated away. A component's state is written only once it has been handed its record (the save manager's
/// first run); until then, and whenever its <see cref="Storable.OnBeforeSave"/> fails, its record from the
/// file is kept. Nothing here throws: failures are logged and the game goes on.
/// </summary>
public sealed partial class SaveSystem
{
    public const string FileName = "ps.s0";
    public const string NewFileName = FileName + ".new";
    public const string BackupFileName = FileName + ".bak";
    public const string DamagedFileName = FileName + ".damaged";

    private readonly OrderedDictionary<Storable.StorableType, Storable> registered = [];
    private readonly HashSet<Storable> loaded = new(ReferenceEqualityComparer.Instance);
    private readonly DataFolder folder;
    private readonly Log log;

    private SaveSystem(DataFolder folder, Log log)
    {
        this.folder = folder;
        this.log = log;
        save = new Save();
        Load();
    }

    /// <summary>The registered components by storage type, in the order their types first registered.</summary>
    public IReadOnlyDictionary<Storable.StorableType, Storable> storables => registered;

    /// <summary>The save in memory; never null.</summary>
    public Save save { get; private set; }

    /// <summary>The host's save system, made (and the file read) on the first call.</summary>
    public static SaveSystem GetInstance(GameHost host) => host.Services.GetOrAdd(() => new SaveSystem(host.Data, host.Log));

    /// <summary>Registers the component for its storage type, replacing an earlier one of that type.</summary>
    public void Register(Storable storable)
    {
        var type = storable.GetStorableType();
        if (registered.TryGetValue(type, out var earlier))
        {
            loaded.Remove(earlier);
        }

        registered[type] = storable;
    }

    /// <summary>The first record of the storage type in the save, or null.</summary>
    public SaveData? GetData(Storable.StorableType type)
    {
        foreach (var record in save.datas ?? [])
        {
            if (record != null && record.dataType == type)
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>Reads the file again and hands every registered component its record (or null), in registration order.</summary>
    public void FillStorables()
    {
        Load();

        // A snapshot: a component may register another one while it loads.
        foreach (var (type, component) in registered.ToArray())
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            try
            {
                component.OnAfterLoad(GetData(type));
                loaded.Add(component);
            }
            catch (Exception ex)
            {
                // Until it has loaded, the component's state is not saved: its record in the file is kept.
                log.Exception(ex, $"{component.GetType().Name}.OnAfterLoad");
            }
        }
    }

    /// <summary>Deletes the save file (not the backup) and empties the save in memory; the next save writes everything again.</summary>
    public void DeleteSave()
    {
        try
        {
            folder.Delete(FileName);
        }
        catch (Exception ex)
        {
            log.Exception(ex, $"Deleting {FileName}");
        }

        save = new Save();
        replaceWithoutBackup = false;
    }
}
