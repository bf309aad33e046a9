using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>
/// A short flash at a weapon's muzzle, shown for <see cref="Duration"/> seconds each time the weapon launches a
/// projectile: its entity (a glowing shape) is shown and shrinks away.
/// </summary>
[VisualOnly]
public sealed class MuzzleFlash : Component
{
    public float Duration = 0.08f;

    /// <summary>Size of the flash when it fires.</summary>
    public float Size = 0.3f;

    private float left;

    /// <summary>Fires the flash (again from full size if it is still showing).</summary>
    public void Fire()
    {
        left = Duration;
        Transform.LocalScale = new Vector3(Size);
    }

    protected override void Awake() => Transform.LocalScale = Vector3.Zero;

    protected override void Update()
    {
        if (left <= 0)
        {
            return;
        }

        left -= Time.DeltaTime;
        Transform.LocalScale = new Vector3(Size * Math.Max(0f, left / Duration));
    }
}
