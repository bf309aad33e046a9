using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Save;

/// <summary>
/// Keeps the save file: the records of every persistent component, gathered into one <see cref="Save"/>
/// and written to "ps.s0" in the data folder. There is one save system per running game, held in its host's
/// services and made by the first <see cref="GetInstance"/> (which reads the file), so two games in one
/// process never share one.
///
/// Every file carries an integrity seal (<see cref="Format.SaveDigest"/>) with its generation. A save is
/// written to "ps.s0.new" and flushed; the current file, when it still reads completely, is renamed over
/// "ps.s0.bak"; then "ps.s0.new" is renamed to "ps.s0". Each step is one rename, so at every instant a complete
/// copy exists, and a start that finds a complete "ps.s0.new" newer than "ps.s0" finishes the rotation. A
/// file that is damaged, or reads only in part, is set aside under a name of its own
/// ("ps.s0.damaged-&lt;UTC time&gt;", never overwriting an earlier one), is never rotated into the backup, and the
/// newest copy that reads completely is loaded; the player is told in the window (<see cref="Shell.PlayerNotices"/>).
/// A component's state is written only once it has been handed its record (the save manager's first run);
/// until then, and whenever its <see cref="Storable.OnBeforeSave"/> fails, its record from the file is kept.
/// Nothing here throws: failures are logged, shown to the player with a retry, and the game goes on.
/// </summary>
public sealed partial class SaveSystem
{
    public const string FileName = "ps.s0";
    public const string NewFileName = FileName + ".new";
    public const string BackupFileName = FileName + ".bak";

    /// <summary>Damaged files are set aside as this prefix followed by the UTC time they were found.</summary>
    public const string DamagedFilePrefix = FileName + ".damaged-";

    /// <summary>Notice keys: a damaged save that was replaced, and a save that could not be written.</summary>
    public const string DamagedNoticeKey = "save-damaged";
    public const string FailedNoticeKey = "save-failed";

    private readonly OrderedDictionary<Storable.StorableType, Storable> registered = [];
    private readonly HashSet<Storable> loaded = new(ReferenceEqualityComparer.Instance);
    private readonly SaveFiles files;
    private readonly Log log;
    private readonly Shell.PlayerNotices notices;

    private SaveSystem(SaveFiles files, Log log, Shell.PlayerNotices notices)
    {
        this.files = files;
        this.log = log;
        this.notices = notices;
        save = new SavedGame();
        Load();
    }

    /// <summary>
    /// Whether each written file is flushed to the disk before it is renamed into place (on by default). Off,
    /// a power cut can lose the last save or two, but a sealed copy that does not read is never trusted, so the
    /// folder still holds an earlier complete one.
    /// </summary>
    public bool FlushToDisk { get; set; } = true;

    /// <summary>The registered components by storage type, in the order their types first registered.</summary>
    public IReadOnlyDictionary<Storable.StorableType, Storable> storables => registered;

    /// <summary>The save in memory; never null.</summary>
    public SavedGame save { get; private set; }

    /// <summary>The host's save system, made (and the file read) on the first call.</summary>
    public static SaveSystem GetInstance(GameHost host) => host.Services.GetOrAdd(
        () => new SaveSystem(host.Services.Get<SaveFiles>() ?? new SaveFiles(host.Data), host.Log, Shell.PlayerNotices.Of(host)));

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

    /// <summary>
    /// Reads the file again and hands every registered component its record (or null), in registration order.
    /// After a save that failed the file is older than the game: then the save in memory is handed out instead,
    /// so a scene reloaded after a failed save (a prestige on a full disk) never goes back in time.
    /// </summary>
    public void FillStorables()
    {
        importPending = false;
        if (!unsaved)
        {
            Load();
        }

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

    /// <summary>
    /// Deletes the save file and an unfinished "ps.s0.new" (not the backup) and empties the save in memory; the
    /// next save writes everything again.
    /// </summary>
    public void DeleteSave()
    {
        try
        {
            files.Delete(NewFileName);
            files.Delete(FileName);
        }
        catch (Exception ex)
        {
            log.Exception(ex, $"Deleting {FileName}");
        }

        save = new SavedGame();
        currentKeptAside = false;
        unsaved = false;
        deleted = true;
    }
}
