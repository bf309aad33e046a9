using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Pooling;

namespace Bulletworks.Game.Army;

/// <summary>
/// Moves one pooled projectile or explosion. With a target it flies towards the target's position raised by 1
/// at <see cref="particleSpeed"/> world units per frame until it is within 2 units, then calls
/// <see cref="onReached"/>. Without a target (none given, or the target has gone) it calls
/// <see cref="onReached"/> once <see cref="time"/> seconds have passed since it was activated (at once when
/// <see cref="time"/> is 0). Every activation starts with a clean timer, no target and no callback, so a reused
/// copy never chases the enemy of its previous life; nothing lives longer than <see cref="MaxLifetime"/>.
/// </summary>
public sealed class ParticleMove : Component
{
    /// <summary>Longest a copy stays out; then it is handed back however its flight went.</summary>
    public const float MaxLifetime = 10f;

    public Entity? target;

    /// <summary>Lifetime in seconds of an effect without a target; 0 for none.</summary>
    public float time;

    /// <summary>World units per frame (not scaled by frame time).</summary>
    public float particleSpeed;

    public Action<Entity>? onReached;

    public float timeSinceStart;

    protected override void OnEnable()
    {
        timeSinceStart = 0;
        target = null;
        onReached = null;
    }

    protected override void Update()
    {
        timeSinceStart += Time.DeltaTime;
        if (timeSinceStart >= MaxLifetime)
        {
            Reach();
            return;
        }

        if (target is { ActiveInHierarchy: true })
        {
            var goal = target.Transform.Position;
            var position = Transform.Position;
            if (Vector3.Distance(position, goal) > 2f)
            {
                Transform.Position = MathUtil.MoveTowards(position, goal + Vector3.UnitY, particleSpeed);
                return;
            }

            Reach();
            return;
        }

        if (time > 0 && timeSinceStart < time)
        {
            return;
        }

        Reach();
    }

    // A copy without a callback still goes back to the pool it came from, so it cannot be lost.
    private void Reach()
    {
        if (onReached is { } reached)
        {
            reached(Entity);
        }
        else if (GetComponent<PoolObject>() is { Owner: { } pool })
        {
            pool.ReleaseFromPool(Entity);
        }
        else
        {
            Entity.SetActive(false);
        }
    }
}
