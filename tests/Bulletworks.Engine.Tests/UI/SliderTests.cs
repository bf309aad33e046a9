/*
 * Checks how a slider turns assigned values and pointer positions into its value, its change
 * reports and its fill. Bar builds one slider in a UiScene and logs what OnValueChanged passes on
 * in the values list. Tests then assign Value or send pointer input through Tap and Drag, and
 * compare the result with the log or the fill's anchors. A canvas x maps to the share (x − 140) /
 * 800 of the track.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class SliderTests
{
    private readonly List<float> values = [];

    // A 800×60 slider centred on the canvas: its track runs from canvas x 140 to 940.
    private UiScene Bar(float min, float max, bool whole = false, SliderDirection direction = SliderDirection.LeftToRight) => new((scene, canvas) =>
    {
        var e = UiScene.Rect(canvas, "Slider", new Vector2(0.5f), Vector2.Zero, new Vector2(800, 60));
        e.AddComponent<Image>();
        // Anchors and size start at zero, so the fill's later width comes from the anchors that
        // the slider sets.
        var fill = UiScene.Rect(e, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        fill.Pivot = Vector2.Zero;
        var slider = e.AddComponent(new Slider { FillRect = fill, Direction = direction, MaxValue = max, MinValue = min, WholeNumbers = whole });
        // Subscribed after the range is set, so changes made by the initializer are not logged.
        slider.OnValueChanged.Add(values.Add);
    });

    /// <summary>
    /// The rows include a half that rounds to the even number (2.5 gives 2), ends given in reverse
    /// (10 to 0 still limits 15 to 10), an empty range, and NaN, which lands on 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.25f, 4.25f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(10f, 0f, false, 4f, 4f)]
    [InlineData(10f, 0f, false, 15f, 10f)]
    [InlineData(5f, 5f, false, 9f, 5f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    public void TheValueIsClampedToTheRangeAndRoundedForWholeNumbers(float min, float max, bool whole, float input, float expected)
    {
        using var ui = Bar(min, max, whole);
        var slider = ui.Find<Slider>("Canvas/Slider");

        slider.Value = input;

        Assert.Equal(expected, slider.Value, 4);
        // For the range 5 to 5 a plain division by its width would give NaN, which this check
        // rejects.
        Assert.InRange(slider.NormalizedValue, 0f, 1f);
    }

    [Fact]
    public void ChangesAreReportedOnlyWhenTheValueMoves()
    {
        using var ui = Bar(0, 100);
        var slider = ui.Find<Slider>("Canvas/Slider");

        slider.Value = 40;
        slider.Value = 40;
        slider.Value = 140;
        slider.Value = 150;
        slider.SetValueWithoutNotify(10);

        // The second 40 changes nothing, 140 is clamped to 100, and 150 is clamped to the same
        // 100, so two reports remain.
        Assert.Equal([40f, 100f], values);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void TheFillCoversTheValuesShareOfTheTrack()
    {
        using var ui = Bar(0, 200);
        var slider = ui.Find<Slider>("Canvas/Slider");

        slider.Value = 50;
        ui.Host.StepFrames(1);

        // 50 of 200 is a quarter of the track, and a quarter of 800 units is 200.
        Assert.Equal(new Vector2(0.25f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(200f, slider.FillRect.Width, 3);
    }

    [Fact]
    public void PressingAndDraggingSetTheValueUnderThePointer()
    {
        using var ui = Bar(0, 100);
        var slider = ui.Find<Slider>("Canvas/Slider");

        ui.Drag(UiScene.Screen(140 + 200, 960), UiScene.Screen(140 + 600, 960));
        Assert.Equal(75f, slider.Value, 2);
        // The first report is 25, from the press at 200 of 800 units, so the press sets the value
        // before any movement does.
        Assert.Equal(25f, values[0], 2);

        // x 1070 lies beyond the track's end at 940, so the value must stop at the maximum.
        ui.Drag(UiScene.Screen(540, 960), UiScene.Screen(1070, 960));
        Assert.Equal(100f, slider.Value, 2);
    }

    [Fact]
    public void AReversedSliderCountsFromTheOtherEnd()
    {
        using var ui = Bar(0, 100, direction: SliderDirection.RightToLeft);
        var slider = ui.Find<Slider>("Canvas/Slider");

        ui.Tap(UiScene.Screen(140 + 200, 960));

        // The tap is 25% from the left, hence 75% from the right end, and the fill runs from 0.25
        // to the right edge.
        Assert.Equal(75f, slider.Value, 2);
        Assert.Equal(new Vector2(0.25f, 0f), slider.FillRect!.AnchorMin);
    }

    [Fact]
    public void ASliderThatIsNotInteractableIgnoresThePointer()
    {
        using var ui = Bar(0, 100);
        var slider = ui.Find<Slider>("Canvas/Slider");
        slider.Interactable = false;

        ui.Drag(UiScene.Screen(140, 960), UiScene.Screen(940, 960));

        Assert.Equal(0f, slider.Value);
        Assert.Empty(values);
    }
}
