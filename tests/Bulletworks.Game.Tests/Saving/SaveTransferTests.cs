/*
 * Checks that a save can be moved between data folders as text, through the command-line commands
 * and through the in-game window. Played makes a folder with a real save by running the main scene
 * and quitting it, so the commands find no game holding that folder. The window tests instead keep
 * a MainSceneGame running and hand the text over on a MemoryClipboard. Describe compares decoded
 * saves and Snapshot compares a folder's files by hash, so a test can ask either for the same
 * content or for nothing touched.
 */
using Bulletworks.Engine.Input;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Saving;

public sealed class SaveTransferTests
{
    [Fact]
    public void ExportThenImportOnTheCommandLineGivesTheSameSave()
    {
        using var from = Played(out _);
        using var to = new TempFolder();
        var file = Path.Combine(to.Path, "save.txt");

        Assert.Equal(SaveTransferCommands.Done, SaveTransferCommands.Export(from.Path, file, TextWriter.Null, TextWriter.Null));
        var output = new StringWriter();
        // With yes set to true the empty reader is enough, since no answer has to be read.
        var code = SaveTransferCommands.Import(to.Path, file, yes: true, new StringReader(""), output, TextWriter.Null);

        Assert.Equal(SaveTransferCommands.Done, code);
        Assert.Contains("wave", output.ToString(), StringComparison.Ordinal);
        // The decoded saves are compared rather than the bytes, so the test asks for equal content
        // and not for identical files.
        Assert.Equal(Describe(from.Bytes(SaveSystem.FileName)), Describe(to.Bytes(SaveSystem.FileName)));
    }

    [Fact]
    public void ImportAsksFirstAndANoChangesNothing()
    {
        using var from = Played(out _);
        using var to = Played(out _);
        var file = Path.Combine(to.Path, "save.txt");
        SaveTransferCommands.Export(from.Path, file, TextWriter.Null, TextWriter.Null);
        // Taken before the first import and used twice: the refused import must leave these bytes
        // in place, and the accepted one must move them to the before-import file.
        var before = to.Bytes(SaveSystem.FileName);
        var output = new StringWriter();

        var code = SaveTransferCommands.Import(to.Path, file, yes: false, new StringReader("n\n"), output, TextWriter.Null);

        Assert.Equal(SaveTransferCommands.Refused, code);
        Assert.Contains("Replace it? [y/N]", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("It would replace the save in", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, to.Bytes(SaveSystem.FileName));

        // The same text file serves again, because the refusal left it in place; only the answer
        // differs.
        Assert.Equal(SaveTransferCommands.Done, SaveTransferCommands.Import(to.Path, file, yes: false, new StringReader("y\n"), TextWriter.Null, TextWriter.Null));
        Assert.Equal(before, to.Bytes(SaveSystem.BeforeImportFileName));
    }

    /// <summary>
    /// Each label is one test case and must match an arm of the switch below, because an unknown
    /// label falls to the last arm and would test the empty text again.
    /// </summary>
    public static TheoryData<string> Damages => ["not base64", "cut short", "one byte changed", "no seal", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedImportIsRefusedAndNothingChanges(string damage)
    {
        using var from = Played(out _);
        using var to = Played(out _);
        var sealedFile = from.Bytes(SaveSystem.FileName);
        // The cases fail at different depths: one is no base64, one is a text cut to its first 200
        // characters, and two are whole texts whose bytes are wrong, by a changed middle byte or
        // by a missing digest at the end. The slice needs a text of at least 200 characters and
        // throws on a shorter one.
        var text = damage switch
        {
            "not base64" => "this is not a save at all!",
            "cut short" => SaveTransfer.ToText(sealedFile)[..200],
            "one byte changed" => SaveTransfer.ToText(Flip(sealedFile, sealedFile.Length / 2)),
            "no seal" => SaveTransfer.ToText(sealedFile[..^SaveDigest.Length]),
            _ => "",
        };
        var file = Path.Combine(to.Path, "save.txt");
        File.WriteAllText(file, text);
        // The import text already lies in this folder, which does no harm because Snapshot leaves
        // out .txt files.
        var before = Snapshot(to);
        var error = new StringWriter();

        var code = SaveTransferCommands.Import(to.Path, file, yes: true, new StringReader(""), TextWriter.Null, error);

        Assert.Equal(SaveTransferCommands.Refused, code);
        Assert.Contains("is refused", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(to));
    }

    [Fact]
    public void ImportWaitsWhileTheGameHasTheFolderOpen()
    {
        using var from = Played(out _);
        using var to = new TempFolder();
        var file = Path.Combine(to.Path, "save.txt");
        SaveTransferCommands.Export(from.Path, file, TextWriter.Null, TextWriter.Null);
        // Holds the folder's lock to the end of the test, in the place of a running game. Locals
        // are disposed in reverse order, so the lock is released before the folder is deleted.
        using var running = FolderLock.TryTake(to.Path, out _, out _);
        var error = new StringWriter();

        var code = SaveTransferCommands.Import(to.Path, file, yes: true, new StringReader(""), TextWriter.Null, error);

        Assert.Equal(SaveTransferCommands.Refused, code);
        Assert.Contains("in use", error.ToString(), StringComparison.Ordinal);
        // The target folder began empty, so a save file here could only have come from the import.
        Assert.False(to.Has(SaveSystem.FileName));
    }

    [Fact]
    public void InTheWindowExportGoesToTheClipboardAndAFileAndImportAsksThenPlaysOnFromIt()
    {
        using var source = new MainSceneGame();
        // A game without a given folder starts from an empty purse, so the save holds exactly this
        // amount.
        source.GiveGold(12_345);
        var clipboard = new MemoryClipboard();
        source.Host.Services.Set<IClipboard>(clipboard);
        var export = source.Host.Find<SaveTransferWindow>()!;
        export.Export();
        Assert.True(File.Exists(export.LastExportPath));
        // TrimEnd lets the file end in a line break that the clipboard text does not have.
        Assert.Equal(clipboard.GetText(), File.ReadAllText(export.LastExportPath!).TrimEnd());
        // The file's name stands on a line of its own, and the lone OK stands in the window's middle.
        Assert.Contains("\n" + Path.GetFileName(export.LastExportPath) + "\n", export.MessageText, StringComparison.Ordinal);
        Assert.Equal(0.5f, export.cancelButton!.Entity.GetComponent<Engine.UI.RectTransform>()!.AnchorMin.X);

        using var target = new MainSceneGame();
        // A small purse of its own tells replacing from adding: the end must be 12,345 and not
        // 12,352.
        target.GiveGold(7);
        target.Host.Services.Set<IClipboard>(clipboard);
        var import = target.Host.Find<SaveTransferWindow>()!;
        import.ImportFromClipboard();
        target.Step(0.5);
        Assert.True(import.IsAsking);
        Assert.Contains("12.3k gold", import.MessageText, StringComparison.Ordinal);
        // While the window asks, this button is anchored at the right edge (1) and no longer in
        // the middle (0.5).
        Assert.Equal(1f, import.cancelButton!.Entity.GetComponent<Engine.UI.RectTransform>()!.AnchorMin.X);

        import.Confirm();
        // The frames let the game take over the imported save. Gold looks up the currency manager
        // anew on each read, so it is right even if the scene's objects were replaced.
        target.Host.StepFrames(3);

        Assert.Equal(12_345, target.Gold);
        Assert.True(File.Exists(Path.Combine(target.DataFolder, SaveSystem.BeforeImportFileName)));
    }

    [Fact]
    public void InTheWindowADamagedImportIsSaidAndChangesNothing()
    {
        using var game = new MainSceneGame();
        game.GiveGold(40);
        var clipboard = new MemoryClipboard();
        clipboard.SetText("AAEAAAD/////AQAAAAAAAAAM");
        game.Host.Services.Set<IClipboard>(clipboard);
        var window = game.Host.Find<SaveTransferWindow>()!;

        window.ImportFromClipboard();
        game.Step(0.5);

        Assert.True(window.IsOn);
        // Without a question there is nothing to confirm, so the damaged text cannot get as far as
        // the purse.
        Assert.False(window.IsAsking);
        Assert.Contains("holds no save the game can use", window.MessageText, StringComparison.Ordinal);
        Assert.Equal(40, game.Gold);
    }

    // A folder whose save is a game a little way in.
    private static TempFolder Played(out double gold)
    {
        // The folder is passed in, so MainSceneGame does not empty the purse and the start gold
        // stays on top of the 1000. The caller owns the returned folder and disposes it.
        var folder = new TempFolder();
        var game = new MainSceneGame(folder.Path);
        game.GiveGold(1000);
        game.Step(5);
        gold = game.Gold;
        game.Host.Quit();
        // Only the host is disposed, because the game's own Dispose would delete the folder that
        // is about to be returned.
        game.Host.Dispose();
        return folder;
    }

    private static string Describe(byte[] file) => ReferenceMirror.Describe(SaveReader.Read(file).Save);

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // Flipping one bit always gives a different byte, for example 0x41 becomes 0x61, and it is
        // done on a copy so the caller's bytes stay whole.
        copy[at] ^= 0x20;
        return copy;
    }

    /// <summary>
    /// Gives one "name:hash" line per file, sorted by path so that the order of the directory
    /// listing does not matter. An added, removed, renamed or changed file alters the text; .txt
    /// and .lock files are left out, and subfolders are not searched.
    /// </summary>
    private static string Snapshot(TempFolder folder) =>
        string.Join("\n", Directory.GetFiles(folder.Path).Where(f => !f.EndsWith(".txt", StringComparison.Ordinal) && !f.EndsWith(".lock", StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(f => $"{Path.GetFileName(f)}:{Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}"));
}
