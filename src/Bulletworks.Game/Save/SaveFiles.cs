using Bulletworks.Engine.Storage;

namespace Bulletworks.Game.Save;

/// <summary>
/// Every file operation the save system makes, in one place, so a test can make any one of them fail or
/// stop the game at it. Names are relative to the data folder. A host whose services hold a
/// <see cref="SaveFiles"/> when its save system is made uses that one.
/// </summary>
internal class SaveFiles(DataFolder folder)
{
    public DataFolder Folder { get; } = folder;

    public virtual PlainFile.Kind KindOf(string name) => PlainFile.KindOf(Folder.Resolve(name));

    /// <summary>The file's bytes, at most <paramref name="maxBytes"/>; a directory, pipe or device is refused unread.</summary>
    public virtual byte[] Read(string name, long maxBytes) => PlainFile.ReadBounded(Folder.Resolve(name), maxBytes);

    /// <summary>
    /// Writes the whole file as a new one (a link or file at the name is replaced, never written through); with
    /// <paramref name="flush"/> it is on the disk, not only in the cache, when this returns.
    /// </summary>
    public virtual void Write(string name, byte[] data, bool flush) => FileWrites.WriteNew(Folder.Resolve(name), data, flush);

    /// <summary>
    /// Renames a file (or, for a directory standing in a file's place, the directory); one step, rename(2). The
    /// folder is flushed after it, so the rename survives a power cut.
    /// </summary>
    public virtual void Move(string from, string to, bool overwrite)
    {
        var source = Folder.Resolve(from);
        if (Directory.Exists(source) && new FileInfo(source).LinkTarget == null)
        {
            Directory.Move(source, Folder.Resolve(to));
        }
        else
        {
            File.Move(source, Folder.Resolve(to), overwrite);
        }

        FileWrites.SyncFolder(Folder.Path);
    }

    public virtual void Delete(string name) => Folder.Delete(name);

    /// <summary>True when something of that name stands in the folder (a file, a directory, a link).</summary>
    public virtual bool Taken(string name) => PlainFile.Taken(Folder.Resolve(name));
}
