/*
 * Copies the paths of a drop from Raylib's native list into managed strings, then frees that list
 * within the same call.
 */
using Bulletworks.Engine.Input;
using Raylib_cs;

namespace Bulletworks.Desktop.Input;

/// <summary>Hands the files dropped onto the window to the game's <see cref="FileDrops"/>, once per frame.</summary>
internal static class DroppedFiles
{
    public static void Collect(FileDrops drops)
    {
        if (!Raylib.IsFileDropped())
        {
            return;
        }

        var list = Raylib.LoadDroppedFiles();
        try
        {
            unsafe
            {
                for (var i = 0; i < list.Count; i++)
                {
                    // Null and empty paths are skipped, so drops receives only non-empty strings.
                    if (Utf8(list.Paths[i]) is { Length: > 0 } path)
                    {
                        drops.Add(path);
                    }
                }
            }
        }
        finally
        {
            // Runs even when adding a path throws; without the unload, Raylib would report the
            // same drop again next frame.
            Raylib.UnloadDroppedFiles(list);
        }
    }

    private static unsafe string? Utf8(byte* text) => text == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text);
}
