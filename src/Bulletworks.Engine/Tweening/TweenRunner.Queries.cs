namespace Bulletworks.Engine.Tweening;

public sealed partial class TweenRunner
{
    private List<Tween>? spareSnapshot;

    /// <summary>Kills every tween whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var count = 0;
        var found = Snapshot(idOrTarget);
        try
        {
            foreach (var t in found)
            {
                if (t.IsActive)
                {
                    t.Kill(complete);
                    count++;
                }
            }
        }
        finally
        {
            Release(found);
        }

        return count;
    }

    /// <summary>Completes every tween whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Complete(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var count = 0;
        var found = Snapshot(idOrTarget);
        try
        {
            foreach (var t in found)
            {
                if (t.IsActive && !t.IsComplete)
                {
                    t.Complete();
                    count++;
                }
            }
        }
        finally
        {
            Release(found);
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
    // tweens are left to their sequence. One list is kept for the copies (a turret re-aims by kill and tween ten
    // times a second); a kill from such a callback, while that list is in use, gets a list of its own.
    private List<Tween> Snapshot(object key)
    {
        var found = spareSnapshot ?? [];
        spareSnapshot = null;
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

    private void Release(List<Tween> found)
    {
        found.Clear();
        spareSnapshot = found;
    }
}
