using System.Globalization;
using Bulletworks.Engine.Input;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Save;

/// <summary>
/// The save's export and import in the window. Export saves, then puts the whole sealed save as text on the
/// clipboard and writes it to a file in the data folder's "exports" folder, and says where. Import takes an
/// exported save from the clipboard, or from a file dropped onto the window (at any time), checks it as the
/// game checks a save, says what it holds and what it would replace, and asks; on yes the save is replaced
/// (the replaced one is kept as "ps.s0.before-import") and the game starts again from it. Anything refused
/// is said in the window and changes nothing.
/// </summary>
public sealed class SaveTransferWindow : Component
{
    public const string ExportFolder = "exports";

    /// <summary>Set in the scene.</summary>
    public PanelToggle? window;

    public Label? title;

    public Label? message;

    public Button? confirmButton;

    public Button? cancelButton;

    /// <summary>The scene the game starts again in after an import.</summary>
    public int sceneAfterImport;

    private byte[]? pending;

    public bool IsOn => window?.IsOn ?? false;

    /// <summary>True while the question waits for the player's answer.</summary>
    public bool IsAsking => IsOn && pending != null;

    public string MessageText => message?.Text ?? "";

    /// <summary>Where the last export was written; null before one.</summary>
    public string? LastExportPath { get; private set; }

    public void Export()
    {
        var saves = SaveSystem.GetInstance(Host);
        if (saves.ExportFile() is not { } bytes || SaveTransfer.Open(bytes, out var summary, out var problem) == null)
        {
            Tell("EXPORT FAILED", "Your save could not be read for the export, so nothing was exported. Your game goes on as it is.");
            return;
        }

        var text = SaveTransfer.ToText(bytes);
        Clipboard.SetText(text);
        var name = $"bulletworks-save-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.txt";
        try
        {
            var folder = Path.Combine(Host.Data.Path, ExportFolder);
            Directory.CreateDirectory(folder);
            LastExportPath = Path.Combine(folder, name);
            FileWrites.WriteNew(LastExportPath, System.Text.Encoding.UTF8.GetBytes(text + "\n"), flush: true);
            // The file's name and its folder each on a line of their own: a whole path is one long word.
            Tell("SAVE EXPORTED", $"Your save ({summary!.Describe()}) is on the clipboard and in the file\n{name}\nin the folder\n{folder}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LastExportPath = null;
            Tell("SAVE EXPORTED", $"Your save ({summary!.Describe()}) is on the clipboard. The file could not be written: {ex.Message}");
        }
    }

    /// <summary>Looks at the clipboard for an exported save.</summary>
    public void ImportFromClipboard()
    {
        var text = Clipboard.GetText();
        if (string.IsNullOrWhiteSpace(text))
        {
            Tell("NOTHING TO IMPORT", "The clipboard holds no text. Copy an exported save, or drop its file onto the window.");
            return;
        }

        Ask(System.Text.Encoding.UTF8.GetBytes(text), "the clipboard");
    }

    /// <summary>Looks at a file for an exported save (or a save file).</summary>
    public void ImportFromFile(string path)
    {
        byte[] content;
        try
        {
            content = PlainFile.ReadBounded(path, Format.SaveReader.MaxFileBytes * 2);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Tell("NOTHING IMPORTED", $"{Path.GetFileName(path)} cannot be read: {ex.Message}");
            return;
        }

        Ask(content, Path.GetFileName(path));
    }

    /// <summary>The player said yes: the save is replaced and the game starts again from it.</summary>
    public void Confirm()
    {
        if (pending is not { } bytes)
        {
            return;
        }

        pending = null;
        if (!SaveSystem.GetInstance(Host).Import(bytes))
        {
            Tell("NOTHING IMPORTED", "The save could not be written, so your own save is as it was.");
            return;
        }

        window?.TurnOffNow();
        Host.Scenes.LoadScene(sceneAfterImport);
    }

    public void Cancel()
    {
        pending = null;
        window?.TurnOff();
    }

    protected override void Start()
    {
        confirmButton?.OnClick.Add(Confirm);
        cancelButton?.OnClick.Add(Cancel);
    }

    protected override void Update()
    {
        if (Host.Services.Get<FileDrops>() is { Count: > 0 } drops && drops.TryTake(out var path))
        {
            ImportFromFile(path);
        }
    }

    private IClipboard Clipboard => Host.Services.Get<IClipboard>() ?? Host.Services.GetOrAdd<IClipboard>(() => new MemoryClipboard());

    private void Ask(byte[] content, string from)
    {
        if (SaveTransfer.Open(content, out var summary, out var problem) is not { } bytes)
        {
            Tell("NOTHING IMPORTED", $"{Capital(from)} holds no save the game can use: {problem}. Your own save is as it was.");
            return;
        }

        var current = SaveSystem.GetInstance(Host).ExportFile() is { } mine && SaveTransfer.Open(mine, out var own, out _) != null ? own!.Describe() : null;
        pending = bytes;
        Show(
            "REPLACE YOUR SAVE?",
            $"{Capital(from)} holds a save at {summary!.Describe()}."
                + (current != null ? $"\nYours is at {current}; it is kept as a backup ({SaveSystem.BeforeImportFileName})." : ""),
            asking: true);
    }

    private void Tell(string heading, string text) => Show(heading, text, asking: false);

    private void Show(string heading, string text, bool asking)
    {
        if (title != null)
        {
            title.Text = heading;
        }

        if (message != null)
        {
            message.Text = text;
        }

        if (!asking)
        {
            pending = null;
        }

        confirmButton?.Entity.SetActive(asking);
        if (cancelButton?.Entity.GetComponent<RectTransform>() is { } answer)
        {
            // Alone, the answer stands in the window's middle; beside the confirmation it takes the right.
            answer.Place(new System.Numerics.Vector2(asking ? 1f : 0.5f, 0f), new System.Numerics.Vector2(asking ? -50f : 0f, 50f), answer.SizeDelta);
        }

        if (cancelButton?.Entity.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
        {
            caption.Text = asking ? "KEEP MINE" : "OK";
        }

        if (!IsOn)
        {
            window?.TurnOn();
        }
    }

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
