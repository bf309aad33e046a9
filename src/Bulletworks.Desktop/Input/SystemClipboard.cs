using Bulletworks.Engine.Input;
using Raylib_cs;

namespace Bulletworks.Desktop.Input;

/// <summary>The window system's clipboard, through Raylib; a clipboard that cannot be reached reads as empty.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string GetText()
    {
        try
        {
            return Raylib.GetClipboardText_() ?? "";
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return "";
        }
    }

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
