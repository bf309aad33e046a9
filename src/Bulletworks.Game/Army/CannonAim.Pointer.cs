using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Army;

public sealed partial class CannonAim
{
    private Vector2 heldScreenSize;

    /// <summary>A press on the input panel: aim at the pressed ground, then fire while held.</summary>
    public void PointerDown()
    {
        IsHeld = true;
        heldScreenSize = Host.Input.ScreenSize;
        Aim(true);
        autoAim = true;
    }

    /// <summary>
    /// The press ends: the cannon stops firing (unless auto-aim is switched on, which fires without a press),
    /// and a locked enemy keeps the aim point.
    /// </summary>
    public void PointerUp()
    {
        IsHeld = false;
        autoAim = autoFire;
        if (currentEnemy != null && sightPoint != null)
        {
            sightPoint.SetParent(currentEnemy);
            sightPoint.Transform.Position = currentEnemy.Transform.Position;
        }
    }

    /// <summary>Aims at the pointer (when <paramref name="withTouch"/>), locks the nearest enemy there and redraws the reticle.</summary>
    public void Aim(bool withTouch) => Aim(withTouch, Host.Input.MousePosition);

    /// <summary>Aims at a screen position: the aim point goes to the ground seen there, then the lock and the reticle follow.</summary>
    public void Aim(bool withTouch, Vector2 screen)
    {
        if (withTouch)
        {
            AimOnTouch(screen);
        }

        GetClosestEnemy();
        SetSight();
    }

    public void AimOnTouch() => AimOnTouch(Host.Input.MousePosition);

    /// <summary>
    /// Casts the main camera's ray through <paramref name="screen"/> (at most <see cref="AimRayLength"/> units, "Block"
    /// layer only); ground tagged "Spawn" or "Enemy" moves the aim point there. A miss leaves the aim point as it was.
    /// </summary>
    public void AimOnTouch(Vector2 screen)
    {
        if (sightPoint == null || Host.Events.MainCamera is not { } camera || !float.IsFinite(screen.X) || !float.IsFinite(screen.Y))
        {
            return;
        }

        var ray = camera.ScreenPointToRay(screen);
        if (!float.IsFinite(ray.Origin.X + ray.Origin.Y + ray.Origin.Z + ray.Direction.X + ray.Direction.Y + ray.Direction.Z))
        {
            return;
        }

        if (Host.Physics.Raycast(ray, out var hit, AimRayLength, 1 << GameLayers.Block) && hit.Collider is { } collider
            && collider.Entity.Tag is "Spawn" or "Enemy")
        {
            groundHit = hit;
            if (currentEnemy == null)
            {
                sightPoint.Transform.Position = hit.Point;
            }
            else
            {
                // A new press searches from the pressed ground, not from the enemy the aim point rode on.
                Unlock();
                sightPoint.Transform.Position = hit.Point;
            }
        }
    }

    /// <summary>
    /// Locks the live enemy of the wave list nearest to the aim point within the catch radius (and nearer to the
    /// aim point than the world origin is), attaching the reticle to it; without one the lock is cleared and the
    /// aim point and the reticle go back to their own parent. Returns the locked enemy.
    /// </summary>
    public Entity? GetClosestEnemy()
    {
        currentClosest = Vector3.Zero;
        var aim = sightPoint?.Transform.Position ?? Vector3.Zero;
        Entity? best = null;
        OptimizeEnemy? bestUnit = null;
        if (enemies?.enemies is { } list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var e = list[i];
                if (e is not { ActiveInHierarchy: true } || e.GetComponent<OptimizeEnemy>() is not { currentHealth: > 0, IsDying: false } unit)
                {
                    continue;
                }

                var p = e.Transform.Position;
                var d = Vector3.Distance(p, aim);
                if (d < minAimingDistance && d < Vector3.Distance(currentClosest, aim))
                {
                    best = e;
                    bestUnit = unit;
                    currentClosest = new Vector3(p.X, 1, p.Z);
                }
            }
        }

        if (best == null)
        {
            Unlock();
            return null;
        }

        Lock(best, bestUnit!);
        return best;
    }

    private void Lock(Entity enemy, OptimizeEnemy unit)
    {
        if (currentEnemy != enemy)
        {
            Unlock();
            currentEnemy = enemy;
            currentUnit = unit;
            unit.OnDeath.Add(lockLost);
            unit.OnDespawn.Add(lockLost);
        }

        sightSprite?.SetParent(enemy);
    }

    /// <summary>Clears the lock; the aim point and the reticle return to their own parent where they are.</summary>
    private void Unlock()
    {
        if (currentUnit is { IsDestroyed: false } unit)
        {
            unit.OnDeath.Remove(lockLost);
            unit.OnDespawn.Remove(lockLost);
        }

        currentEnemy = null;
        currentUnit = null;
        if (aimParent is { IsDestroyed: false } parent)
        {
            sightPoint?.SetParent(parent);
            sightSprite?.SetParent(parent);
        }
    }

    /// <summary>The locked enemy died or left: the lock clears, so nothing of the cannon stays on a dead enemy.</summary>
    private void OnLockLost(Entity enemy)
    {
        if (enemy == currentEnemy)
        {
            Unlock();
            SetSight();
        }
    }

    /// <summary>
    /// While held: a pointer released without the panel hearing it (the panel hidden by a window, the press taken
    /// by the system) ends the press; a moved pointer or a resized window aims again at once, in this frame.
    /// </summary>
    private void FollowPointer()
    {
        if (!IsHeld)
        {
            return;
        }

        if (!Host.Input.GetMouseButton(0) || inputPanel is { ActiveInHierarchy: false })
        {
            PointerUp();
            return;
        }

        var size = Host.Input.ScreenSize;
        if (Host.Input.MousePositionDelta == Vector2.Zero && size == heldScreenSize)
        {
            return;
        }

        heldScreenSize = size;
        var before = currentEnemy;
        AimOnTouch(Host.Input.MousePosition);
        GetClosestEnemy();
        if (currentEnemy != before || currentEnemy == null)
        {
            SetSight();
        }
    }
}
