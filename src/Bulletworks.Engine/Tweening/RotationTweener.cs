/*
 * Drives a quaternion value through a getter and setter. Startup reads the start once and derives
 * the change and end orientation from the mode; Evaluate then turns loop and position into a
 * progress that At converts to a rotation. Renew swaps in a new target and duration but keeps the
 * getter, setter and mode, so Startup must run again before the next Evaluate.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tweening;

/// <summary>Tweens a rotation towards Euler angles in degrees, travelling as its <see cref="RotateMode"/> says.</summary>
internal sealed class RotationTweener(
    TweenRunner runner, Func<Quaternion> getter, Action<Quaternion> setter, Vector3 euler, float duration, RotateMode mode)
    : Tweener(runner, duration)
{
    private Vector3 euler = euler;
    private Quaternion startRotation = Quaternion.Identity;
    private Quaternion endRotation = Quaternion.Identity;
    private Vector3 startEuler;
    private Vector3 change;

    /// <summary>Turns the killed tween into a fresh one towards <paramref name="eulerDegrees"/> (see <see cref="Tween.Renew"/>).</summary>
    internal void Renew(Vector3 eulerDegrees, float seconds)
    {
        Renew();
        SetDuration(seconds);
        // Left set, this would make Startup add the new angles to the start instead of treating
        // them as the end.
        IsRelative = false;
        euler = eulerDegrees;
        startRotation = Quaternion.Identity;
        endRotation = Quaternion.Identity;
        startEuler = default;
        change = default;
    }

    /// <summary>The plain shortest-way case: a quaternion slerp to a fixed end orientation.</summary>
    private bool Slerps => mode == RotateMode.Fast && !IsRelative;

    private protected override void Startup()
    {
        startRotation = getter();
        startEuler = MathUtil.ToEulerDegrees(startRotation);
        // Absolute beyond-360 needs the difference: from (0, 90, 0) to (0, 720, 0) the change is
        // 630 degrees about Y. Otherwise the given angles already are the change.
        change = mode switch
        {
            RotateMode.FastBeyond360 when !IsRelative => euler - startEuler,
            _ => euler,
        };
        endRotation = mode switch
        {
            RotateMode.Fast or RotateMode.FastBeyond360 => MathUtil.FromEulerDegrees(IsRelative ? startEuler + euler : euler),
            RotateMode.LocalAxisAdd => Quaternion.Normalize(startRotation * MathUtil.FromEulerDegrees(euler)),
            _ => Quaternion.Normalize(MathUtil.FromEulerDegrees(euler) * startRotation),
        };
    }

    private protected override void Evaluate(int loop, float position, bool final, bool silent)
    {
        var loopsDone = LoopType == LoopType.Incremental ? loop : 0;
        var backward = IsBackward(loop);
        // Sets the stored endpoint exactly, with no rounding from At. Incremental loops past the
        // first have moved beyond it: loop 2 ends at At(3).
        if (final && loopsDone == 0)
        {
            setter(backward ? startRotation : endRotation);
            return;
        }

        var eased = final ? (backward ? 0f : 1f) : EaseValue(LoopProgress(loop, position));
        setter(At(loopsDone + eased));
    }

    private protected override void RewindState() => setter(startRotation);

    /// <summary>The rotation after <paramref name="progress"/> changes (1 = one loop, more for incremental loops).</summary>
    private Quaternion At(float progress)
    {
        if (Slerps)
        {
            var delta = TweenMath.QuaternionMath.Subtract(endRotation, startRotation);
            return Quaternion.Normalize(startRotation * TweenMath.QuaternionMath.Scale(delta, progress));
        }

        // The last arm also serves relative Fast: 30 degrees plus a change of 90 gives 75 at
        // progress 0.5.
        return mode switch
        {
            RotateMode.LocalAxisAdd => startRotation * MathUtil.FromEulerDegrees(change * progress),
            RotateMode.WorldAxisAdd => MathUtil.FromEulerDegrees(change * progress) * startRotation,
            _ => MathUtil.FromEulerDegrees(startEuler + (change * progress)),
        };
    }
}
