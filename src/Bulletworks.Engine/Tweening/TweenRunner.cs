using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tweening;

/// <summary>
/// Runs every live tween of a host once per frame, after timed calls and coroutines. Tweens are made here
/// (<see cref="To(Func{float}, Action{float}, float, float)"/>, <see cref="Sequence()"/>) or by the DO…
/// extension methods, which find the runner through their target's host. A tween dies with its owner or its
/// target entity: the world calls <see cref="KillOwner"/> for every destroyed component. The pass itself does
/// not allocate; killed tweens are dropped in place after it.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private readonly List<Tween> added = [];
    private bool ticking;
    private bool anyKilled;
    private uint nextSeed = 0x9E3779B9u;

    public TweenRunner(Log? log = null) => Log = log ?? new Log();

    /// <summary>The ease of new tweens until they set their own.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Live tweens, nested ones included.</summary>
    public int Count => CountLive(tweens) + CountLive(added);

    internal Log Log { get; }

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        ticking = true;
        try
        {
            for (var i = 0; i < tweens.Count; i++)
            {
                var tween = tweens[i];
                if (tween.IsKilled || tween.Parent != null || !tween.Playing || tween.IsComplete)
                {
                    continue;
                }

                if (tween.TargetEntity is { IsDestroyed: true })
                {
                    tween.Kill();
                    continue;
                }

                tween.Advance(tween.Unscaled ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            ticking = false;
        }

        if (anyKilled)
        {
            anyKilled = false;
            Compact(tweens);
            Compact(added);
        }

        if (added.Count > 0)
        {
            tweens.AddRange(added);
            added.Clear();
        }
    }

    /// <summary>
    /// Kills, without completing, every tween owned by or targeting <paramref name="owner"/>; for a component
    /// whose entity is being destroyed, also every tween whose target lives on that entity.
    /// </summary>
    public void KillOwner(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Entity? dying = owner switch
        {
            Entity e => e,
            Component c when !c.IsDestroyed && c.Entity.IsDestroyPending => c.Entity,
            _ => null,
        };
        KillWhere(tweens, owner, dying);
        KillWhere(added, owner, dying);
    }

    internal T Register<T>(T tween)
        where T : Tween
    {
        (ticking ? added : tweens).Add(tween);
        return tween;
    }

    /// <summary>Whether the tween pass is running (its list is being walked and may not be reordered).</summary>
    internal bool Ticking => ticking;

    /// <summary>
    /// Lists a renewed tween again where a new one goes, at the end of the run list, first taking it out of the
    /// place its kill left it in if the pass has not swept that yet. Only outside the pass (see <see cref="Ticking"/>).
    /// </summary>
    internal void Relist(Tween tween)
    {
        if (ticking)
        {
            throw new InvalidOperationException("A tween cannot be listed again during the tween pass.");
        }

        tweens.Remove(tween);
        tweens.Add(tween);
    }

    internal void NoteKilled() => anyKilled = true;

    internal uint NextSeed() => nextSeed = (nextSeed * 1664525u) + 1013904223u;

    private static void KillWhere(List<Tween> list, object owner, Entity? dying)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsKilled && (ReferenceEquals(t.Owner, owner) || ReferenceEquals(t.Target, owner) || (dying != null && t.TargetEntity == dying)))
            {
                t.Kill();
            }
        }
    }

    private static int CountLive(List<Tween> list)
    {
        var live = 0;
        foreach (var t in list)
        {
            live += t.IsKilled ? 0 : 1;
        }

        return live;
    }

    private static void Compact(List<Tween> list)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsKilled)
            {
                list[kept++] = list[i];
            }
        }

        if (kept < list.Count)
        {
            list.RemoveRange(kept, list.Count - kept);
        }
    }
}
