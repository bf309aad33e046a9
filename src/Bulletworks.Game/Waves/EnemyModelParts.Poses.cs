namespace Bulletworks.Game.Waves;

public sealed partial class EnemyModelParts
{
    /// <summary>
    /// The pose of a clip at a time: a walk or run swings legs and arms against each other, an attack raises the
    /// arms (or a leg) and strikes, a dying clip tips the whole model over (back for "dying" and "dying_1",
    /// forward for "dying_2") within the part of the clip that is seen before the unit is handed back.
    /// </summary>
    private static LimbPose PoseOf(string clip, float time, float phase)
    {
        var wave = MathF.Sin(phase * 2f * MathF.PI);
        switch (clip)
        {
            case OptimizeEnemy.Walking:
                return new LimbPose(LeftArm: 22f * wave, RightArm: -22f * wave, LeftLeg: -26f * wave, RightLeg: 26f * wave, Bob: 0.04f * MathF.Abs(wave));
            case OptimizeEnemy.Running:
                return new LimbPose(LeftArm: 45f * wave, RightArm: -45f * wave, LeftLeg: -42f * wave, RightLeg: 42f * wave, Bob: 0.09f * MathF.Abs(wave), Lean: 12f);
            case "attack_1":
                return new LimbPose(RightArm: Strike(phase), LeftArm: 0.3f * Strike(phase), Lean: 8f * Hump(phase));
            case "attack_2":
                return new LimbPose(LeftArm: Strike(phase), RightArm: 0.3f * Strike(phase), Lean: 8f * Hump(phase));
            case "attack_3":
                return new LimbPose(LeftArm: Strike(phase), RightArm: Strike(phase), Lean: 14f * Hump(phase));
            case "attack_4":
                return new LimbPose(RightLeg: -70f * Hump(phase), LeftArm: -30f * Hump(phase), RightArm: -30f * Hump(phase), Lean: -6f * Hump(phase));
            case OptimizeEnemy.Dying:
                // Played at half speed and handed back before the clip ends: the fall is over by 40 % of the clip.
                return Fall(-Smooth(phase / 0.4f));
            case "dying_1":
                return Fall(-Smooth(phase / 0.7f));
            case "dying_2":
                return Fall(Smooth(phase / 0.7f));
            default:
                // Idle: a slow breath.
                return new LimbPose(Bob: 0.02f * MathF.Sin(time * 2.5f), LeftArm: 4f * MathF.Sin(time * 2.5f), RightArm: 4f * MathF.Sin(time * 2.5f));
        }
    }

    // Arms go up (back over the head), then swing down in front.
    private static float Strike(float phase) => phase < 0.55f ? -160f * Smooth(phase / 0.55f) : -160f + (190f * Smooth((phase - 0.55f) / 0.3f));

    private static float Hump(float phase) => MathF.Sin(Math.Clamp(phase, 0f, 1f) * MathF.PI);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static LimbPose Fall(float amount) => new(Fall: 85f * amount, LeftArm: -70f * MathF.Abs(amount), RightArm: -80f * MathF.Abs(amount), LeftLeg: 10f * amount, RightLeg: -10f * amount);

    /// <summary>Degrees per limb about its pivot's x axis, the whole model's tip (fall) and the torso's lean and bob.</summary>
    private readonly record struct LimbPose(
        float LeftArm = 0f, float RightArm = 0f, float LeftLeg = 0f, float RightLeg = 0f, float Fall = 0f, float Lean = 0f, float Bob = 0f);
}
