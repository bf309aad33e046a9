using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class EventSystem
{
    private const int CameraRescanFrames = 30;
    private readonly List<Canvas> canvases = [];
    private long nextSequence;
    private Camera? camera;
    private long cameraScanFrame = -CameraRescanFrames;

    /// <summary>
    /// Enabled canvases in draw order: world-space canvases first (by sort order, farther from the camera
    /// first), then screen canvases by sort order; equal orders keep the order in which they were enabled.
    /// Nested canvases are listed too but are drawn as part of their root (see <see cref="Canvas.IsRoot"/>).
    /// </summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// The camera that draws the world: the enabled camera with the highest depth. Looked up again when the
    /// last one stops being active and otherwise every half second, without allocating.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            var frame = host.Time.FrameCount;
            if (camera == null || !camera.IsActiveAndEnabled || frame - cameraScanFrame >= CameraRescanFrames || frame < cameraScanFrame)
            {
                cameraScanFrame = frame;
                camera = null;
                var world = host.World;
                camera = ScanScene(world.ActiveScene, camera);
                camera = ScanScene(world.PersistentScene, camera);
            }

            return camera;
        }
    }

    /// <summary>Sorts the canvases and runs a layout pass on every active root canvas.</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.IsRoot)
            {
                c.UpdateLayout();
            }
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.Sequence = nextSequence++;
            canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    private static Camera? ScanScene(Scene scene, Camera? best)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            best = BestCamera(roots[i], best);
        }

        return best;
    }

    // Insertion sort: the list is almost always already in order, and it sorts without allocating.
    private void SortCanvases()
    {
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
