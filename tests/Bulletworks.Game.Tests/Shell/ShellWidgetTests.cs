/*
 * Checks small interface components on a bare canvas, without the game around them. Each test
 * builds its widgets in the WidgetScene callback, keeps them in locals declared outside it, then
 * changes a value, a state or a size and reads the result. The level bar is updated by a direct
 * call, while the scaler and the glow are driven by the host's frames.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The segmented level bar, the named states and the rectangle kept at fractions of its parent.</summary>
public sealed class ShellWidgetTests
{
    private static readonly Color Full = Color.Green;
    private static readonly Color Half = Color.Yellow;
    private static readonly Color Empty = Color.Gray;

    /// <summary>
    /// Traced for 10, 20, 15, 18: the current 15 is half of the range, giving 5 full pieces, and 18
    /// reaches 8, so pieces 6 to 8 are half filled and 2 stay empty. For 1, 10, 5, 12 the current
    /// share is 4/9, which fills 4 whole pieces, and 12 is past the maximum, so the rest is half
    /// filled.
    /// </summary>
    [Theory]
    // Ten pieces between 10 and 20: the current level fills, the affordable level half-fills, the rest is empty.
    [InlineData(10, 20, 15, 18, "FFFFFHHHEE")]
    [InlineData(10, 20, 25, 30, "FFFFFFFFFF")]
    [InlineData(10, 20, 10, 10, "EEEEEEEEEE")]
    [InlineData(1, 10, 5, 12, "FFFFHHHHHH")]
    // Every threshold passed: the range is empty and the bar reads as full.
    [InlineData(0, 0, 40, 41, "FFFFFFFFFF")]
    // A reversed range is reported and shows nothing.
    [InlineData(20, 10, 15, 18, "EEEEEEEEEE")]
    public void TheSegmentedBarFillsPieceByPiece(float min, float max, float current, float can, string expected)
    {
        SlicedSlider slider = null!;
        using var scene = new WidgetScene(canvas =>
        {
            var bar = WidgetScene.Rect(canvas, "Bar", new Vector2(200, 20));
            for (var i = 0; i < 10; i++)
            {
                WidgetScene.Rect(bar, $"P{i}", new Vector2(20, 20)).AddComponent<Image>();
            }

            slider = bar.AddComponent(new SlicedSlider { filledColor = Full, halfFilldedColor = Half, emptyColor = Empty });
        });
        (slider.minAmount, slider.maxAmount, slider.currentAmount, slider.canAmount) = (min, max, current, can);

        slider.OnSliderUpdate();

        // Turns the row of pieces into one letter each, in order, so that a failure shows the
        // whole bar at once.
        Assert.Equal(expected, string.Concat(slider.sliderPieces.Select(p => p.Color == Full ? 'F' : p.Color == Half ? 'H' : 'E')));
        // The message must be logged for the reversed range only; equal ends, as in 0 and 0, are
        // accepted.
        Assert.Equal(min > max, scene.Host.Log.Diagnostics.Contains("is above its maximum"));
    }

    [Fact]
    public void StatesShowTheirEntitiesTheLaterEntryWinsAndTheSameStateChangesNothing()
    {
        Entity glow = null!, normal = null!, both = null!, gone = null!;
        StateComponent states = null!;
        using var scene = new WidgetScene(canvas =>
        {
            glow = canvas.Scene.CreateEntity("Glow", canvas);
            normal = canvas.Scene.CreateEntity("Normal", canvas);
            both = canvas.Scene.CreateEntity("Both", canvas);
            gone = canvas.Scene.CreateEntity("Gone", canvas);
            states = canvas.AddComponent<StateComponent>();
            // The entity named both is listed under each state, and the lists also hold a
            // destroyed entity and a null, which must be passed over.
            states.states.Add(new StateData { stateId = "glow", children = [glow, both, gone] });
            states.states.Add(new StateData { stateId = "normal", children = [normal, both, null] });
        });
        scene.Host.World.ActiveScene.Destroy(gone);
        scene.Host.StepFrames(1);

        states.SetCurrentState("glow");
        // Choosing "glow" turns off the children of "normal", and as that entry comes later it
        // also turns off the shared entity.
        Assert.Equal((true, false, false), (glow.ActiveSelf, normal.ActiveSelf, both.ActiveSelf));

        // Hiding the entity by hand makes a repeated call visible: if setting the present state
        // applied it again, the entity would come back.
        glow.SetActive(false);
        states.SetCurrentState("glow");
        Assert.False(glow.ActiveSelf);

        states.SetCurrentState("normal");
        Assert.Equal((false, true, true), (glow.ActiveSelf, normal.ActiveSelf, both.ActiveSelf));
    }

    [Fact]
    public void TheScalerRecordsItsFractionsAndFollowsItsParentsSize()
    {
        RectTransform parent = null!, child = null!;
        UVScaler scaler = null!;
        using var scene = new WidgetScene(canvas =>
        {
            var p = WidgetScene.Rect(canvas, "Parent", new Vector2(400, 200));
            parent = p.GetComponent<RectTransform>()!;
            var c = p.Scene.CreateEntity("Child", p);
            child = c.AddComponent<RectTransform>();
            // Places a 100 by 50 child in the middle of the 400 by 200 parent.
            child.Place(new Vector2(0.5f), new Vector2(0, 0), new Vector2(100, 50));
            scaler = c.AddComponent<UVScaler>();

            // As at authoring time: the fractions are recorded before the scaler first drives the rectangle.
            scaler.Initialize();
        });

        // The margins are (400 - 100) / 2 = 150 and (200 - 50) / 2 = 75, so u and v are 150/400
        // and 75/200, both 0.375. The size gives w and h as 100/400 and 50/200, both 0.25.
        Assert.Equal((0.375f, 0.375f, 0.25f, 0.25f), (scaler.u, scaler.v, scaler.w, scaler.h));

        parent.SizeDelta = new Vector2(800, 400);
        scene.Host.StepFrames(2);

        // The fractions are applied to the doubled parent: 0.25 of 800 by 400 is the size, and
        // 0.375 of it is the position, now counted from the parent's corner instead of its middle.
        Assert.Equal(new Vector2(200, 100), child.Size);
        Assert.Equal(new Vector2(300, 150), child.AnchoredPosition);
        Assert.True(scaler.rectTracker);
    }

    /// <summary>
    /// One cycle lasts 1.5 s. The time 1.45 falls just before its end, where the glow is nearly
    /// gone but not yet back at its own size, and 2.0 is 0.5 s into the second cycle, at the peak
    /// again.
    /// </summary>
    [Theory]
    // seconds after the start -> opacity and scale of the glow: in to full and 1.15 in 0.5 s, out in 1 s, then back
    // to its own size and again
    [InlineData(0.5, 1.0, 1.15)]
    [InlineData(1.45, 0.0, 1.15)]
    [InlineData(2.0, 1.0, 1.15)]
    public void TheGlowFadesInGrowingThenFadesOutAndStartsAgain(double seconds, float alpha, float scale)
    {
        Image image = null!;
        using var scene = new WidgetScene(canvas =>
        {
            image = WidgetScene.Rect(canvas, "Glow", new Vector2(100, 100)).AddComponent(new Image { Color = Color.White.WithAlpha(0) });
            image.Entity.AddComponent(new ButtonGlowAnimation { image = image });
        });
        // Time is counted from here, since the host's total need not be zero once the scene is
        // built.
        var start = scene.Host.Time.TotalTime;

        // The small tolerance keeps rounding in the summed frame times from costing an extra
        // frame.
        scene.Host.RunUntil(() => scene.Host.Time.TotalTime - start >= seconds - 1e-6, 3);

        // Compared to one decimal, as the run stops on a whole frame and not at the exact moment.
        Assert.Equal(alpha, image.Color.A, 1);
        Assert.Equal(scale, image.Transform.LocalScale.X, 1);
    }
}
