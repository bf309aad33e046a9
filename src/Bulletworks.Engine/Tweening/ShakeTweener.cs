using System.Numerics;

namespace Bulletworks.Engine.Tweening;

/// <summary>
/// Shakes a vector around its start: it moves through <c>vibrato</c> random offsets per second, each up to
/// <c>strength</c> per axis, and comes back to rest exactly at the start. <c>randomness</c> (0 to 180 degrees)
/// is how far each offset may turn away from the opposite of the previous one; with <c>fadeOut</c> the offsets
/// shrink to zero over the tween. The offsets come from a seed, so a shake is reproducible.
/// </summary>
internal sealed class ShakeTweener(
    TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, uint seed)
    : Tweener(runner, duration)
{
    private Vector3 start;
    private Vector3[] knots = [Vector3.Zero, Vector3.Zero];

    private protected override void Startup()
    {
        start = getter();
        var segments = Math.Clamp((int)MathF.Round(Math.Max(1, vibrato) * Duration), 2, 1000);
        knots = new Vector3[segments + 1];
        var blend = Math.Clamp(float.IsFinite(randomness) ? randomness : 90f, 0f, 180f) / 180f;
        var state = seed | 1u;
        var previous = Vector3.UnitX;
        for (var k = 1; k < segments; k++)
        {
            var random = new Vector3(Next(ref state), Next(ref state), Next(ref state));
            var direction = Vector3.Lerp(-previous, random, blend);
            direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : -previous;
            previous = direction;
            var fade = fadeOut ? 1f - ((float)k / segments) : 1f;
            knots[k] = direction * strength * fade;
        }
    }

    private protected override void Evaluate(int loop, float position, bool final, bool silent)
    {
        if (final || Duration <= 0)
        {
            setter(start);
            return;
        }

        var x = Math.Clamp(position / Duration, 0f, 1f) * (knots.Length - 1);
        var k = Math.Min((int)x, knots.Length - 2);
        setter(start + Vector3.Lerp(knots[k], knots[k + 1], x - k));
    }

    private protected override void RewindState() => setter(start);

    // xorshift32 mapped to [-1, 1].
    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return ((state & 0xFFFFFF) / (float)0xFFFFFF * 2f) - 1f;
    }
}
