namespace Bulletworks.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it before it starts (the first pass after
/// creation): <see cref="Append"/> places after everything so far, <see cref="Join"/> at the same time as the
/// last placed tween, <see cref="Insert"/> at a given time; intervals and callbacks likewise. A nested tween
/// starts (reads its start value) when the timeline first reaches it, so consecutive moves of one target chain.
/// Callbacks fire once each time the timeline passes them in the direction it plays; a restarting loop rewinds
/// every nested tween silently. Incremental loops play as restarts. Nested endless loops play once.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Item> items = [];
    private double lastInsertTime;
    private float frozenDuration = -1f;

    internal Sequence(TweenRunner runner)
        : base(runner)
    {
    }

    /// <summary>Seconds of one loop: the end of the last thing on the timeline.</summary>
    public override float Duration => frozenDuration >= 0 ? frozenDuration : (float)ComputeDuration();

    /// <summary>Number of tweens and callbacks placed on the timeline.</summary>
    public int ItemCount => items.Count;

    public Sequence Append(Tween tween) => Place(ComputeDuration(), tween);

    /// <summary>Places the tween at the start time of the tween placed last.</summary>
    public Sequence Join(Tween tween) => Place(lastInsertTime, tween);

    public Sequence Insert(float atTime, Tween tween) => Place(ClampTime(atTime), tween);

    /// <summary>Places the tween at the start and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanPlace(tween))
        {
            return this;
        }

        Shift(tween.Delay + LengthOf(tween));
        return Place(0, tween, first: true);
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit())
        {
            var at = ComputeDuration();
            items.Add(new Item(at + ClampTime(seconds), null, null));
            lastInsertTime = at;
        }

        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (CanEdit())
        {
            Shift(ClampTime(seconds));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)ComputeDuration(), callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanEdit())
        {
            items.Add(new Item(ClampTime(atTime), null, callback));
        }

        return this;
    }

    private protected override void OnKilled()
    {
        foreach (var item in items)
        {
            item.Tween?.KillSilently();
        }
    }

    private static double ClampTime(float seconds) => float.IsFinite(seconds) && seconds > 0 ? seconds : 0;

    private static double LengthOf(Tween tween) => tween.Loops < 0 ? tween.Duration : tween.FullDuration;

    /// <summary>Puts a tween on the timeline; items at the same time are played in list order.</summary>
    private Sequence Place(double at, Tween tween, bool first = false)
    {
        if (!CanPlace(tween))
        {
            return this;
        }

        tween.Parent = this;
        items.Insert(first ? 0 : items.Count, new Item(at, tween, null));
        lastInsertTime = at;
        return this;
    }

    private bool CanEdit()
    {
        if (HasStarted || IsKilled)
        {
            Runner.Log.Warning("Sequence: a sequence cannot be changed once it has started or was killed.");
            return false;
        }

        return true;
    }

    private bool CanPlace(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit())
        {
            return false;
        }

        var problem = tween == this ? "a sequence cannot hold itself"
            : tween.Parent != null ? "the tween is already in a sequence"
            : tween.IsKilled ? "the tween was killed"
            : tween.HasStarted ? "the tween has already started"
            : tween.Runner != Runner ? "the tween belongs to another host"
            : null;
        if (problem != null)
        {
            Runner.Log.Warning($"Sequence: cannot add the tween: {problem}.");
            return false;
        }

        return true;
    }

    private void Shift(double by)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Time += by;
        }

        lastInsertTime += by;
    }

    private double ComputeDuration()
    {
        double end = 0;
        foreach (var item in items)
        {
            end = Math.Max(end, item.End);
        }

        return end;
    }

    /// <summary>A tween, a callback or (neither) the end of an interval, at a time on the timeline.</summary>
    private sealed class Item(double time, Tween? tween, Action? callback)
    {
        public double Time { get; set; } = time;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public double End => Tween == null ? Time : Time + Tween.Delay + LengthOf(Tween);
    }
}
