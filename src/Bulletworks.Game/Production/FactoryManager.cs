using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Production;

/// <summary>
/// One bullet factory. Once unlocked it adds a whole number of bullets of its type to <see cref="producedAmount"/>
/// every <see cref="factorySpeed"/> seconds; its carriers walk that stock to the ammo crate. Two level tracks,
/// production and carrying, are bought with gold; both are 0 while the factory is locked. The content rows and
/// the scene references are set by the scene; the managers are found at creation.
/// </summary>
public sealed partial class FactoryManager : Component
{
    /// <summary>Name of the repeating production timer.</summary>
    public const string ProductionTimer = "FactoryProduce";

    public CurrencyManager? currencies;
    public BoostManager? boosts;
    public ContentDataRow? FactoryProductivityData;
    public ContentDataRow? FactoryCostData;
    public ContentDataTable? ProgressLevels;
    public MainMenuManager? mainMenu;

    /// <summary>Bullets in stock at the factory's door; whole in play, since every tick adds a floored amount.</summary>
    public double producedAmount;

    public Label? factoryAmmoAmount;
    public Entity? ammoAmountCanvas;

    /// <summary>This factory's carriers in spawn order; never removed during play.</summary>
    public readonly List<CarrierScript> carriers = [];

    /// <summary>New carriers stand 15 × this many world units along x from the factory.</summary>
    public int OffsetMultiplier = 1;

    public Upgradable? _productionUpgrade;
    public Upgradable? _carryUpgrade;

    /// <summary>The big carrier model shown beside the factory while its window is open.</summary>
    public Entity? UpgradableCarrier;

    public EntityTemplate? carrierTemplate;
    public FactoryUpgradeButton? factoryUpgradeButton;

    /// <summary>The model whose texture offset shows the carry tier; new carriers copy it.</summary>
    public MeshRenderer? carrierMeshRenderer;

    /// <summary>The building's mesh, whose texture offset shows the production tier.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>The parts of the building shown only while unlocked (the part that rises out of the ground).</summary>
    public Entity? otherElements;

    /// <summary>Raised once when the factory is unlocked.</summary>
    public readonly SafeEvent unlocked = new();

    /// <summary>The two points carriers walk between: the factory's door and the ammo crate.</summary>
    public Entity? factoryTarget;
    public Entity? ammoTarget;

    /// <summary>True once the opening animation has finished; the main screen opens the window only then.</summary>
    public bool factoryAnimationReady;

    /// <summary>Production interval in seconds, read from "factory_speed" at the first enable.</summary>
    public double factorySpeed;

    public UnlockFactory? unlockFactory;

    /// <summary>The building's door animation, found on the same entity at creation.</summary>
    public BuildingAnimation? buildingAnimation;

    /// <summary>Where spawned carriers are parented (the scene root when unset).</summary>
    public Entity? carriersParent;

    private bool enabledOnce;

    /// <summary>The cost row's "id" (sent with analytics), or the entity name when the row is missing.</summary>
    public string FactoryId => FactoryCostData?.data.TryGetValue("id", out var id) == true ? id.ToText() : Name;

    protected override void Awake()
    {
        if (ProgressLevels != null)
        {
            _productionUpgrade ??= new Upgradable(ProgressLevels, "bullet_factory_production");
            _carryUpgrade ??= new Upgradable(ProgressLevels, "bullet_factory_carry");
        }
        else
        {
            Log.Error($"Factory '{Name}' has no progress-level table; it cannot be levelled.");
        }

        if (factoryUpgradeButton?.buyText is { } buyText && FactoryCostData != null)
        {
            buyText.Text = Formatter.IdleValue(FactoryCostData["unlock_cost"].ToDouble(), "0");
        }
    }

    protected override void OnEnable()
    {
        if (enabledOnce)
        {
            return;
        }

        enabledOnce = true;
        factorySpeed = FactoryProductivityData?["factory_speed"].ToDouble() ?? 0;
        UnlockAnimation(GetFactoryLevel() != 0);
    }
}
