using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Game.Army;

public sealed partial class CannonAim
{
    /// <summary>The turret's own rotation as the scene placed it: the way it faces when nobody aims.</summary>
    public Quaternion RestRotation { get; private set; } = Quaternion.Identity;

    // The turret's and the barrel's turns re-aim ten times a second; each keeps one tween for it.
    private TransformTurner? turretTurner;
    private TransformTurner? barrelTurner;

    /// <summary>
    /// Redraws the reticle for the lock. Locked: it snaps onto the enemy (a move over the snap speed's frames, after
    /// which the aim point rides on the enemy), red, small, spinning fast. Free: it stands on the aim point at once
    /// (so it follows the pointer in the frame it moves), blue, larger, spinning slowly. One spin runs at a time.
    /// </summary>
    public void SetSight()
    {
        sightMoveTween?.Kill();
        sightScaleTween?.Kill();
        sightRotateTween?.Kill();
        if (sightSprite is not { IsDestroyed: false } sight)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var locked = currentEnemy != null;
        if (locked)
        {
            var enemy = currentEnemy!;
            sightMoveTween = sight.Transform.DOLocalMove(SightLift, sightSnapToEnemySpeed * dt).OnComplete(() =>
            {
                if (currentEnemy == enemy && sightPoint != null)
                {
                    sightPoint.SetParent(enemy);
                    sightPoint.Transform.Position = enemy.Transform.Position;
                    RotateCannon();
                }
            });
        }
        else if (sightPoint != null)
        {
            sight.Transform.Position = sightPoint.Transform.Position + SightLift;
        }

        sightScaleTween = sight.Transform.DOScale((float)(locked ? sightScaleAimedTrue : sightScaleAimedFalse), dt * 10);
        var colour = locked ? LockedColour : FreeColour;
        foreach (var part in sight.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            part.Material.Color = colour;
        }

        var turn = locked ? sightRotationSpeedAimedTrue : sightRotationSpeedAimedFalse;
        if (turn > 0)
        {
            sightRotateTween = sight.Transform.DOLocalRotate(new Vector3(0, 0, 360), turn, RotateMode.LocalAxisAdd)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Incremental);
        }
    }

    /// <summary>Turns the turret (about the vertical) and its barrel (about its own x) towards the reticle.</summary>
    public void RotateCannon()
    {
        if (sightSprite is not { IsDestroyed: false } sight)
        {
            return;
        }

        var v = sight.Transform.Position - Transform.Position;
        if (v.LengthSquared() < 1e-6f || !float.IsFinite(v.X + v.Y + v.Z))
        {
            return;
        }

        var s = currentEnemy != null ? sightRotationSpeedAimedTrue : sightRotationSpeedAimedFalse;
        var e = MathUtil.ToEulerDegrees(MathUtil.LookRotation(Vector3.Normalize(v), Vector3.UnitY));
        var duration = s * Time.DeltaTime;
        (turretTurner ??= new TransformTurner(Transform, local: false)).TurnTo(new Vector3(0, e.Y, 0), duration);
        if (Entity.Children.Count > 0)
        {
            var barrel = Entity.Children[0].Transform;
            if (barrelTurner?.Transform != barrel)
            {
                barrelTurner = new TransformTurner(barrel, local: true);
            }

            barrelTurner.TurnTo(new Vector3(e.X + 5, 0, 0), duration);
        }
    }

    /// <summary>Leaving shooting mode: the turret faces ahead again, the aim point goes to its start, the lock clears.</summary>
    public void ResetAim()
    {
        Transform.DOKill();
        Transform.LocalRotation = RestRotation;
        if (Entity.Children.Count > 0)
        {
            Entity.Children[0].Transform.DOKill();
            Entity.Children[0].Transform.LocalRotation = Quaternion.Identity;
        }

        Unlock();
        if (sightPoint != null)
        {
            sightPoint.Transform.Position = startingSightPosition;
        }

        SetSight();
    }
}
