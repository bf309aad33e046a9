using System.Numerics;
using Bulletworks.Engine.UI;
using Emporo.Shell;
using Emporo.Tests.Support;

namespace Emporo.Tests.Shell;

public sealed class TooltipTests
{
    [Fact]
    public void Hovering_an_element_shows_its_box_up_and_right_of_the_pointer_and_the_box_follows_it()
    {
        using var game = new ShellGame().Settled();
        var target = UiBuilder.Panel(game.Shell.Ui.MenuButton!.Entity.Parent!, "Target", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        target.Entity.AddComponent(new ToolTip { TitleText = "CORNER SHOP", MessageText = "Sells sweets.", Icon = "Icons/Emporo/shop" });
        var box = game.Shell.Tooltips;
        Assert.False(box.IsActive);

        game.Host.Input.InjectPointerMove(new Vector2(270f, 480f));
        game.Host.StepFrames(2);
        Assert.True(box.IsActive);
        Assert.Equal("CORNER SHOP", box.TitleText!.Text);
        var canvas = box.myTransform.RootCanvas!;
        var pointer = canvas.ScreenToCanvas(new Vector2(270f, 480f));
        Assert.Equal(pointer + new Vector2(175f, 50f), box.position());

        game.Host.Input.InjectPointerMove(new Vector2(250f, 470f));
        game.Host.StepFrames(1);
        Assert.Equal(canvas.ScreenToCanvas(new Vector2(250f, 470f)) + new Vector2(175f, 50f), box.position());

        game.Host.Input.InjectPointerMove(new Vector2(20f, 20f));
        game.Host.StepFrames(1);
        Assert.False(box.IsActive);
    }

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
        var low = box.position() - (size * box.myTransform.Pivot);
        var high = low + size;
        Assert.True(low.X >= -0.01f && low.Y >= -0.01f, $"{low}");
        Assert.True(high.X <= canvas.X + 0.01f && high.Y <= canvas.Y + 0.01f, $"{high} in {canvas}");
    }
}
