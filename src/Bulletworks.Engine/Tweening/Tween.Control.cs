namespace Bulletworks.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end (end value,
    /// <c>OnComplete</c>); without, the target keeps its current value. <c>OnKill</c> runs either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete)
        {
            Complete();
            if (IsKilled)
            {
                return;
            }
        }

        IsKilled = true;
        Playing = false;
        Runner.NoteKilled();
        OnKilled();
        Invoke(KillCallback, "OnKill");
    }

    /// <summary>
    /// Jumps to the end: the end value, then <c>OnUpdate</c>, <c>OnStepComplete</c> and <c>OnComplete</c> (and the
    /// callbacks of a sequence that lie ahead). An endless loop completes at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (IsKilled || IsComplete)
        {
            return;
        }

        if (Loops < 0)
        {
            Loops = CompletedLoops + 1;
        }

        SafeGoto(double.PositiveInfinity, silent: false);
    }

    /// <summary>Stops advancing until <see cref="Play"/>; the target keeps its value.</summary>
    public void Pause() => Playing = false;

    public void Play() => Playing = true;

    /// <summary>Rewinds to the start value (the delay plays again) and plays; for tweens with auto-kill off.</summary>
    public void Restart()
    {
        if (IsKilled)
        {
            return;
        }

        Rewind();
        Playing = true;
    }

    /// <summary>
    /// Makes a killed top-level tween what a fresh one is: not started, at the start of its timeline, with the
    /// settings a new tween has (the runner's default ease, one loop, no delay, id, owner or callbacks); only its
    /// target stays. For the one maker that holds the tween and plays it again instead of making another.
    /// </summary>
    private protected void Renew()
    {
        IsKilled = false;
        HasStarted = false;
        IsComplete = false;
        Playing = true;
        Position = 0;
        CompletedLoops = 0;
        Id = null;
        Owner = null;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        EaseKind = Runner.DefaultEase;
        CustomEase = null;
        Unscaled = false;
        AutoKill = true;
        TimeScale = 1f;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    /// <summary>Marks the tween killed without callbacks (tweens nested in a killed sequence).</summary>
    internal void KillSilently()
    {
        if (IsKilled)
        {
            return;
        }

        IsKilled = true;
        Playing = false;
        Runner.NoteKilled();
        OnKilled();
    }
}
