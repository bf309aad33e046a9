using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Navigation;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Production;

/// <summary>
/// The carrier's walk cycle: legs and arms swing with the walking speed, and while a load is carried
/// (the animator's "isCarry") both arms hold the package up over the head.
/// </summary>
[VisualOnly]
public sealed class CarrierWalk : Component
{
    public Entity? leftLeg;
    public Entity? rightLeg;
    public Entity? leftArm;
    public Entity? rightArm;
    public NavMeshAgent? agent;
    public Animator? animator;

    /// <summary>Full swings per world unit walked.</summary>
    public float stride = 0.9f;

    public float legSwing = 32f;
    public float armSwing = 24f;
    public float carryAngle = -165f;

    private float phase;

    protected override void Update()
    {
        var speed = agent?.velocity.Length() ?? 0;
        var moving = speed > 0.05f;
        if (moving)
        {
            phase += Time.DeltaTime * speed * stride * MathF.Tau;
        }

        var swing = moving ? MathF.Sin(phase) : 0f;
        var carrying = animator?.GetBool("isCarry") ?? false;
        Pitch(leftLeg, swing * legSwing);
        Pitch(rightLeg, -swing * legSwing);
        Pitch(leftArm, carrying ? carryAngle : -swing * armSwing);
        Pitch(rightArm, carrying ? carryAngle : swing * armSwing);
    }

    private static void Pitch(Entity? limb, float degrees)
    {
        if (limb != null)
        {
            limb.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * (MathF.PI / 180f));
        }
    }
}
