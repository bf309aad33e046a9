using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Businesses;

namespace Emporo.Upgrades;

/// <summary>
/// One upgrade on sale: a manager or a boost, of one business or global. Buying it adds its speed and/or
/// collect multiplier to its business or to the game manager; a business manager may also collect for its
/// business, and its level (raised by paid level steps) adds to the business's pay. Multipliers are never
/// stored: every start replays the purchases from the stored counts.
/// </summary>
public partial class UpgradeModule : Component, IBusinessUpgrade
{
    public UpgradeProfile? Upgrade_Profile;
    public BusinessModule? business_Module;

    public Button? UpgradePurchaseButton;
    public Label? UpgradePurchaseButtonText;
    public Label? UpgradeCostText;
    public Label? UpgradeMultiText;
    public Label? UpgradeNameText;
    public Label? UpgradeTypeText;
    public Label? UpgradeLevelText;
    public Image? AutoCollectIcon;
    public Image? IconRoot;
    public Image? BusinessIconRoot;
    public Image? LockedImage;
    public Entity? UpgradeLevelRoot;
    public Entity? UpgradeLevelImage;
    public Button? UpgradeUpgradeButton;
    public Label? UpgradeUpgradeButtonText;
    public Slider? UpgradeUpgradeProgressBar;
    public Label? UpgradeUpgradeProgressText;

    public float Speed_Multiplier;
    public float Collect_Multiplier;

    public readonly SafeEvent OnAwake = new();
    public readonly SafeEvent OnStart = new();
    public readonly SafeEvent OnSetup = new();
    public readonly SafeEvent OnPurchase = new();
    public readonly SafeEvent OnUpgrade = new();
    public readonly SafeEvent OnUpgradedMax = new();
    public readonly SafeEvent OnLoad = new();
    public readonly SafeEvent OnSave = new();
    public readonly SafeEvent OnLevelUpSave = new();
    public readonly SafeEvent OnResetEverything = new();

    public bool IsOwned;
    public int OwnedTotal;
    public bool HasLoaded;

    /// <summary>Seconds after the start at which the upgrade loads and replays its purchases (after the businesses).</summary>
    public const float InitDelay = 2f;

    private bool levelling;

    private GameManager? Manager => GameManager.GetInstance(Host);

    public bool Allow_MultiplePurchases() => Upgrade_Profile?.Can_PurchaseAgain ?? false;

    public bool Allow_LevelProgress() => Upgrade_Profile?.Can_LevelUp_Upgrade ?? false;

    public bool Allow_AutoCollect() => Upgrade_Profile?.Can_AutoCollect ?? false;

    /// <summary>A business upgrade whose business is not owned yet cannot be bought.</summary>
    public bool IsLocked => Upgrade_Profile is { Is_BusinessUpgrade: true } && business_Module is not { IsOwned: true };

    protected override void Awake()
    {
        if (Upgrade_Profile is { Is_BusinessUpgrade: true })
        {
            Manager?.AddUpgrade_IsBusinessUpgrade(this);
        }

        OnAwake.Invoke(Log);
    }

    protected override void Start() => Invoke(Init, InitDelay, nameof(Init));

    protected override void OnDestroy() => UnSubscribe();

    public virtual void Init()
    {
        if (Upgrade_Profile == null)
        {
            return;
        }

        Load();
        if (IsOwned)
        {
            Manager?.AddUpgrade(this);
            var times = Allow_MultiplePurchases() ? OwnedTotal : 1;
            for (var i = 0; i < times; i++)
            {
                SetupUpgrade();
            }
        }

        SetupUI();
        Subscribe();
        OnStart.Invoke(Log);
    }

    public virtual void Subscribe()
    {
        UnSubscribe();
        UpgradePurchaseButton?.OnClick.Add(PurchaseUpgrade);
        if (Allow_LevelProgress())
        {
            UpgradeUpgradeButton?.OnClick.Add(UpgradeUpgradeLevel);
        }

        ShowLevelObjects(Allow_LevelProgress());
    }

    public virtual void UnSubscribe()
    {
        UpgradePurchaseButton?.OnClick.Remove(PurchaseUpgrade);
        UpgradeUpgradeButton?.OnClick.Remove(UpgradeUpgradeLevel);
        ShowLevelObjects(false);
    }

    protected override void Update()
    {
        if (Upgrade_Profile == null || !HasLoaded)
        {
            return;
        }

        Update_LevelUp();
        Update_UI();
    }

    /// <summary>The card's changing texts, after the frame's purchases. Only drawn.</summary>
    [VisualOnly]
    protected override void LateUpdate()
    {
        if (Upgrade_Profile == null || !HasLoaded)
        {
            return;
        }

        Show_LevelUp();
        Show_UI();
    }

    private void ShowLevelObjects(bool show)
    {
        if (UpgradeLevelRoot != null && UpgradeLevelRoot.ActiveSelf != show)
        {
            UpgradeLevelRoot.SetActive(show);
        }

        if (UpgradeLevelImage != null && UpgradeLevelImage.ActiveSelf != show)
        {
            UpgradeLevelImage.SetActive(show);
        }
    }
}
