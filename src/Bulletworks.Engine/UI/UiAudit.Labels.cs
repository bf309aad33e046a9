using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class UiAudit
{
    private void Look(Label label, RectTransform rt, Rect box, Rect clip, float alpha, Entity window, Frames? frames, Entity root, bool inWorld)
    {
        if (label.Text.Trim().Length == 0 || label.Color.A * label.RenderAlpha * alpha <= 0.02f || box.Width <= 0 || box.Height <= 0)
        {
            return;
        }

        // Wholly hidden by a mask or off the screen: nobody sees it here (a scrolled list, a world label out of view).
        var onScreen = new Rect(0, 0, screen.X, screen.Y);
        if (!box.Overlaps(clip) || !box.Overlaps(onScreen))
        {
            return;
        }

        var ppu = rt.Rect.Height > 1e-4f ? box.Height / rt.Rect.Height : 1f;
        var (pixels, extent) = FontMetricsTextMeasurer.Fit(label.Text, label.Bold, label.Wrap, label.AutoSize,
            label.FontSize * ppu, label.MinFontSize * ppu, label.MaxFontSize * ppu, box.Width, box.Height);
        var ink = new Rect(
            box.X + ((box.Width - extent.X) * label.Alignment.HorizontalFraction()),
            box.Y + ((box.Height - extent.Y) * label.Alignment.VerticalFraction()),
            extent.X,
            extent.Y);
        var path = PathOf(label.Entity, root);
        var text = Quote(label.Text);
        var faults = new List<UiProblem>();
        if (pixels < minimum - 0.05f)
        {
            faults.Add(new UiProblem(path, $"{text} is {Px(pixels)} px tall, below {Px(minimum)} px"));
        }
        else if (capitals && IsAllCapitals(label.Text) && pixels * CapitalsPerSize < minimum - 0.05f)
        {
            faults.Add(new UiProblem(path, $"{text} has capitals {Px(pixels * CapitalsPerSize)} px tall, below {Px(minimum)} px"));
        }

        if (!inWorld && !Inside(ink, onScreen))
        {
            faults.Add(new UiProblem(path, $"{text} leaves the screen ({Describe(ink)} on a {Px(screen.X)}×{Px(screen.Y)} window)"));
        }
        else if (FrameOf(box, frames) is { } frame && !Inside(ink, frame.Box))
        {
            var what = frame.Entity.GetComponent<Button>() != null ? "does not fit its button" : "leaves its panel";
            faults.Add(new UiProblem(path, $"{text} {what} {PathOf(frame.Entity, root)} ({Describe(ink)} in {Describe(frame.Box)})"));
        }

        seen.Add(new Seen(label, path, ink.Intersect(clip), window, faults));
    }

    // Capitals and figures only (at least one of them): what a player reads of it is the capitals' height.
    private static bool IsAllCapitals(string text)
    {
        var any = false;
        foreach (var c in text)
        {
            if (char.IsLower(c))
            {
                return false;
            }

            any |= char.IsUpper(c) || char.IsDigit(c);
        }

        return any;
    }

    // A text wholly under an opaque picture drawn after it is not seen: neither its faults nor its overlaps count.
    private void DropCovered()
    {
        var kept = new List<Seen>();
        for (var i = 0; i < seen.Count; i++)
        {
            var s = seen[i];
            if (!covers.Any(c => c.After > i && Inside(s.Ink, c.Area, 0f)))
            {
                kept.Add(s);
                problems.AddRange(s.Problems);
            }
        }

        seen.Clear();
        seen.AddRange(kept);
    }

    // The panel a text belongs to: the nearest one around the middle of its box. A text placed beside its parent on
    // purpose (a pointer above a marker, a badge on a corner) belongs to the panel that holds it there.
    private static Frames? FrameOf(Rect box, Frames? frames)
    {
        for (var f = frames; f != null; f = f.Outer)
        {
            if (f.Box.Contains(box.Center))
            {
                return f;
            }
        }

        return null;
    }

    private void FindOverlaps()
    {
        for (var i = 0; i < seen.Count; i++)
        {
            for (var j = i + 1; j < seen.Count; j++)
            {
                var a = seen[i];
                var b = seen[j];
                if (a.Window != b.Window || a.Ink.Width <= 0 || b.Ink.Width <= 0)
                {
                    continue;
                }

                var common = a.Ink.Intersect(b.Ink);
                if (common.Width > Slack && common.Height > Slack)
                {
                    problems.Add(new UiProblem(b.Path, $"{Quote(b.Label.Text)} overlaps {Quote(a.Label.Text)} at {a.Path}"));
                }
            }
        }
    }

    private static bool Inside(Rect inner, Rect outer, float slack = Slack) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    private static string Describe(Rect r) => $"{Px(r.X)},{Px(r.Y)} {Px(r.Width)}×{Px(r.Height)}";

    private static string Quote(string text)
    {
        var line = text.Replace('\n', ' ');
        return line.Length > 32 ? $"\"{line[..31]}…\"" : $"\"{line}\"";
    }

    private static string PathOf(Entity e, Entity root)
    {
        var parts = new List<string>();
        for (var x = e; x != null; x = x.Parent)
        {
            parts.Add(x.Name);
            if (x == root)
            {
                break;
            }
        }

        parts.Reverse();
        return string.Join('/', parts);
    }
}
