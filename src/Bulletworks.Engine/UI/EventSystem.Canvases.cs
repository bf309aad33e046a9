using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.UI;

public sealed partial class EventSystem
{
    private readonly List<Canvas> canvases = [];
    private long nextSequence;
    private long sortedFrame = -1;
    private Vector2 laidOutScreen = new(-1);

    /// <summary>
    /// Enabled canvases in draw order: world-space canvases first (by sort order, farther from the camera
    /// first), then screen canvases by sort order; equal orders keep the order in which they were enabled.
    /// Nested canvases are listed too but are drawn as part of their root (see <see cref="Canvas.IsRoot"/>).
    /// Sorted at most once a frame, when first asked for.
    /// </summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>The camera that draws the world: the enabled camera with the highest depth.</summary>
    public Camera? MainCamera => host.Cameras.Main;

    /// <summary>
    /// Runs a layout pass on every active root canvas in which something changed since its last pass (a
    /// resized screen changes every screen canvas).
    /// </summary>
    public void UpdateLayout()
    {
        var screen = host.Input.ScreenSize;
        var resized = screen != laidOutScreen;
        laidOutScreen = screen;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.IsRoot)
            {
                if (resized && c.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
                {
                    c.InvalidateLayout();
                }

                c.UpdateLayoutIfDirty();
            }
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.Sequence = nextSequence++;
            canvases.Add(canvas);
            sortedFrame = -1;
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    // Insertion sort: the list is almost always already in order, and it sorts without allocating.
    private void SortCanvases()
    {
        var frame = host.Time.FrameCount;
        if (frame == sortedFrame)
        {
            return;
        }

        sortedFrame = frame;
        var cam = MainCamera;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            c.SortDistance = c.RenderMode == CanvasRenderMode.WorldSpace && cam != null && !c.IsDestroyed
                ? (c.Transform.Position - cam.Transform.Position).LengthSquared()
                : 0f;
        }

        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(item, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b)
    {
        var aOverlay = a.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        var bOverlay = b.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        if (aOverlay != bOverlay)
        {
            return !aOverlay;
        }

        if (a.SortOrder != b.SortOrder)
        {
            return a.SortOrder < b.SortOrder;
        }

        if (a.SortDistance != b.SortDistance)
        {
            return a.SortDistance > b.SortDistance;
        }

        return a.Sequence < b.Sequence;
    }
}
