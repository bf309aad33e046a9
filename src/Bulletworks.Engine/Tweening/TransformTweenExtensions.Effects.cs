using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tweening;

public static partial class TransformTweenExtensions
{
    /// <summary>Punches the local scale by <paramref name="punch"/> and swings back to the start scale.</summary>
    public static Tweener DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity)
            .SetTarget(transform);

    /// <summary>Punches the local position by <paramref name="punch"/> and swings back to the start.</summary>
    public static Tweener DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity)
            .SetTarget(transform);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis and returns to the start.</summary>
    public static Tweener DOShakePosition(
        this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis and returns to the start.</summary>
    public static Tweener DOShakePosition(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(transform).Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, strength, duration, vibrato, randomness, fadeOut)
            .SetTarget(transform);

    /// <summary>Shakes the local scale and returns to the start scale.</summary>
    public static Tweener DOShakeScale(
        this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(transform).Shake(() => transform.LocalScale, v => transform.LocalScale = v, new Vector3(strength), duration, vibrato, randomness, fadeOut)
            .SetTarget(transform);
}
