using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Physics;

/// <summary>
/// Moves its entity by velocity and forces, once per physics step (semi-implicit Euler). Linear quantities are
/// in world units and seconds; torques are in newton metres about world axes and act on <see cref="Inertia"/>,
/// while <see cref="AngularVelocity"/> is read and written in degrees per second. Spin is capped at
/// <see cref="MaxAngularVelocity"/>, so a large torque impulse sets a fast spin rather than an absurd one.
/// A kinematic body is moved only by its transform. Bodies do not collide with each other.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private float? inertia;
    private Vector3 force;
    private Vector3 acceleration;
    private Vector3 torque;
    private Vector3 angularAcceleration;

    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>Moment of inertia about every axis; by default that of a solid sphere of unit diameter (0.1 × mass).</summary>
    public float Inertia
    {
        get => inertia ?? (0.1f * mass);
        set => inertia = float.IsFinite(value) && value > 1e-9f ? value : null;
    }

    public Vector3 Velocity { get; set; }

    /// <summary>Spin about the world axes, degrees per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Largest spin in degrees per second (7 radians per second by default).</summary>
    public float MaxAngularVelocity { get; set; } = 7f * MathUtil.Rad2Deg;

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                force += value;
                break;
            case ForceMode.Acceleration:
                acceleration += value;
                break;
            case ForceMode.Impulse:
                Velocity += value / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += value;
                break;
        }
    }

    /// <summary>Adds a torque (newton metres, or per <paramref name="mode"/>; velocity changes in radians per second).</summary>
    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                torque += value;
                break;
            case ForceMode.Acceleration:
                angularAcceleration += value;
                break;
            case ForceMode.Impulse:
                AngularVelocity = Clamp(AngularVelocity + (value / Inertia * MathUtil.Rad2Deg));
                break;
            case ForceMode.VelocityChange:
                AngularVelocity = Clamp(AngularVelocity + (value * MathUtil.Rad2Deg));
                break;
        }
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic || dt <= 0)
        {
            ClearForces();
            return;
        }

        var linear = (force / mass) + acceleration + (UseGravity ? gravity : Vector3.Zero);
        Velocity = (Velocity + (linear * dt)) / (1f + (Math.Max(0, Drag) * dt));
        var angular = ((torque / Inertia) + angularAcceleration) * MathUtil.Rad2Deg;
        AngularVelocity = Clamp((AngularVelocity + (angular * dt)) / (1f + (Math.Max(0, AngularDrag) * dt)));
        ClearForces();

        Transform.Position += Velocity * dt;
        var spin = AngularVelocity.Length();
        if (spin > 1e-6f)
        {
            var step = Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * dt * MathUtil.Deg2Rad);
            Transform.Rotation = Quaternion.Normalize(step * Transform.Rotation);
        }
    }

    protected override void OnEnable() => Host.Physics.Register(this);

    protected override void OnDisable() => Host.Physics.Unregister(this);

    private Vector3 Clamp(Vector3 spin)
    {
        var length = spin.Length();
        var max = Math.Max(0, MaxAngularVelocity);
        return length > max && length > 0 ? spin * (max / length) : spin;
    }

    private void ClearForces()
    {
        force = Vector3.Zero;
        acceleration = Vector3.Zero;
        torque = Vector3.Zero;
        angularAcceleration = Vector3.Zero;
    }
}
