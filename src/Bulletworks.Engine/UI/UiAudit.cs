using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Reads a laid-out screen the way the window draws it and reports what a player could not read: a visible text
/// drawn smaller than <see cref="MinimumPixels"/> (scaled with the window), one that overlaps another text of the
/// same window (the panels standing in the 3D world count as one window), leaves its panel or the screen (a label standing in the 3D world is cut by the view's edge as the
/// world is, so only the screen's own texts must stay inside it), and a button caption that does not fit its button. Texts are
/// measured with the window's typeface (<see cref="FontMetricsTextMeasurer"/>) at the size the window picks;
/// what a mask hides, what is transparent and what lies wholly off the screen is not looked at.
/// </summary>
public sealed partial class UiAudit
{
    /// <summary>The smallest text height, in pixels of a 540×960 window.</summary>
    public const float MinimumPixels = 12f;

    /// <summary>
    /// The height of the typeface's capitals and figures as a share of its size (the face's full height, ascender
    /// to descender, which is what a label's size is): 1493 of 2384 units.
    /// </summary>
    public const float CapitalsPerSize = 1493f / DejaVuSansMetrics.Height;

    /// <summary>Pixels a text may stick out of its box or into another before it counts.</summary>
    private const float Slack = 1.5f;

    private readonly List<Seen> seen = [];
    private readonly List<UiProblem> problems = [];

    // Opaque pictures in drawing order: each hides the texts drawn before it (the count of texts seen then).
    private readonly List<(int After, Rect Area)> covers = [];
    private readonly Vector2 screen;
    private readonly float minimum;
    private readonly bool capitals;

    private UiAudit(Vector2 screen, bool capitals)
    {
        this.screen = screen;
        this.capitals = capitals;

        // The window's scale against the smallest portrait window the game is laid out for.
        minimum = MinimumPixels * MathF.Min(screen.X / 540f, screen.Y / 960f);
    }

    /// <summary>The problems of every active root canvas of the host's world, at the host's screen size.</summary>
    /// <param name="capitals">
    /// Also hold a text of capitals and figures only ("DMG", "UPGRADE", "40") to its drawn capitals' height, which
    /// is what a player reads of it (about 0.63 of its size), instead of its size alone.
    /// </param>
    public static IReadOnlyList<UiProblem> Check(Hosting.GameHost host, bool capitals = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        var audit = new UiAudit(host.Input.ScreenSize, capitals);
        // The panels standing in the world are read as one window: a tag over one soldier must not cover its neighbour's.
        Entity? world = null;
        foreach (var canvas in host.FindAll<Canvas>().OrderBy(c => c.SortOrder))
        {
            if (canvas.IsRoot && canvas.Enabled && canvas.Entity.ActiveInHierarchy)
            {
                canvas.UpdateLayout();
                var window = canvas.RenderMode == CanvasRenderMode.WorldSpace ? world ??= canvas.Entity : canvas.Entity;
                audit.Walk(canvas, canvas.Entity, new Rect(0, 0, audit.screen.X, audit.screen.Y), 1f, window, null, canvas.Entity);
            }
        }

        audit.DropCovered();
        audit.FindOverlaps();
        return audit.problems;
    }

    private static string Px(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    // Walks as the renderer draws: active entities only, group alphas multiplied, masks narrowing what is seen.
    private void Walk(Canvas canvas, Entity e, Rect clip, float alpha, Entity window, Frames? frame, Entity root)
    {
        if (!e.ActiveSelf || e.IsDestroyed || e.GetComponent<RectTransform>() is not { } rt)
        {
            return;
        }

        if (CanvasGroup.Find(e) is { } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        if (alpha <= 0.02f)
        {
            return;
        }

        if (e != root && e.GetComponent<PanelToggle>() != null)
        {
            window = e;
        }

        var quad = rt.ScreenQuad;
        var axisAligned = !quad.IsEmpty && MathF.Abs(quad.AngleDegrees) < 0.5f && !quad.Mirrored;
        var box = quad.Bounds;
        if (axisAligned)
        {
            foreach (var c in e.Components)
            {
                if (c is Label { Enabled: true } label)
                {
                    Look(label, rt, box, clip, alpha, window, frame, root, canvas.RenderMode == CanvasRenderMode.WorldSpace);
                }
            }
        }

        if (axisAligned && e.GetComponent<Image>() is { Enabled: true } cover && cover.Color.A * alpha >= 0.9f && box.Width > 0)
        {
            covers.Add((seen.Count, box.Intersect(clip)));
        }

        var childFrame = frame;
        if (axisAligned && (e.GetComponent<Button>() is { Enabled: true } || e.GetComponent<Image>() is { Enabled: true, Color.A: > 0.02f }))
        {
            childFrame = new Frames(e, box, frame);
        }

        if (e.GetComponent<RectMask>() is { Enabled: true })
        {
            clip = box.Intersect(clip);
        }

        foreach (var child in e.Children)
        {
            Walk(canvas, child, clip, alpha, window, childFrame, root);
        }
    }

    /// <summary>The panels and buttons around an element, nearest first.</summary>
    private sealed record Frames(Entity Entity, Rect Box, Frames? Outer);

    private sealed record Seen(Label Label, string Path, Rect Ink, Entity Window, List<UiProblem> Problems);
}
