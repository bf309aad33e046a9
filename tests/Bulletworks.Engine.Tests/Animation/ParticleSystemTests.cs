/*
 * Checks that a particle system keeps bursts as records with a position, count and start time,
 * from which the path of a particle can be computed for a given moment. The constructor places an
 * emitter away from the origin with automatic play off, so nothing is emitted until a test calls
 * Play. Tests then step the host and read the live bursts.
 */
using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tests.Animation;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Entity effect;
    private readonly ParticleSystem particles;

    public ParticleSystemTests()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var e = scene.CreateEntity("Explosion");
            e.Transform.Position = new Vector3(1, 2, 3);
            e.AddComponent(new ParticleSystem { PlayOnAwake = false, BurstCount = 12, StartLifetime = 0.5f, StartSpeed = 4f, ShapeAngle = 30f });
        });
        host.Scenes.LoadScene(0);
        effect = host.World.Find("Explosion")!;
        particles = effect.GetComponent<ParticleSystem>()!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABurstIsRecordedAtTheEmitterAndExpiresWithItsLifetime()
    {
        particles.Play();

        var burst = Assert.Single(particles.LiveBursts);
        Assert.Equal(new Vector3(1, 2, 3), burst.Position);
        Assert.Equal(12, burst.Count);
        Assert.True(particles.IsPlaying);

        // 0.45 s is inside the 0.5 s lifetime; the next step reaches 0.55 s, and the last 1.05 s,
        // just past the cycle.
        host.Step(0.45);
        Assert.Single(particles.LiveBursts);

        // The burst lives 0.5 s; the one-second cycle keeps the system playing after it is gone.
        host.Step(0.1);
        Assert.Empty(particles.LiveBursts);
        Assert.True(particles.IsEffectAlive);

        host.Step(0.5);
        Assert.False(particles.IsPlaying);
        Assert.False(particles.IsEffectAlive);
    }

    [Fact]
    public void ParticlePathsFollowFromTheSeedAndStayInTheCone()
    {
        particles.Play();
        var burst = particles.LiveBursts[0];
        // An equal record must give the same paths, which shows that they depend on the recorded
        // values and not on hidden random state.
        var copy = burst with { };

        for (var i = 0; i < burst.Count; i++)
        {
            var direction = burst.ParticleDirection(i);
            Assert.Equal(1f, direction.Length(), 4);
            // The dot product of two unit vectors is the cosine of their angle, so staying within
            // 30 degrees of +Z means at least cos 30°, less a rounding margin.
            Assert.True(Vector3.Dot(direction, Vector3.UnitZ) >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f);
            var at = burst.Time + 0.25;
            Assert.Equal(copy.ParticlePosition(i, at), burst.ParticlePosition(i, at));
            // A speed of 4 for 0.25 s covers exactly one unit.
            Assert.Equal(1f, Vector3.Distance(burst.Position, burst.ParticlePosition(i, at)), 4);
        }

        Assert.NotEqual(burst.ParticleDirection(0), burst.ParticleDirection(1));
    }

    [Fact]
    public void EmissionIsBoundedAndDeactivationClears()
    {
        particles.MaxParticles = 30;
        particles.EmissionRate = 600f;
        particles.Looping = true;
        particles.Play();
        // 10 frames at 600 per second would emit about 100 particles, and none expires within 0.17
        // s, so the count of 30 comes from the cap.
        host.StepFrames(10);

        Assert.Equal(30, particles.LiveParticleCount);
        Assert.True(particles.LiveBursts.Count <= particles.MaxBursts);

        effect.SetActive(false);
        Assert.Empty(particles.LiveBursts);
        Assert.False(particles.IsPlaying);
    }
}
