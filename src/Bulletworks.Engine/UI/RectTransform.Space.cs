using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>
    /// Maps the element's own space to canvas space. For a screen canvas that is the canvas rectangle in
    /// canvas units (origin bottom-left, y up), whatever the canvas entity's parents are; for a world-space
    /// canvas it is the 3D world.
    /// </summary>
    public Matrix4x4 LocalToCanvasMatrix
    {
        get
        {
            Sync();
            var local = Transform.LocalMatrix;
            if (IsOverlayRoot(out _))
            {
                return local;
            }

            return ParentRect is { } parent ? local * parent.LocalToCanvasMatrix : Transform.LocalToWorld;
        }
    }

    /// <summary>The pivot in canvas space (canvas units for a screen canvas, world units for a world canvas).</summary>
    public Vector3 CanvasPosition => Vector3.Transform(Vector3.Zero, LocalToCanvasMatrix);

    /// <summary>Corners in the element's own space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Corners in canvas space (world space for a world canvas), in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToCanvasMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    /// <summary>
    /// Corners on the screen in pixels (top-left origin), in the order of <see cref="GetLocalCorners"/>.
    /// False when the element has no canvas, or lies behind the camera of its world canvas.
    /// </summary>
    public bool GetScreenCorners(Span<Vector2> corners)
    {
        var canvas = RootCanvas;
        Span<Vector3> world = stackalloc Vector3[4];
        GetWorldCorners(world);
        return canvas != null && canvas.ToScreen(world, corners);
    }

    /// <summary>The element's screen quad (see <see cref="GetScreenCorners"/>); empty when it has none.</summary>
    public ScreenQuad ScreenQuad
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            return GetScreenCorners(c) ? new ScreenQuad(c[0], c[1], c[2], c[3]) : default;
        }
    }

    /// <summary>The centre of the element on the screen, in pixels.</summary>
    public Vector2 ScreenCenter => ScreenQuad.Center;

    public bool ContainsScreenPoint(Vector2 screen) => ScreenQuad.Contains(screen);

    /// <summary>
    /// The point of the element's own space (origin at the pivot, y up) under a screen position; false when
    /// the screen point does not reach the element's plane.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = RootCanvas;
        if (canvas == null || !Matrix4x4.Invert(LocalToCanvasMatrix, out var inverse))
        {
            return false;
        }

        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            var p = canvas.ScreenToCanvas(screen);
            var l = Vector3.Transform(new Vector3(p, 0), inverse);
            local = new Vector2(l.X, l.Y);
            return true;
        }

        if (Host.Events.MainCamera is not { } camera)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(screen, Host.Input.ScreenSize);
        var o = Vector3.Transform(ray.Origin, inverse);
        var d = Vector3.TransformNormal(ray.Direction, inverse);
        if (MathF.Abs(d.Z) < 1e-8f)
        {
            return false;
        }

        var t = -o.Z / d.Z;
        var hit = o + (d * t);
        local = new Vector2(hit.X, hit.Y);
        return t >= 0;
    }

    /// <summary>A screen point as normalized coordinates over the rectangle (0,0 bottom-left, 1,1 top-right).</summary>
    public bool ScreenPointToNormalized(Vector2 screen, out Vector2 normalized)
    {
        normalized = default;
        if (!ScreenPointToLocal(screen, out var local))
        {
            return false;
        }

        var r = Rect;
        normalized = new Vector2(r.Width <= 0 ? 0 : (local.X - r.X) / r.Width, r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height);
        return true;
    }

    internal static bool Project(Camera camera, Vector2 screenSize, ReadOnlySpan<Vector3> world, Span<Vector2> screen)
    {
        for (var i = 0; i < world.Length; i++)
        {
            var p = camera.WorldToScreenPoint(world[i], screenSize);
            if (p.Z <= camera.NearClip * 0.5f)
            {
                return false;
            }

            screen[i] = new Vector2(p.X, p.Y);
        }

        return true;
    }
}
