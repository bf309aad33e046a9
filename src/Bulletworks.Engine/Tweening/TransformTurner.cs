using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tweening;

/// <summary>
/// Turns one transform towards angles that keep changing (a turret re-aiming ten times a second) with one tween
/// object played again and again: <see cref="TurnTo"/> does what <c>DOKill</c> followed by <c>DORotate</c> (or
/// <c>DOLocalRotate</c>) in the shortest-way mode does, the tween listed and played exactly as a new one would be,
/// but without making a tween and its getter and setter each time. Only during the tween pass (from a tween's
/// callback), where the run list may not be reordered, does it make a new tween as those calls would.
/// </summary>
public sealed class TransformTurner
{
    private readonly Func<Quaternion> getter;
    private readonly Action<Quaternion> setter;
    private RotationTweener? tween;

    /// <param name="local">Turn the local rotation instead of the world rotation.</param>
    public TransformTurner(Transform transform, bool local)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Transform = transform;
        getter = local ? () => transform.LocalRotation : () => transform.Rotation;
        setter = local ? q => transform.LocalRotation = q : q => transform.Rotation = q;
    }

    public Transform Transform { get; }

    /// <summary>Kills the transform's tweens and turns it to <paramref name="eulerDegrees"/> over <paramref name="duration"/> seconds.</summary>
    public Tweener TurnTo(Vector3 eulerDegrees, float duration)
    {
        Transform.DOKill();
        var runner = Transform.Entity.World.Host.Tweens;
        if (tween is { IsKilled: true, Parent: null } reused && ReferenceEquals(reused.Runner, runner) && !runner.Ticking)
        {
            reused.Renew(eulerDegrees, duration);
            runner.Relist(reused);
            return reused;
        }

        var made = (RotationTweener)runner.Rotate(getter, setter, eulerDegrees, duration, RotateMode.Fast).SetTarget(Transform);
        tween = made;
        return made;
    }
}
