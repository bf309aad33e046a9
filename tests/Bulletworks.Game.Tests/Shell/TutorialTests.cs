/*
 * Drives the tutorial in the real main scene with injected taps and keys and checks its steps,
 * overlay, arrow, camera lock, checkpoints and reports. Most tests start with TutorialGame.New, go
 * to the step in question with PlayUntilPast or load a checkpoint through OnAfterLoad, and then
 * look at the state. Restart gives a second game that carries on from what the first one saved.
 * The analytics recorder keeps each "tutorial_step" report, which Steps turns into pairs of step
 * and fallback step, so the order of steps can be checked after the fact. The game must be stepped
 * after a change before its effect is read.
 */
using Bulletworks.Engine.Input;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Tests.Shell;

public sealed class TutorialTests
{
    [Fact]
    public void ANewPlayerStartsWithTheFirstMessageAndTheArrowBelowNext()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        Assert.Equal(1, tutorial.tutorialStep);
        Assert.Equal(1, tutorial.savedStep);
        Assert.True(tutorial.tutorialPanel!.ActiveSelf);
        Assert.Equal(tutorial.GetMessage(1), tutorial.tutorialMessage!.Text);
        Assert.StartsWith("Welcome", tutorial.tutorialMessage.Text, StringComparison.Ordinal);
        Assert.True(tutorial.UIArrow!.Entity.ActiveSelf);
        // Converted from screen pixels to canvas units, the units of the arrow's anchored
        // position. The vertical axis grows upwards, so below means a smaller Y.
        var next = tutorial.canvas!.ScreenToCanvas(tutorial.TutorialNextPosition!.ScreenCenter);
        Assert.True(tutorial.UIArrow.AnchoredPosition.Y < next.Y - 100f, "the arrow stands below the Next button");
        Assert.True(game.Camera.isLocked);
        Assert.False(tutorial.IsCompleted());
    }

    [Fact]
    public void ATapOffTheTargetShowsTheVignetteAndDoesNotAdvanceATapOnItDoes()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        // The report of step 1 has already been sent, so the tap off the target is judged by
        // whether this count changes.
        var before = game.Analytics.Firebase.Count(r => r.Name == "tutorial_step");

        game.TapAt(new System.Numerics.Vector2(20, 20));
        game.Step(0.5);

        Assert.Equal(1, tutorial.tutorialStep);
        Assert.True(tutorial.maskPanel!.Entity.ActiveSelf);
        var next = tutorial.canvas!.ScreenToCanvas(tutorial.tutorialButtonNext!.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter);
        // Both points are in canvas units, and a distance below 1 allows for rounding in the
        // conversion.
        Assert.True(System.Numerics.Vector2.Distance(next, tutorial.Mask!.AnchoredPosition) < 1f, "the hole is over the Next button");
        Assert.True(tutorial.Mask.SizeDelta.X < 1000f, "the screen around the target is dimmed");
        Assert.Equal(before, game.Analytics.Firebase.Count(r => r.Name == "tutorial_step"));

        game.TapOn(tutorial.tutorialButtonNext);

        Assert.True(tutorial.tutorialButtonClicked, "the tap reached the Next button's own handler");
        Assert.True(tutorial.tutorialStep >= 2);
        // Step 1 was reported at the start and the single tap on Next accounts for the other two:
        // step 2 passes without a tap of its own, which leaves the tutorial waiting at step 3.
        Assert.Equal([(1L, 0L), (2L, 0L), (3L, 0L)], Steps(game));
    }

    [Fact]
    public void ATargetCoveredByAnotherWindowTakesNoTap()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        game.TapOn(tutorial.tutorialButtonNext!);
        game.Step(1);
        // Kept before the reward window opens, so the tap that must fail and the later one that
        // must work aim at the same button.
        var cannonButton = tutorial.CurrentTarget!;
        Assert.Equal(3, tutorial.tutorialStep);

        tutorial.rewardWindow!.TurnOn();
        game.Step(0.5);
        game.TapOn(cannonButton);
        game.Step(0.5);

        Assert.Equal(3, tutorial.tutorialStep);
        Assert.False(game.Menu.IsShootingOn, "the covered cannon button was not pressed");
        // The blocked tap is treated like one off the target: the vignette comes up and the step
        // stays.
        Assert.True(tutorial.maskPanel!.Entity.ActiveSelf);

        tutorial.rewardWindow.TurnOff();
        game.Step(0.5);
        game.TapOn(cannonButton);
        Assert.True(tutorial.tutorialStep > 3);
        Assert.True(game.Menu.IsShootingOn);
    }

    [Fact]
    public void WhileTheCannonFiresOnItsOwnTheFireLessonPointsAtNothing()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        // Ends at step 6, the lesson with the AUTO button, as checked two lines below.
        game.PlayUntilPast(5);
        game.Step(0.2);
        Assert.Equal(6, tutorial.tutorialStep);
        var auto = tutorial.CurrentTarget!;
        Assert.True(tutorial.UIArrow!.Entity.ActiveSelf, "the arrow shows the AUTO button");

        game.TapOn(auto);
        game.Step(0.5);
        var aim = game.Host.Find<Game.Army.CannonAim>()!;
        Assert.True(aim.IsAutoFire);
        // Switching auto fire on does not finish the lesson; the step stays at 6 while the arrow
        // goes away.
        Assert.Equal(6, tutorial.tutorialStep);
        Assert.False(tutorial.UIArrow.Entity.ActiveSelf, "no arrow asks for a tap already made");

        game.PlayUntilPast(6);
        // The loop stops at the first step after 6 that it sees. Finding 8 means that step 7 went
        // by within a single turn, without waiting for the player.
        Assert.Equal(8, tutorial.tutorialStep);
        Assert.True(tutorial.UIArrow.Entity.ActiveSelf, "the next message has its arrow");
    }

    [Fact]
    public void TheRewardsLessonPutsTheUpgradeMessageAwaySoTheCollectButtonShows()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        // The cannon's own fire may end the first wave before its lesson: the message is looked at before that.
        game.PlayUntilPast(16);
        Assert.True(tutorial.tutorialPanel!.GetComponent<Engine.UI.PanelToggle>()!.IsOn, "the upgrade lesson's message was up");

        game.PlayUntilPast(20);
        game.Step(0.5);
        Assert.Equal(21, tutorial.tutorialStep);
        // Either way of putting the message away will do: the panel may be inactive, or active
        // with its toggle off.
        Assert.False(tutorial.tutorialPanel.ActiveInHierarchy && tutorial.tutorialPanel.GetComponent<Engine.UI.PanelToggle>()!.IsOn);
        Assert.True(tutorial.rewardWindow!.IsOpen);
        Assert.True(tutorial.UIArrow!.Entity.ActiveSelf);
    }

    [Fact]
    public void AFirstWaveThatFallsBeforeTheCannonIsAskedForAgainLeadsStraightToItsReward()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        game.PlayUntilPast(16);
        Assert.Equal(17, tutorial.tutorialStep);
        Assert.Same(game.Menu.cannonButton, tutorial.CurrentTarget);

        // The cannon fires on its own while the player looks elsewhere: the first wave falls without the tap.
        var waves = game.Host.Find<Game.Waves.Enemies>()!;
        // The enemies are killed inside the condition, so each check also clears those that have
        // appeared since the last one, until the second wave is reached.
        Assert.True(game.Host.RunUntil(() =>
        {
            waves.KillAll();
            return waves.currentWave >= 2;
        }, 60));
        game.Host.StepFrames(6);

        // Steps 17 to 19 ask for a wave that has already fallen, so the tutorial goes from 17 to
        // the reward at 20 without a tap.
        Assert.Equal(20, tutorial.tutorialStep);
        Assert.Same(game.Menu.rewardsButton, tutorial.CurrentTarget);
        game.PlayUntilPast(24);
        Assert.Equal(tutorial.GetMessage(3), tutorial.tutorialMessage!.Text);
    }

    [Fact]
    public void NeitherASecondWaitingRewardNorTheConfirmedMessageCoversTheFactoryLesson()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        game.PlayUntilPast(20);

        // A slow player: the next wave falls before the first reward is collected.
        var waves = game.Host.Find<Game.Waves.Enemies>()!;
        // Two rewards must be waiting: the lesson collects one, and the other is still there when
        // the factory lesson begins, which is the case in question.
        Assert.True(game.Host.RunUntil(() =>
        {
            waves.KillAll();
            return waves.wavesRewardsToCollect.Count >= 2;
        }, 120));

        game.PlayUntilPast(26);
        Assert.False(tutorial.rewardWindow!.IsOpen, "the factory the arrow points at is in sight");
        Assert.False(tutorial.tutorialPanel!.GetComponent<Engine.UI.PanelToggle>()!.IsOn, "the confirmed message is put away");
        // Shows that the window is closed although a reward still waits, and not because the list
        // ran empty.
        Assert.NotEmpty(waves.wavesRewardsToCollect);
        // Fails if the step does not pass, so it proves that the uncovered factory can really be
        // tapped.
        game.PlayUntilPast(27);
    }

    [Fact]
    public void AnArrowThatWouldLeaveTheScreenPointsFromTheOtherSide()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        game.PlayUntilPast(29);
        game.Step(0.2);
        Assert.Equal(30, tutorial.tutorialStep);

        // The factory window's upgrade button sits at the bottom of a portrait screen: the arrow hangs above it,
        // pointing down, wholly on the screen and clear of the button.
        var arrow = tutorial.UIArrow!;
        // The top and bottom edge of the target in canvas units, to compare with the arrow's
        // anchored position.
        var (top, bottom) = Extent(tutorial.CurrentTarget!);
        Assert.True(arrow.Entity.ActiveSelf);
        // The arrow's own up direction after its rotation: a Y near 1 means it points up, near -1
        // that it has been turned by half a circle.
        Assert.True(System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, arrow.Entity.Transform.LocalRotation).Y < -0.99f, "it points down");
        // Between the button and the multi-upgrade toggles just over it, the arrow is drawn smaller.
        Assert.InRange(arrow.AnchoredPosition.Y - (arrow.SizeDelta.Y * arrow.Entity.Transform.LocalScale.Y), top, tutorial.canvas!.Size.Y);
        // The anchored position is the tail's end. With the arrow turned over, the head lies one
        // scaled height below it, so the check above places the head and this one the tail, both
        // between the button's top and the canvas's upper edge.
        Assert.InRange(arrow.AnchoredPosition.Y, top, tutorial.canvas.Size.Y);
        Assert.True(bottom < top);

        (float Top, float Bottom) Extent(Engine.Scenes.Entity target)
        {
            var quad = target.GetComponent<Engine.UI.RectTransform>()!.ScreenQuad;
            var centre = tutorial.canvas!.ScreenToCanvas(quad.Center);
            // The quad is measured in screen pixels, so the scale factor is divided out before
            // halving: 120 pixels at a factor of 2 are 60 canvas units, and half is 30.
            var half = quad.Height / tutorial.canvas.ScaleFactor / 2f;
            return (centre.Y + half, centre.Y - half);
        }
    }

    [Fact]
    public void InAWideWindowTheArrowStandsClearOfTheNextButton()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        // The window is resized after the tutorial has placed its arrow, so the arrow has to be
        // placed anew for the wide shape.
        game.Host.Input.SetScreenSize(1080, 700);
        game.Step(0.5);
        Assert.Equal(1, tutorial.tutorialStep);

        var arrow = tutorial.UIArrow!;
        var quad = tutorial.tutorialButtonNext!.GetComponent<Engine.UI.RectTransform>()!.ScreenQuad;
        var bottom = tutorial.canvas!.ScreenToCanvas(quad.Center).Y - (quad.Height / tutorial.canvas.ScaleFactor / 2f);
        Assert.True(System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, arrow.Entity.Transform.LocalRotation).Y > 0.99f, "it points up");
        // Pointing up, the arrow has its head one height above its anchored position; half a
        // canvas unit is allowed for rounding.
        Assert.True(arrow.AnchoredPosition.Y + arrow.SizeDelta.Y <= bottom + 0.5f, "its head stops below the button");
    }

    [Fact]
    public void QuittingMidWayResumesAtTheLastCheckpointAndReportsItAsTheFallback()
    {
        using var first = TutorialGame.New();
        first.TapOn(first.Tutorial().tutorialButtonNext!);
        first.Step(0.5);
        Assert.True(first.Tutorial().tutorialStep >= 3);

        // The first game had reached at least step 3, but the last checkpoint was step 1, so that
        // is where the second one begins.
        using var again = first.Restart();
        var tutorial = again.Tutorial();

        Assert.Equal(1, tutorial.fallbackStep);
        Assert.Equal(1, tutorial.tutorialStep);
        again.TapOn(tutorial.tutorialButtonNext!);
        // Step 1 is not reported a second time after the restart. The new reports begin at 2 and
        // carry the checkpoint, 1, as their fallback.
        Assert.Equal([(2L, 1L), (3L, 1L)], Steps(again));
    }

    /// <summary>
    /// A negative step becomes 0, while 44 and anything above it becomes FinishedStep. FinishedStep
    /// stays as it is, and 7, which lies among the steps, is taken over unchanged.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, false)]
    [InlineData(44, TutorialData.FinishedStep, true)]
    [InlineData(1000, TutorialData.FinishedStep, true)]
    [InlineData(TutorialData.FinishedStep, TutorialData.FinishedStep, true)]
    [InlineData(7, 7, false)]
    public void ASavedStepOutsideTheStepsLoadsSafely(int saved, int loaded, bool completed)
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        // Loads the record straight into a tutorial that is already running, without a save file.
        // The fallback step is set at once; completion and the overlay are read after the game has
        // stepped.
        tutorial.OnAfterLoad(new TutorialData { step = saved });
        Assert.Equal(loaded, tutorial.fallbackStep);
        game.Step(0.2);
        Assert.Equal(completed, tutorial.IsCompleted());
        Assert.Equal(completed, !tutorial.overlayRoot!.ActiveSelf);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(21)]
    public void ResumingAtTheRewardStepsWithNothingLeftToCollectMovesOnToTheFactory(int checkpoint)
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        tutorial.OnAfterLoad(new TutorialData { step = checkpoint });
        game.Step(1);

        // A new game has no reward waiting, so nothing could ever finish steps 20 to 24 by a tap.
        // Both checkpoints must run on to 25 by themselves within the second.
        Assert.Equal(25, tutorial.tutorialStep);
        Assert.Equal(tutorial.GetMessage(3), tutorial.tutorialMessage!.Text);
        Assert.Equal(tutorial.tutorialButtonNext, tutorial.CurrentTarget);
    }

    [Fact]
    public void WithTheTutorialSwitchedOffItCountsAsCompletedAndShowsNothing()
    {
        // Made without the tutorial argument, unlike the games from TutorialGame.New, which switch
        // the tutorial on.
        using var game = new Tests.Scenes.MainSceneGame();
        var tutorial = game.Tutorial();
        Assert.True(tutorial.IsCompleted());
        Assert.False(tutorial.overlayRoot!.ActiveSelf);
        Assert.False(tutorial.UIArrow!.Entity.ActiveSelf);
        Assert.DoesNotContain(game.Analytics.Firebase, r => r.Name == "tutorial_step");
    }

    /// <summary>
    /// The cannon and factories views keep the tutorial from running in that session; the arena
    /// view leaves it running.
    /// </summary>
    [Theory]
    [InlineData("cannon", false)]
    [InlineData("factories", false)]
    [InlineData("arena", true)]
    public void AViewAskedForOnTheCommandLineOpensWithoutTheMapAndTheTutorial(string view, bool tutorialRuns)
    {
        using var game = new Tests.Scenes.MainSceneGame(launch: new Engine.Hosting.LaunchOptions { View = view }, tutorial: true);
        var tutorial = game.Tutorial();
        Assert.Equal(tutorialRuns, tutorial.IsRunning);
        game.Step(0.5);
        Assert.Equal(tutorialRuns, tutorial.overlayRoot!.ActiveSelf);

        using var again = game.Restart();
        Assert.True(again.Tutorial().IsRunning, "the next ordinary start runs the tutorial from its checkpoint");
        // A session without the tutorial saves no progress, so the next one starts from 0. Where
        // it ran, its first step was saved as checkpoint 1.
        Assert.Equal(tutorialRuns ? 1 : 0, again.Tutorial().fallbackStep);
    }

    [Fact]
    public void TheBackKeyDuringTheTutorialOnlyAsksToLeaveAndTheOverlayStepsAsideForTheQuestion()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Host.StepFrames(3);

        Assert.True(game.Menu.gameExitWindow!.isOn);
        Assert.False(tutorial.overlayRoot!.ActiveSelf);

        // The same key answers the question it raised: the second press closes the exit window and
        // brings the overlay back.
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Host.StepFrames(3);
        Assert.False(game.Menu.gameExitWindow.isOn);
        Assert.True(tutorial.overlayRoot.ActiveSelf);
        Assert.Equal(1, tutorial.tutorialStep);

        // The district map opened over the tutorial closes with the back key; the tutorial waits meanwhile.
        Assert.True(game.Host.Click("Canvas/ArenaPanel/MapButton"));
        game.Step(0.5);
        Assert.False(tutorial.overlayRoot.ActiveSelf);
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        Assert.False(tutorial.mapManager!.IsOpen);
        // The back key goes to the open map first and must not raise the exit question with the
        // same press.
        Assert.False(game.Menu.gameExitWindow.isOn);
        Assert.True(tutorial.overlayRoot.ActiveSelf);
        Assert.Equal(1, tutorial.tutorialStep);
    }

    [Fact]
    public void ANewPlayerPlaysTheWholeTutorialThroughTheGamesOwnControls()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();

        game.PlayUntilPast(LocalTutorial.LastStep);

        // Compared as a whole list, so a step that is left out, reported twice or out of order
        // fails the test.
        Assert.Equal([.. Enumerable.Range(1, 44).Select(s => (long)s)], Steps(game).Select(s => s.Step).ToArray());
        // The fallback stays 0 throughout, because this game was never resumed from a checkpoint.
        Assert.All(Steps(game), s => Assert.Equal(0L, s.Fallback));
        Assert.Equal(TutorialData.FinishedStep, tutorial.savedStep);
        Assert.True(game.Host.Find<Bulletworks.Game.Army.CannonManager>()!.GetSpeedLevel() > 1, "the cannon's speed was bought");
        Assert.True(game.Factory(0).GetFactoryLevel() > 1);
        Assert.False(game.Host.Find<Bulletworks.Game.Army.Soldiers>()!.Managers[0].IsLocked);
    }

    [Theory]
    // the step that waits in the soldier row, whether the exit question is left with the back key or with No
    [InlineData(12, true)]
    [InlineData(12, false)]
    [InlineData(35, true)]
    [InlineData(36, false)]
    public void TheExitQuestionAndADragNeverLeaveASoldierRowStepStranded(int step, bool backKey)
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        if (step > 12)
        {
            // The later steps are reached from checkpoint 22 with gold in hand, which saves
            // playing the first half and makes sure the purchases on the way can be paid for.
            tutorial.OnAfterLoad(new TutorialData { step = 22 });
            game.GiveGold(5000);
        }

        // Going past the step before leaves the tutorial waiting at the step under test, as
        // checked two lines below.
        game.PlayUntilPast(step - 1);
        game.Step(1);
        Assert.Equal(step, tutorial.tutorialStep);

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Host.StepFrames(3);
        Assert.True(game.Menu.gameExitWindow!.isOn);
        if (backKey)
        {
            game.Host.Input.InjectKeyPress(KeyCode.Escape);
            game.Host.StepFrames(3);
        }
        else
        {
            game.TapOn(game.Menu.gameExitWindow.noButton!.Entity);
        }

        Assert.False(game.Menu.gameExitWindow.isOn);
        Assert.True(game.Camera.isLocked, "the closed question gives the camera back to the step");

        // Even a camera moved off the row (unlocked by something else and dragged) comes back to the step.
        var spot = game.Camera.UpgradeSoldiersGeneral!.Transform.Position;
        game.Camera.LockCamera(false);
        game.Host.Events.MainCamera!.Entity.Transform.Position = spot + new System.Numerics.Vector3(6, 0, 0);
        game.Step(1.5);
        // The camera must be back at exactly the row's position, so the flight has to be finished
        // within the step above.
        Assert.Equal(spot, game.Host.Events.MainCamera.Entity.Transform.Position);

        // The limit counts 0.1 a turn, so the step gets about 300 turns; if it is still there
        // afterwards, PlayUntilPast fails the test.
        game.PlayUntilPast(step, maxSeconds: 30);
    }

    [Fact]
    public void EveryArrowPointsAtItsOwnControlFromCloseByAndCoversNoOther()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        var screen = game.Host.World.Find("Canvas")!;
        var checkedSteps = new HashSet<int>();
        var waited = 0.0;
        while (tutorial.tutorialStep <= LocalTutorial.LastStep && waited < 600)
        {
            // The layout is brought up to date before the rectangles are read, otherwise the
            // measurement could use positions from before the last change.
            game.Host.Events.UpdateLayout();
            // Only a target with a rectangle, a visible arrow and a camera at rest is measured and
            // tapped; in any other case the game just runs on for a few frames.
            if (tutorial.CurrentTarget is { ActiveInHierarchy: true } target && !game.Camera.IsFlying
                && target.GetComponent<Engine.UI.RectTransform>() is { } rect && tutorial.UIArrow!.Entity.ActiveInHierarchy)
            {
                var arrow = tutorial.UIArrow.ScreenQuad.Bounds;
                // Cuts the arrow's rectangle down to its scaled arrow width, equally on both
                // sides, so that empty margins do not count as cover.
                var shrink = (arrow.Width - (LocalTutorial.ArrowWidth * tutorial.UIArrow.Entity.Transform.LocalScale.X * tutorial.canvas!.ScaleFactor)) / 2f;
                arrow = new Engine.UI.Rect(arrow.X + shrink, arrow.Y, arrow.Width - (2 * shrink), arrow.Height);
                var own = rect.ScreenQuad.Bounds;
                // One of the two differences is the free space, depending on the side the arrow
                // stands on. With the target from 200 to 260 and the arrow from 100 to 190 they
                // are 10 and -160, so the gap is 10. An overlap makes both negative.
                var gap = Math.Max(own.Y - arrow.YMax, arrow.Y - own.YMax);
                // One pixel of overlap is tolerated. The upper limit is given in canvas units and
                // scaled to pixels, the unit of the gap.
                Assert.InRange(gap, -1f, (LocalTutorial.ArrowGap + 2f) * tutorial.canvas.ScaleFactor);
                foreach (var other in screen.GetComponentsInChildren<Engine.UI.Selectable>())
                {
                    // Controls around the target or inside it necessarily share its place on the
                    // screen, so they are left out, as is the target itself.
                    if (Holds(target, other.Entity) || Holds(other.Entity, target))
                    {
                        continue;
                    }

                    var cover = arrow.Intersect(Shown(other.Entity));
                    Assert.True(cover.Width * cover.Height < 1f, $"step {tutorial.tutorialStep}: the arrow at {target.Name} covers {other.Entity.Name}");
                }

                checkedSteps.Add(tutorial.tutorialStep);
                game.TapOn(target);
            }
            else
            {
                game.Host.StepFrames(6);
            }

            waited += 0.1;
        }

        Assert.True(tutorial.IsCompleted());
        // Proves that these steps were really measured, since a step whose arrow never showed
        // would otherwise pass unnoticed.
        Assert.Superset(new HashSet<int> { 1, 3, 9, 15, 20, 29, 30, 34, 39, 40 }, checkedSteps);
    }

    /// <summary>The part of a control a player sees: its screen rectangle inside every mask that holds it.</summary>
    private static Engine.UI.Rect Shown(Engine.Scenes.Entity control)
    {
        var bounds = control.GetComponent<Engine.UI.RectTransform>()!.ScreenQuad.Bounds;
        // Starts at the parent, so a mask on the control itself does not cut it; each mask further
        // up narrows the rectangle.
        for (var e = control.Parent; e != null; e = e.Parent)
        {
            if (e.GetComponent<Engine.UI.RectMask>() != null)
            {
                bounds = bounds.Intersect(e.GetComponent<Engine.UI.RectTransform>()!.ScreenQuad.Bounds);
            }
        }

        return bounds;
    }

    private static bool Holds(Engine.Scenes.Entity outer, Engine.Scenes.Entity inner)
    {
        // The walk starts at the inner entity itself, so an entity counts as holding itself.
        for (var e = inner; e != null; e = e.Parent)
        {
            if (e == outer)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void QuittingAtStepTwelveResumesAtSeven()
    {
        using var first = TutorialGame.New();
        first.PlayUntilPast(11);
        Assert.Equal(12, first.Tutorial().tutorialStep);

        using var again = first.Restart();
        var tutorial = again.Tutorial();
        Assert.Equal(7, tutorial.fallbackStep);
        // The checkpoint is 7, yet the first report of the resumed game is step 8: step 7 is
        // already behind the player when the second game is first looked at.
        Assert.Equal((8L, 7L), Steps(again)[0]);
        Assert.Equal(8, tutorial.tutorialStep);
        Assert.Equal(tutorial.GetMessage(2), tutorial.tutorialMessage!.Text);
    }

    [Fact]
    public void FromTheRewardCheckpointThePlayerBuildsTheFirstFactoryAndSoldierAndTheTutorialEndsForGood()
    {
        using var game = TutorialGame.New();
        var tutorial = game.Tutorial();
        tutorial.OnAfterLoad(new TutorialData { step = 22 });

        // Checkpoint 22 is saved once the first wave's reward is collected: its sure gold is in the purse.
        game.GiveGold(1200);
        game.PlayUntilPast(LocalTutorial.LastStep);

        // The first report is the new player's step 1, before the checkpoint was loaded over it.
        var steps = Steps(game).Skip(1).ToArray();
        // Range takes a start and a count, so these are the 22 steps from 23 to 44: the resumed
        // tutorial goes on right after its checkpoint and leaves none out.
        Assert.Equal([.. Enumerable.Range(23, 22).Select(s => (long)s)], steps.Select(s => s.Step).ToArray());
        Assert.All(steps, s => Assert.Equal(22L, s.Fallback));
        Assert.Equal(TutorialData.FinishedStep, tutorial.savedStep);
        Assert.True(tutorial.IsCompleted());
        Assert.True(game.Factory(0).GetFactoryLevel() > 1, "the factory was unlocked and upgraded");
        var soldier = game.Host.Find<Bulletworks.Game.Army.Soldiers>()!.Managers[0];
        Assert.False(soldier.IsLocked);
        Assert.True(soldier.GetSpeedLevel() > 1, "the soldier was upgraded");
        // Gives the game time to put the overlay away and release the camera after the last step.
        game.Step(0.5);
        Assert.False(tutorial.overlayRoot!.ActiveSelf);
        Assert.False(game.Camera.isLocked);

        // The tutorial ends in the soldier row; its buttons work for themselves again, without the overlay.
        game.TapOn(game.Menu.backFromSoldiersButton!.Entity);
        game.Step(1);
        Assert.Equal(MainMenuView.Arena, game.Menu.CurrentView);
        game.TapOn(game.Host.World.Find("Canvas/BottomPanel/FactoriesButton")!);
        game.Step(1);
        Assert.Equal(MainMenuView.Factories, game.Menu.CurrentView);

        // The finished step has been saved, so a new start must neither run the tutorial nor show
        // its overlay again.
        using var again = game.Restart();
        Assert.True(again.Tutorial().IsCompleted());
        again.Step(0.5);
        Assert.False(again.Tutorial().overlayRoot!.ActiveSelf);
    }

    /// <summary>The "tutorial_step" reports as (step, fallback step) pairs, in order.</summary>
    internal static (long Step, long Fallback)[] Steps(Tests.Scenes.MainSceneGame game) =>
        [.. game.Analytics.Firebase.Where(r => r.Name == "tutorial_step").Select(r => ((long)r["tutorial_step"]!, (long)r["fallback_step"]!))];
}
