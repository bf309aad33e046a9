using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.Animation;

/// <summary>
/// One emission of a <see cref="ParticleSystem"/>, recorded instead of simulated: <see cref="Count"/> particles
/// leave <see cref="Position"/> at <see cref="Time"/> (host scaled seconds) in directions spread within
/// <see cref="SpreadAngle"/> degrees around <see cref="Direction"/>, at <see cref="Speed"/>, and live
/// <see cref="Lifetime"/> seconds. Every particle's path follows from <see cref="Seed"/> and its index, so a
/// renderer can draw any particle at any time without keeping state.
/// </summary>
public readonly record struct ParticleBurst(
    double Time,
    Vector3 Position,
    Vector3 Direction,
    int Count,
    Color Color,
    float Size,
    float Speed,
    float Lifetime,
    uint Seed,
    float SpreadAngle = 0f,
    float Gravity = 0f)
{
    private const float StandardGravity = 9.81f;

    public double EndTime => Time + Lifetime;

    public bool IsAliveAt(double time) => time >= Time && time < EndTime;

    /// <summary>Age at <paramref name="time"/> as a fraction of the lifetime, 0 to 1.</summary>
    public float NormalizedAge(double time) => Lifetime > 0 ? (float)Math.Clamp((time - Time) / Lifetime, 0, 1) : 1f;

    /// <summary>The unit direction particle <paramref name="index"/> flies in.</summary>
    public Vector3 ParticleDirection(int index)
    {
        var h = Hash(Seed, (uint)index);
        var u = (h & 0xFFFF) / 65536f;
        var v = (h >> 16) / 65536f;
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - (u * (1f - cosMax));
        var sin = MathF.Sqrt(Math.Max(0f, 1f - (cos * cos)));
        var phi = v * 2f * MathF.PI;

        var forward = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitZ;
        var helper = Math.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(helper, forward));
        var up = Vector3.Cross(forward, right);
        return (forward * cos) + (right * (sin * MathF.Cos(phi))) + (up * (sin * MathF.Sin(phi)));
    }

    /// <summary>World position of particle <paramref name="index"/> at <paramref name="time"/> (clamped to its life).</summary>
    public Vector3 ParticlePosition(int index, double time)
    {
        var age = (float)Math.Clamp(time - Time, 0, Lifetime);
        var fall = new Vector3(0, -0.5f * StandardGravity * Gravity * age * age, 0);
        return Position + (ParticleDirection(index) * (Speed * age)) + fall;
    }

    // A 32-bit mix (the finaliser of MurmurHash3) of the burst seed and the particle index.
    private static uint Hash(uint seed, uint index)
    {
        var h = seed ^ (index * 0x9E3779B9u);
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return h;
    }
}
