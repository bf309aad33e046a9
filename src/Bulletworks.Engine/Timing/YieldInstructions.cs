namespace Bulletworks.Engine.Timing;

/// <summary>
/// Something a coroutine can yield to pause until a condition holds. Yielding <c>null</c> waits one frame;
/// yielding an <see cref="IEnumerator{T}"/> or a <see cref="Coroutine"/> waits until it has finished.
/// </summary>
public abstract class YieldInstruction
{
    /// <summary>Called once per frame after the first; returns true while the coroutine must keep waiting.</summary>
    public abstract bool KeepWaiting(FrameClock clock);

    /// <summary>Called once when the coroutine starts waiting on this instruction.</summary>
    public virtual void Begin(FrameClock clock)
    {
    }
}

/// <summary>Waits a number of scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double until;

    public float Seconds { get; } = seconds;

    public override void Begin(FrameClock clock) => until = clock.TotalTime + Seconds;

    public override bool KeepWaiting(FrameClock clock) => clock.TotalTime < until - 1e-9;
}

/// <summary>Waits a number of unscaled seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double until;

    public override void Begin(FrameClock clock) => until = clock.UnscaledTotalTime + seconds;

    public override bool KeepWaiting(FrameClock clock) => clock.UnscaledTotalTime < until - 1e-9;
}

/// <summary>Waits until the condition is true (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting(FrameClock clock) => !condition();
}

/// <summary>Waits while the condition is true (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting(FrameClock clock) => condition();
}

/// <summary>Waits for the end of the frame; in this engine that is the next frame's coroutine step.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public override bool KeepWaiting(FrameClock clock) => false;
}
