/*
 * Exercises single tweens on a real GameHost: their values over time, loops, delays, killing,
 * ownership, errors and waiting. A test starts tweens either on the transform of a box entity or
 * on local variables through a getter and a setter, steps the host, and reads back values, flags
 * and callback records. Nothing moves until the host steps, except where a test ends a tween
 * directly with Kill or Complete. Final values are mostly compared exactly, because a finished
 * tween must land on its end and not merely near it.
 */
using System.Collections;
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Entity box;

    public TweenTests()
    {
        // Registering only stores how to build the scene; the box exists once LoadScene has run,
        // so Find comes last.
        host.Scenes.Register(0, "Main", scene => scene.CreateEntity("Box"));
        host.Scenes.LoadScene(0);
        box = host.World.Find("Box")!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AMoveIsHalfWayAtHalfTimeAndLandsExactlyOnItsEnd()
    {
        var end = new Vector3(1.1f, -2.3f, 7.7f);
        var completed = 0;
        var tween = box.Transform.DOMove(end, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        host.Step(0.5);
        AssertNear(end * 0.5f, box.Transform.Position);
        Assert.True(tween.IsPlaying);

        host.Step(0.5);
        // Exact equality is meant here: these components have no exact float form, so summed steps
        // could miss them by a little.
        Assert.Equal(end, box.Transform.Position);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);

        // Stepping past the end shows that a finished tween does not complete a second time.
        host.Step(0.5);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// With an end of 10, two Yoyo loops finish back at 0 and three at 10, while Incremental adds
    /// 10 per loop and reaches 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void LoopsEndWhereTheirLastLoopEnds(LoopType type, int loops, float expected)
    {
        var value = 0f;
        var steps = 0;
        // OutBack passes its end on the way, so a loop that stopped on a plain sample could show a
        // value above 10.
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.OutBack)
            .SetLoops(loops, type).OnStepComplete(() => steps++);

        host.Step(0.5 * loops + 0.1);

        Assert.Equal(expected, value);
        Assert.Equal(loops, steps);
        Assert.Equal(loops, tween.CompletedLoops);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AYoyoSwingsBackDuringItsOddLoops()
    {
        var value = 0f;
        host.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // A quarter second into the second loop, which runs backwards: 10 - 2.5 = 7.5. After
        // another second the third loop runs forwards and is at 2.5.
        host.Step(1.25);
        Assert.Equal(7.5f, value, 3);
        host.Step(1.0);
        Assert.Equal(2.5f, value, 3);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayIsOver()
    {
        var value = 0f;
        var started = 0;
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => started++);

        host.Step(0.25);
        // Written during the delay. The tween must neither overwrite it nor keep the 0 that was
        // there when it was created.
        value = 4f;
        host.Step(0.2);
        Assert.Equal(0, started);
        Assert.Equal(4f, value);

        host.Step(0.55);
        Assert.Equal(1, started);
        // At 1 s the tween has run for 0.5 s after its delay: 4 + (10 - 4) · 0.5 = 7. Elapsed
        // leaves the delay out.
        Assert.Equal(7f, value, 3);
        Assert.Equal(0.5f, tween.Elapsed, 3);
    }

    [Fact]
    public void KillingWithoutCompletionKeepsTheValueAndWithCompletionLandsOnTheEnd()
    {
        float a = 0, b = 0;
        var events = new List<string>();
        var first = host.Tweens.To(() => a, v => a = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => events.Add("a.complete")).OnKill(() => events.Add("a.kill"));
        var second = host.Tweens.To(() => b, v => b = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => events.Add("b.complete")).OnKill(() => events.Add("b.kill"));
        host.Step(0.5);

        first.Kill();
        second.Kill(complete: true);
        // Another second shows that neither killed tween writes its value again.
        host.Step(1);

        Assert.Equal(5f, a, 3);
        Assert.Equal(10f, b);
        // Completion is reported before the kill, and a kill without completion reports only
        // itself.
        Assert.Equal(["a.kill", "b.complete", "b.kill"], events);
        Assert.False(first.IsComplete);
    }

    [Fact]
    public void AKillByTargetReachesTweensKilledFromTheKillsOwnCallbacksAndNeedsNoNewListWhenRepeated()
    {
        var other = host.World.ActiveScene.CreateEntity("Other");
        var killed = new List<string>();
        // The callback kills other tweens while the kill of the box's tween is still under way, so
        // the tween list is changed from inside its own operation.
        box.Transform.DOMove(Vector3.One, 1f).OnKill(() =>
        {
            killed.Add("box");
            other.Transform.DOKill();
        });
        other.Transform.DOMove(Vector3.One, 1f).OnKill(() => killed.Add("other"));
        other.Transform.DOScale(2f, 1f).OnKill(() => killed.Add("other scale"));

        // The result counts only the tween on the box; the two ended by the nested call are not
        // added.
        Assert.Equal(1, box.Transform.DOKill());
        Assert.Equal(["box", "other", "other scale"], killed);
        Assert.False(host.Tweens.IsTweening(other.Transform));

        // Re-aiming by kill and tween is done many times a second; the kill itself allocates nothing.
        box.Transform.DOMove(Vector3.Zero, 1f);
        host.Tweens.Kill(box.Transform);
        Assert.Equal(0, Diagnostics.SteadyAllocation.Least(3, () => host.Tweens.Kill(box.Transform)));
    }

    [Fact]
    public void CompletingAnEndlessLoopFinishesItsCurrentLoop()
    {
        var value = 0f;
        var tween = host.Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(-1, LoopType.Incremental);
        // Two loops are done and the third is half way, so the value lies between 2 and 3 and
        // completing must give 3.
        host.Step(2.5);

        tween.Complete();

        Assert.Equal(3f, value, 4);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweensDieWithTheirTargetEntityAndTheirOwner()
    {
        // The child hangs under the box, so destroying the box takes the move's target away
        // although the box itself is not that target.
        var child = host.World.ActiveScene.CreateEntity("Child", box);
        var owner = host.World.ActiveScene.CreateEntity("Owner").AddComponent<Marker>();
        var killed = 0;
        var move = child.Transform.DOMove(Vector3.One * 10, 1f).OnKill(() => killed++);
        var value = 0f;
        // This tween only knows two delegates, so SetOwner is what ties its life to a component.
        var owned = host.Tweens.To(() => value, v => value = v, 1f, 1f).SetOwner(owner);
        host.Step(0.5);

        host.World.ActiveScene.Destroy(box);
        host.World.ActiveScene.Destroy(owner);
        // Read after the destruction and before the next step, so any later write by the orphaned
        // tween would show.
        var frozen = value;
        host.Step(0.5);

        Assert.False(move.IsActive);
        Assert.False(move.IsComplete);
        Assert.Equal(1, killed);
        Assert.False(owned.IsActive);
        Assert.Equal(frozen, value);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndOtherTweensGoOn()
    {
        var value = 0f;
        // A throw from OnComplete is logged, and the tween still counts as complete. A throw from
        // the setter, as in the next tween, ends the tween.
        var bad = host.Tweens.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("tween boom"));
        var broken = host.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter boom"), 1f, 1f);
        host.Tweens.To(() => value, v => value = v, 1f, 0.5f);

        host.Step(0.6);

        Assert.Equal(1f, value);
        Assert.True(bad.IsComplete);
        Assert.False(broken.IsActive);
        Assert.True(host.Log.Diagnostics.Contains("tween boom"));
        Assert.True(host.Log.Diagnostics.Contains("setter boom"));
    }

    [Fact]
    public void PausedTweensWaitAndUnscaledTweensIgnoreTheTimeScale()
    {
        float paused = 0, scaled = 0, unscaled = 0;
        var p = host.Tweens.To(() => paused, v => paused = v, 1f, 1f);
        host.Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        host.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUpdate(unscaled: true);
        p.Pause();
        host.Time.TimeScale = 0f;

        // Step counts real time: with a scale of 0 the unscaled tween still gets its full second,
        // while the scaled one stands still.
        host.Step(1.1);
        Assert.Equal(0f, paused);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);

        host.Time.TimeScale = 1f;
        // Play alone would not be enough, since this tween also follows the time scale that was 0.
        p.Play();
        host.Step(1.1);
        Assert.Equal(1f, paused);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void ARelativeTweenAddsToItsStart()
    {
        box.Transform.Position = new Vector3(1, 2, 3);
        // The vector is an offset here, so the end is (1, 2, 3) + (0, 1, 0). The scale below is
        // not relative and goes to 2 on all axes.
        box.Transform.DOMove(new Vector3(0, 1, 0), 0.5f).SetRelative();
        box.Transform.DOScale(2f, 0.5f);

        host.Step(0.6);

        Assert.Equal(new Vector3(1, 3, 3), box.Transform.Position);
        Assert.Equal(new Vector3(2f), box.Transform.LocalScale);
    }

    [Fact]
    public void RotationsTakeTheShortWayOrSpinAsAsked()
    {
        var spinner = host.World.ActiveScene.CreateEntity("Spinner").Transform;
        box.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 350, 0));
        // From 350 to 10 degrees the short way is 20 degrees through 0, so half time is at 0; the
        // long way would be at 180.
        var turn = box.Transform.DORotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        // A full turn has equal start and end rotations, so it needs the adding mode; the short
        // way would not move at all.
        spinner.DOLocalRotate(new Vector3(0, 0, 360), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1);

        host.Step(0.5);
        Assert.True(MathUtil.Angle(box.Transform.Rotation, Quaternion.Identity) < 0.1f, "the short way passes 0 degrees");
        Assert.Equal(180f, spinner.LocalEulerAngles.Z, 1);

        host.Step(0.75);
        Assert.Equal(MathUtil.FromEulerDegrees(new Vector3(0, 10, 0)), box.Transform.Rotation);
        Assert.False(turn.IsActive);
        // At 1.25 s the spinner is a quarter into its second turn.
        Assert.Equal(90f, spinner.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void PunchesAndShakesComeBackToRest()
    {
        box.Transform.LocalScale = new Vector3(2f);
        box.Transform.LocalPosition = new Vector3(5, 0, 0);
        var maxScale = 0f;
        // The peak is gathered on each update because the end value alone cannot tell a punch from
        // no movement.
        box.Transform.DOPunchScale(new Vector3(0.5f), 0.5f).OnUpdate(() => maxScale = Math.Max(maxScale, box.Transform.LocalScale.X));
        var moved = false;
        box.Transform.DOShakePosition(0.5f, 1f).OnUpdate(() => moved |= box.Transform.LocalPosition != new Vector3(5, 0, 0));

        host.Step(0.6);

        Assert.Equal(new Vector3(2f), box.Transform.LocalScale);
        Assert.Equal(new Vector3(5, 0, 0), box.Transform.LocalPosition);
        Assert.True(maxScale > 2.2f);
        Assert.True(moved);
    }

    [Fact]
    public void MaterialColoursTween()
    {
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Material = new Material(Color.Black);
        renderer.DOColor(new Color(1, 0.5f, 0.25f), 0.5f).SetEase(Ease.Linear);

        host.Step(0.25);
        // Half of the 0.5 s has passed, so red is half way from 0 to 1.
        Assert.Equal(0.5f, renderer.Material.Color.R, 3);
        host.Step(0.3);
        Assert.Equal(new Color(1, 0.5f, 0.25f), renderer.Material.Color);
    }

    [Fact]
    public void VirtualTweensAndDelayedCallsNeedNoTarget()
    {
        var seen = new List<float>();
        double gold = 100;
        var calls = new List<long>();
        host.Tweens.Virtual(0f, 3f, 0.05f, seen.Add).SetEase(Ease.Linear);
        // A float cannot hold 1e12 exactly, so the exact check below needs the value to stay a
        // double.
        host.Tweens.To(() => gold, v => gold = v, 1e12, 0.5f);
        host.Tweens.DelayedCall(0.25f, () => calls.Add(host.Time.FrameCount));
        // Set after the first tweens were created, yet it slows them too, since the scale is
        // applied as time passes.
        host.Time.TimeScale = 0.5f;
        host.Tweens.DelayedCall(0.25f, () => calls.Add(-host.Time.FrameCount), unscaled: true);

        host.Step(1.1);

        // At half time scale the 0.05 s virtual tween takes six frames.
        Assert.Equal([0.5f, 1f, 1.5f, 2f, 2.5f, 3f], seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1e12, gold);
        // The unscaled call comes at 0.25 s of real time, frame 15, and is stored negative to tell
        // it apart; the scaled one needs 0.5 s, frame 30.
        Assert.Equal([-15, 30], calls);
    }

    [Fact]
    public void ACoroutineWaitsForATweenToComplete()
    {
        var log = new List<long>();
        var runner = box.AddComponent<Marker>();
        runner.StartCoroutine(Routine());
        host.Step(1.5);

        // The tween completes in the tween pass of frame 30; the coroutine resumes in frame 31.
        Assert.Equal([1, 31], log);

        IEnumerator Routine()
        {
            // The first entry is 1 because the routine runs up to its first yield while the frame
            // count is still 0.
            log.Add(host.Time.FrameCount + 1);
            yield return box.Transform.DOMoveX(3f, 0.5f).WaitForCompletion();
            log.Add(host.Time.FrameCount);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Has no behaviour: it only gives tests a component that can own a tween or run a coroutine.
    /// </summary>
    private sealed class Marker : Component
    {
    }
}
