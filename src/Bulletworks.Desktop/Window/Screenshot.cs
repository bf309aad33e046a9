using Bulletworks.Engine.Diagnostics;
using Raylib_cs;

namespace Bulletworks.Desktop.Window;

/// <summary>
/// Writes the frame being drawn to a PNG at an absolute path. Raylib's own screenshot writes relative to the
/// working folder and after the buffers were swapped; this reads the finished frame just before the swap.
/// </summary>
internal static class Screenshot
{
    /// <summary>Makes sure the folder of <paramref name="path"/> exists; says why not on <paramref name="error"/>.</summary>
    public static bool PrepareFolder(string path, TextWriter error)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error.WriteLine($"bulletworks: the screenshot cannot be written to '{path}': {ex.Message}");
            return false;
        }
    }

    /// <summary>Call inside the drawing, after everything was drawn.</summary>
    public static bool Write(string path, Log log)
    {
        // Pending batched 2D draws would otherwise reach the framebuffer only at the end of the frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path))
            {
                return true;
            }

            log.Error($"Screenshot: Raylib could not write '{path}'.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
