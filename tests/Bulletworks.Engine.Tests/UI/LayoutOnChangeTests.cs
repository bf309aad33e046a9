using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

/// <summary>A canvas is laid out again only after something its layout reads changed, and after every such change.</summary>
public sealed class LayoutOnChangeTests
{
    [Fact]
    public void A_still_canvas_is_not_laid_out_and_each_kind_of_change_lays_it_out_again()
    {
        Counter? counter = null;
        Label? label = null;
        Entity? row = null;
        using var ui = new UiScene((_, canvas) =>
        {
            row = UiScene.Rect(canvas, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 100));
            counter = row.AddComponent<Counter>();
            row.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true });
            var text = UiScene.Rect(row, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
            label = text.AddComponent(new Label { Text = "1", Wrap = false });
            UiScene.Rect(row, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50));
        });
        AssertSettles(ui, counter!);

        var widthBefore = label!.RectTransform.Width;
        label.Text = "a much longer text than before";
        AssertLaidOutAgain(ui, counter!);
        Assert.True(label.RectTransform.Width > widthBefore, "the longer text widened its cell");

        row!.Find("Icon")!.SetActive(false);
        AssertLaidOutAgain(ui, counter!);

        row.GetComponent<HorizontalLayoutGroup>()!.Spacing = 20;
        AssertLaidOutAgain(ui, counter!);

        row.GetComponent<RectTransform>()!.SizeDelta = new Vector2(700, 100);
        AssertLaidOutAgain(ui, counter!);

        ui.Host.Input.SetScreenSize(1080, 700);
        AssertLaidOutAgain(ui, counter!);
    }

    // A change is laid out in the next frame; the pass that follows finds nothing more to move, and then the
    // canvas rests until the next change.
    private static void AssertLaidOutAgain(UiScene ui, Counter counter)
    {
        var before = counter.Passes;
        ui.Host.StepFrames(1);
        Assert.Equal(before + 1, counter.Passes);
        AssertSettles(ui, counter);
    }

    private static void AssertSettles(UiScene ui, Counter counter)
    {
        ui.Host.StepFrames(2);
        var settled = counter.Passes;
        ui.Host.StepFrames(5);
        Assert.Equal(settled, counter.Passes);
    }

    /// <summary>Counts the layout passes that reach its entity.</summary>
    private sealed class Counter : Component, ILayoutController
    {
        public int Passes { get; private set; }

        public void LayoutChildren(RectTransform self) => Passes++;
    }
}
