using Raylib_cs;

namespace Bulletworks.Desktop.Window;

/// <summary>
/// What the window shows while no camera draws the world (start-up, a scene still loading): the game's name
/// over the background, so a window waiting for its first scene never looks like a hung one. The name is
/// kept as UTF-8 once, so drawing it allocates nothing.
/// </summary>
internal sealed unsafe class Splash(string name)
{
    private static readonly Color Title = new(236, 240, 245, 255);
    private static readonly Color Shade = new(0, 0, 0, 120);
    private static readonly Color Bar = new(242, 176, 53, 255);

    private readonly byte[] text = [.. System.Text.Encoding.UTF8.GetBytes(name), 0];

    public void Draw(int width, int height)
    {
        var size = Math.Max(20, width / 9);
        fixed (byte* bytes = text)
        {
            var title = (sbyte*)bytes;
            var textWidth = Raylib.MeasureText(title, size);
            var x = (width - textWidth) / 2;
            var y = (height / 2) - size;
            Raylib.DrawText(title, x + 3, y + 3, size, Shade);
            Raylib.DrawText(title, x, y, size, Title);
            Raylib.DrawRectangle(x, y + size + (size / 4), textWidth, Math.Max(3, size / 8), Bar);
        }
    }
}
