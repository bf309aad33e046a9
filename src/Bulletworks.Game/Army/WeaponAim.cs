using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Army;

/// <summary>
/// A soldier's aim and trigger. Every frame while enabled it keeps its target while the target lives
/// (otherwise takes the first live enemy of the wave controller's list), works out from the shot frequency
/// whether a shot is due, deals one shot's damage at once, pays the shot's bullets ("soldier_shoot") and
/// launches a pooled projectile that is only visual; it turns the gun fast and the body slowly towards
/// the target. At most one shot is resolved per frame. Nothing here allocates per frame.
/// </summary>
public sealed partial class WeaponAim : Component
{
    /// <summary>The entity carrying the currency manager and the game parameters.</summary>
    public Entity? gameManager;

    public MainMenuManager? mainMenuManager;

    public ShootingParticles? shootingParticles;

    public Entity? soldier;

    public SoldierManager? soldierManager;

    /// <summary>The soldier's character entity (the soldier manager's <c>soldierCharacterController</c>).</summary>
    public Entity? character;

    public CurrencyManager? currencyManager;

    /// <summary>The wave controller whose live list the targets come from.</summary>
    public Enemies? waves;

    /// <summary>The physics layer mask of the enemies ("Enemy"), built at creation.</summary>
    public int enemyLayerMask;

    /// <summary>The character kit's weapon handling, which shows one weapon model of <see cref="Weapons"/>.</summary>
    public WeaponHolder? weaponHolder;

    /// <summary>The weapon models, one per weapon index.</summary>
    public List<Entity> Weapons = [];

    /// <summary>The weapon model equipped now; null until the first weapon change.</summary>
    public Entity? Weapon;

    public float timeSinceLastShoot;

    public float timeSinceLastShootForParticle;

    public string currentBullet = string.Empty;

    public string currentWeapon = string.Empty;

    /// <summary>Set while the soldier window is open: the soldier does not turn by itself.</summary>
    public bool isUpgrading;

    /// <summary>How far ahead of the soldier the first aim point lies, before any enemy has been seen.</summary>
    public const float DefaultAimDistance = 30f;

    /// <summary>The last aim point; at creation a point straight ahead of the soldier, 1 unit up.</summary>
    public Vector3 currentClosest;

    /// <summary>The target enemy, or null.</summary>
    public Entity? currentEnemy;

    /// <summary>Most projectiles shown per second ("soldier_max_shoot_speed_per_second").</summary>
    public float maxParticleShootSpeed;

    private OptimizeEnemy? currentUnit;
    private Action<Entity> particleReached = null!;
    private Action<Entity> explosionFinished = null!;

    /// <summary>The live enemy list of the wave controller, read afresh so that a replaced list is followed.</summary>
    public List<Entity>? enemies => waves?.enemies;

    /// <summary>Whether the character kit holds a weapon model.</summary>
    public bool CheckAttachment() => Weapon is { IsAlive: true };

    /// <summary>Distance from the soldier to its target; 0 without one.</summary>
    public float DistanceToEnemy() =>
        currentEnemy == null ? 0 : Vector3.Distance(Transform.Position, currentEnemy.Transform.Position);

    protected override void Awake()
    {
        soldier ??= Entity;
        character ??= soldierManager?.soldierCharacterController;
        // The waves are built after the army, so the wave controller is found once the scene is whole.
        waves ??= Scene.FindObjectOfType<Enemies>(includeInactive: true);
        if (Weapons.Count == 0 && weaponHolder != null)
        {
            Weapons = weaponHolder.Weapons;
        }

        enemyLayerMask = 1 << GameLayers.Enemy;

        // Straight ahead of the soldier as it stands, whichever way the scene turned it.
        var ahead = soldier.Transform.Position + (soldier.Transform.Forward * DefaultAimDistance);
        currentClosest = new Vector3(ahead.X, 1, ahead.Z);
        var settings = gameManager?.GetComponent<Settings>() ?? Scene.FindObjectOfType<Settings>(includeInactive: true);
        maxParticleShootSpeed = settings?.GetParam("soldier_max_shoot_speed_per_second").ToInt32() ?? 0;

        // Made once: handing a method group to a projectile would make a new delegate every shot.
        particleReached = OnParticleReached;
        explosionFinished = OnExplosionFinished;
    }
}
