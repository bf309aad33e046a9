/*
 * Checks how a RectTransform turns anchors, pivot, size and offsets into positions, and how writes
 * to the plain Transform feed back into it. Each test builds its hierarchy in the callback of a
 * UiScene, which loads the scene and steps one frame, and then looks the rects up by path. Tests
 * that change a rect afterwards either read it back at once or step one more frame first. Expected
 * numbers come from the 1080×1920 canvas, whose centre is (540, 960), shown at half scale with y
 * flipped.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class RectTransformTests
{
    // The parent is 1000×500, centred, pivot in the middle: its rect runs from (−500, −250) to (500, 250).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, -490f, 180f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -490f, -230f, 980f, 460f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -5f, 5f, 30f, 30f, 465f, -245f, 30f, 30f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 10f, -100f, 60f, -450f, 10f, 900f, 60f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 20f, 0f, 0f, 0f, -230f, -250f, 500f, 500f)]
    public void AnchorsPivotAndSizePlaceTheRectInItsParent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float expectX, float expectY, float expectW, float expectH)
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var parent = UiScene.Rect(canvas, "Parent", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 500));
            // The child is built by hand because UiScene.Rect puts anchor and pivot at the same
            // point, while these cases vary them separately.
            var child = scene.CreateEntity("Child", parent).AddComponent<RectTransform>();
            child.AnchorMin = new Vector2(minX, minY);
            child.AnchorMax = new Vector2(maxX, maxY);
            child.Pivot = new Vector2(pivotX, pivotY);
            child.SizeDelta = new Vector2(sizeX, sizeY);
            child.AnchoredPosition = new Vector2(posX, posY);
        });

        var rt = ui.Find<RectTransform>("Canvas/Parent/Child");
        // LocalPosition is where the child's pivot stands relative to the parent's pivot, and Rect
        // is measured from the child's own pivot, so their sum is the left or bottom edge in the
        // parent's space. Second case: the pivot lands at (−500 + 10, 250 − 20) = (−490, 230), and
        // the rect reaches 50 down from it, so the bottom is 180.
        var local = rt.Transform.LocalPosition;
        var r = rt.Rect;
        Assert.Equal(expectX, local.X + r.X, 3);
        Assert.Equal(expectY, local.Y + r.Y, 3);
        // Where the anchors are apart, SizeDelta is added to the span between them: in the third
        // case 1000 − 20 = 980 wide and 500 − 40 = 460 high.
        Assert.Equal(expectW, r.Width, 3);
        Assert.Equal(expectH, r.Height, 3);
    }

    [Fact]
    public void AChildAnchoredToACornerFollowsItWhenTheParentIsResized()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var parent = UiScene.Rect(canvas, "Parent", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
            UiScene.Rect(parent, "Corner", Vector2.One, new Vector2(-10, -10), new Vector2(20, 20));
        });

        var parent = ui.Find<RectTransform>("Canvas/Parent");
        var corner = ui.Find<RectTransform>("Canvas/Parent/Corner");
        // Only the parent is written to; the child has to move by itself in the next frame.
        parent.SizeDelta = new Vector2(800, 600);
        ui.Host.StepFrames(1);

        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        // The parent's top-right corner is now (400, 300) from its centre, and the offset of (−10,
        // −10) gives (390, 290). Before the resize it was (190, 90).
        Assert.Equal(new Vector3(390, 290, 0), corner.Transform.LocalPosition);
    }

    [Fact]
    public void OffsetsSetTheInsetsOfAStretchedRect()
    {
        using var ui = new UiScene((scene, canvas) =>
            UiScene.Rect(canvas, "Parent", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 500))
                .Scene.CreateEntity("Child", scene.Find("Canvas/Parent")).AddComponent<RectTransform>());

        var rt = ui.Find<RectTransform>("Canvas/Parent/Child");
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // The anchors must be stretched first, since offsets are distances from the anchor
        // corners. OffsetMax is written after OffsetMin and must leave it alone, which the last
        // two asserts check.
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);

        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // The parent's bottom-left corner is at canvas (40, 710): the canvas is 1080×1920.
        Assert.Equal(new Vector3(50, 730, 0), c[0]);
        // The top-right corner of the parent is (1040, 1210), less the inset of (30, 40). Index 0
        // is the bottom-left corner and index 2 the top-right.
        Assert.Equal(new Vector3(1010, 1170, 0), c[2]);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void APositionWrittenThroughTheTransformIsTakenAsAMove()
    {
        using var ui = new UiScene((scene, canvas) =>
            UiScene.Rect(canvas, "Box", new Vector2(0, 1), new Vector2(100, -100), new Vector2(50, 50)));

        var box = ui.Find<RectTransform>("Canvas/Box");
        box.Transform.LocalPosition += new Vector3(30, -20, 0);
        // No frame is stepped before this read: the move of (30, −20) shows in the anchored
        // position at once.
        Assert.Equal(new Vector2(130, -120), box.AnchoredPosition);

        // World position of a screen canvas element is its canvas position (bottom-left origin).
        box.Transform.Position = new Vector3(500, 900, 0);
        ui.Host.StepFrames(1);
        // The anchor is the canvas's top-left corner, (0, 1920), so a point at height 900 lies
        // 1020 below it. The frame stepped before shows that layout keeps the written position
        // instead of restoring the old one.
        Assert.Equal(new Vector2(500, 900 - 1920), box.AnchoredPosition);
        Assert.Equal(new Vector3(500, 900, 0), box.CanvasPosition);
    }

    [Fact]
    public void ALocalPositionPlacedBeforeTheRectIsUsedBecomesItsAnchoredPosition()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var e = scene.CreateEntity("Early", canvas);
            // The order matters: the position is set while the entity has only its plain
            // Transform, and the rect added next must adopt it.
            e.Transform.LocalPosition = new Vector3(40, 60, 0);
            e.AddComponent<RectTransform>();
        });

        Assert.Equal(new Vector2(40, 60), ui.Find<RectTransform>("Canvas/Early").AnchoredPosition);
    }

    [Fact]
    public void ScreenCornersFollowTheCanvasScaleAndFlipY()
    {
        using var ui = new UiScene((scene, canvas) => UiScene.Panel(canvas, "P", new Vector2(540, 960), new Vector2(200, 100)));

        var quad = ui.Find<RectTransform>("Canvas/P").ScreenQuad;
        // The panel's left edge is 540 − 100 = 440 and its bottom 960 − 50 = 910, giving pixel
        // (440 / 2, (1920 − 910) / 2) = (220, 505). Screen y grows downwards, so the bottom has
        // the larger y.
        Assert.Equal(new Vector2(220, 505), quad.BottomLeft);
        Assert.Equal(new Vector2(320, 455), quad.TopRight);
        Assert.True(quad.Contains(new Vector2(270, 480)));
        Assert.False(quad.Contains(new Vector2(330, 480)));
    }

    [Fact]
    public void ARotatedElementIsHitOnlyInsideItsTurnedOutline()
    {
        using var ui = new UiScene((scene, canvas) => UiScene.Panel(canvas, "Bar", new Vector2(540, 960), new Vector2(400, 40)));
        var bar = ui.Find<RectTransform>("Canvas/Bar");
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // Standing upright now: 40 wide and 400 tall in canvas units, so 20×200 pixels around (270, 480).
        Assert.True(bar.ContainsScreenPoint(new Vector2(270, 395)));
        // This point lies inside the bar as it was before turning, 170 to 370 across, so a test
        // against the unrotated rect would wrongly hit it.
        Assert.False(bar.ContainsScreenPoint(new Vector2(350, 480)));
        // Only the size of the angle is compared; either sign passes.
        Assert.Equal(90f, MathF.Abs(bar.ScreenQuad.AngleDegrees), 2);
    }

    [Fact]
    public void APlainEntityInsideACanvasBecomesARectForItsChildren()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            // The group gets no RectTransform here; the assert below expects it to have one once
            // its child has been placed.
            var group = scene.CreateEntity("Group", canvas);
            UiScene.Rect(group, "Child", Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        });

        var group = ui.Entity("Canvas/Group");
        Assert.NotNull(group.GetComponent<RectTransform>());
        // The group is a 100×100 rect at the canvas centre; the child sits on its bottom-left corner.
        Assert.Equal(new Vector3(490, 910, 0), ui.Find<RectTransform>("Canvas/Group/Child").CanvasPosition);
    }
}
