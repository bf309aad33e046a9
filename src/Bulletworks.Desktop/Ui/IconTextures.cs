using Raylib_cs;
using UiPalette = Bulletworks.Engine.UI.UiPalette;

namespace Bulletworks.Desktop.Ui;

/// <summary>
/// Pictures for sprite paths ("Icons/Rewards/gold"). A PNG shipped under assets/ with that path is used
/// when present; every other path gets a generated badge: a rounded square in a colour picked from the
/// name, with a glyph for the well-known names (coin, gem, bullet, bolt, star, play) or the name's initials.
/// Each texture is made once, on first use, so a missing picture is a visible placeholder, never a crash.
/// </summary>
internal sealed partial class IconTextures(UiFonts fonts) : IDisposable
{
    public const int Size = 128;
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public Texture2D Get(string path)
    {
        if (!textures.TryGetValue(path, out var texture))
        {
            texture = Load(path) ?? Generate(path);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures[path] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
        {
            Raylib.UnloadTexture(t);
        }

        textures.Clear();
    }

    /// <summary>A stable hash of a name (the runtime's string hash changes from run to run).</summary>
    internal static uint Fnv(string s)
    {
        var h = 2166136261u;
        foreach (var c in s)
        {
            h = (h ^ c) * 16777619u;
        }

        return h;
    }

    private static Texture2D? Load(string path)
    {
        try
        {
            var file = Path.Combine(AppContext.BaseDirectory, "assets", path.Replace('\\', '/') + ".png");
            if (File.Exists(file))
            {
                var t = Raylib.LoadTexture(file);
                if (t.Id != 0)
                {
                    return t;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // An unreadable picture falls back to the generated badge.
        }

        return null;
    }

    private Texture2D Generate(string path)
    {
        var slash = path.LastIndexOf('/');
        var name = (slash >= 0 ? path[(slash + 1)..] : path).ToLowerInvariant();
        var badge = UiPalette.Badges[(int)(Fnv(name) % (uint)UiPalette.Badges.Count)];
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        DrawBadge(ref image, ToRaylib(badge));
        DrawGlyph(ref image, name);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static Color ToRaylib(Bulletworks.Engine.Rendering.Color c) =>
        new((byte)Math.Clamp(c.R * 255f, 0, 255), (byte)Math.Clamp(c.G * 255f, 0, 255), (byte)Math.Clamp(c.B * 255f, 0, 255), (byte)Math.Clamp(c.A * 255f, 0, 255));

    private static void DrawBadge(ref Image image, Color color)
    {
        const int r = 24;
        var dark = new Color((byte)(color.R * 0.7f), (byte)(color.G * 0.7f), (byte)(color.B * 0.7f), (byte)255);
        RoundedSquare(ref image, 4, r, dark);
        RoundedSquare(ref image, 10, r - 6, color);
    }

    private static void RoundedSquare(ref Image image, int inset, int radius, Color color)
    {
        var size = Size - (2 * inset);
        Raylib.ImageDrawRectangle(ref image, inset + radius, inset, size - (2 * radius), size, color);
        Raylib.ImageDrawRectangle(ref image, inset, inset + radius, size, size - (2 * radius), color);
        Raylib.ImageDrawCircle(ref image, inset + radius, inset + radius, radius, color);
        Raylib.ImageDrawCircle(ref image, inset + size - radius - 1, inset + radius, radius, color);
        Raylib.ImageDrawCircle(ref image, inset + radius, inset + size - radius - 1, radius, color);
        Raylib.ImageDrawCircle(ref image, inset + size - radius - 1, inset + size - radius - 1, radius, color);
    }
}
