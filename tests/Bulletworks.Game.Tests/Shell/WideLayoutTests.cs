/*
 * Runs the tutorial scene at several window sizes and checks what the wide layout changes and what
 * it must leave alone. The layout tests set the screen size through the host's input and then step
 * time before reading results, so the game has had frames in which to react. Two helpers measure
 * the tutorial's overlay in canvas units, which keeps results comparable when the canvas scale
 * changes. The last test covers the idle meter, which follows the tutorial's saved step.
 */
using Bulletworks.Engine.UI;
using Bulletworks.Game.Idle;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Tests.Shell;

public sealed class WideLayoutTests
{
    [Fact]
    public void ResizingAcrossTheThresholdSwitchesTheLayoutBackAndForthWithoutTouchingTheGame()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        var layout = game.Menu.ipadManager!;
        var screen = game.Host.World.Find("Canvas")!.GetComponent<Canvas>()!;
        Assert.False(layout.isIPAD);
        game.TapOn(tutorial.tutorialButtonNext!);
        game.Step(1);
        Assert.Equal(3, tutorial.tutorialStep);
        var gold = game.Gold;
        var switches = new List<bool>();
        // Subscribed before the first resize, so the final [true, false] also proves that going
        // from 1280x800 to 1200x900 raised no switch.
        layout.LayoutChanged.Add(switches.Add);

        game.Host.Input.SetScreenSize(1280, 800);
        game.Step(0.2);

        Assert.True(layout.isIPAD);
        Assert.Equal(IPadManager.WideReferenceHeight, screen.ReferenceResolution.Y);
        Assert.Equal((14f, 8f), (tutorial.UIArrowOffset, tutorial.AutoAimArrowOffset));
        Assert.Equal(3, tutorial.tutorialStep);
        Assert.Equal(gold, game.Gold);
        AssertArrowOver(tutorial, tutorial.CurrentTarget!);

        // The tutorial's target can still be tapped in the new layout, and the layout stays while the window stays wide.
        game.Host.Input.SetScreenSize(1200, 900);
        game.TapOn(tutorial.CurrentTarget!);
        Assert.True(tutorial.tutorialStep > 3);
        Assert.True(game.Menu.IsShootingOn);

        game.Host.Input.SetScreenSize(540, 960);
        game.Step(0.2);
        Assert.False(layout.isIPAD);
        Assert.Equal(1920f, screen.ReferenceResolution.Y);
        Assert.Equal((8f, 5f), (tutorial.UIArrowOffset, tutorial.AutoAimArrowOffset));
        Assert.Equal([true, false], switches);
        Assert.True(game.Menu.IsShootingOn, "the view and its state stay as they were");
    }

    [Fact]
    public void TheBottomBarsHoleIsLargerAgainOnTheWideLayout()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        game.TapOn(tutorial.tutorialButtonNext!);
        game.Step(1);
        var side = HoleAfterAMiss(game);

        game.Host.Input.SetScreenSize(1280, 800);
        game.Step(0.5);
        var wide = HoleAfterAMiss(game);

        // Both values are hole width over target width, so a different button size in the new
        // layout cancels out and only the extra factor remains.
        Assert.Equal(side * LocalTutorial.HoleScale, wide, 1);
    }

    [Fact]
    public void IdleEarningsCountOnlyOnceTheTutorialIsCompleted()
    {
        using var game = TutorialGame.New();
        var meter = game.Host.Find<DPMUpdater>()!;
        Assert.False(meter.IsTutorialCompleted);

        game.Tutorial().OnAfterLoad(new TutorialData { step = TutorialData.FinishedStep });
        Assert.True(meter.IsTutorialCompleted);
    }

    private static float HoleAfterAMiss(Tests.Scenes.MainSceneGame game)
    {
        var tutorial = game.Tutorial();
        // Reads the current screen size, so the tap lands mid-screen in either layout.
        game.TapAt(new System.Numerics.Vector2(game.Host.Input.ScreenWidth / 2f, game.Host.Input.ScreenHeight / 2f));
        game.Step(1);
        var target = tutorial.CurrentTarget!.GetComponent<RectTransform>()!.ScreenQuad;
        // ScreenQuad is in screen pixels and SizeDelta in canvas units, hence the division by the
        // scale. A target 200 pixels wide at scale 2 is 100 units, so a hole of 150 gives 1.5.
        return tutorial.Mask!.SizeDelta.X / (target.Width / tutorial.canvas!.ScaleFactor);
    }

    private static void AssertArrowOver(LocalTutorial tutorial, Engine.Scenes.Entity target)
    {
        var centre = tutorial.canvas!.ScreenToCanvas(target.GetComponent<RectTransform>()!.ScreenCenter);
        Assert.Equal(centre.X, tutorial.UIArrow!.AnchoredPosition.X, 1);
        // Canvas Y grows upwards, so a larger Y means higher on screen.
        Assert.True(tutorial.UIArrow.AnchoredPosition.Y > centre.Y, "the arrow stands above the bottom bar's button");
    }
}
