namespace Bulletworks.Engine.Tweening;

/// <summary>
/// The arithmetic a value type needs to be tweened: interpolation (unclamped, so eases may overshoot) and
/// the sum, difference and scaling used by relative tweens and incremental loops.
/// </summary>
public interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Subtract(T to, T from);

    static abstract T Scale(T change, float factor);
}
