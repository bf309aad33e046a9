using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.Tweening;

public sealed partial class TweenRunner
{
    /// <summary>Tweens the value behind <paramref name="getter"/>/<paramref name="setter"/> to <paramref name="endValue"/>.</summary>
    public Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To<float, TweenMath.FloatMath>(getter, setter, endValue, duration);

    public Tweener To(Func<double> getter, Action<double> setter, double endValue, float duration) =>
        To<double, TweenMath.DoubleMath>(getter, setter, endValue, duration);

    public Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To<Vector2, TweenMath.Vector2Math>(getter, setter, endValue, duration);

    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To<Vector3, TweenMath.Vector3Math>(getter, setter, endValue, duration);

    /// <summary>Tweens a rotation along the shortest arc.</summary>
    public Tweener To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To<Quaternion, TweenMath.QuaternionMath>(getter, setter, endValue, duration);

    public Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To<Color, TweenMath.ColorMath>(getter, setter, endValue, duration);

    /// <summary>Tweens a value of any type whose arithmetic <typeparamref name="TMath"/> supplies.</summary>
    public Tweener To<T, TMath>(Func<T> getter, Action<T> setter, T endValue, float duration)
        where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new ValueTweener<T, TMath>(this, getter, setter, endValue, duration));
    }

    /// <summary>Tweens a number that lives nowhere but in <paramref name="onUpdate"/> (counters, progress).</summary>
    public Tweener Virtual(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onUpdate(v);
        }, to, duration);
    }

    /// <summary>Tweens a rotation towards Euler angles (degrees) through the getter and setter.</summary>
    public Tweener Rotate(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new RotationTweener(this, getter, setter, eulerDegrees, duration, mode));
    }

    /// <summary>Punches a vector towards <paramref name="punch"/> and lets it swing back to rest.</summary>
    public Tweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new PunchTweener(this, getter, setter, punch, duration, vibrato, elasticity));
    }

    /// <summary>Shakes a vector around its start value and brings it back to rest.</summary>
    public Tweener Shake(
        Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new ShakeTweener(this, getter, setter, strength, duration, vibrato, randomness, fadeOut, NextSeed()));
    }

    /// <summary>An empty sequence to append to.</summary>
    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds, as a tween.</summary>
    public Sequence DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        var sequence = Sequence().InsertCallback(delay, callback);
        sequence.Unscaled = unscaled;
        return sequence;
    }
}
