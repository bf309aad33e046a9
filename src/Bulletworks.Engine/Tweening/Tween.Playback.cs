namespace Bulletworks.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Advances the tween by one frame's time (called by the runner for top-level tweens).</summary>
    internal void Advance(float deltaTime) => SafeGoto(Position + ((double)deltaTime * TimeScale), silent: false);

    /// <summary>Goes to a timeline position; a fault in the tween's own code is logged and kills the tween.</summary>
    internal void SafeGoto(double target, bool silent)
    {
        try
        {
            Goto(target, silent);
        }
        catch (Exception ex)
        {
            Runner.Log.Exception(ex, $"Tween on {Target?.ToString() ?? "(no target)"} failed and was killed");
            Kill();
        }
    }

    /// <summary>Rewinds to the start state without callbacks (restarts, and sequences playing backwards).</summary>
    internal void Rewind()
    {
        if (!HasStarted)
        {
            Position = 0;
            return;
        }

        try
        {
            RewindState();
        }
        catch (Exception ex)
        {
            Runner.Log.Exception(ex, "Tween rewind failed");
        }

        Position = 0;
        CompletedLoops = 0;
        IsComplete = false;
    }

    private void Goto(double target, bool silent)
    {
        var full = Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);
        Position = Math.Clamp(double.IsNaN(target) ? 0 : target, 0, full);
        if (!HasStarted)
        {
            if (Position < Delay - Epsilon)
            {
                return;
            }

            HasStarted = true;
            Startup();
            if (!silent)
            {
                Invoke(StartCallback, "OnStart");
            }
        }

        var local = Math.Max(0, Position - Delay);
        double duration = Duration;
        int loop;
        double loopPosition;
        bool final;
        if (duration <= 0)
        {
            // A zero-length tween has nothing to play through: it completes at once, also when told to loop.
            final = true;
            loop = Loops < 0 ? 0 : Loops - 1;
            loopPosition = 0;
        }
        else if (Loops >= 0 && local >= (duration * Loops) - Epsilon)
        {
            final = true;
            loop = Loops - 1;
            loopPosition = duration;
        }
        else
        {
            // A position within rounding of a loop boundary belongs to the next loop.
            loop = (int)Math.Min(int.MaxValue - 1, Math.Floor((local + Epsilon) / duration));
            loopPosition = Math.Clamp(local - (loop * duration), 0, duration);
            final = false;
        }

        var before = CompletedLoops;
        CompletedLoops = final ? loop + 1 : loop;
        Evaluate(loop, (float)loopPosition, final, silent);
        if (!final)
        {
            IsComplete = false;
        }

        if (silent)
        {
            IsComplete = final;
            return;
        }

        Invoke(UpdateCallback, "OnUpdate");
        for (var i = before; i < CompletedLoops && i - before < 1000; i++)
        {
            Invoke(StepCompleteCallback, "OnStepComplete");
        }

        if (final && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteCallback, "OnComplete");
            if (AutoKill && Parent == null && IsComplete)
            {
                Kill();
            }
        }
    }

    private void Invoke(Action? callback, string hook)
    {
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Runner.Log.Exception(ex, $"Tween {hook} callback");
        }
    }
}
