/*
 * Checks labels whose text is given as a function instead of a string. SetText only stores the
 * function; it runs when the text is needed, and its result is kept until another text is given.
 * One test counts the runs and watches Version, the other checks that layout sees such a text.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class LabelTextTests
{
    [Fact]
    public void AGivenTextIsMadeOnceWhenReadFromTheStateThen()
    {
        Label? label = null;
        using var ui = new UiScene((_, canvas) =>
            label = UiScene.Rect(canvas, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100)).AddComponent(new Label { Text = "0" }));
        var amount = 0;
        var made = 0;
        string Make()
        {
            made++;
            return $"{amount} gold";
        }

        var version = label!.Version;
        // The loop ends with amount at 6, so a text made on reading says "6 gold", while one made
        // inside SetText would say 5 or less.
        for (amount = 1; amount <= 5; amount++)
        {
            label.SetText(Make);
        }

        Assert.Equal(0, made);
        Assert.Equal("6 gold", label.Text);
        Assert.Equal("6 gold", label.Text);
        Assert.Equal(1, made);
        Assert.NotEqual(version, label.Version);

        version = label.Version;
        label.SetText(Make);
        // Reading Version runs the function too, which brings made to 2, yet an equal text leaves
        // the version unchanged.
        Assert.Equal(version, label.Version);
        Assert.Equal(2, made);

        label.SetText(Make);
        // Setting a string drops the waiting function before it ever runs, so made stays at 2.
        label.Text = "set";
        Assert.Equal("set", label.Text);
        Assert.Equal(2, made);

        // A text that cannot be made leaves the one shown and is logged, not thrown at the reader.
        label.SetText(() => throw new InvalidOperationException("no figure"));
        Assert.Equal("set", label.Text);
        Assert.True(ui.Host.Log.Diagnostics.Contains("could not be made"));
    }

    [Fact]
    public void ALayoutMeasuresTheGivenText()
    {
        Label? label = null;
        using var ui = new UiScene((_, canvas) =>
        {
            var row = UiScene.Rect(canvas, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 100));
            row.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false });
            label = UiScene.Rect(row, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100)).AddComponent(new Label { Text = "1", Wrap = false });
        });
        ui.Host.StepFrames(2);
        var before = label!.RectTransform.Width;

        // The test never reads the text itself, so measuring the row has to make it.
        label.SetText(() => "a much longer text than before");
        ui.Host.StepFrames(2);

        Assert.True(label.RectTransform.Width > before, "the longer text widened its cell");
    }
}
