using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Army;

/// <summary>
/// One soldier: two gold-bought upgrade tracks (damage and speed), a set of weapons each with its own level,
/// and the current weapon. A soldier is locked while its speed level is 0 and is unlocked once for a fixed
/// gold price (<see cref="UnlockCharacter"/>). The formulas here decide how much a shot deals, how many
/// bullets it spends and how often it comes; <see cref="WeaponAim"/> fires by them every frame.
/// </summary>
public sealed partial class SoldierManager : Component
{
    public MainMenuManager? mainMenu;

    /// <summary>The soldier's overhead label panel, shown in the soldier row.</summary>
    public Entity? soldierCanvas;

    /// <summary>In-world upgrade button; its third child is the press area.</summary>
    public Entity? soldierUpgradeButton;

    public Label? DamagelevelOnCanvas;

    public Label? SpeedlevelOnCanvas;

    /// <summary>In-world buy button; its children 0, 1, 2 are the button image, the price text and the cash image.</summary>
    public Entity? soldierBuyButton;

    /// <summary>Where the camera stands for this soldier's window.</summary>
    public Entity? soldierCameraPosition;

    /// <summary>The character entity, active only while the soldier is unlocked.</summary>
    public Entity? soldierCharacterController;

    /// <summary>The character mesh whose texture offset shows the damage tier.</summary>
    public MeshRenderer? CharacterMesh;

    /// <summary>Segmented level bar of the in-world upgrade button.</summary>
    public SlicedSlider? slicedSlider;

    /// <summary>Out-of-ammo marker, shown while the current bullet runs short.</summary>
    public Entity? missingBulletTranform;

    /// <summary>One marker model per weapon index, under the out-of-ammo marker.</summary>
    public List<Entity> missingBullets = [];

    /// <summary>The weapon rows; row index = weapon index.</summary>
    public ContentDataTable? WeaponDataTable;

    /// <summary>The soldier's one cost row.</summary>
    public ContentDataRow? SoldierCostData;

    /// <summary>Tier thresholds of both tracks ("soldier_damage", "soldier_speed"), their multipliers and speed factors.</summary>
    public ContentDataTable? ProgressLevels;

    public Upgradable _speedUpgrade = null!;

    public Upgradable _damageUpgrade = null!;

    /// <summary>Raised once the soldier has been unlocked.</summary>
    public readonly SafeEvent unlocked = new();

    /// <summary>Index of the current weapon row.</summary>
    public int currentWeapon;

    public CurrencyManager? currencies;

    public BoostManager? boosts;

    /// <summary>Weapon levels by weapon id; a missing id is level 0 (not owned).</summary>
    public Dictionary<string, int> weaponLevels = new(StringComparer.Ordinal);

    public WeaponAim? weaponAim;

    /// <summary>Speed tier rows by tier index ("0", "1", … looked up once), so the per-frame frequency needs no text.</summary>
    private ContentRow?[] speedTierRows = [];

    /// <summary>The soldier entity's own rotation as the scene placed it: the way it faces when nobody turns it.</summary>
    public Quaternion RestRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Locked means the speed level is 0.</summary>
    public bool IsLocked => _speedUpgrade.Level == 0;

    public int GetDamageLevel() => _damageUpgrade.Level;

    public int GetSpeedLevel() => _speedUpgrade.Level;

    /// <summary>The cost row's "id", sent with analytics.</summary>
    public string SoldierId => SoldierCostData?["id"].ToText() ?? Name;

    /// <summary>Shows what belongs to a locked or an unlocked soldier, then refreshes the button and the colour.</summary>
    public void Init()
    {
        var a = !IsLocked;
        missingBulletTranform?.SetActive(a);
        soldierCharacterController?.SetActive(a);
        if (weaponAim != null)
        {
            weaponAim.Enabled = a;
        }

        soldierBuyButton?.SetActive(!a);
        soldierUpgradeButton?.SetActive(a);
        UpgradeSoldierButton();
        UpdateCharacterColor();
    }

    protected override void Awake()
    {
        var levels = RequireProgressLevels();
        _speedUpgrade = new Upgradable(levels, "soldier_speed");
        _damageUpgrade = new Upgradable(levels, "soldier_damage");
        RestRotation = Transform.LocalRotation;

        speedTierRows = new ContentRow?[levels.data.Count];
        for (var k = 0; k < speedTierRows.Length; k++)
        {
            speedTierRows[k] = levels.GetRow(k.ToString(CultureInfo.InvariantCulture));
        }
    }

    private ContentDataTable RequireProgressLevels() =>
        ProgressLevels ?? throw new ContentMissingException($"The soldier '{Name}' has no progress-level table.");

    private ContentDataTable RequireWeapons() =>
        WeaponDataTable ?? throw new ContentMissingException($"The soldier '{Name}' has no weapon table.");

    private ContentDataRow RequireCost() =>
        SoldierCostData ?? throw new ContentMissingException($"The soldier '{Name}' has no cost row.");
}
