/*
 * Checks how a rigidbody of mass 2 turns forces, impulses, gravity, drag and torque into motion.
 * Each test builds bodies through Body, steps the host a known number of frames and compares
 * velocity and position with closed-form values. The sums rely on one physics step of 1/60 s per
 * frame, so 60 frames make one second.
 */
using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsFixture
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void ASteadyForceAcceleratesByForceOverMass()
    {
        var body = Body(useGravity: false);
        body.Entity.AddComponent(new Pusher(body, new Vector3(4, 0, 0)));

        Host.StepFrames(60);

        // Semi-implicit Euler: after n steps v = n·a·dt and x = a·dt²·n(n+1)/2.
        Assert.Equal(2f, body.Velocity.X, 4);
        // a = 4/2 = 2, so x = 2 · 1830 / 3600 ≈ 1.0167. Exact integration would give 1, which this
        // tolerance rejects.
        Assert.Equal(2f * Dt * Dt * 60 * 61 / 2, body.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void AnImpulseChangesTheVelocityAtOnce(ForceMode mode, float expectedSpeed)
    {
        var body = Body(useGravity: false);
        body.AddForce(new Vector3(4, 0, 0), mode);
        Assert.Equal(expectedSpeed, body.Velocity.X);

        Host.StepFrames(60);

        // With no force left, one second at constant speed covers a distance equal to that speed.
        Assert.Equal(expectedSpeed, body.Transform.Position.X, 4);
    }

    [Fact]
    public void GravityDragAndKinematicBodies()
    {
        var falling = Body(useGravity: true);
        var damped = Body(useGravity: false);
        damped.Drag = 1f;
        damped.Velocity = new Vector3(1, 0, 0);
        var kinematic = Body(useGravity: true);
        kinematic.IsKinematic = true;

        Host.StepFrames(60);

        Assert.Equal(-9.81f, falling.Velocity.Y, 3);
        // One second at drag 1 leaves about e⁻¹ ≈ 0.368; per-step damping gives (1 − 1/60)⁶⁰ ≈
        // 0.365, also in range.
        Assert.InRange(damped.Velocity.X, 0.36f, 0.38f);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
    }

    [Fact]
    public void ATorqueImpulseSpinsAtMostAtTheCap()
    {
        var body = Body(useGravity: false);
        body.AngularDrag = 0;
        body.AddTorque(new Vector3(0, 500 * 500, 0), ForceMode.Impulse);

        Assert.Equal(body.MaxAngularVelocity, body.AngularVelocity.Y, 2);
        Host.StepFrames(15);

        // 15 frames are 0.25 s.
        Assert.Equal(body.MaxAngularVelocity * 0.25f, body.Transform.EulerAngles.Y, 1);
    }

    private Rigidbody Body(bool useGravity)
    {
        var e = Host.World.ActiveScene.CreateEntity("Body");
        return e.AddComponent(new Rigidbody { Mass = 2f, UseGravity = useGravity });
    }

    private sealed class Pusher(Rigidbody body, Vector3 force) : Component
    {
        /// <summary>
        /// Added anew each frame, since a force acts for a single step.
        /// </summary>
        protected override void Update() => body.AddForce(force);
    }
}
