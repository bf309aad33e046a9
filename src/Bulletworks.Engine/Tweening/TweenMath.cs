/*
 * Supplies the arithmetic for tweening numbers, vectors, rotations and colours. TweenRunner.To
 * passes one of these structs as its TMath type argument, and their static members are called
 * without an instance. Subtract and Add must stay a matching pair: adding the change from one
 * value to another onto the first gives the second, up to rounding.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.Tweening;

/// <summary>The <see cref="ITweenMath{T}"/> implementations of the built-in tween value types.</summary>
public static class TweenMath
{
    public readonly struct FloatMath : ITweenMath<float>
    {
        /// <summary>
        /// The factor is not clamped, so an ease that overshoots carries the value past its end: 10
        /// to 20 at 1.1 gives 21.
        /// </summary>
        public static float Lerp(float from, float to, float t) => from + ((to - from) * t);

        public static float Add(float value, float change) => value + change;

        public static float Subtract(float to, float from) => to - from;

        public static float Scale(float change, float factor) => change * factor;
    }

    public readonly struct DoubleMath : ITweenMath<double>
    {
        /// <summary>
        /// Only the factor is a float; it widens to double, so the value keeps its precision.
        /// </summary>
        public static double Lerp(double from, double to, float t) => from + ((to - from) * t);

        public static double Add(double value, double change) => value + change;

        public static double Subtract(double to, double from) => to - from;

        public static double Scale(double change, float factor) => change * factor;
    }

    public readonly struct Vector2Math : ITweenMath<Vector2>
    {
        public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

        public static Vector2 Add(Vector2 value, Vector2 change) => value + change;

        public static Vector2 Subtract(Vector2 to, Vector2 from) => to - from;

        public static Vector2 Scale(Vector2 change, float factor) => change * factor;
    }

    public readonly struct Vector3Math : ITweenMath<Vector3>
    {
        public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

        public static Vector3 Add(Vector3 value, Vector3 change) => value + change;

        public static Vector3 Subtract(Vector3 to, Vector3 from) => to - from;

        public static Vector3 Scale(Vector3 change, float factor) => change * factor;
    }

    /// <summary>Rotations: interpolation along the shortest arc; a change is a rotation applied after the value.</summary>
    public readonly struct QuaternionMath : ITweenMath<Quaternion>
    {
        public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

        /// <summary>
        /// The change stands on the right, so its axis is taken in the frame already turned by the
        /// value. Normalizing stops rounding errors from building up.
        /// </summary>
        public static Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(value * change);

        /// <summary>
        /// Solves from * change = to, which is why the inverse goes on the left, to match Add.
        /// </summary>
        public static Quaternion Subtract(Quaternion to, Quaternion from) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

        /// <summary>
        /// Scales the angle and keeps the axis: 90 degrees by 0.5 gives 45.
        /// </summary>
        public static Quaternion Scale(Quaternion change, float factor)
        {
            var q = Quaternion.Normalize(change);
            // A quaternion and its negative are the same orientation; a negative W means more than
            // 180 degrees. Negating turns 270 into -90, so half of it is -45 and not 135.
            if (q.W < 0)
            {
                q = Quaternion.Negate(q);
            }

            // W is the cosine of half the angle. Rounding can push it just above 1, where Acos
            // would return NaN.
            var half = MathF.Acos(Math.Clamp(q.W, -1f, 1f));
            var sin = MathF.Sin(half);
            // With almost no rotation the axis is undefined, and the division below would blow up.
            if (sin < 1e-6f)
            {
                return Quaternion.Identity;
            }

            var axis = new Vector3(q.X, q.Y, q.Z) / sin;
            return Quaternion.CreateFromAxisAngle(axis, 2f * half * factor);
        }
    }

    /// <summary>
    /// Channels, alpha included, are treated independently and not clamped here, since a change may
    /// be negative: 1 to 0.25 is -0.75.
    /// </summary>
    public readonly struct ColorMath : ITweenMath<Color>
    {
        public static Color Lerp(Color from, Color to, float t) => new(
            from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));

        public static Color Add(Color value, Color change) =>
            new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);

        public static Color Subtract(Color to, Color from) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

        public static Color Scale(Color change, float factor) =>
            new(change.R * factor, change.G * factor, change.B * factor, change.A * factor);
    }
}
