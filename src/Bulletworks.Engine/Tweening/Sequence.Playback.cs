/*
 * Plays the timeline by moving a cursor from the last evaluated time to the new one. Startup fixes
 * the length, Evaluate turns loop and position into a target time, and Move fires the callbacks
 * passed and positions the nested tweens. When the loop changes, the old loop is played to its end
 * before the new one begins.
 */
namespace Bulletworks.Engine.Tweening;

public sealed partial class Sequence
{
    /// <summary>
    /// Negative infinity means nothing has been played, so a callback at time 0 still counts as
    /// passed by the first move.
    /// </summary>
    private double cursor = double.NegativeInfinity;
    private int cursorLoop = -1;

    private protected override void Startup()
    {
        // The timeline is fixed from here on; nested endless loops play once.
        foreach (var item in items)
        {
            if (item.Tween is { Loops: < 0 } endless)
            {
                endless.Loops = 1;
            }
        }

        frozenDuration = (float)ComputeDuration();
    }

    private protected override void Evaluate(int loop, float position, bool final, bool silent)
    {
        var length = (double)Duration;
        var backward = IsBackward(loop);
        // A backward loop mirrors the position: with length 2, position 0.5 becomes time 1.5.
        var target = final ? (backward ? 0 : length) : (backward ? length - position : position);
        if (loop != cursorLoop)
        {
            if (cursorLoop >= 0)
            {
                // Finish the loop we were in. Loops skipped entirely within one frame are not replayed.
                var wasBackward = IsBackward(cursorLoop);
                Move(cursor, wasBackward ? 0 : length, silent);
                if (LoopType == LoopType.Yoyo)
                {
                    // A yoyo turns round where it stands. Move excludes its starting time, so a
                    // callback exactly at the turn does not fire twice.
                    cursor = wasBackward ? 0 : length;
                }
                else
                {
                    RewindItems();
                }
            }

            cursorLoop = loop;
        }

        Move(cursor, target, silent);
        cursor = target;
    }

    private protected override void RewindState()
    {
        RewindItems();
        cursorLoop = -1;
    }

    private void RewindItems()
    {
        // Last to first, so that when several tweens share a target, the earliest one writes its
        // start value last.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween?.Rewind();
        }

        cursor = double.NegativeInfinity;
    }

    /// <summary>Plays the timeline from <paramref name="from"/> to <paramref name="to"/>, in either direction.</summary>
    private void Move(double from, double to, bool silent)
    {
        if (to >= from)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Callback != null)
                {
                    if (item.Time > from && item.Time <= to && !silent)
                    {
                        Fire(item.Callback);
                    }
                }
                else if (item.Tween is { } tween && Live(tween) && item.Time <= to && !(item.End <= from && tween.IsComplete))
                {
                    // The local time still includes the tween's delay, which Item.End counts too.
                    tween.SafeGoto(to - item.Time, silent);
                }
            }

            return;
        }

        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Callback != null)
            {
                if (item.Time >= to && item.Time < from && !silent)
                {
                    Fire(item.Callback);
                }
            }
            else if (item.Tween is { } tween && Live(tween) && item.Time < from && item.End >= to)
            {
                // Zero or less means the move went back to or past the tween's start: for an item
                // at 1 and a target of 0.5 it is -0.5.
                var local = to - item.Time;
                if (local <= 0)
                {
                    tween.Rewind();
                }
                else
                {
                    tween.SafeGoto(local, silent);
                }
            }
        }
    }

    /// <summary>
    /// Also kills a tween whose target entity is destroyed; the item keeps its place, so the rest
    /// of the timeline keeps its timing.
    /// </summary>
    private static bool Live(Tween tween)
    {
        if (tween.IsKilled)
        {
            return false;
        }

        if (tween.TargetEntity is { IsDestroyed: true })
        {
            tween.Kill();
            return false;
        }

        return true;
    }

    private void Fire(Action callback)
    {
        // An escaping exception would skip the remaining items and leave the cursor unmoved, so
        // callbacks already fired would be passed again.
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Runner.Log.Exception(ex, "Sequence callback");
        }
    }
}
