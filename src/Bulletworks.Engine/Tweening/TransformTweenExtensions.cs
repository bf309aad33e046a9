/*
 * Starts tweens on a transform's position, rotation and scale, and ends them again. Each tweening
 * method hands the runner a getter and a setter that close over the transform, and the runner's
 * pass then reads and writes through them, a frame at a time. SetTarget marks the tween with the
 * transform, the key by which DOKill and DOComplete later find it. Registering only adds a tween,
 * so an earlier one on the same property keeps running and both write it; call DOKill first to
 * replace it.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tweening;

/// <summary>
/// Tweens of a transform, made on the host of its entity and targeted at the transform, so they die with the
/// entity. Positions and rotations without "Local" are in world space.
/// </summary>
public static partial class TransformTweenExtensions
{
    /// <summary>
    /// Writes all three coordinates at each update, so it overrides a single-axis tween of the same
    /// transform that ran earlier in the pass.
    /// </summary>
    public static Tweener DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone: at (1, 2, 3) a tweened 5 gives
    /// (5, 2, 3). Tweens of different axes can therefore run side by side, each with its own
    /// duration.
    /// </summary>
    public static Tweener DOMoveX(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// Reading the position once, outside the setter, would hold X and Z at their old values for
    /// the whole tween.
    /// </summary>
    public static Tweener DOMoveY(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration)
            .SetTarget(transform);

    public static Tweener DOMoveZ(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// The end value is in local space, so it keeps its meaning when a parent moves during the
    /// tween.
    /// </summary>
    public static Tweener DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// The getter returns a single float, which selects the float overload of To and so FloatMath.
    /// </summary>
    public static Tweener DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(
            () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration)
            .SetTarget(transform);

    public static Tweener DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(
            () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration)
            .SetTarget(transform);

    public static Tweener DOLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(
            () => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, endValue, duration)
            .SetTarget(transform);

    /// <summary>Rotates to Euler angles in degrees (world), travelling as <paramref name="mode"/> says.</summary>
    public static Tweener DORotate(this Transform transform, Vector3 endEulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(transform).Rotate(() => transform.Rotation, q => transform.Rotation = q, endEulerDegrees, duration, mode).SetTarget(transform);

    /// <summary>
    /// The angles go to Rotate unconverted, together with the mode, because a quaternion can't tell
    /// a turn of 370 degrees from one of 10.
    /// </summary>
    public static Tweener DOLocalRotate(this Transform transform, Vector3 endEulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(transform).Rotate(() => transform.LocalRotation, q => transform.LocalRotation = q, endEulerDegrees, duration, mode)
            .SetTarget(transform);

    /// <summary>Rotates to a world orientation along the shortest arc.</summary>
    public static Tweener DORotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Runner(transform).To(() => transform.Rotation, q => transform.Rotation = q, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Takes the quaternion overload of To, whose Slerp goes the short way round: an end value 270
    /// degrees away is reached by turning 90 degrees the other way.
    /// </summary>
    public static Tweener DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Runner(transform).To(() => transform.LocalRotation, q => transform.LocalRotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale to the same value on all three axes.</summary>
    public static Tweener DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Kills the transform's tweens (see <see cref="TweenRunner.Kill"/>); returns how many.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Runner(transform).Kill(transform, complete);

    /// <summary>Completes the transform's tweens; returns how many.</summary>
    public static int DOComplete(this Transform transform) => Runner(transform).Complete(transform);

    /// <summary>
    /// Looked up at each call, so DOKill and DOComplete search only the host that the entity's
    /// world has at that moment. The transform must belong to an entity in a world.
    /// </summary>
    private static TweenRunner Runner(Transform transform) => transform.Entity.World.Host.Tweens;
}
