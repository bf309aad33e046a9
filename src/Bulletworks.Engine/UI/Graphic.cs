using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Something a canvas draws on its element's rectangle (an image or a label). Graphics publish state only;
/// the desktop renderer reads it. The drawn colour is <see cref="Color"/> × <see cref="TintColor"/>, with
/// the alpha further multiplied by <see cref="RenderAlpha"/> and the canvas groups above.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer (blocks what lies beneath it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Extra opacity set by the widget that owns this graphic (a toggle hides its checkmark with it).</summary>
    public float RenderAlpha { get; internal set; } = 1f;

    /// <summary>The colour transition of the selectable this graphic belongs to, white when none.</summary>
    public Color TintColor => TintSource is { } s ? s.CurrentTint : Color.White;

    public RectTransform RectTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    internal Selectable? TintSource { get; set; }

    /// <summary>Whether a screen point (pixels, top-left origin) lies on this graphic.</summary>
    public virtual bool Raycast(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    protected override void Awake() => _ = RectTransform;
}
