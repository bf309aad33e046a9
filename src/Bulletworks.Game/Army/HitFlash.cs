using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>
/// The glowing core of a hit explosion: it swells quickly, then shrinks to nothing over
/// <see cref="Duration"/> seconds after each activation, beside the explosion's particle burst.
/// </summary>
[VisualOnly]
public sealed class HitFlash : Component
{
    /// <summary>Largest size of the flash, in world units.</summary>
    public float Size = 0.8f;

    public float Duration = 0.3f;

    private float age;

    protected override void OnEnable()
    {
        age = 0;
        Transform.LocalScale = new Vector3(Size * 0.4f);
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = Duration > 0 ? Math.Clamp(age / Duration, 0f, 1f) : 1f;

        // Up to full size in the first fifth, then down to zero.
        var k = t < 0.2f ? 0.4f + (3f * t) : 1f - ((t - 0.2f) / 0.8f);
        Transform.LocalScale = new Vector3(Size * Math.Max(0f, k));
    }
}
