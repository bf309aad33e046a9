namespace Bulletworks.Engine.Tweening;

public sealed partial class TweenRunner
{
    /// <summary>Kills every tween whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var count = 0;
        foreach (var t in Snapshot(idOrTarget))
        {
            if (t.IsActive)
            {
                t.Kill(complete);
                count++;
            }
        }

        return count;
    }

    /// <summary>Completes every tween whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Complete(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var count = 0;
        foreach (var t in Snapshot(idOrTarget))
        {
            if (t.IsActive && !t.IsComplete)
            {
                t.Complete();
                count++;
            }
        }

        return count;
    }

    /// <summary>Whether a live, unfinished tween has this id or target.</summary>
    public bool IsTweening(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        foreach (var list in (ReadOnlySpan<List<Tween>>)[tweens, added])
        {
            foreach (var t in list)
            {
                if (t.IsActive && !t.IsComplete && Matches(t, idOrTarget))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Kills every tween of the host.</summary>
    public void KillAll(bool complete = false)
    {
        var all = new List<Tween>(tweens.Count + added.Count);
        all.AddRange(tweens);
        all.AddRange(added);
        foreach (var t in all)
        {
            // Nested tweens go with their sequence.
            if (t.Parent == null)
            {
                t.Kill(complete);
            }
        }
    }

    private static bool Matches(Tween t, object key) => Equals(t.Id, key) || ReferenceEquals(t.Target, key);

    // Callbacks run by Kill/Complete may create or kill tweens, so the matches are collected first; nested
    // tweens are left to their sequence.
    private List<Tween> Snapshot(object key)
    {
        var found = new List<Tween>();
        foreach (var list in (ReadOnlySpan<List<Tween>>)[tweens, added])
        {
            foreach (var t in list)
            {
                if (t.IsActive && t.Parent == null && Matches(t, key))
                {
                    found.Add(t);
                }
            }
        }

        return found;
    }
}
