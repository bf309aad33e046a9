using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"bulletworks-save-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Of(string name) => System.IO.Path.Combine(Path, name);

    public bool Has(string name) => File.Exists(Of(name));

    public byte[] Bytes(string name) => File.ReadAllBytes(Of(name));

    /// <summary>The names of the damaged files set aside, oldest first.</summary>
    public string[] DamagedNames() => [.. Directory.GetFileSystemEntries(Path, SaveSystem.DamagedFilePrefix + "*").Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public bool HasDamaged() => DamagedNames().Length > 0;

    /// <summary>The one damaged file set aside.</summary>
    public string DamagedName() => Assert.Single(DamagedNames());

    public void Write(string name, byte[] bytes) => File.WriteAllBytes(Of(name), bytes);

    public void Write(string name, SavedGame save) => Write(name, SaveWriter.Write(save));

    /// <summary>The save in the named file, read as the game reads it.</summary>
    public SavedGame Read(string name = SaveSystem.FileName)
    {
        var result = SaveReader.Read(Bytes(name));
        Assert.True(result.Save != null, $"{name} does not read: {result.Problem}");
        return result.Save!;
    }

    /// <summary>
    /// Makes the folder unusable until the result is disposed, whoever runs the test: the folder is moved away and
    /// a plain file stands in its place, so nothing can be written in it (as on a full disk). Disposing puts it back.
    /// </summary>
    public IDisposable Blocked()
    {
        var away = Path + ".away";
        Directory.Move(Path, away);
        File.WriteAllText(Path, "not a folder");
        return new Unblock(() =>
        {
            File.Delete(Path);
            Directory.Move(away, Path);
        });
    }

    private sealed class Unblock(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }
}
