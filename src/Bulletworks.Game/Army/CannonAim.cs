using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Army;

/// <summary>
/// The cannon's aim and trigger. In shooting mode a press on the cannon's input panel moves the aim point to the
/// pressed ground and locks the nearest live enemy within the catch radius; while the press lasts (or always,
/// in auto-aim) every due shot of the frame is resolved at once: one bullet of the current cannon weapon and one
/// full shot's damage each ("turret_shoot"). While held, the aim follows the pointer in the frame it moves. The
/// reticle shows the lock (red, small, fast spin) or the free aim (blue, larger, slow spin); the turret turns to
/// it every 0.1 s. Projectiles and explosions are only visual, from the shared pools.
/// </summary>
public sealed partial class CannonAim : Component
{
    /// <summary>Reticle colours with and without a locked enemy.</summary>
    public static readonly Color LockedColour = new(216 / 255f, 38 / 255f, 99 / 255f);
    public static readonly Color FreeColour = new(44 / 255f, 112 / 255f, 198 / 255f);

    /// <summary>The auto-aim button's image while the player aims by hand, and while it fires by itself.</summary>
    public static readonly Color ManualButtonColour = new(1f, 1f, 1f);
    public static readonly Color AutoButtonColour = new(1f, 1f, 1f, 155 / 255f);

    /// <summary>The preference that keeps auto-aim on across restarts (1 on, 0 or absent off).</summary>
    public const string AutoAimPreference = "cannon_auto_aim";

    /// <summary>Longest aim ray, in world units.</summary>
    public const float AimRayLength = 90f;

    /// <summary>Height of the reticle above the aim point or the locked enemy's feet.</summary>
    public static readonly Vector3 SightLift = new(0, 0.3f, 0);

    public MainMenuManager? mainMenu;

    /// <summary>The entity the aim point and the reticle belong to while no enemy is locked.</summary>
    public Entity? aimParent;

    public Entity? gameManager;

    public ShootingParticles? shootingParticles;

    public CannonManager? cannonManager;

    /// <summary>The auto-aim button; its image shows the state.</summary>
    public Entity? autoAimButton;

    /// <summary>The auto-aim button's state text, when it has one.</summary>
    public Label? autoAimLabel;

    public Settings? settings;

    /// <summary>The wave controller whose live list the targets come from.</summary>
    public Enemies? enemies;

    /// <summary>Where the aim point goes when shooting mode ends, in world space.</summary>
    public Vector3 startingSightPosition;

    /// <summary>The muzzle.</summary>
    public Entity? particleSpawnPlace;

    /// <summary>The aim point.</summary>
    public Entity? sightPoint;

    /// <summary>The visible reticle.</summary>
    public Entity? sightSprite;

    /// <summary>The main screen's cannon input panel, taken at first enable.</summary>
    public Entity? inputPanel;

    public string currentWeapon = string.Empty;
    public string currentBullet = string.Empty;
    public int currentWeaponId;

    public float maxParticleShootSpeed;
    public float minAimingDistance;
    public float sightSnapToEnemySpeed;
    public float sightRotationSpeedAimedTrue;
    public float sightRotationSpeedAimedFalse;
    public double sightScaleAimedTrue;
    public double sightScaleAimedFalse;

    /// <summary>Shooting mode is on (set by the main screen).</summary>
    public bool shootingEnabled;

    /// <summary>Fire every frame.</summary>
    public bool autoAim;

    public float timeSinceLastShoot;
    public float timeSinceLastShootForParticle;

    /// <summary>The running best point of the enemy search.</summary>
    public Vector3 currentClosest;

    /// <summary>The last ground hit of the aim ray.</summary>
    public RaycastHit? groundHit;

    /// <summary>The locked enemy, or null.</summary>
    public Entity? currentEnemy;

    public Tween? sightMoveTween;
    public Tween? sightScaleTween;
    public Tween? sightRotateTween;

    private CurrencyManager? currencies;
    private OptimizeEnemy? currentUnit;
    private Action<Entity> particleReached = null!;
    private Action<Entity> explosionFinished = null!;
    private Action<Entity> lockLost = null!;
    private bool firstEnabled;

    /// <summary>Auto-aim is switched on: the cannon fires without a press, and a release does not stop it.</summary>
    private bool autoFire;

    /// <summary>True from a press on the input panel until its release: the aim follows the pointer.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The unit of the locked enemy, or null.</summary>
    public OptimizeEnemy? LockedUnit => currentUnit;

    /// <summary>The catch radius as the parameter gives it ("min_aim_distance").</summary>
    public float GetAimDistance() => settings?.GetParam("min_aim_distance").ToSingle() ?? 0f;

    protected override void Awake()
    {
        // The waves are built after the army, so the wave controller is found once the scene is whole.
        enemies ??= Scene.FindObjectOfType<Enemies>(includeInactive: true);
        currencies = gameManager?.GetComponent<CurrencyManager>() ?? Scene.FindObjectOfType<CurrencyManager>(includeInactive: true);

        RestRotation = Transform.LocalRotation;

        // Made once: handing a method group to a projectile or an event would make a new delegate every time.
        particleReached = OnParticleReached;
        explosionFinished = OnExplosionFinished;
        lockLost = OnLockLost;
    }

    protected override void OnEnable()
    {
        if (firstEnabled)
        {
            return;
        }

        firstEnabled = true;
        inputPanel ??= mainMenu?.cannonInputPanel;
        maxParticleShootSpeed = settings?.GetParam("soldier_max_shoot_speed_per_second").ToInt32() ?? 0;
        SetWeaponType(0);
        SetupSettings();
        InvokeRepeating(RotateCannon, 0, 0.1f, nameof(RotateCannon));
        SetSight();
        if (Host.Storage.GetInt(AutoAimPreference, 0) == 1)
        {
            TurnOnOffAutoAim(false);
        }
    }

    /// <summary>Cannon weapon row <paramref name="weaponID"/> becomes the current one; an index without a row is refused.</summary>
    public void SetWeaponType(int weaponID)
    {
        if (cannonManager is not { } m || m.WeaponIdAt(weaponID) is not { } id)
        {
            Log.Warning($"The cannon has no weapon {weaponID}; it keeps weapon {currentWeaponId}.");
            return;
        }

        currentWeapon = id;
        currentBullet = m.BulletAt(weaponID) ?? string.Empty;
        currentWeaponId = weaponID;
    }

    /// <summary>Reads the sight's parameters: the catch radius, the snap and spin speeds, the two scales.</summary>
    public void SetupSettings()
    {
        if (settings == null)
        {
            return;
        }

        minAimingDistance = settings.GetParam("min_aim_distance").ToInt32();
        sightSnapToEnemySpeed = settings.GetParam("sight_snap_To_Enemy_Speed").ToInt32();
        sightRotationSpeedAimedTrue = settings.GetParam("sight_rotation_speed_aimed_true").ToInt32();
        sightRotationSpeedAimedFalse = settings.GetParam("sight_rotation_speed_aimed_false").ToInt32();
        sightScaleAimedTrue = settings.GetParam("sight_scale_aimed_true").ToDouble();
        sightScaleAimedFalse = settings.GetParam("sight_scale_aimed_false").ToDouble();
    }

    public void EnableShooting(bool isEnable) => shootingEnabled = isEnable;

    /// <summary>Whether auto-aim is switched on.</summary>
    public bool IsAutoFire => autoFire;

    /// <summary>The auto-aim button: switches auto-aim on or off.</summary>
    public void OnAutoAimButtonClick() => TurnOnOffAutoAim(autoFire);

    /// <summary>
    /// <paramref name="turn"/> true (a finger on the screen): the cannon fires only while pressed, with the plain
    /// catch radius. False: it fires by itself every frame, in every view, catching enemies three times as far.
    /// The choice is kept as a preference, so a restart keeps it.
    /// </summary>
    public void TurnOnOffAutoAim(bool turn)
    {
        autoAim = !turn;
        if (autoFire != !turn)
        {
            autoFire = !turn;
            Host.Storage.SetInt(AutoAimPreference, autoFire ? 1 : 0);
            Host.Storage.Save();
        }

        if (!shootingEnabled)
        {
            // The reticle shows while the cannon can fire: in shooting mode, or on its own.
            sightSprite?.SetActive(autoFire);
        }

        if (autoAimButton?.GetComponent<Image>() is { } image)
        {
            image.Color = turn ? ManualButtonColour : AutoButtonColour;
        }

        minAimingDistance = turn ? GetAimDistance() : GetAimDistance() * 3;
        if (autoAimLabel != null)
        {
            autoAimLabel.Text = turn ? "AUTO OFF" : "AUTO ON";
        }
    }
}
