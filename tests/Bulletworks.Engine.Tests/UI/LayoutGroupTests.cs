/*
 * Checks where row, grid and column layout groups put their children and how large they make them.
 * Tests build a scene, many through Row, and compare rectangles that Box measures from the
 * parent's top-left corner. The expected numbers follow from sizes, spacing and padding, so a
 * changed layout rule shows up as a shifted or resized box. Changes made after the scene is built
 * need a frame step before they are measured.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    // Each child's rect as (left, top, width, height) measured from the parent's top-left corner, y down.
    private static (float X, float Y, float W, float H) Box(UiScene ui, string path)
    {
        var rt = ui.Find<RectTransform>(path);
        var parent = rt.ParentRect!;
        // Corners run from bottom-left through top-left and top-right to bottom-right. World y
        // points up, so the top offset is the parent's y minus the child's.
        Span<Vector3> c = stackalloc Vector3[4];
        Span<Vector3> p = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        parent.GetWorldCorners(p);
        return (c[1].X - p[1].X, p[1].Y - c[1].Y, c[2].X - c[1].X, c[1].Y - c[0].Y);
    }

    private static UiScene Row(Action<HorizontalLayoutGroup> configure, params (float W, float Flexible)[] children) => new((scene, canvas) =>
    {
        var row = UiScene.Rect(canvas, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 200));
        configure(row.AddComponent<HorizontalLayoutGroup>());
        for (var i = 0; i < children.Length; i++)
        {
            // Children all start at the row's centre, so any other position comes from the layout
            // group.
            var child = UiScene.Rect(row, $"C{i}", new Vector2(0.5f), Vector2.Zero, new Vector2(children[i].W, 50));
            // A share of 0 adds no LayoutElement at all, leaving the child with its own width
            // only.
            if (children[i].Flexible > 0)
            {
                child.AddComponent(new LayoutElement { FlexibleWidth = children[i].Flexible });
            }
        }
    });

    [Fact]
    public void ARowPlacesChildrenLeftToRightWithSpacingAndPadding()
    {
        using var ui = Row(
            g =>
            {
                g.Spacing = 10;
                g.Padding = new Padding(Left: 20, Top: 5, Bottom: 5);
                g.ChildControlHeight = false;
            },
            (100, 0),
            (200, 0),
            (50, 0));

        Assert.Equal((20f, 5f, 100f, 50f), Box(ui, "Canvas/Row/C0"));
        // Each child starts where the last one ended plus the spacing: 20 + 100 + 10 = 130, then
        // 130 + 200 + 10 = 340.
        Assert.Equal((130f, 5f, 200f, 50f), Box(ui, "Canvas/Row/C1"));
        Assert.Equal((340f, 5f, 50f, 50f), Box(ui, "Canvas/Row/C2"));
    }

    [Fact]
    public void LeftoverSpaceGoesToFlexibleChildrenByShare()
    {
        using var ui = Row(g => g.ChildControlHeight = true, (100, 1), (100, 3), (200, 0));

        // 1000 − 400 preferred = 600 left: 150 and 450. Across, each keeps its preferred 50 at the top.
        Assert.Equal((0f, 0f, 250f, 50f), Box(ui, "Canvas/Row/C0"));
        // Its width is 100 + 450 = 550 and it starts where C0 ends, at 250, which puts C2 at 800.
        Assert.Equal((250f, 0f, 550f, 50f), Box(ui, "Canvas/Row/C1"));
        Assert.Equal((800f, 0f, 200f, 50f), Box(ui, "Canvas/Row/C2"));
    }

    [Fact]
    public void AlignmentCentresARowThatDoesNotFill()
    {
        using var ui = Row(
            g =>
            {
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildControlHeight = false;
            },
            (300, 0),
            (100, 0));

        // The children fill 400 of 1000, leaving 300 on either side; down the row, (200 − 50) / 2
        // = 75.
        Assert.Equal((300f, 75f, 300f, 50f), Box(ui, "Canvas/Row/C0"));
        Assert.Equal((600f, 75f, 100f, 50f), Box(ui, "Canvas/Row/C1"));
    }

    [Fact]
    public void AGrowingMinimumWidthPushesItsNeighbours()
    {
        using var ui = Row(g => g.ChildControlHeight = false, (150, 0), (150, 0));
        // The minimum overrides the child's own 150. Together with the neighbour's 150 it fills
        // the row's 1000 exactly, so C1 moves but need not shrink.
        var element = ui.Entity("Canvas/Row/C0").AddComponent(new LayoutElement { MinWidth = 850 });
        ui.Host.StepFrames(1);

        Assert.Equal(850f, element.Entity.GetComponent<RectTransform>()!.Width);
        Assert.Equal((850f, 0f, 150f, 50f), Box(ui, "Canvas/Row/C1"));
    }

    [Fact]
    public void AGridFillsRowsOfEqualCells()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var grid = UiScene.Rect(canvas, "Grid", new Vector2(0.5f), Vector2.Zero, new Vector2(700, 700));
            // Three columns take 3 × 200 + 2 × 20 = 640 of the 700; a fourth would need 860, so
            // the grid wraps after three.
            grid.AddComponent(new GridLayoutGroup { CellSize = new Vector2(200, 100), Spacing = new Vector2(20, 10) });
            for (var i = 0; i < 5; i++)
            {
                // The 10 × 10 size is replaced by the grid's cell size.
                UiScene.Rect(grid, $"Cell{i}", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
            }
        });

        Assert.Equal((0f, 0f, 200f, 100f), Box(ui, "Canvas/Grid/Cell0"));
        Assert.Equal((440f, 0f, 200f, 100f), Box(ui, "Canvas/Grid/Cell2"));
        // Index 4 is the second cell of the second row: 200 + 20 across and 100 + 10 down.
        Assert.Equal((220f, 110f, 200f, 100f), Box(ui, "Canvas/Grid/Cell4"));
    }

    [Fact]
    public void AColumnWithASizeFitterGrowsWithItsChildren()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var list = UiScene.Rect(canvas, "List", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600, 10));
            // With the pivot on the top edge, the list grows downwards from its starting height of
            // 10.
            list.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
            list.AddComponent(new VerticalLayoutGroup { Spacing = 20, Padding = new Padding(Top: 30, Bottom: 30), ChildControlHeight = false });
            list.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
            for (var i = 0; i < 4; i++)
            {
                UiScene.Rect(list, $"Row{i}", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 73));
            }
        });

        // Adds up to 412; the last argument compares to three decimal places.
        Assert.Equal(30 + (4 * 73) + (3 * 20) + 30, ui.Find<RectTransform>("Canvas/List").Height, 3);
        // Each row above takes 73 + 20 = 93, so the third starts at 30 + 186 = 216.
        Assert.Equal((0f, 30f + 93f + 93f, 600f, 73f), Box(ui, "Canvas/List/Row2"));
    }

    [Fact]
    public void AnIgnoredOrInactiveChildIsLeftOut()
    {
        using var ui = Row(g => g.ChildControlHeight = false, (100, 0), (100, 0), (100, 0));
        ui.Entity("Canvas/Row/C0").SetActive(false);
        ui.Entity("Canvas/Row/C1").AddComponent(new LayoutElement { IgnoreLayout = true });
        ui.Host.StepFrames(1);

        // C2 would stand at 200 if both were counted, or at 100 if just one of them were left out.
        Assert.Equal(0f, Box(ui, "Canvas/Row/C2").X);
    }
}
