namespace Bulletworks.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite (or colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>A panel whose corners keep their size; drawn like <see cref="Simple"/> with <see cref="Image.CornerRadius"/>.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the rectangle is drawn (bars, timers).</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A full turn around the centre, starting at <see cref="Image.FillOrigin"/>.</summary>
    Radial360,
}

/// <summary>
/// A picture or a coloured panel. <see cref="Sprite"/> is a resource path ("Icons/Rewards/gold"); the
/// desktop layer draws a generated badge for any path it has no picture for, and a plain (optionally
/// rounded) panel in <see cref="Graphic.Color"/> when the path is null.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public string? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills run clockwise from their origin unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled fraction; every value given is clamped to 0..1 (not-a-number reads as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radius of rounded corners, in canvas units (0: square).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps a sprite's square shape inside a non-square rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>True when the renderer should draw only a part of the rectangle.</summary>
    public bool IsPartial => Type == ImageType.Filled && fillAmount < 1f;
}
