using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.Animation;

/// <summary>
/// A particle emitter recorded as bursts: every emission adds a <see cref="ParticleBurst"/> at the entity's
/// world position and forward direction to <see cref="LiveBursts"/>, which the renderer draws; a burst is
/// dropped when its lifetime is over (and the oldest when more than <see cref="MaxBursts"/> live). Playing
/// emits <see cref="BurstCount"/> at once and then <see cref="EmissionRate"/> particles per second for
/// <see cref="Duration"/> seconds, again every cycle when <see cref="Looping"/>. Live particles are capped at
/// <see cref="MaxParticles"/>. Activation plays the system when <see cref="PlayOnAwake"/>; deactivation
/// stops and clears it, like a pooled effect put away.
/// </summary>
[Scenes.VisualOnly]
public sealed partial class ParticleSystem : Scenes.Component
{
    private readonly List<ParticleBurst> live = new(16);
    private float cycleTime;
    private float emitCarry;
    private uint emitted;

    public Color StartColor { get; set; } = Color.White;

    public float StartSize { get; set; } = 0.2f;

    public float StartSpeed { get; set; } = 5f;

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    public int MaxParticles { get; set; } = 1000;

    public bool Looping { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles emitted at the start of every cycle.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Half-angle in degrees of the cone particles leave in (0: a straight jet, 180: every way).</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Share of standard gravity pulling the particles down (0: none).</summary>
    public float GravityModifier { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seed of the bursts' particle paths; bursts of one system differ by their emission number.</summary>
    public uint Seed { get; set; } = 1;

    /// <summary>Most bursts kept alive at once.</summary>
    public int MaxBursts { get; set; } = 64;

    /// <summary>Emitting (within a cycle, or looping).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Emitting, or with particles still alive (<see cref="Scenes.Component.IsAlive"/> is about the component itself).</summary>
    public bool IsEffectAlive => IsPlaying || live.Count > 0;

    /// <summary>Bursts whose particles are alive, oldest first.</summary>
    public IReadOnlyList<ParticleBurst> LiveBursts => live;

    public int LiveParticleCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < live.Count; i++)
            {
                n += live[i].Count;
            }

            return n;
        }
    }

    /// <summary>Starts a cycle from the beginning (and emits its burst at once).</summary>
    public void Play()
    {
        IsPlaying = true;
        cycleTime = 0;
        emitCarry = 0;
        if (BurstCount > 0)
        {
            Emit(BurstCount);
        }
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live burst.</summary>
    public void Clear() => live.Clear();

    /// <summary>Emits <paramref name="count"/> particles now as one burst, playing or not.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, Math.Max(0, MaxParticles) - LiveParticleCount);
        if (count <= 0)
        {
            return;
        }

        if (live.Count >= Math.Max(1, MaxBursts))
        {
            live.RemoveAt(0);
        }

        var t = Transform;
        live.Add(new ParticleBurst(
            Time.TotalTime, t.Position, t.Forward, count, StartColor, StartSize, StartSpeed, Math.Max(0, StartLifetime),
            Mix(Seed, emitted++), ShapeAngle, GravityModifier));
    }

    private static uint Mix(uint seed, uint n)
    {
        var h = (seed * 0x27D4EB2Du) ^ (n + 0x165667B1u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        return h ^ (h >> 12);
    }
}
