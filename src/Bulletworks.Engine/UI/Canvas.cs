using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>How a canvas reaches the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, filling the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle placed in the 3D world (health bars, floating texts), seen through the main camera.</summary>
    WorldSpace,
}

/// <summary>How a screen canvas's reference resolution is fitted to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>Scale by the width, the height or a blend of both (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>Scale so the whole reference resolution fits; the canvas grows along the longer side.</summary>
    Expand,

    /// <summary>Scale so the reference resolution covers the window; the canvas shrinks along one side.</summary>
    Shrink,
}

/// <summary>
/// The root of a UI tree. A screen canvas lays its tree out on a reference resolution (the game uses a
/// portrait 1080×1920) scaled to the window: canvas space has its origin at the bottom-left of the window,
/// y up, in canvas units, and <see cref="Size"/> is the window size in those units. A world-space canvas is
/// a rectangle in the 3D world whose elements are projected through the main camera. Canvases draw and
/// take pointer input by <see cref="SortOrder"/> (higher on top); every screen canvas is above every
/// world-space canvas. A canvas inside another canvas is just part of the outer one's tree.
/// </summary>
public sealed partial class Canvas : Component, ILayoutRoot
{
    private bool layoutDirty = true;

    public CanvasRenderMode RenderMode { get; set => SetLayoutValue(ref field, value); } = CanvasRenderMode.ScreenSpaceOverlay;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set => SetLayoutValue(ref field, value); } = new(1080, 1920);

    public CanvasScaleMode ScaleMode { get; set => SetLayoutValue(ref field, value); } = CanvasScaleMode.Expand;

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Pixels per canvas unit for <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set => SetLayoutValue(ref field, value); } = 1f;

    /// <summary>True when no canvas encloses this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var e = Entity.Parent; e != null; e = e.Parent)
            {
                if (e.GetComponent<Canvas>() != null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Screen pixels per canvas unit (screen canvases; 1 for world canvases).</summary>
    public float ScaleFactor => RenderMode == CanvasRenderMode.WorldSpace ? 1f : ScaleFor(Host.Input.ScreenSize);

    /// <summary>The canvas rectangle in canvas units (a world canvas: its own rect size).</summary>
    public Vector2 Size
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace)
            {
                return RectTransform.SizeDelta;
            }

            var screen = Host.Input.ScreenSize;
            return screen / ScaleFor(screen);
        }
    }

    /// <summary>The canvas's own rect transform (added when missing).</summary>
    public RectTransform RectTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    /// <summary>Draw order among canvases, kept by the event system.</summary>
    internal long Sequence { get; set; }

    /// <summary>Something below changed since the last layout pass (see <see cref="ILayoutRoot"/>).</summary>
    public void InvalidateLayout() => layoutDirty = true;

    /// <summary>Squared distance to the main camera, refreshed when the canvases are sorted.</summary>
    internal float SortDistance { get; set; }

    /// <summary>The scale a screen of this size gets.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var rw = Math.Max(1f, ReferenceResolution.X);
        var rh = Math.Max(1f, ReferenceResolution.Y);
        var sx = Math.Max(1f, screen.X) / rw;
        var sy = Math.Max(1f, screen.Y) / rh;
        var scale = ScaleMode switch
        {
            CanvasScaleMode.ConstantPixelSize => ConstantScaleFactor,
            CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, MathUtil.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
            CanvasScaleMode.Shrink => Math.Max(sx, sy),
            _ => Math.Min(sx, sy),
        };
        return scale > 1e-4f && float.IsFinite(scale) ? scale : 1f;
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        layoutDirty = true;
        Host.Events.AddCanvas(this);
    }

    protected override void OnDisable() => Host.Events.RemoveCanvas(this);
}
