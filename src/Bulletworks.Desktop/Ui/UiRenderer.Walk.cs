/*
 * Walks the entity tree of one canvas, draws what is visible and keeps the clip areas of nested
 * masks. DrawCanvas picks the starting matrix; DrawEntity then passes matrix and alpha down by
 * recursion, and for each entity projects its rectangle, draws its components and visits its
 * children. The clip stack is shared by the whole walk, so each PushClip needs its PopClip once
 * the children are done; ResetClip, called by Draw, clears what an exception left behind.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Raylib_cs;
using Image = Bulletworks.Engine.UI.Image;
using Rect = Bulletworks.Engine.UI.Rect;

namespace Bulletworks.Desktop.Ui;

internal sealed partial class UiRenderer
{
    private const int MaxClipDepth = 32;
    /// <summary>
    /// Each entry is already cut to the one below it, so the top entry alone is the area that
    /// counts.
    /// </summary>
    private readonly Rect[] clips = new Rect[MaxClipDepth];
    private int clipDepth;

    private void DrawCanvas(Canvas canvas)
    {
        var root = canvas.Entity;
        // Only the parent's matrix is passed, because DrawEntity multiplies in the root's own
        // local matrix.
        var parent = canvas.RenderMode == CanvasRenderMode.WorldSpace && root.Parent != null
            ? root.Parent.Transform.LocalToWorld
            : Matrix4x4.Identity;
        DrawEntity(root, canvas, parent, 1f);
    }

    // Parents before children, children in order: later siblings are drawn on top, as the pointer expects.
    private void DrawEntity(Entity e, Canvas canvas, in Matrix4x4 parent, float alpha)
    {
        // Returning here leaves out the whole branch, not just this entity.
        if (!e.ActiveSelf || e.IsDestroyed || e.GetComponent<RectTransform>() is not { } rt)
        {
            return;
        }

        if (CanvasGroup.Find(e) is { } group)
        {
            // Under an alpha of 0.5, a group of 0.5 gives 0.25, or 0.5 if it ignores its parents.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        if (alpha <= 0.002f)
        {
            return;
        }

        // System.Numerics uses row vectors, so the local step stands left of the parent's.
        var matrix = e.Transform.LocalMatrix * parent;
        var rect = rt.Rect;
        // Overlaps may read the box only after Project has succeeded, so the order matters. An
        // entity out of view still has its children walked, since they may reach outside its
        // rectangle.
        var visible = Project(canvas, matrix, rect, out var box) && Overlaps(box.Bounds);
        if (visible)
        {
            DrawComponents(e, box, alpha);
        }

        var clipped = visible && e.GetComponent<RectMask>() is { Enabled: true };
        if (clipped)
        {
            PushClip(box.Bounds);
        }

        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawEntity(children[i], canvas, matrix, alpha);
        }

        if (clipped)
        {
            PopClip();
        }
    }

    private void DrawComponents(Entity e, in UiBox box, float alpha)
    {
        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Components paint in list order, so a later one covers an earlier one on the same
            // entity; disabled ones match no case.
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    DrawImage(image, box, alpha);
                    break;
                case Label { Enabled: true } label:
                    DrawLabel(label, box, alpha);
                    break;
                case Slider { Enabled: true } slider:
                    DrawSliderFallback(slider, box, alpha);
                    break;
                case Toggle { Enabled: true } toggle:
                    DrawToggleFallback(toggle, box, alpha);
                    break;
                case Dropdown { Enabled: true } dropdown:
                    DrawDropdownFallback(dropdown, box, alpha);
                    break;
                case PagedScrollView { Enabled: true, ShowPageDots: true } pages:
                    DrawPageDots(pages, box, alpha);
                    break;
            }
        }
    }

    /// <summary>
    /// Turns a local rectangle into a screen box by way of its four corners, taken in order around
    /// the outline. False means the canvas could not map them, or both sides are too small to show.
    /// </summary>
    private static bool Project(Canvas canvas, in Matrix4x4 matrix, Rect rect, out UiBox box)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), matrix);
        Span<Vector2> screen = stackalloc Vector2[4];
        if (!canvas.ToScreen(corners, screen))
        {
            box = default;
            return false;
        }

        box = UiBox.From(new ScreenQuad(screen[0], screen[1], screen[2], screen[3]), rect);
        // One side is enough: a box with no width but some height still counts.
        return box.Width > 0.01f || box.Height > 0.01f;
    }

    private bool Overlaps(Rect bounds)
    {
        var area = clipDepth > 0 ? clips[clipDepth - 1] : new Rect(0, 0, screenWidth, screenHeight);
        // The second test lets a box without width through when its Min corner lies in the area.
        return bounds.Overlaps(area) || (bounds.Width <= 0 && area.Contains(bounds.Min));
    }

    private void PushClip(Rect bounds)
    {
        var area = clipDepth > 0 ? clips[clipDepth - 1] : new Rect(0, 0, screenWidth, screenHeight);
        // Cutting to the current area means an inner mask can't widen an outer one: 50 to 150
        // inside 0 to 100 leaves 50 to 100.
        var clip = bounds.Intersect(area);
        if (clipDepth < MaxClipDepth)
        {
            clips[clipDepth] = clip;
        }

        clipDepth++;
        Scissor(clip);
    }

    private void PopClip()
    {
        // Raylib holds one scissor area and no stack, so the enclosing one has to be set again
        // here; the scissor is ended only when the outermost mask closes.
        clipDepth--;
        if (clipDepth > 0)
        {
            Scissor(clips[Math.Min(clipDepth, MaxClipDepth) - 1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// After a normal walk the depth is already zero and this does nothing. When an exception
    /// skipped the pops, it keeps the old clip from cutting later drawing.
    /// </summary>
    private void ResetClip()
    {
        if (clipDepth > 0)
        {
            Raylib.EndScissorMode();
        }

        clipDepth = 0;
    }

    private static void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
