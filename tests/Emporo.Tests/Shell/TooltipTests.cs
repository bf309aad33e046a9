/*
 * Drives the shell's tooltip box in a headless game and checks when it appears, which of its parts
 * are drawn and where it lands. The hover test goes through injected pointer moves and the box's
 * delay, while the others call ShowTooltip directly and so skip the wait. Frames are stepped
 * between an action and the geometry read after it.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Emporo.Shell;
using Emporo.Tests.Support;

namespace Emporo.Tests.Shell;

public sealed class TooltipTests
{
    [Theory]
    [InlineData(480f)]
    [InlineData(60f)]
    public void A_box_shows_after_a_short_rest_on_an_element_beside_it_never_over_it(float pointerY)
    {
        using var game = new ShellGame().Settled();
        var target = UiBuilder.Panel(game.Shell.Ui.MenuButton!.Entity.Parent!, "Target", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f));
        target.Entity.AddComponent(new ToolTip { TitleText = "CORNER SHOP", MessageText = "Sells sweets.", Icon = "Icons/Emporo/shop" });
        var rect = target.Entity.GetComponent<RectTransform>()!;
        // The data value only picks the placement: 480 leaves the panel centred, while 60 is under
        // 100 and moves it to the top. The pointer itself is taken from the panel's centre once it
        // is placed.
        if (pointerY < 100f)
        {
            // At the top of the window there is no room above: the box goes under the element.
            rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(400f, 300f));
        }

        var box = game.Shell.Tooltips;
        var pointer = rect.ScreenCenter;
        game.Host.Input.InjectPointerMove(pointer);
        game.Host.StepFrames(2);
        Assert.False(box.IsActive);

        // The full delay comes on top of the two frames already rested, so the total rest is
        // longer than the delay.
        game.Step(box.HoverDelay);
        Assert.True(box.IsActive);
        Assert.Equal("CORNER SHOP", box.TitleText!.Text);
        game.Host.StepFrames(1);
        var boxRect = box.myTransform;
        Assert.False(Overlap(boxRect, rect), "the box covers the element it describes");
        Assert.False(boxRect.ContainsScreenPoint(pointer));

        game.Host.Input.InjectPointerMove(new Vector2(20f, 950f));
        game.Host.StepFrames(1);
        Assert.False(box.IsActive);
    }

    /// <summary>
    /// Compares the screen bounds of both rectangles with half a unit of slack, so boxes that only
    /// touch do not count. With a over x 0 to 100 and b over 100 to 200, 100 &lt; 99.5 fails and
    /// there is no overlap.
    /// </summary>
    private static bool Overlap(RectTransform a, RectTransform b)
    {
        Span<Vector2> ca = stackalloc Vector2[4];
        Span<Vector2> cb = stackalloc Vector2[4];
        a.GetScreenCorners(ca);
        b.GetScreenCorners(cb);
        static (Vector2, Vector2) Bounds(Span<Vector2> c)
        {
            // Starting from the opposite extremes lets the first corner replace both, so the order
            // of the corners does not matter.
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var p in c)
            {
                lo = Vector2.Min(lo, p);
                hi = Vector2.Max(hi, p);
            }

            return (lo, hi);
        }

        var (la, ha) = Bounds(ca);
        var (lb, hb) = Bounds(cb);
        return la.X < hb.X - 0.5f && lb.X < ha.X - 0.5f && la.Y < hb.Y - 0.5f && lb.Y < ha.Y - 0.5f;
    }

    /// <summary>
    /// The "none" icon path must hide the icon just as null does, and an empty text hides its own
    /// label only.
    /// </summary>
    [Theory]
    [InlineData("TITLE", "", "Icons/Emporo/shop", true, false, true)]
    [InlineData("TITLE", "Some words.", "Icons/Emporo/none", true, true, false)]
    [InlineData("TITLE", "Some words.", null, true, true, false)]
    [InlineData("", "Only words.", "Icons/Emporo/shop", false, true, true)]
    public void Parts_of_the_box_with_nothing_to_show_are_hidden(string title, string message, string? icon, bool titleShown, bool messageShown, bool iconShown)
    {
        using var game = new ShellGame().Settled();
        var box = game.Shell.Tooltips;
        box.ShowTooltip(title, message, icon);

        Assert.Equal(titleShown, box.TitleText!.Entity.ActiveSelf);
        Assert.Equal(messageShown, box.MessageText!.Entity.ActiveSelf);
        Assert.Equal(iconShown, box.IconRoot!.Entity.ActiveSelf);
    }

    [Fact]
    public void Near_the_edge_of_the_window_the_box_stays_on_screen()
    {
        using var game = new ShellGame().Settled();
        var box = game.Shell.Tooltips;
        game.Host.Input.InjectPointerMove(new Vector2(530f, 10f));
        game.Host.StepFrames(1);
        box.ShowTooltip("TITLE", "Words.", null);
        game.Host.StepFrames(1);

        var canvas = box.myTransform.RootCanvas!.Size;
        var size = box.myTransform.Size;
        // The position is that of the pivot, so the low corner lies size times pivot before it: at
        // x 300, 200 wide with pivot 0.5, the box spans 200 to 400.
        var low = box.position() - (size * box.myTransform.Pivot);
        var high = low + size;
        Assert.True(low.X >= -0.01f && low.Y >= -0.01f, $"{low}");
        Assert.True(high.X <= canvas.X + 0.01f && high.Y <= canvas.Y + 0.01f, $"{high} in {canvas}");
    }
}
