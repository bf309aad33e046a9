/*
 * Plays the whole tutorial by tapping its current target and, between taps, measures in screen
 * pixels what the overlay hides. PlayThrough drives the game and calls back into the test before
 * each tap or wait; the callbacks return early when there is nothing to measure. Each test
 * therefore collects the steps it really measured and checks that set at the end, so that it
 * cannot pass without having looked. Shown and Card narrow the measurement to what is visible and
 * to cards standing in the world.
 */
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>What the tutorial lays over the screen leaves the player's controls in sight: its message and its arrow.</summary>
public sealed class TutorialCoverTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 800)]
    public void TheMessageCoversNoControlOfTheScreenAtAnyStep(int width, int height)
    {
        using var game = TutorialGame.New();
        game.Host.Input.SetScreenSize(width, height);
        game.Step(0.5);
        var tutorial = game.Tutorial();
        var screen = game.Host.World.Find("Canvas")!;
        var shownAt = new HashSet<int>();
        PlayThrough(game, () =>
        {
            // A panel that is off or still moving has no final place to measure, so only a message
            // that is fully up counts. A panel without a toggle is skipped too.
            if (tutorial.tutorialPanel!.GetComponent<PanelToggle>() is not { IsOn: true, IsTransitioning: false })
            {
                return;
            }

            shownAt.Add(tutorial.tutorialStep);
            var panel = tutorial.tutorialPanel.GetComponent<RectTransform>()!.ScreenQuad.Bounds;
            foreach (var control in screen.GetComponentsInChildren<Selectable>().Concat(WorldControls(game)))
            {
                var cover = panel.Intersect(Shown(control.Entity));
                // An overlap below one square pixel counts as none, so edges that merely touch do
                // not fail through rounding.
                Assert.True(cover.Width * cover.Height < 1f, $"step {tutorial.tutorialStep} at {width}x{height}: the message covers {control.Entity.Parent?.Name}/{control.Entity.Name}");
            }
        });

        // The steps named here must have been measured; further ones are allowed.
        Assert.Superset(new HashSet<int> { 1, 3, 6, 8, 12, 32, 42 }, shownAt);
    }

    [Fact]
    public void AnArrowAtACardInTheWorldCoversNoneOfTheCardsOtherTexts()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        var checkedSteps = new HashSet<int>();
        PlayThrough(game, () =>
        {
            if (tutorial.CurrentTarget is not { } target || !tutorial.UIArrow!.Entity.ActiveInHierarchy || Card(target) is not { } card)
            {
                return;
            }

            var arrow = tutorial.UIArrow.ScreenQuad.Bounds;
            // The arrow's rectangle can be wider than the arrow counted here, so the surplus is
            // cut equally from both sides. With a rectangle 100 pixels wide and a scaled arrow
            // width of 60, shrink is 20 and the middle 60 remain.
            var shrink = (arrow.Width - (LocalTutorial.ArrowWidth * tutorial.UIArrow.Entity.Transform.LocalScale.X * tutorial.canvas!.ScaleFactor)) / 2f;
            arrow = new Rect(arrow.X + shrink, arrow.Y, arrow.Width - (2 * shrink), arrow.Height);
            var own = target.GetComponent<RectTransform>()!.ScreenQuad.Bounds;
            foreach (var text in card.GetComponentsInChildren<Label>())
            {
                var at = text.Entity.GetComponent<RectTransform>()!.ScreenQuad.Bounds;
                // Empty labels show nothing, and a label centred inside the target belongs to the
                // control being pointed at, so neither is held against the arrow.
                if (text.Text.Length > 0 && !own.Contains(at.Center))
                {
                    var cover = arrow.Intersect(at);
                    Assert.True(cover.Width * cover.Height < 1f, $"step {tutorial.tutorialStep}: the arrow at {target.Name} covers \"{text.Text}\"");
                }
            }

            checkedSteps.Add(tutorial.tutorialStep);
        });

        Assert.Contains(12, checkedSteps);
    }

    // Taps what the tutorial points at until it ends, looking at the screen before each tap and while it waits.
    private static void PlayThrough(MainSceneGame game, Action look)
    {
        var tutorial = game.Tutorial();
        // Grows by 0.1 a turn whatever the turn took, so it limits the number of turns (about
        // 6000) and keeps a stuck tutorial from looping forever.
        var waited = 0.0;
        while (tutorial.tutorialStep <= LocalTutorial.LastStep && waited < 600)
        {
            game.Host.Events.UpdateLayout();
            // A player taps once the camera has landed and the message has come up.
            var settled = !game.Camera.IsFlying && tutorial.tutorialPanel?.GetComponent<PanelToggle>() is not { IsTransitioning: true };
            var target = tutorial.CurrentTarget is { ActiveInHierarchy: true } t && settled ? t : null;
            if (target != null)
            {
                // Looked at before the tap, since the tap can move the tutorial on and change the
                // screen.
                look();
                game.TapOn(target);
            }
            else
            {
                look();
                game.Host.StepFrames(6);
            }

            waited += 0.1;
        }

        Assert.True(tutorial.IsCompleted());
    }

    // The controls standing in the world (the soldiers' and factories' tags), as far as they are on the screen.
    private static IEnumerable<Selectable> WorldControls(MainSceneGame game) =>
        game.Host.World.Find("World")!.GetComponentsInChildren<Canvas>()
            .Where(c => c.RenderMode == CanvasRenderMode.WorldSpace)
            .SelectMany(c => c.Entity.GetComponentsInChildren<Selectable>());

    // The part of a control a player sees: its screen rectangle inside every mask that holds it.
    private static Rect Shown(Entity control)
    {
        // Each mask above the control cuts the rectangle further, so a control scrolled out of its
        // list leaves nothing to be covered.
        var bounds = control.GetComponent<RectTransform>()!.ScreenQuad.Bounds;
        for (var e = control.Parent; e != null; e = e.Parent)
        {
            if (e.GetComponent<RectMask>() != null)
            {
                bounds = bounds.Intersect(e.GetComponent<RectTransform>()!.ScreenQuad.Bounds);
            }
        }

        return bounds;
    }

    // The world-space canvas a target stands on, or none.
    private static Entity? Card(Entity target)
    {
        for (var e = target; e != null; e = e.Parent)
        {
            // The nearest canvas decides: if it is not in world space the answer is null, even
            // when another canvas stands higher up.
            if (e.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.RenderMode == CanvasRenderMode.WorldSpace ? e : null;
            }
        }

        return null;
    }
}
