using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Rendering;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Waves;

public sealed partial class OptimizeEnemy
{
    /// <summary>Walk parameters: a runner, a walker, and either one whose ray found the line (the walk takes five times this).</summary>
    public const float RunnerSpeed = 8f;

    public const float WalkerSpeed = 3f;

    public const float LineSpeed = 2.9f;

    /// <summary>Seconds after set-up at which the walk or run animation is asked for again.</summary>
    public const float AnimationRefreshDelay = 1f;

    // The parameter ids of the seven break-off variants, made once.
    private static readonly string[] DestroyVariants = ["destroyvariant1", "destroyvariant2", "destroyvariant3", "destroyvariant4", "destroyvariant5", "destroyvariant6", "destroyvariant7"];

    private float animationRefreshIn = -1f;
    private float despawnIn = -1f;

    /// <summary>
    /// Prepares a placed unit for a new life: name, health, walk kind, break-off thresholds, model, cleared
    /// callbacks (the controller adds its own after this), health bar, and the walk toward the line. Everything
    /// left from a former life of a pooled copy (timers, the dying state, the attack loop) is cleared first.
    /// </summary>
    public void SetupEnemy(Enemies enemies, int modelIndex, double health, bool canRun)
    {
        var counter = Host.Services.GetOrAdd(static () => new EnemyCounter());
        Entity.Name = "Enemy" + counter.enemiesCounter;
        counter.enemiesCounter++;

        ForgetFormerLife();
        currentHealth = maxHealth = health;
        barrierReached = false;
        this.canRun = canRun;
        movingSpeed = canRun ? RunnerSpeed : WalkerSpeed;

        var variant = random.Next(1, 8);
        if (capsuleCollider != null)
        {
            capsuleCollider.Enabled = true;
        }

        Array.Clear(isPartDestroyed);
        ReadBreakOffThresholds(enemies.settings, variant);
        SetModel(modelIndex);
        OnDeath.Clear();
        OnDespawn.Clear();

        healthBar?.UpdateHealthBar();
        StartMovingForward();
        animationRefreshIn = AnimationRefreshDelay;
    }

    /// <summary>
    /// Shows model <paramref name="index"/> (taken round the list, so any index names a model) and takes its
    /// animation player and body renderer; the unit's particles follow the new model.
    /// </summary>
    public void SetModel(int index)
    {
        if (models.Count == 0)
        {
            Log.Warning($"Enemy '{Name}' has no models to show.");
            return;
        }

        model?.SetActive(false);
        var chosen = models[((index % models.Count) + models.Count) % models.Count];
        model = chosen;
        chosen.SetActive(true);
        meshAnimator = chosen.GetComponent<BakedAnimationPlayer>();
        var parts = chosen.GetComponent<EnemyModelParts>();
        meshRenderer = parts?.body?.GetComponent<MeshRenderer>() ?? chosen.GetComponentInChildren<MeshRenderer>(true);
        head = parts?.head;
        leftArm = parts?.leftArm;
        rightArm = parts?.rightArm;
        stomach = parts?.body;
        onDeathExplodeParticles?.Entity.SetParent(chosen, worldPositionStays: false);
        onHitParticles?.Entity.SetParent(chosen, worldPositionStays: false);
    }

    // A pooled copy starts its new life with nothing pending from the last one.
    private void ForgetFormerLife()
    {
        IsDying = false;
        despawnIn = -1f;
        animationRefreshIn = -1f;
        moveForwardTween.Kill();
        if (meshAnimator != null && onAttackFinished != null)
        {
            meshAnimator.CycleCompleted.Remove(onAttackFinished);
            meshAnimator.Speed = 1f;
        }
    }

    // Missing or malformed thresholds end only this reading: the unit is set up with no break-off.
    private void ReadBreakOffThresholds(Settings? settings, int variant)
    {
        Array.Clear(partsDestroyHP);
        if (settings == null)
        {
            return;
        }

        try
        {
            var thresholds = settings.GetParam(DestroyVariants[variant - 1]);
            partsDestroyHP[0] = thresholds["head"].ToSingle();
            partsDestroyHP[1] = thresholds["leftArm"].ToSingle();
            partsDestroyHP[2] = thresholds["rightArm"].ToSingle();
            partsDestroyHP[3] = thresholds["body"].ToSingle();
        }
        catch (Exception ex) when (ex is ContentMissingException or KeyNotFoundException or InvalidCastException or FormatException)
        {
            Log.Warning($"Enemy '{Name}': break-off thresholds of variant {variant} cannot be read ({ex.Message}).");
        }
    }
}
