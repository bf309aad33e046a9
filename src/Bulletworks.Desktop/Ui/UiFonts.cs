using System.Numerics;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Desktop.Ui;

/// <summary>
/// The UI's regular and bold typefaces: DejaVu Sans, Liberation Sans or Noto Sans, searched for in the
/// usual font folders; Raylib's built-in font (with a log line) when none is found. Also measures text
/// for the engine's layout (<see cref="ITextMeasurer"/>), in canvas units, with the same line breaking the
/// renderer uses.
/// </summary>
internal sealed class UiFonts : ITextMeasurer, IDisposable
{
    /// <summary>Atlas heights in pixels; text is drawn from the nearest one at least as big.</summary>
    private static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112];

    private static readonly (string Regular, string Bold)[] Families =
    [
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
    ];

    private readonly List<UiTextLine> scratchLines = [];
    private int[] scratch = new int[256];

    public UiFonts(Log log)
    {
        var (regular, bold) = FindFamily();
        if (regular == null)
        {
            log.Warning("UI: no TrueType font (DejaVu, Liberation or Noto) found in the font folders; using Raylib's built-in font.");
            Regular = UiFontFace.BuiltIn();
            Bold = Regular;
            return;
        }

        var codepoints = Codepoints();
        Regular = UiFontFace.Load(regular, Sizes, codepoints);
        Bold = bold != null ? UiFontFace.Load(bold, Sizes, codepoints) : Regular;
        log.Info($"UI: font {Path.GetFileName(regular)}");
    }

    public UiFontFace Regular { get; }

    public UiFontFace Bold { get; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public static float LineHeight => FontMetricsTextMeasurer.LineHeight;

    public UiFontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Decodes a text into codepoints, growing <paramref name="buffer"/> when needed; returns the count.</summary>
    public static int Decode(string text, ref int[] buffer)
    {
        if (buffer.Length < text.Length)
        {
            buffer = new int[Math.Max(text.Length, buffer.Length * 2)];
        }

        var n = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                buffer[n++] = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else
            {
                buffer[n++] = c == '\t' ? ' ' : c;
            }
        }

        return n;
    }

    public Vector2 Measure(string text, float fontSize, bool bold, float wrapWidth)
    {
        var face = Face(bold);
        var n = Decode(text, ref scratch);
        var index = face.Pick(fontSize);
        var widest = face.Break(index, scratch.AsSpan(0, n), fontSize, wrapWidth, scratchLines);
        return new Vector2(widest, scratchLines.Count * fontSize * LineHeight);
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (Bold != Regular)
        {
            Bold.Dispose();
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2014, 0x2699, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x20AC, 0x2605, 0x2713, 0x2715, 0x25B2, 0x25BC, 0x221E]);
        return [.. list];
    }

    private static (string? Regular, string? Bold) FindFamily()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")];
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var root in roots)
        {
            if (!Directory.Exists(root))
            {
                continue;
            }

            try
            {
                foreach (var file in Directory.EnumerateFiles(root, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }))
                {
                    found.TryAdd(Path.GetFileName(file), file);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // An unreadable font folder is skipped; the others may still hold a font.
            }
        }

        foreach (var (regular, bold) in Families)
        {
            if (found.TryGetValue(regular, out var r))
            {
                return (r, found.GetValueOrDefault(bold));
            }
        }

        return (null, null);
    }
}
