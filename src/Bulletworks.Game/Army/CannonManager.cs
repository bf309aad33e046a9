using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Army;

/// <summary>
/// The player's cannon: two gold-bought upgrade tracks (damage per shot and shots per second, both priced through
/// the "turret_cost" boost), the weapon table (one row per cannon weapon, each firing its own bullet), the
/// in-world upgrade button of the soldier row and the colour of the damage tier. The cannon is never locked:
/// both levels start at 1. <see cref="CannonAim"/> fires by these formulas; <see cref="Cannons"/> saves them.
/// </summary>
public sealed partial class CannonManager : Component
{
    public MainMenuManager? mainMenu;

    /// <summary>Where the camera stands for the cannon's window.</summary>
    public Entity? cannonCameraPosition;

    public CannonAim? cannonAim;

    /// <summary>The in-world upgrade panel over the cannon, shown in the soldier row.</summary>
    public Entity? upgradeCanvas;

    public SlicedSlider? slicedSliderDamage;

    public SlicedSlider? slicedSliderSpeed;

    public Label? DamagelevelOnCanvas;

    public Label? SpeedlevelOnCanvas;

    /// <summary>The in-world upgrade button; its ninth child is the press area.</summary>
    public Entity? CannonUpgradeButton;

    /// <summary>The three meshes whose texture offset shows the damage tier.</summary>
    public List<MeshRenderer> cannonMeshPart = [];

    /// <summary>The cannon weapon rows; row index = cannon weapon index.</summary>
    public ContentDataTable? WeaponDataTable;

    /// <summary>The cannon's one cost row.</summary>
    public ContentDataRow? TurretCostData;

    /// <summary>Tier thresholds of both tracks ("turret_damage", "turret_speed") and their multipliers.</summary>
    public ContentDataTable? ProgressLevels;

    public Upgradable _speedUpgrade = null!;

    public Upgradable _damageUpgrade = null!;

    public CurrencyManager? currencies;

    public BoostManager? boosts;

    /// <summary>Index of the press area among the in-world button's children.</summary>
    public const int PressAreaChild = 8;

    public int GetDamageLevel() => _damageUpgrade.Level;

    public int GetSpeedLevel() => _speedUpgrade.Level;

    /// <summary>The cost row's "id", sent with analytics.</summary>
    public string CannonId => TurretCostData?["id"].ToText() ?? Name;

    /// <summary>The id of weapon row <paramref name="weaponIndex"/>, or null when there is no such row.</summary>
    public string? WeaponIdAt(int weaponIndex) =>
        WeaponDataTable is { } table && weaponIndex >= 0 && weaponIndex < table.data.Count ? table.data[weaponIndex]["id"].ToText() : null;

    /// <summary>The bullet weapon row <paramref name="weaponIndex"/> fires, or null when there is no such row.</summary>
    public string? BulletAt(int weaponIndex) =>
        WeaponDataTable is { } table && weaponIndex >= 0 && weaponIndex < table.data.Count ? table.data[weaponIndex]["bullet"].ToText() : null;

    public int WeaponCount => WeaponDataTable?.data.Count ?? 0;

    protected override void Awake()
    {
        var levels = ProgressLevels ?? throw new ContentMissingException($"The cannon '{Name}' has no progress-level table.");
        _speedUpgrade = new Upgradable(levels, "turret_speed") { Level = 1 };
        _damageUpgrade = new Upgradable(levels, "turret_damage") { Level = 1 };
        if (CannonUpgradeButton is { } button && button.Children.Count > PressAreaChild
            && button.Children[PressAreaChild].GetComponent<Button>() is { } press)
        {
            press.OnClick.Add(() => mainMenu?.OnCannonUpgradeButtonClick());
        }
    }

    private ContentDataRow RequireCost() =>
        TurretCostData ?? throw new ContentMissingException($"The cannon '{Name}' has no cost row.");

    private ContentDataTable RequireProgressLevels() =>
        ProgressLevels ?? throw new ContentMissingException($"The cannon '{Name}' has no progress-level table.");

    private double Boost(string target) => boosts?.GetTargetValue(target) ?? 1;

    private double Gold => currencies?.GetCurrency("gold") ?? 0;
}
