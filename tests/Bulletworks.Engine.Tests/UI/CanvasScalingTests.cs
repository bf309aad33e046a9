/*
 * Checks how a canvas derives its size from the window and how positions convert between the two.
 * Scenes come from UiScene with a 1080×1920 reference; tests resize the window through the host's
 * input and read the canvas back.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class CanvasScalingTests
{
    /// <summary>
    /// Expand takes the smaller of the two window-to-reference ratios and Shrink the larger:
    /// 1920×1080 gives 0.5625, hence 3413.33×1920. A match of 0.5 at 540×540 mixes 0.5 and 0.28125
    /// as √(0.5 · 0.28125) = 0.375, hence 1440.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.Expand, 0f, 540, 960, 1080f, 1920f)]
    [InlineData(CanvasScaleMode.Expand, 0f, 1080, 1080, 1920f, 1920f)]
    [InlineData(CanvasScaleMode.Expand, 0f, 1920, 1080, 3413.33f, 1920f)]
    [InlineData(CanvasScaleMode.Shrink, 0f, 1080, 1080, 1080f, 1080f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 1080, 1080, 1080f, 1080f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 1080, 1080, 1920f, 1920f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 540, 540, 1440f, 1440f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0f, 800, 600, 800f, 600f)]
    public void TheReferenceResolutionIsFittedToTheWindow(CanvasScaleMode mode, float match, int width, int height, float expectW, float expectH)
    {
        using var ui = new UiScene((_, canvas) =>
        {
            var c = canvas.GetComponent<Canvas>()!;
            c.ScaleMode = mode;
            c.MatchWidthOrHeight = match;
        });
        ui.Host.Input.SetScreenSize(width, height);

        var size = ui.Find<Canvas>("Canvas").Size;
        Assert.Equal(expectW, size.X, 1);
        Assert.Equal(expectH, size.Y, 1);
    }

    [Fact]
    public void ScreenAndCanvasPositionsConvertBothWays()
    {
        using var ui = new UiScene((_, _) => { });
        var canvas = ui.Find<Canvas>("Canvas");

        // Screen y grows downwards and canvas y upwards. The 540×960 window is scaled by 2, so its
        // far corner becomes (1080, 0).
        Assert.Equal(new Vector2(0, 1920), canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(1080, 0), canvas.ScreenToCanvas(new Vector2(540, 960)));
        var p = new Vector2(123, 456);
        Assert.Equal(p, canvas.CanvasToScreen(canvas.ScreenToCanvas(p)));
    }

    [Fact]
    public void ACanvasKeepsFillingTheWindowWhenItIsResized()
    {
        using var ui = new UiScene((_, canvas) => UiScene.Rect(canvas, "TopBar", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080, 100)));

        // The ratio becomes 0.5625, so the top-centre anchor moves from x = 540 to 960.
        ui.Host.Input.SetScreenSize(1080, 1080);
        ui.Host.StepFrames(1);

        // Expand: 1920×1920 canvas; the bar stays on the top edge, centred.
        Assert.Equal(new Vector3(960, 1920, 0), ui.Find<RectTransform>("Canvas/TopBar").CanvasPosition);
    }
}
