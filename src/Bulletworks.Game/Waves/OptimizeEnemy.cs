using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>
/// One enemy on the battlefield: a wave enemy, a wave boss or a shop boss. The wave controller places it and
/// calls <see cref="SetupEnemy"/>; the unit then walks (or runs) toward the defence line by itself, plays
/// attacks once it is there, takes damage from the soldiers and the cannon through <see cref="GetDamage"/>,
/// and dies with an animation. It never decides rewards: it reports its death through <see cref="OnDeath"/>
/// and, once the dying animation has played, hands itself back through <see cref="OnDespawn"/>.
///
/// Life of a unit: set up → walking → attacking (at the line) → dying → despawned. A pooled copy is set up
/// again from scratch; its timers belong to one life, so nothing left over from a former life lands on the next.
/// </summary>
public sealed partial class OptimizeEnemy : Component
{
    /// <summary>Physics layer of the defence line; the walk ray looks for it only.</summary>
    public const int DefenceLineLayer = 10;

    /// <summary>The other layer a walking unit reacts to on contact (it goes back to walking).</summary>
    public const int ContactLayer = 15;

    /// <summary>Length of the walk ray toward the defence line, and the height above the unit's feet it is cast from.</summary>
    public const float WalkRayLength = 50f;

    public const float WalkRayHeight = 1f;

    /// <summary>Death burst and hit spark; set in the scene.</summary>
    public ParticleSystem? onDeathExplodeParticles;

    public ParticleSystem? onHitParticles;

    /// <summary>Marker arrow above the unit, shown or hidden by the wave controller; set in the scene.</summary>
    public Entity? arrow;

    /// <summary>The floating health bar; set in the scene.</summary>
    public HealthBar? healthBar;

    /// <summary>The alternative body models; exactly one is active after set-up. Set in the scene.</summary>
    public List<Entity> models = [];

    /// <summary>Renderer of the active model's body: its material carries the colour band.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>The active model; none before the first set-up.</summary>
    public Entity? model;

    /// <summary>Parts of the active model (its head, arms and body).</summary>
    public Entity? head;

    public Entity? leftArm;

    public Entity? rightArm;

    public Entity? stomach;

    /// <summary>The active model's animation player.</summary>
    public BakedAnimationPlayer? meshAnimator;

    /// <summary>The unit's collider (a trigger), taken at creation.</summary>
    public Collider? capsuleCollider;

    /// <summary>The way to the defence line (world, along the ground); the controller sets it from the battlefield's layout.</summary>
    public Vector3 walkDirection = -Vector3.UnitZ;

    /// <summary>Walk parameter: the walk to the line takes <c>movingSpeed</c> × 5 seconds.</summary>
    public float movingSpeed;

    public Vector3 lastPosition;

    /// <summary>Per part (head, left arm, right arm, body): broken off, and the health fraction below which it breaks off.</summary>
    public bool[] isPartDestroyed = new bool[4];

    public float[] partsDestroyHP = new float[4];

    public bool canRun;

    /// <summary>Run once, with the unit's entity, when the unit dies.</summary>
    public readonly SafeEvent<Entity> OnDeath = new();

    /// <summary>Run, with the unit's entity, when the dying animation has played; the controller releases the unit here.</summary>
    public readonly SafeEvent<Entity> OnDespawn = new();

    public double currentHealth;

    public double maxHealth;

    /// <summary>The running walk toward the line (a handle that is reused from life to life).</summary>
    public readonly EnemyWalk moveForwardTween = new();

    public bool barrierReached;

    /// <summary>The source of the unit's random choices (thresholds, attacks, dying variant); a test may seed it.</summary>
    public Random random = new();

    private Action<string>? onAttackFinished;

    /// <summary>True from the death until the unit is set up again: damage is ignored meanwhile.</summary>
    public bool IsDying { get; private set; }

    /// <summary>The active model's renderer.</summary>
    public MeshRenderer? GetRenderer() => meshRenderer;

    /// <summary>The name of the animation playing (or last played), or the empty text.</summary>
    public string GetAnimationName() => meshAnimator?.CurrentClip ?? string.Empty;

    /// <summary>Distance moved since the previous call, rounded to 10 decimal places; remembers the position.</summary>
    public float GetCharacterSpeed()
    {
        var position = Transform.Position;
        var moved = (float)Math.Round(Vector3.Distance(position, lastPosition), 10);
        lastPosition = position;
        return moved;
    }

    protected override void Awake()
    {
        onAttackFinished = OnAttackFinished;
    }
}
