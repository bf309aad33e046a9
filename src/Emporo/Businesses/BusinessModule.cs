using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Businesses;

/// <summary>
/// One business of the row. The player buys its first unit, then more units; an owned business runs turns
/// (its timer image fills over the turn time) and at the end of a turn its pay can be collected — or is
/// collected at once when a hired manager auto-collects. Pay counts toward the player's level. The units
/// and the timer's fill are kept in the store, so a turn goes on where it was after a restart.
/// </summary>
public partial class BusinessModule : Component
{
    public BusinessProfile? Business_Profile;
    public List<IBusinessUpgrade> Managers = [];
    public List<IBusinessUpgrade> Upgrades = [];
    public EntityTemplate? IconImageRootTemplate;
    public Entity? ManagerUIRoot;
    public Entity? UpgradeUIRoot;

    public Button? PurchaseButton;
    public Button? CollectButton;
    public Image? TimerSlider;
    public Label? PurchaseText;
    public Label? CollectText;
    public Label? TotalBusinessOwnedText;
    public Label? Speed_MultiplierText;
    public Label? Collect_MultiplierText;
    public Image? BusinessImageHolder;

    /// <summary>The toggle that says how many units a press of the buy button buys (one without it).</summary>
    public BuyAmount? BuyAmounts;

    /// <summary>What the chosen units would add to the pay a second ("+£1.20/s").</summary>
    public Label? GainText;

    /// <summary>The next milestone and how far off it is ("25 UNITS: SPEED ×2 (12/25)").</summary>
    public Label? MilestoneText;

    public readonly SafeEvent OnAwake = new();
    public readonly SafeEvent OnStart = new();
    public readonly SafeEvent OnSetup = new();
    public readonly SafeEvent OnPurchase = new();
    public readonly SafeEvent OnUpgrade = new();
    public readonly SafeEvent OnCollect = new();
    public readonly SafeEvent OnLoad = new();
    public readonly SafeEvent OnSave = new();
    public readonly SafeEvent OnLevelUpSave = new();
    public readonly SafeEvent OnResetEverything = new();

    public float Speed_Multiplier = 1f;
    public float Collect_Multiplier = 1f;

    public bool IsOwned;
    public int OwnedTotal;
    public bool IsAutoCollecting;
    public bool DontCollectCashOnStart;
    public bool IsInTurn;
    public bool CanUpdateTimePerTurnProgress;
    public bool HasLoaded;

    /// <summary>Seconds after the start at which the business loads and sets itself up (the game manager has loaded by then).</summary>
    public const float InitDelay = 0.25f;

    private GameManager? Manager => GameManager.GetInstance(Host);

    private ModuleFX? Fx => GetComponent<ModuleFX>();

    /// <summary>The turn's progress, 0 to 1 (0 without a timer image).</summary>
    public float Fill => TimerSlider?.FillAmount ?? 0f;

    protected override void Awake() => OnAwake.Invoke(Log);

    protected override void Start() => Invoke(Init, InitDelay, nameof(Init));

    protected override void OnDestroy() => UnSubscribe();

    public virtual void Init()
    {
        Load();
        Subscribe();
        Setup_Business();
        OnStart.Invoke(Log);
    }

    public virtual void Subscribe()
    {
        if (BusinessImageHolder != null && Business_Profile?.Icon is { } icon)
        {
            BusinessImageHolder.Sprite = icon;
        }

        UnSubscribe();
        PurchaseButton?.OnClick.Add(BuyUnits);
        CollectButton?.OnClick.Add(CollectCoins);
    }

    public virtual void UnSubscribe()
    {
        PurchaseButton?.OnClick.Remove(BuyUnits);
        CollectButton?.OnClick.Remove(CollectCoins);
    }

    public virtual void Setup_Business()
    {
        if (OwnedTotal == 0)
        {
            return;
        }

        IsOwned = true;
        Manager?.AddBusiness(this);
        Setup_UpgradeBusiness();
        OnSetup.Invoke(Log);
    }

    /// <summary>Links this business to the upgrades made for its profile.</summary>
    public virtual void Setup_UpgradeBusiness()
    {
        foreach (var upgrade in Manager?.UpgradesForBusiness.ToArray() ?? [])
        {
            if (upgrade.ForBusiness == Business_Profile)
            {
                upgrade.Business = this;
            }
        }
    }

    public virtual void AddManager(IBusinessUpgrade Manager)
    {
        Managers.Add(Manager);
        AddIcon(ManagerUIRoot, Manager);
    }

    public virtual void AddUpgrade(IBusinessUpgrade Upgrade)
    {
        Upgrades.Add(Upgrade);
        AddIcon(UpgradeUIRoot, Upgrade);
    }

    private void AddIcon(Entity? root, IBusinessUpgrade upgrade)
    {
        if (root != null && IconImageRootTemplate != null
            && Spawn(IconImageRootTemplate, root).GetComponentInChildren<Image>(true) is { } image)
        {
            image.Sprite = upgrade.Icon;
        }
    }
}
