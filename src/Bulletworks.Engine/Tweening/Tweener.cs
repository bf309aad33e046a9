namespace Bulletworks.Engine.Tweening;

/// <summary>A tween of one value from its start (read when the delay is over) to an end value.</summary>
public abstract class Tweener : Tween
{
    private float duration;

    private protected Tweener(TweenRunner runner, float duration)
        : base(runner) => SetDuration(duration);

    public override float Duration => duration;

    /// <summary>With relative set, the end value is added to the start value instead of replacing it.</summary>
    public bool IsRelative { get; internal set; }

    private protected void SetDuration(float seconds) => duration = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;

    /// <summary>Linear progress of the current loop as the ease sees it (reversed on the way back of a yoyo).</summary>
    private protected float LoopProgress(int loop, float position)
    {
        var t = duration > 0 ? position / duration : 1f;
        return IsBackward(loop) ? 1f - t : t;
    }
}
