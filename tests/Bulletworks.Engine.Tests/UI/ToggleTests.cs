/*
 * Checks the rules a toggle group puts on its toggles, along with the checkmark and change
 * reports. Group builds a row of three toggles, x0 to x2, under one ToggleGroup, and the UiScene
 * runs a frame before the test goes on. Tests then click, tap or set a toggle, read the row
 * through States and compare the reports collected in changes.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class ToggleTests
{
    /// <summary>
    /// Holds entries such as "x2:True", in the order the handlers ran.
    /// </summary>
    private readonly List<string> changes = [];

    /// <summary>
    /// The default startOn of -1 matches no index, so no toggle is switched on during the build.
    /// </summary>
    private UiScene Group(bool allowSwitchOff, int startOn = -1) => new((scene, canvas) =>
    {
        var row = UiScene.Rect(canvas, "Multi", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 120));
        var group = row.AddComponent(new ToggleGroup { AllowSwitchOff = allowSwitchOff });
        for (var i = 0; i < 3; i++)
        {
            var name = $"x{i}";
            var e = UiScene.Rect(row, name, new Vector2(0.5f), new Vector2((i - 1) * 300, 0), new Vector2(250, 100));
            e.AddComponent<Image>();
            var check = UiScene.Rect(e, "Check", new Vector2(0.5f), Vector2.Zero, new Vector2(40, 40)).AddComponent<Image>();
            var toggle = e.AddComponent(new Toggle { Graphic = check });
            // The state is set before the toggle joins the group and before the handler is added,
            // so the starting state is neither subject to the group's rule nor logged.
            toggle.IsOn = i == startOn;
            toggle.Group = group;
            toggle.OnValueChanged.Add(on => changes.Add($"{name}:{on}"));
        }
    });

    private static bool[] States(UiScene ui) =>
        [.. Enumerable.Range(0, 3).Select(i => ui.Find<Toggle>($"Canvas/Multi/x{i}").IsOn)];

    [Fact]
    public void TurningOneOnTurnsTheOthersOff()
    {
        using var ui = Group(allowSwitchOff: false, startOn: 0);

        Assert.True(ui.Host.Click("Canvas/Multi/x2"));

        Assert.Equal([false, false, true], States(ui));
        // Sorting leaves the order of the two reports open, while x1, which did not change, must
        // not appear.
        Assert.Equal(["x0:False", "x2:True"], changes.Order());
        Assert.Same(ui.Find<Toggle>("Canvas/Multi/x2"), ui.Find<ToggleGroup>("Canvas/Multi").FirstActiveToggle);
    }

    [Fact]
    public void TheLastToggleOnStaysOnUnlessTheGroupAllowsSwitchingOff()
    {
        using var strict = Group(allowSwitchOff: false, startOn: 1);
        strict.Host.Click("Canvas/Multi/x1");
        Assert.Equal([false, true, false], States(strict));
        // Both scenes write to the same list, so this has to be checked before the second one is
        // built and clicked.
        Assert.Empty(changes);

        using var loose = Group(allowSwitchOff: true, startOn: 1);
        loose.Host.Click("Canvas/Multi/x1");
        Assert.Equal([false, false, false], States(loose));
    }

    [Fact]
    public void AGroupThatNeedsOneOnStartsWithItsFirstToggleOn()
    {
        using var ui = Group(allowSwitchOff: false);

        // Nothing was switched on in the build, so x0 was turned on by the end of the scene's
        // first frame.
        Assert.Equal([true, false, false], States(ui));
    }

    [Fact]
    public void TheCheckmarkShowsOnlyWhileOn()
    {
        // A group that needs one toggle on would switch x0 on at the start and off at the tap,
        // adding reports to the single one expected below.
        using var ui = Group(allowSwitchOff: true);
        var check = ui.Find<Image>("Canvas/Multi/x1/Check");
        Assert.Equal(0f, check.RenderAlpha);

        ui.Tap(ui.Find<RectTransform>("Canvas/Multi/x1").ScreenCenter);

        Assert.Equal(1f, check.RenderAlpha);
        Assert.Equal(["x1:True"], changes);
    }

    [Fact]
    public void SettingWithoutNotifyChangesStateSilently()
    {
        using var ui = Group(allowSwitchOff: true);
        var t = ui.Find<Toggle>("Canvas/Multi/x0");

        t.SetIsOnWithoutNotify(true);

        Assert.True(t.IsOn);
        Assert.Empty(changes);
    }
}
