using System.Collections;

namespace Bulletworks.Engine.Timing;

/// <summary>
/// A running C# iterator stepped once per frame by the <see cref="Scheduler"/>. Nested iterators and
/// coroutines yielded from it run to completion before it resumes.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new();
    private YieldInstruction? waiting;
    private Coroutine? waitingOn;
    private long lastStepFrame = -1;

    internal Coroutine(IEnumerator routine, object? owner)
    {
        stack.Push(routine);
        Owner = owner;
    }

    public object? Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances the coroutine by one frame. Returns false once it has finished.</summary>
    internal bool Step(FrameClock clock)
    {
        if (IsDone)
        {
            return false;
        }

        // A coroutine started during a frame has already run to its first yield: it resumes next frame.
        if (clock.FrameCount == lastStepFrame)
        {
            return true;
        }

        lastStepFrame = clock.FrameCount;

        if (waitingOn != null)
        {
            if (!waitingOn.IsDone)
            {
                return true;
            }

            waitingOn = null;
        }

        if (waiting != null)
        {
            if (waiting.KeepWaiting(clock))
            {
                return true;
            }

            waiting = null;
        }

        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return true;
                case YieldInstruction instruction:
                    instruction.Begin(clock);
                    if (instruction.KeepWaiting(clock))
                    {
                        waiting = instruction;
                        return true;
                    }

                    continue;
                case Coroutine other:
                    if (!other.IsDone)
                    {
                        waitingOn = other;
                        return true;
                    }

                    continue;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // Any other yielded value waits one frame.
                    return true;
            }
        }

        IsDone = true;
        return false;
    }
}
