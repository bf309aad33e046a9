using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Storage;

/// <summary>The key-value store kept in a file of the data folder (placeholder: memory only until storage lands).</summary>
public sealed class FileKeyValueStore(DataFolder folder, Log log, string fileName = "prefs.json") : MemoryKeyValueStore
{
    public DataFolder Folder { get; } = folder;

    public Log Log { get; } = log;

    public string FileName { get; } = fileName;
}
