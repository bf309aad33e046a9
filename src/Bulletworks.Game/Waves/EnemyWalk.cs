using System.Numerics;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The walk of an enemy toward the defence line: a move from a start to a target over a duration with an ease,
/// stepped by its unit once per frame. It does what a position tween does, but one instance is reused for every
/// walk of a pooled unit, so walking allocates nothing.
/// </summary>
public sealed class EnemyWalk
{
    private Vector3 from;
    private Vector3 to;
    private float duration;
    private float elapsed;
    private Ease ease;

    /// <summary>True from <see cref="Start"/> until the walk arrives or is killed.</summary>
    public bool IsPlaying { get; private set; }

    public Vector3 Target => to;

    /// <summary>Where the walk began and the seconds walked since (stopping does not reset them).</summary>
    public Vector3 From => from;

    public float Elapsed => elapsed;

    public float Duration => duration;

    /// <summary>Starts a walk; a duration of 0 or less arrives on the first step.</summary>
    public void Start(Vector3 start, Vector3 target, float seconds, Ease walkEase)
    {
        from = start;
        to = target;
        duration = seconds;
        elapsed = 0;
        ease = walkEase;
        IsPlaying = true;
    }

    /// <summary>Stops where the unit stands.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>Advances by <paramref name="deltaTime"/> and returns the position to take; arrives exactly on the target.</summary>
    public Vector3 Step(float deltaTime)
    {
        elapsed += deltaTime;
        if (duration <= 0 || elapsed >= duration)
        {
            IsPlaying = false;
            return to;
        }

        return Vector3.Lerp(from, to, EaseFunctions.Evaluate(ease, elapsed / duration));
    }
}
