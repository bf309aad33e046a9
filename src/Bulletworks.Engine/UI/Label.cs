using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.UI;

/// <summary>
/// A text on its element's rectangle. Sizes are in canvas units. With <see cref="AutoSize"/> the renderer
/// picks the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text
/// fits. Labels do not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// <see cref="Version"/> changes whenever something that affects the text's shape changes, so the
/// renderer can keep its line breaks until then. A text given by <see cref="SetText(Func{string})"/> is made
/// only when it is read (drawn, measured or looked at).
/// </summary>
public sealed class Label : Graphic
{
    private string text = string.Empty;
    private Func<string>? pendingText;
    private int version;
    private float fontSize = 36f;
    private bool bold;
    private bool wrap = true;
    private bool autoSize;
    private float minFontSize = 12f;
    private float maxFontSize = 72f;
    private (int Version, float WrapWidth, Vector2 Size) widthCache = (-1, 0, default);
    private (int Version, float WrapWidth, Vector2 Size) heightCache = (-1, 0, default);

    public Label()
    {
        RaycastTarget = false;
        Color = UiPalette.Text;
    }

    public string Text
    {
        get
        {
            MakePendingText();
            return text;
        }

        set
        {
            pendingText = null;
            Set(ref text, value ?? string.Empty);
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1f, value));
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    /// <summary>Break lines at spaces to fit the width (explicit line breaks always apply).</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public bool AutoSize
    {
        get => autoSize;
        set => Set(ref autoSize, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, Math.Max(1f, value));
    }

    public float MaxFontSize
    {
        get => maxFontSize;
        set => Set(ref maxFontSize, Math.Max(1f, value));
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>A rim around the glyphs, drawn when set.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Rim width in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>A drop shadow under the glyphs, drawn when set.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Shadow offset in canvas units (x right, y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -3f);

    public int Version
    {
        get
        {
            MakePendingText();
            return version;
        }
    }

    /// <summary>The width the text needs on one line per explicit line break, in canvas units.</summary>
    public float PreferredWidth => Measure(ref widthCache, 0f).X;

    /// <summary>The height the text needs, wrapped to the rect width when wrapping.</summary>
    public float PreferredHeight => Measure(ref heightCache, wrap ? RectTransform.Width : 0f).Y;

    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>
    /// Sets the text to what <paramref name="make"/> returns, made when the text is next read, not now: a label
    /// rewritten on every change of a figure makes no text where nothing reads it (a host that draws nothing), and
    /// one text however often it changed between two frames. <paramref name="make"/> reads the state it shows when
    /// it is called, so it must show the state as it is then; it should be made once, not for every change.
    /// </summary>
    public void SetText(Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        pendingText = make;
        MarkLayoutDirty();
    }

    private void MakePendingText()
    {
        if (pendingText is not { } make)
        {
            return;
        }

        pendingText = null;
        string made;
        try
        {
            made = make() ?? string.Empty;
        }
        catch (Exception ex)
        {
            // The reader (often the renderer) is not at fault: the label keeps the text it had.
            Log.Exception(ex, $"The text of the label on '{Entity.Name}' could not be made");
            return;
        }

        if (!string.Equals(made, text, StringComparison.Ordinal))
        {
            text = made;
            version++;
        }
    }

    private Vector2 Measure(ref (int Version, float WrapWidth, Vector2 Size) cache, float wrapWidth)
    {
        if (cache.Version != Version || cache.WrapWidth != wrapWidth)
        {
            var measurer = Host.Services.Get<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;
            cache = (Version, wrapWidth, measurer.Measure(Text, fontSize, bold, wrapWidth));
        }

        return cache.Size;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            version++;
            MarkLayoutDirty();
        }
    }
}
