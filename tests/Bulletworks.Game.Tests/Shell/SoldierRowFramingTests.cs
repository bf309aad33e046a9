/*
 * Checks the framing of the soldier row by projecting the left and right edge of each soldier's
 * card to screen pixels and requiring both to lie within the window's width. Each test sets the
 * screen size on the host's input, opens the row through the menu and steps the game before
 * measuring, because the shared check reads the camera and the cards as they stand at that moment.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The soldier row shows all six pads and their cards inside the window, for any window shape, also after a resize.</summary>
public sealed class SoldierRowFramingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(270, 480)]
    [InlineData(768, 1024)]
    [InlineData(1080, 700)]
    public void EveryPadAndItsCardAreInsideTheWindow(int width, int height)
    {
        using var game = new MainSceneGame();
        game.Host.Input.SetScreenSize(width, height);

        game.Menu.GoToSoldiers();
        game.Step(1);

        AssertRowInside(game, width, height);
    }

    [Fact]
    public void ResizingTheWindowWhileTheRowIsShownFramesItAgain()
    {
        using var game = new MainSceneGame();
        game.Host.Input.SetScreenSize(1080, 700);
        game.Menu.GoToSoldiers();
        game.Step(1);
        // Kept as a number before the resize. 540x960 is narrower in proportion than 1080x700
        // (about 0.56 against 1.54), so the view must grow to hold the same row.
        var wide = game.Camera.Camera!.OrthographicSize;

        game.Host.Input.SetScreenSize(540, 960);
        game.Step(0.1);

        Assert.True(game.Camera.Camera!.OrthographicSize > wide);
        AssertRowInside(game, 540, 960);
    }

    private static void AssertRowInside(MainSceneGame game, int width, int height)
    {
        var camera = game.Camera.Camera!;
        var screen = new Vector2(width, height);
        var soldiers = game.Host.Find<Soldiers>()!.soldiers;
        Assert.Equal(6, soldiers.Count);
        foreach (var soldier in soldiers)
        {
            var card = soldier.GetComponent<SoldierManager>()!.soldierCanvas!.GetComponent<RectTransform>()!;
            // Half the card's width in world units: its own size times its world scale, halved.
            var half = card.SizeDelta.X * card.Transform.LossyScale.X / 2f;
            var right = camera.Transform.Right;
            foreach (var edge in new[] { soldier.Transform.Position - (right * half), soldier.Transform.Position + (right * half) })
            {
                var x = camera.WorldToScreenPoint(edge, screen).X;
                Assert.InRange(x, 0f, width);
            }
        }
    }
}
