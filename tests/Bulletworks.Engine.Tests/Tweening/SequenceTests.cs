/*
 * Runs tween sequences on a real GameHost and checks where they place, start and end their parts.
 * Each test builds a timeline on the door's transform or on callbacks, steps the host by seconds
 * or frames, and then compares transform values and recorded events. Callbacks go through Record,
 * which stamps them with the frame, so both order and timing are checked. Frames last 1/60 s, and
 * total times often run slightly past an end so that the final frame is surely included.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Entity door;
    /// <summary>
    /// Entries read "name@frame", in the order in which the callbacks ran.
    /// </summary>
    private readonly List<string> events = [];

    public SequenceTests()
    {
        // The scene must be registered before it is loaded, and loading creates the door that Find
        // then returns.
        host.Scenes.Register(0, "Main", scene => scene.CreateEntity("Door"));
        host.Scenes.LoadScene(0);
        door = host.World.Find("Door")!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AppendedTweensChainFromWhereThePreviousOneEnded()
    {
        var t = door.Transform;
        // Timeline: X to 10 over 0–1, X to 20 over 1–2, Y joined to that second move over 1–1.5,
        // scale over 0.5–1. Join and Insert do not lengthen it.
        var sequence = host.Tweens.Sequence()
            .Append(t.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .Append(t.DOLocalMoveX(20f, 1f).SetEase(Ease.Linear))
            .Join(t.DOLocalMoveY(4f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.5f, t.DOScale(3f, 0.5f).SetEase(Ease.Linear));
        Assert.Equal(2f, sequence.Duration);

        host.Step(0.75);
        // At 0.75 s the first move is at 7.5, Y has not begun, and the scale is half way from 1 to
        // 3.
        Assert.Equal(7.5f, t.LocalPosition.X, 3);
        Assert.Equal(0f, t.LocalPosition.Y);
        Assert.Equal(2f, t.LocalScale.X, 3);

        host.Step(0.5);
        // At 1.25 s the second move has covered a quarter of the way from 10 to 20, and Y half of
        // its 0.5 s.
        Assert.Equal(12.5f, t.LocalPosition.X, 3);
        Assert.Equal(2f, t.LocalPosition.Y, 3);
        Assert.Equal(3f, t.LocalScale.X);

        host.Step(0.8);
        Assert.Equal(new Vector3(20f, 4f, 0f), t.LocalPosition);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void CallbacksFireOnceInTheFrameTheTimelinePassesThem()
    {
        var sequence = host.Tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => Record("appended"))
            .InsertCallback(0.25f, () => Record("inserted"))
            .Append(door.Transform.DOMoveX(1f, 0.5f).OnComplete(() => Record("moved")))
            .OnComplete(() => Record("done"));

        // Stepping on for a second after the end shows that nothing fires again.
        host.Step(2);

        // 1/60 s frames: 0.25 s is reached in frame 15, 0.5 s in frame 30, 1 s in frame 60.
        Assert.Equal(["inserted@15", "appended@30", "moved@60", "done@60"], events);
        Assert.Equal(1f, sequence.Duration);
    }

    [Fact]
    public void PrependingMovesEverythingPlacedSoFarLater()
    {
        var sequence = host.Tweens.Sequence()
            .AppendCallback(() => Record("first"))
            .Append(door.Transform.DOMoveX(1f, 0.5f))
            .Prepend(door.Transform.DOMoveY(1f, 0.25f).OnComplete(() => Record("prepended")))
            .PrependInterval(0.25f);

        // Timeline: interval 0–0.25, the prepended move 0.25–0.5, then the callback and the X move 0.5–1.
        Assert.Equal(1f, sequence.Duration);
        host.Step(0.4);
        // The Y move is 0.15 s into its 0.25 s. With no ease set, progress 0.6 gives 1 - 0.4² =
        // 0.84.
        Assert.Equal(new Vector3(0, 0.84f, 0), door.Transform.Position, new Vector3Comparer(1e-4f));
        Assert.Empty(events);

        host.Step(0.35);
        // Both fall at 0.5 s, so only their order tells that the prepended move ends before the
        // callback behind it runs.
        Assert.Equal(["prepended@30", "first@30"], events);
        Assert.Equal(new Vector3(0.75f, 1, 0), door.Transform.Position, new Vector3Comparer(1e-4f));

        host.Step(0.3);
        Assert.Equal(new Vector3(1, 1, 0), door.Transform.Position);
    }

    [Fact]
    public void ARestartingSequenceRewindsItsTweensEveryLoop()
    {
        var t = door.Transform;
        host.Tweens.Sequence()
            .Append(t.DOLocalRotate(new Vector3(0, 0, -35), 0.5f))
            .Append(t.DOLocalRotate(new Vector3(0, 0, -66), 0.5f).OnComplete(() => Record("opened")))
            .AppendCallback(() => Record("end"))
            .SetLoops(2);

        host.Step(1.5);
        // The second loop is 0.5 s old, so its first turn has just reached -35 again after the
        // first loop ended at -66.
        Assert.Equal(-35f, SignedZ(t), 2);

        host.Step(0.6);
        Assert.Equal(["opened@60", "end@60", "opened@120", "end@120"], events);
        Assert.Equal(MathUtil.FromEulerDegrees(new Vector3(0, 0, -66)), t.LocalRotation);
    }

    [Fact]
    public void AYoyoSequenceEndsBackAtTheStart()
    {
        var t = door.Transform;
        var sequence = host.Tweens.Sequence()
            .Append(t.DOLocalMoveX(4f, 0.5f))
            .Append(t.DOLocalMoveY(2f, 0.5f))
            .InsertCallback(0f, () => Record("zero"))
            .SetLoops(2, LoopType.Yoyo);

        // A quarter second into the way back the timeline is at 0.75 s: the second move is half undone.
        host.Step(1.25);
        // Y is 1.5 and not 1 because the move keeps its own default ease, which is at 0.75 of the
        // way at half time.
        Assert.Equal(new Vector3(4f, 1.5f, 0f), t.LocalPosition, new Vector3Comparer(0.01f));

        host.Step(0.85);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.False(sequence.IsActive);
        // The callback at time zero runs twice, once per loop, although the second loop is played
        // backwards.
        Assert.Equal(2, events.Count(e => e.StartsWith("zero", StringComparison.Ordinal)));
    }

    [Fact]
    public void KillingASequenceKillsWhatItHoldsAndCompletingItRunsWhatLiesAhead()
    {
        var a = door.Transform.DOMoveX(5f, 1f);
        var killed = host.Tweens.Sequence().Append(a).AppendCallback(() => Record("never"));
        var b = host.Tweens.Sequence()
            .Append(door.Transform.DOMoveY(5f, 1f))
            .AppendCallback(() => Record("ahead"))
            .SetLoops(-1);
        host.Step(0.5);

        // Killing runs no callback that is still ahead, so "never" must stay out of the events.
        killed.Kill();
        // Completing an endless sequence finishes its current loop at once, without a step, so the
        // callback carries frame 30, the last one stepped.
        b.Complete();

        Assert.False(a.IsActive);
        Assert.Equal(5f, door.Transform.Position.Y);
        Assert.Equal(["ahead@30"], events);
        Assert.False(b.IsActive);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void ANestedTweenDiesWithItsTargetWhileTheSequenceGoesOn()
    {
        var other = host.World.ActiveScene.CreateEntity("Other");
        var nested = other.Transform.DOMoveX(3f, 0.5f);
        host.Tweens.Sequence().Append(nested).AppendCallback(() => Record("after"));
        host.Step(0.25);

        // Destroyed half way through the nested move. The callback behind it must still come at
        // 0.5 s, in frame 30.
        host.World.ActiveScene.Destroy(other);
        host.Step(0.5);

        Assert.False(nested.IsActive);
        Assert.Equal(["after@30"], events);
    }

    [Fact]
    public void AStartedSequenceRefusesChangesWithAWarning()
    {
        var sequence = host.Tweens.Sequence().AppendInterval(1f);
        // One frame is enough to start the sequence and so to close it to changes; an accepted
        // Append would make the duration 2.
        host.StepFrames(1);

        sequence.Append(door.Transform.DOMoveX(1f, 1f));

        Assert.Equal(1f, sequence.Duration);
        Assert.True(host.Log.Diagnostics.Contains("cannot be changed once it has started"));
    }

    private static float SignedZ(Transform t)
    {
        // Angles above 180 are turned into their negative equal, so 325 becomes -35, while 180
        // itself stays.
        var z = t.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    private void Record(string name) => events.Add($"{name}@{host.Time.FrameCount}");

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a varying hash, so a constant keeps
        /// equal vectors at equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
