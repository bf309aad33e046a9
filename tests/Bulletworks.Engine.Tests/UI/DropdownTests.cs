/*
 * Drives a three-option dropdown with simulated clicks and taps, then checks its value, caption,
 * open list and change events. Each test builds its own scene through Quality, whose change
 * handler appends the reported index to picked; xUnit makes a new class instance per test, so that
 * list starts empty. A click on Canvas/Quality opens the list as a separate entity beside it,
 * Canvas/Dropdown List, so the items can be looked up only after that click.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class DropdownTests
{
    private readonly List<int> picked = [];

    private UiScene Quality() => new((scene, canvas) =>
    {
        var e = UiScene.Rect(canvas, "Quality", new Vector2(0.5f), new Vector2(0, 300), new Vector2(500, 90));
        e.AddComponent<Image>();
        var caption = UiScene.Rect(e, "Caption", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 80)).AddComponent<Label>();
        var dropdown = e.AddComponent(new Dropdown { CaptionText = caption });
        dropdown.AddOptions(["Low", "Medium", "High"]);
        dropdown.OnValueChanged.Add(picked.Add);
    });

    [Fact]
    public void PickingAnOptionSetsTheValueAndClosesTheList()
    {
        using var ui = Quality();
        var dropdown = ui.Find<Dropdown>("Canvas/Quality");

        Assert.True(ui.Host.Click("Canvas/Quality"));
        Assert.True(dropdown.IsExpanded);
        ui.Host.StepFrames(1);
        // Items are numbered from zero, so Item 2 is High, and both Value and the reported index
        // become 2.
        ui.Tap(ui.Find<RectTransform>("Canvas/Dropdown List/Item 2").ScreenCenter);

        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], picked);
        Assert.Equal("High", ui.Find<Label>("Canvas/Quality/Caption").Text);
        Assert.False(dropdown.IsExpanded);
        Assert.Null(ui.Host.World.Find("Canvas/Dropdown List"));
    }

    [Fact]
    public void TheListOpensBelowTheDropDown()
    {
        using var ui = Quality();
        ui.Host.Click("Canvas/Quality");

        var quad = ui.Find<RectTransform>("Canvas/Quality").ScreenQuad;
        var first = ui.Find<RectTransform>("Canvas/Dropdown List/Item 0").ScreenQuad;
        Assert.Equal(quad.BottomLeft, first.TopLeft);
    }

    [Fact]
    public void NearTheBottomEdgeTheListOpensAbove()
    {
        using var ui = Quality();
        // The anchor is the canvas centre at y 960, so −900 puts the centre of the 90-high box at
        // 60 and its lower edge at 15, leaving only 15 units beneath it.
        ui.Find<RectTransform>("Canvas/Quality").AnchoredPosition = new Vector2(0, -900);
        ui.Host.Click("Canvas/Quality");

        var quad = ui.Find<RectTransform>("Canvas/Quality").ScreenQuad;
        var last = ui.Find<RectTransform>("Canvas/Dropdown List/Item 2").ScreenQuad;
        Assert.Equal(quad.TopLeft, last.BottomLeft);
    }

    [Fact]
    public void AClickOutsideTheListClosesItWithoutAChange()
    {
        using var ui = Quality();
        ui.Host.Click("Canvas/Quality");
        ui.Host.StepFrames(1);

        ui.Tap(new Vector2(10, 10));

        Assert.False(ui.Find<Dropdown>("Canvas/Quality").IsExpanded);
        Assert.Empty(picked);
    }

    [Fact]
    public void TheValueStaysAValidIndex()
    {
        using var ui = Quality();
        var dropdown = ui.Find<Dropdown>("Canvas/Quality");

        dropdown.Value = 7;
        Assert.Equal(2, dropdown.Value);
        // Clearing brings Value back to 0 without an event: picked still holds only the 2 that
        // came from clamping 7 to the last index.
        dropdown.ClearOptions();
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(string.Empty, dropdown.SelectedText);
        Assert.Equal([2], picked);
    }
}
