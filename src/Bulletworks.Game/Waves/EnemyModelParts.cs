using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The parts of one enemy model (body, head, arms on shoulder pivots, legs on hip pivots) and their pose: after
/// the model's animation player has advanced, the parts are turned to match the playing animation — a walk or
/// run cycle, an attack swing, a fall when dying. The pose is worked out from the clip's name and time alone,
/// so it allocates nothing and a copy taken again from the pool starts from a clean pose.
/// </summary>
[VisualOnly]
public sealed partial class EnemyModelParts : Component
{
    public BakedAnimationPlayer? player;

    /// <summary>The torso; its renderer's material carries the colour band (shared with the arms).</summary>
    public Entity? body;

    public Entity? head;

    /// <summary>Shoulder and hip pivots: turning them about x swings the limb hanging from them.</summary>
    public Entity? leftArm;

    public Entity? rightArm;

    public Entity? leftLeg;

    public Entity? rightLeg;

    /// <summary>Local rotation of the model at rest (it faces the defence line).</summary>
    public Quaternion restRotation = Quaternion.Identity;

    private Vector3 bodyRest;
    private Vector3 headRest;

    protected override void Awake()
    {
        bodyRest = body?.Transform.LocalPosition ?? Vector3.Zero;
        headRest = head?.Transform.LocalPosition ?? Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (player?.CurrentClip is not { } clip)
        {
            Pose(default);
            return;
        }

        Pose(PoseOf(clip, player.ClipTime, player.NormalizedTime));
    }

    private void Pose(in LimbPose pose)
    {
        Transform.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(pose.Fall));
        Turn(leftArm, pose.LeftArm);
        Turn(rightArm, pose.RightArm);
        Turn(leftLeg, pose.LeftLeg);
        Turn(rightLeg, pose.RightLeg);
        if (body != null)
        {
            body.Transform.LocalPosition = bodyRest + new Vector3(0f, pose.Bob, 0f);
            body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(pose.Lean));
        }

        if (head != null)
        {
            head.Transform.LocalPosition = headRest + new Vector3(0f, pose.Bob, 0f);
        }
    }

    private static void Turn(Entity? limb, float degrees)
    {
        if (limb != null)
        {
            limb.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(degrees));
        }
    }

    private static float Rad(float degrees) => degrees * (MathF.PI / 180f);
}
