namespace Bulletworks.Engine.Input;

/// <summary>
/// The system clipboard's text, as the desktop offers it (in the host's services). A host without one uses
/// <see cref="MemoryClipboard"/>, which keeps the text for the run only.
/// </summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard that lives as long as the host: what a headless run or a test copies and pastes.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string value) => text = value ?? "";
}
