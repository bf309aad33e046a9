using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Engine.Tweening;

/// <summary>
/// Something that changes over time on the host's tween pass: a value tween (<see cref="Tweener"/>) or a
/// <see cref="Sequence"/> of tweens and callbacks. Created through <see cref="TweenRunner"/> (host.Tweens) or
/// the DO… extension methods, configured fluently (<see cref="TweenSettingsExtensions"/>).
///
/// Life of a tween: it waits its delay, then starts (captures its start value, <c>OnStart</c>), advances once
/// per frame by the frame's scaled (or, with <c>SetUpdate(true)</c>, unscaled) time, calls <c>OnUpdate</c>
/// after each change, <c>OnStepComplete</c> at the end of every loop and <c>OnComplete</c> once at the very end,
/// where it lands exactly on its end value (a yoyo with an even loop count lands back on its start). A completed
/// tween is then killed (<c>OnKill</c>) unless auto-kill is off. A tween created before the tween pass of a
/// frame is advanced in that pass; one created during the pass (from a callback) first moves in the next frame.
/// A callback or setter that throws is logged; a throwing setter also kills its tween.
/// </summary>
public abstract partial class Tween
{
    private protected const double Epsilon = 1e-6;

    private protected Tween(TweenRunner runner)
    {
        Runner = runner;
        EaseKind = runner.DefaultEase;
    }

    /// <summary>Optional identifier for <see cref="TweenRunner.Kill(object, bool)"/> and friends.</summary>
    public object? Id { get; internal set; }

    /// <summary>The tween is killed (without completing) when its owner, a component, is destroyed.</summary>
    public object? Owner { get; internal set; }

    /// <summary>The object the tween animates; a tween whose target entity is destroyed is killed.</summary>
    public object? Target { get; internal set; }

    /// <summary>The sequence this tween is nested in; a nested tween is driven by its sequence only.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; −1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease => EaseKind;

    /// <summary>Seconds of all loops, without the delay; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played since the start, without the delay.</summary>
    public float Elapsed => (float)Math.Max(0, Position - Delay);

    /// <summary>Loops fully played so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>True until the tween is killed.</summary>
    public bool IsActive => !IsKilled;

    public bool IsKilled { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>True once the tween has reached its end (a killed tween keeps the value it had).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => Playing && !IsKilled && !IsComplete;

    internal TweenRunner Runner { get; }

    internal Ease EaseKind { get; set; }

    internal Func<float, float>? CustomEase { get; set; }

    internal bool Unscaled { get; set; }

    internal bool AutoKill { get; set; } = true;

    internal float TimeScale { get; set; } = 1f;

    internal bool Playing { get; set; } = true;

    /// <summary>Timeline position in seconds, the delay included.</summary>
    internal double Position { get; private set; }

    /// <summary>The entity behind <see cref="Target"/>, checked for destruction on every pass.</summary>
    internal Entity? TargetEntity { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>A yield instruction for coroutines that waits until the tween completes or is killed.</summary>
    public YieldInstruction WaitForCompletion() => new TweenCompletionWait(this);

    /// <summary>Captures the start state when the delay is over.</summary>
    private protected abstract void Startup();

    /// <summary>Applies the state at <paramref name="position"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Evaluate(int loop, float position, bool final, bool silent);

    /// <summary>Puts the target back to its start state, silently.</summary>
    private protected abstract void RewindState();

    /// <summary>Called once when the tween is killed (a sequence kills what it holds).</summary>
    private protected virtual void OnKilled()
    {
    }

    private protected bool IsBackward(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private protected float EaseValue(float t) => CustomEase != null ? CustomEase(t) : EaseFunctions.Evaluate(EaseKind, t);
}
