using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Navigation;

/// <summary>
/// Walks its entity straight towards <see cref="destination"/> over the ground plane, keeping its own height,
/// at exactly <see cref="speed"/> units per second of frame time (no acceleration, so a walk of d units takes
/// d / speed seconds), turning its heading towards the walking direction at <see cref="angularSpeed"/>
/// degrees per second. It stops at <see cref="stoppingDistance"/> from the destination: the path ends,
/// <see cref="HasArrived"/> becomes true and <see cref="Arrived"/> is raised once. The walkable area is the
/// whole plane; there are no obstacles to route around.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private Vector3 target;
    private bool destinationSet;

    /// <summary>Walking speed in world units per second.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;

    public float stoppingDistance { get; set; }

    /// <summary>While set the agent keeps its path but does not move.</summary>
    public bool isStopped { get; set; }

    /// <summary>Whether the agent turns its entity to face where it walks.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>The point the agent walks to; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => destinationSet ? target : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>True while the agent has somewhere to walk.</summary>
    public bool hasPath { get; private set; }

    /// <summary>Paths are straight lines and ready at once.</summary>
    public bool pathPending => false;

    /// <summary>Ground-plane distance to the destination (0 without one).</summary>
    public float remainingDistance => destinationSet ? Planar(target - Transform.Position).Length() : 0f;

    /// <summary>World velocity of the last frame's walk.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>True once the agent has reached its destination, until a new one is set.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>Raised once per destination, in the frame the agent arrives.</summary>
    public SafeEvent Arrived { get; } = new();

    /// <summary>Sends the agent to <paramref name="point"/>; false (and nothing changes) for a point that is not finite.</summary>
    public bool SetDestination(Vector3 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
        {
            Log.Warning($"NavMeshAgent on '{Name}': destination {point} is not a finite point.");
            return false;
        }

        target = point;
        destinationSet = true;
        hasPath = true;
        HasArrived = false;
        return true;
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            Log.Warning($"NavMeshAgent on '{Name}': cannot warp to {position}.");
            return false;
        }

        Transform.Position = position;
        ResetPath();
        return true;
    }

    /// <summary>Forgets the destination; the agent stands still.</summary>
    public void ResetPath()
    {
        hasPath = false;
        destinationSet = false;
        HasArrived = false;
        velocity = Vector3.Zero;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!hasPath || isStopped || dt <= 0)
        {
            velocity = Vector3.Zero;
            return;
        }

        var position = Transform.Position;
        var goal = target with { Y = position.Y };
        var offset = goal - position;
        var distance = offset.Length();
        var travel = distance - Math.Max(0, stoppingDistance);
        var step = Math.Max(0, speed) * dt;

        // Rounding tolerance, so a walk of exactly n steps arrives on the n-th frame and not one later.
        var arrives = travel <= step + Math.Max(1e-5f, step * 1e-3f);
        if (travel > 0 && distance > 1e-6f)
        {
            var heading = offset / distance;
            var moved = arrives ? travel : step;
            Transform.Position = arrives && stoppingDistance <= 0 ? goal : position + (heading * moved);
            velocity = heading * (moved / dt);
            if (updateRotation)
            {
                Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, MathUtil.LookRotation(heading, Vector3.UnitY), angularSpeed * dt);
            }
        }
        else
        {
            velocity = Vector3.Zero;
        }

        if (arrives)
        {
            hasPath = false;
            HasArrived = true;
            Arrived.Invoke(Log);
        }
    }

    protected override void OnDisable() => velocity = Vector3.Zero;

    private static Vector3 Planar(Vector3 v) => v with { Y = 0 };
}
