using System.Numerics;
using Bulletworks.Engine.Physics;

namespace Bulletworks.Game.Waves;

public sealed partial class OptimizeEnemy
{
    /// <summary>Animation names of the enemy models.</summary>
    public const string Walking = "walking";

    public const string Running = "running";

    public const string Dying = "dying";

    // How far a resumed walk may end from the point saved before it starts over from that point, world units.
    private const float ResumeTolerance = 0.05f;

    private static readonly string[] Attacks = ["attack_1", "attack_2", "attack_3", "attack_4"];

    /// <summary>
    /// Starts the walk toward the defence line: a ray along <see cref="walkDirection"/> (cast at chest height, so
    /// the ground under the unit is not in its way) finds the line and makes the walk take 14.5 s for walkers and
    /// runners alike; the unit moves to the point of the line in front of it over <see cref="movingSpeed"/> × 5
    /// seconds with the tweening library's default ease. Without a line in reach the target is the world origin.
    /// </summary>
    public void StartMovingForward()
    {
        var position = Transform.Position;
        var target = Vector3.Zero;
        var ray = new Ray(position + new Vector3(0f, WalkRayHeight, 0f), walkDirection);
        if (Host.Physics.Raycast(ray, out var hit, WalkRayLength, 1 << DefenceLineLayer))
        {
            movingSpeed = LineSpeed;
            target = hit.Point with { Y = position.Y };
        }

        moveForwardTween.Kill();
        moveForwardTween.Start(position, target, movingSpeed * 5f, Host.Tweens.DefaultEase);
        UpdateAnimation();
    }

    /// <summary>
    /// Takes up a walk made part-way before a restart: the unit, set up where its walk began, walks
    /// <paramref name="walked"/> seconds of it at once. Should that not bring it to <paramref name="standing"/>
    /// (the defence line has moved since), it stands there and walks on from there instead.
    /// </summary>
    public void ResumeWalk(float walked, Vector3 standing)
    {
        if (walked > 0 && moveForwardTween.IsPlaying)
        {
            Transform.Position = moveForwardTween.Step(walked);
        }

        if (Vector3.DistanceSquared(Transform.Position, standing) > ResumeTolerance * ResumeTolerance)
        {
            Transform.Position = standing;
            StartMovingForward();
        }
    }

    /// <summary>Plays the run animation for a runner, the walk animation for a walker.</summary>
    public void UpdateAnimation() => UpdateAnimation(canRun ? Running : Walking);

    /// <summary>Plays <paramref name="animationName"/> from its start unless it is already the current one.</summary>
    public void UpdateAnimation(string animationName)
    {
        if (meshAnimator != null && !string.Equals(meshAnimator.CurrentClip, animationName, StringComparison.Ordinal))
        {
            meshAnimator.Play(animationName);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (moveForwardTween.IsPlaying)
        {
            Transform.Position = moveForwardTween.Step(dt);
        }

        // The two timers of a life, counted here instead of as delayed calls, so none outlives its life.
        if (animationRefreshIn >= 0 && (animationRefreshIn -= dt) < 0 && !IsDying)
        {
            UpdateAnimation();
        }

        if (despawnIn >= 0 && (despawnIn -= dt) < 0)
        {
            OnDespawn.Invoke(Entity, Log);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsDying || barrierReached)
        {
            return;
        }

        var layer = other.Entity.Layer;
        if (layer == DefenceLineLayer)
        {
            barrierReached = true;
            if (meshAnimator != null && onAttackFinished != null)
            {
                meshAnimator.CycleCompleted.Add(onAttackFinished);
            }

            moveForwardTween.Kill();
        }
        else if (layer == ContactLayer)
        {
            UpdateAnimation(Walking);
        }
    }

    // At the line every finished animation cycle is followed by a random attack; attacks are only a show.
    private void OnAttackFinished(string finished)
    {
        if (meshAnimator == null || IsDying)
        {
            return;
        }

        var kinds = meshAnimator.ClipCount < 8 ? 3 : 4;
        meshAnimator.Play(Attacks[random.Next(0, kinds)]);
    }
}
