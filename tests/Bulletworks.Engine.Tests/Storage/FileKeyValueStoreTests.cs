/*
 * Checks that FileKeyValueStore keeps typed values in prefs.json across restarts and loses as
 * little as possible when its files are damaged. A restart is played by creating a second store
 * over the same folder, so what it reads can come only from disk. Saving writes prefs.json.new,
 * moves the old prefs.json to prefs.json.bak and then puts the new file in its place; the tests
 * recreate the states in which this can be cut off. An unusable file is renamed to
 * prefs.json.corrupt-* rather than deleted, and the backup is loaded if there is one.
 */
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"bw-prefs-{Guid.NewGuid():N}");
    private readonly Log log = new();

    public FileKeyValueStoreTests() => Directory.CreateDirectory(root);

    /// <summary>
    /// A new DataFolder on each use, so two stores in one test share only the disk and the log.
    /// </summary>
    private DataFolder Folder => new(root);

    private string PrefsPath => Path.Combine(root, "prefs.json");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void ValuesSurviveARestart()
    {
        var first = new FileKeyValueStore(Folder, log);
        first.SetInt("run_count", 3);
        first.SetFloat("MusicVolume", 0.3f);
        // JSON has no number for infinity, so this value needs a form of its own in the file. The
        // next key and text need escaping and characters beyond ASCII.
        first.SetFloat("odd", float.NegativeInfinity);
        first.SetString("name \"ü\"", "Zoë\nline");
        first.Save();

        var second = new FileKeyValueStore(Folder, log);

        Assert.Equal(3, second.GetInt("run_count"));
        Assert.Equal(0.3f, second.GetFloat("MusicVolume"));
        Assert.Equal(float.NegativeInfinity, second.GetFloat("odd"));
        Assert.Equal("Zoë\nline", second.GetString("name \"ü\""));
        Assert.False(second.IsDirty);
        // The first save has no earlier file to keep, so there is no backup, and the ".new" file
        // must not be left behind.
        Assert.Equal(["prefs.json"], Directory.GetFiles(root).Select(Path.GetFileName));
        Assert.Empty(log.Diagnostics.Entries);
    }

    [Fact]
    public void ChangesNotYetSavedAreNotInTheFile()
    {
        var store = new FileKeyValueStore(Folder, log);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.DeleteKey("missing");

        Assert.True(store.IsDirty);
        // The change to 2 is only in memory. A second store therefore reads 1, which was saved
        // before it.
        Assert.Equal(1, new FileKeyValueStore(Folder, log).GetInt("a"));
    }

    [Theory]
    [InlineData("{ \"values\": { \"a\": { \"int\": 1 } ")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"values\": 7 }")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        // Loading happens in the constructor, which must not throw for these contents: cut off,
        // empty, and valid JSON of the wrong shape among them. There is no backup here, so the
        // store starts empty.
        var store = new FileKeyValueStore(Folder, log);

        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(root, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Diagnostics.Warnings, w => w.Message.Contains("set aside", StringComparison.Ordinal));

        store.SetInt("a", 5);
        store.Save();
        Assert.Equal(5, new FileKeyValueStore(Folder, log).GetInt("a"));
        // The new save must not overwrite or remove the damaged copy, which is the only trace of
        // the old values.
        Assert.True(File.Exists(aside));
    }

    /// <summary>
    /// The first item only names the case in a failed assertion. The contents are bytes because
    /// invalid UTF-8 cannot be carried in a string. These are faults that may show only when a
    /// value is taken out of the JSON, such as a surrogate escape without its partner, and not
    /// while its syntax is read.
    /// </summary>
    public static TheoryData<string, byte[]> WrongKinds => new()
    {
        { "version of the wrong kind", "{\"version\":\"one\",\"values\":{}}"u8.ToArray() },
        { "version an object", "{\"version\":{},\"values\":{\"a\":{\"int\":1}}}"u8.ToArray() },
        { "invalid UTF-8 in a key", [.. "{\"version\":1,\"values\":{\""u8, 0xC3, 0x28, .. "\":{\"int\":1}}}"u8] },
        { "invalid UTF-8 in a text", [.. "{\"version\":1,\"values\":{\"a\":{\"text\":\""u8, 0xFF, 0xFE, .. "\"}}}"u8] },
        { "a lone surrogate escape", "{\"version\":1,\"values\":{\"a\":{\"text\":\"\\ud800\"}}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void AFileOfTheWrongKindsNeverStopsTheStoreAndIsSetAside(string damage, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = new FileKeyValueStore(Folder, log);

        Assert.False(store.HasKey("a"), damage);
        Assert.False(File.Exists(PrefsPath), damage);
        // The copy set aside is compared byte for byte, so the damage is kept as it was found.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(root, "prefs.json.corrupt-*"))));
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, new FileKeyValueStore(Folder, log).GetInt("a"));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    [InlineData("device link")]
    [InlineData("link loop")]
    public void ASpecialFileNamedLikeThePreferencesIsRefusedUnreadAndSetAside(string kind)
    {
        // Reading a pipe or a device could block or never end, so the store has to look at the
        // kind of file before it opens it.
        SpecialFiles.Make(PrefsPath, kind);

        var store = new FileKeyValueStore(Folder, log);
        store.SetInt("a", 3);
        store.Save();

        Assert.Equal(3, new FileKeyValueStore(Folder, log).GetInt("a"));
        // Entries are listed rather than files, because what was set aside may be a directory.
        Assert.Single(Directory.GetFileSystemEntries(root, "prefs.json.corrupt-*"));
        Assert.Contains(log.Diagnostics.Warnings, w => w.Message.Contains("set aside", StringComparison.Ordinal));
    }

    [Fact]
    public void BadEntriesAreSkippedAndLoggedWhileTheRestLoads()
    {
        // The file as a whole is sound, so faults are judged entry by entry: 1.5 is no integer,
        // 99999999999 is above the int maximum of 2147483647, "two" has two kinds at once and
        // "bare" has none.
        File.WriteAllText(PrefsPath, """
            { "version": 1, "values": {
              "good_int": { "int": 42 },
              "fraction": { "int": 1.5 },
              "huge": { "int": 99999999999 },
              "good_float": { "float": 2.5 },
              "float_text": { "float": "lots" },
              "good_text": { "text": "hello" },
              "number_text": { "text": 12 },
              "unknown": { "bool": true },
              "two": { "int": 1, "text": "x" },
              "bare": 3
            } }
            """);

        var store = new FileKeyValueStore(Folder, log);

        Assert.Equal(42, store.GetInt("good_int"));
        Assert.Equal(2.5f, store.GetFloat("good_float"));
        Assert.Equal("hello", store.GetString("good_text"));
        string[] skipped = ["fraction", "huge", "float_text", "number_text", "unknown", "two", "bare"];
        foreach (var key in skipped)
        {
            Assert.False(store.HasKey(key), key);
            Assert.Contains(log.Diagnostics.Warnings, w => w.Message.Contains($"'{key}'", StringComparison.Ordinal));
        }

        // Bad entries alone do not cause the file to be set aside, or the good values would be
        // lost with them.
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsRead()
    {
        // The first three bytes are the UTF-8 byte order mark, which some editors add. It is not
        // part of the JSON and must not count as damage.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{ \"version\": 1, \"values\": { \"a\": { \"int\": 7 } } }"u8]);

        var store = new FileKeyValueStore(Folder, log);

        Assert.Equal(7, store.GetInt("a"));
        Assert.Null(store.LoadNotice);
        Assert.Empty(Directory.GetFiles(root, "prefs.json.corrupt-*"));
    }

    /// <summary>Two saves: the backup holds a = 1, the file a = 2.</summary>
    private void TwoSaves()
    {
        // The second save is what creates the backup: it moves the file of the first one there.
        var store = new FileKeyValueStore(Folder, log);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();
    }

    [Theory]
    [InlineData("a digit changed")]
    [InlineData("the seal changed")]
    [InlineData("a member added")]
    [InlineData("missing")]
    public void ADamagedOrMissingFileLoadsTheBackupAndThePlayerIsTold(string damage)
    {
        TwoSaves();
        var bytes = File.ReadAllBytes(PrefsPath);
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        // The first three cases leave valid JSON, so only the seal can reveal them. The digit to
        // flip is taken near the end of the text, where the seal stands, and is replaced by a
        // different one in either case. If the written layout changed so that a Replace found
        // nothing, the file would stay whole and the test would fail by loading 2.
        var damaged = damage switch
        {
            "a digit changed" => text.Replace("\"int\": 2", "\"int\": 3", StringComparison.Ordinal),
            "the seal changed" => text[..^5] + (text[^5] == '0' ? "1" : "0") + text[^4..],
            "a member added" => text.Replace("\"values\"", "\"extra\": 1, \"values\"", StringComparison.Ordinal),
            _ => null,
        };
        if (damaged == null)
        {
            File.Delete(PrefsPath);
        }
        else
        {
            File.WriteAllText(PrefsPath, damaged);
        }

        var store = new FileKeyValueStore(Folder, log);

        // The value 1 can come only from the backup, because the file held 2 and, in one case, 3.
        Assert.Equal(1, store.GetInt("a"));
        Assert.NotNull(store.LoadNotice);
        Assert.Contains(store.BackupName, store.LoadNotice, StringComparison.Ordinal);
        // The restored value must survive another start even though the first store was never
        // saved.
        Assert.Equal(1, new FileKeyValueStore(Folder, log).GetInt("a"));
        // When the file was missing there is nothing to set aside, so only the other cases have a
        // copy to compare.
        if (damaged != null)
        {
            Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(root, "prefs.json.corrupt-*"))));
        }
    }

    [Fact]
    public void AnOlderFileWithoutASealStillLoadsAndTheNextSaveSealsIt()
    {
        File.WriteAllText(PrefsPath, "{ \"version\": 1, \"values\": { \"a\": { \"int\": 4 } } }");

        var store = new FileKeyValueStore(Folder, log);
        // A file without a seal is accepted as it is; only a seal that does not match counts as
        // damage.
        Assert.Equal(4, store.GetInt("a"));
        store.SetInt("b", 1);
        store.Save();

        Assert.Contains("\"seal\"", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
        // The unsealed file is not discarded by the save but becomes the backup.
        Assert.Contains("\"int\": 4", File.ReadAllText(Path.Combine(root, "prefs.json.bak")), StringComparison.Ordinal);
        Assert.Equal(4, new FileKeyValueStore(Folder, log).GetInt("a"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("torn")]
    [InlineData("older")]
    public void AnUnfinishedNewFileIsRemovedQuietly(string kind)
    {
        TwoSaves();
        var current = File.ReadAllBytes(PrefsPath);
        var newPath = PrefsPath + ".new";
        // The three leftovers of a save that was cut off: nothing written, half written, and
        // complete but no newer than prefs.json. The last one holds a = 1 and must not win over
        // the saved 2.
        File.WriteAllBytes(newPath, kind switch
        {
            "empty" => [],
            "torn" => current[..(current.Length / 2)],
            _ => File.ReadAllBytes(PrefsPath + ".bak"),
        });

        var store = new FileKeyValueStore(Folder, log);

        Assert.Equal(2, store.GetInt("a"));
        Assert.False(File.Exists(newPath));
        // The current file is intact and nothing was lost, so there is no notice for the player
        // and no copy set aside.
        Assert.Null(store.LoadNotice);
        Assert.Empty(Directory.GetFiles(root, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void ANewerCompleteNewFileFinishesItsRotation()
    {
        TwoSaves();
        var store = new FileKeyValueStore(Folder, log);
        store.SetInt("a", 3);
        store.Save();
        var third = File.ReadAllBytes(PrefsPath);
        var second = File.ReadAllBytes(PrefsPath + ".bak");

        // Cut between the renames: the file went to the backup, ".new" never took its place.
        File.WriteAllBytes(PrefsPath + ".bak", second);
        // Now prefs.json is missing, the backup holds a = 2 and ".new" holds a = 3.
        File.Move(PrefsPath, PrefsPath + ".new");

        // Loading alone finishes the rename. The complete ".new" is preferred to the older backup,
        // and no save is needed.
        Assert.Equal(3, new FileKeyValueStore(Folder, log).GetInt("a"));
        Assert.Equal(third, File.ReadAllBytes(PrefsPath));
        Assert.False(File.Exists(PrefsPath + ".new"));
    }

    [Theory]
    [InlineData("prefs.json.new")]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void ALinkWhereTheStoreWritesIsReplacedNeverWrittenThrough(string name)
    {
        TwoSaves();
        // The target lies outside the test's folder, so the finally block has to delete it.
        var outside = Path.Combine(root, "..", $"bw-outside-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "not the game's");
        try
        {
            var link = Path.Combine(root, name);
            // For prefs.json and its backup the target gets the real content, so the store can
            // read valid data through the link and still must not write there. There is no ".new"
            // at this point, so that link leads to foreign text.
            if (File.Exists(link))
            {
                File.Copy(link, outside, overwrite: true);
                File.Delete(link);
            }

            var before = File.ReadAllBytes(outside);
            File.CreateSymbolicLink(link, outside);
            var store = new FileKeyValueStore(Folder, log);
            store.SetInt("a", 9);
            store.Save();
            store.SetInt("a", 10);
            // Two saves take the rotation through each of the three names, including a move of
            // prefs.json onto the backup after the link was met.
            store.Save();

            Assert.Equal(before, File.ReadAllBytes(outside));
            Assert.Equal(10, new FileKeyValueStore(Folder, log).GetInt("a"));
            Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void ANonFileAtTheBackupsNameIsSetAsideSoSavesGoOn()
    {
        TwoSaves();
        File.Delete(PrefsPath + ".bak");
        // A directory cannot be replaced by renaming a file onto it, so leaving it there would
        // make the next rotation fail.
        Directory.CreateDirectory(PrefsPath + ".bak");

        var store = new FileKeyValueStore(Folder, log);
        store.SetInt("a", 5);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.True(File.Exists(PrefsPath + ".bak"));
        Assert.Single(Directory.GetDirectories(root, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void AnUnwritableFolderLogsAnErrorAndKeepsTheValuesForTheNextTry()
    {
        // A regular file where the folder should be: no directory can be made there, even for a superuser.
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "not a folder");
        var store = new FileKeyValueStore(new DataFolder(blocked), log);
        store.SetInt("run_count", 1);

        var failures = new List<string>();
        store.WriteFailed += failures.Add;
        store.Save();
        // The second failure must not raise WriteFailed again: the list of failures is expected to
        // hold one message.
        store.Save();

        Assert.Contains(log.Diagnostics.Errors, e => e.Message.Contains("could not be written", StringComparison.Ordinal));
        Assert.Equal(1, store.GetInt("run_count"));
        // The store stays dirty after a failed write, which is what lets a later Save try the same
        // values again.
        Assert.True(store.IsDirty);
        Assert.Contains("could not be written", Assert.Single(failures), StringComparison.Ordinal);
        Assert.NotNull(store.WriteFailure);

        // With the obstacle gone, the next Save creates the folder itself, writes the kept value
        // and clears the failure.
        File.Delete(blocked);
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Null(store.WriteFailure);
        Assert.Equal(1, new FileKeyValueStore(new DataFolder(blocked), log).GetInt("run_count"));
    }

    [Fact]
    public void AutoSaveWritesAtMostOncePerSecond()
    {
        long now = 10_000;
        // The clock is replaced by a local variable, so the test moves time by hand and never
        // waits.
        var store = new FileKeyValueStore(Folder, log) { Milliseconds = () => now };
        // Reads the value on disk through a new store; -1 means that nothing has been written.
        int Stored() => new FileKeyValueStore(Folder, log).GetInt("n", -1);

        // Nothing has changed yet, so nothing is written, and the call does not use up the
        // interval: the next one writes at the same instant.
        store.AutoSave();
        Assert.Equal(-1, Stored());

        store.SetInt("n", 1);
        store.AutoSave();
        Assert.Equal(1, Stored());

        store.SetInt("n", 2);
        now += 600;
        store.AutoSave();
        Assert.Equal(1, Stored());

        // 600 + 400 ms make exactly 1000 since the last write, which is enough. The change to 2
        // was held back until then and not lost.
        now += 400;
        store.AutoSave();
        Assert.Equal(2, Stored());
    }

    [Fact]
    public void AnAutoSaveThatKeepsFailingIsReportedOnce()
    {
        long now = 0;
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "not a folder");
        var store = new FileKeyValueStore(new DataFolder(blocked), log) { Milliseconds = () => now };
        store.SetInt("n", 1);

        for (var i = 0; i < 5; i++)
        {
            store.AutoSave();
            // A full second passes between the calls, so the once-per-second limit does not
            // explain the single error: the store tries again and stays quiet about the same
            // failure.
            now += 1000;
        }

        Assert.Single(log.Diagnostics.Errors);
    }
}
