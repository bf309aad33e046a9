using System.Collections;
using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Timing;

/// <summary>
/// Timed calls, repeating calls and coroutines, advanced once per frame from the frame clock. Each
/// entry may have an owner; <see cref="CancelOwner"/> removes everything of an owner at once (a component
/// that is destroyed). A failing callback is logged and, for a coroutine, ends that coroutine only.
/// </summary>
public sealed class Scheduler(FrameClock clock, Log log)
{
    private readonly List<TimedCall> calls = [];
    private readonly List<TimedCall> newCalls = [];
    private readonly List<Coroutine> coroutines = [];
    private readonly List<Coroutine> newCoroutines = [];
    private bool ticking;

    public int PendingCalls => calls.Count + newCalls.Count;

    public int RunningCoroutines => coroutines.Count + newCoroutines.Count;

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public TimedCall Invoke(Action action, float delay, object? owner = null, string? name = null) =>
        Add(new TimedCall(action, clock.TotalTime + Math.Max(0, delay), -1, owner, name));

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="delay"/>, exactly as <see cref="Invoke"/> would,
    /// with the call <paramref name="ended"/> when it is one of the same action, owner and name that has fired or
    /// been cancelled: a call made again and again (a label hidden a second after each delivery) makes no new
    /// object. The caller keeps the call it gets back for next time, and no other reference to the old one.
    /// </summary>
    public TimedCall InvokeAgain(TimedCall? ended, Action action, float delay, object? owner = null, string? name = null)
    {
        if (ended is { Cancelled: true, Rate: < 0 } call && !ticking && ReferenceEquals(call.Action, action)
            && ReferenceEquals(call.Owner, owner) && call.Name == name)
        {
            // Where a new call goes: the end of the list, after the old place (if not swept yet) is given up.
            calls.Remove(call);
            call.Rearm(clock.TotalTime + Math.Max(0, delay));
            calls.Add(call);
            return call;
        }

        return Invoke(action, delay, owner, name);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public TimedCall InvokeRepeating(Action action, float delay, float rate, object? owner = null, string? name = null) =>
        Add(new TimedCall(action, clock.TotalTime + Math.Max(0, delay), Math.Max(1e-4f, rate), owner, name));

    public bool IsInvoking(object owner, string? name = null) =>
        AnyInvoking(calls, owner, name) || AnyInvoking(newCalls, owner, name);

    /// <summary>Cancels the owner's timed calls, all of them or those of one name.</summary>
    public void CancelInvoke(object owner, string? name = null)
    {
        Cancel(calls, owner, name);
        Cancel(newCalls, owner, name);
    }

    public Coroutine StartCoroutine(IEnumerator routine, object? owner = null)
    {
        var coroutine = new Coroutine(routine, owner);
        // The first step runs at once, as the caller expects code before the first yield to run now.
        if (RunStep(coroutine))
        {
            (ticking ? newCoroutines : coroutines).Add(coroutine);
        }

        return coroutine;
    }

    public void StopCoroutines(object owner)
    {
        Stop(coroutines, owner);
        Stop(newCoroutines, owner);
    }

    /// <summary>Cancels every timed call and coroutine of the owner.</summary>
    public void CancelOwner(object owner)
    {
        CancelInvoke(owner);
        StopCoroutines(owner);
    }

    internal void Tick()
    {
        ticking = true;
        try
        {
            TickCalls();
            TickCoroutines();
        }
        finally
        {
            ticking = false;
        }
    }

    private static bool AnyInvoking(List<TimedCall> list, object owner, string? name)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var call = list[i];
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (name == null || call.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    private static void Cancel(List<TimedCall> list, object owner, string? name)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var call = list[i];
            if (ReferenceEquals(call.Owner, owner) && (name == null || call.Name == name))
            {
                call.Cancel();
            }
        }
    }

    private static void Stop(List<Coroutine> list, object owner)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Owner, owner))
            {
                list[i].Stop();
            }
        }
    }

    private TimedCall Add(TimedCall call)
    {
        (ticking ? newCalls : calls).Add(call);
        return call;
    }

    private void TickCalls()
    {
        var now = clock.TotalTime;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            // A repeating call with a rate shorter than a frame fires once per elapsed period.
            var guard = 0;
            while (!call.Cancelled && call.DueTime <= now + 1e-9 && guard++ < 1000)
            {
                try
                {
                    call.Action();
                }
                catch (Exception ex)
                {
                    log.Exception(ex, $"Timed call {call.Name ?? "(anonymous)"} failed");
                }

                if (call.Rate < 0)
                {
                    call.Cancel();
                }
                else
                {
                    call.DueTime += call.Rate;
                }
            }
        }

        calls.RemoveAll(c => c.Cancelled);
        calls.AddRange(newCalls);
        newCalls.Clear();
    }

    private void TickCoroutines()
    {
        for (var i = 0; i < coroutines.Count; i++)
        {
            RunStep(coroutines[i]);
        }

        coroutines.RemoveAll(c => c.IsDone);

        // A plain loop: a LINQ filter here would allocate on every frame.
        foreach (var c in newCoroutines)
        {
            if (!c.IsDone)
            {
                coroutines.Add(c);
            }
        }

        newCoroutines.Clear();
    }

    private bool RunStep(Coroutine coroutine)
    {
        try
        {
            return coroutine.Step(clock);
        }
        catch (Exception ex)
        {
            log.Exception(ex, "Coroutine failed");
            coroutine.Stop();
            return false;
        }
    }
}

/// <summary>A pending timed or repeating call.</summary>
public sealed class TimedCall
{
    internal TimedCall(Action action, double dueTime, float rate, object? owner, string? name)
    {
        Action = action;
        DueTime = dueTime;
        Rate = rate;
        Owner = owner;
        Name = name;
    }

    public object? Owner { get; }

    public string? Name { get; }

    public bool Cancelled { get; private set; }

    internal Action Action { get; }

    internal double DueTime { get; set; }

    internal float Rate { get; }

    public void Cancel() => Cancelled = true;

    internal void Rearm(double dueTime)
    {
        DueTime = dueTime;
        Cancelled = false;
    }
}
