using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Services;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Shop;

/// <summary>
/// The shop window. Its slots stand in groups (<see cref="shopGroupSlots"/>), each with its own rotation period
/// ("rotation_time_" + the group type, read afresh at every use). A group whose period has run out since its
/// last draw is drawn anew at the next opening; until then every opening shows the same ids again, priced
/// from the current district's pack rows. The draw state of every group is saved (SHOP). While closed the
/// window marks the main screen's shop button "new" when a group is due; each visit is reported on closing.
/// </summary>
public sealed partial class ShopWindow : Storable
{
    /// <summary>The group type with a behaviour of its own: its slot is sold once per draw.</summary>
    public const string OfferType = "offer";

    /// <summary>Prefix of the groups' rotation parameters.</summary>
    public const string RotationParamPrefix = "rotation_time_";

    /// <summary>The groups, in the order of drawing and of the timer updates; set in the scene.</summary>
    public readonly List<ShopGroupSlot> shopGroupSlots = [];

    public MainMenuManager? mainMenu;
    public CurrencyManager? currencies;
    public Settings? settings;
    public Rewards.Rewards? rewards;
    public Enemies? enemies;
    public ShopSlider? shopslider;

    /// <summary>The shop button of the main screen ("new" / "normal").</summary>
    public StateComponent? shopButton;

    /// <summary>The counter for gold and the other rewards, and the counter for tokens.</summary>
    public ShopCurrency? shopCurrencyPanel;

    public ShopCurrency? tokenCurrencyPanel;

    /// <summary>The shop pack table: one row per slot position, per district and group, in slot order.</summary>
    public ContentDataTable? shopPacks;

    /// <summary>The window's own toggle, taken at creation; on while the window is open.</summary>
    public PanelToggle? windowToggle;

    /// <summary>Per group type, in the order added (scene groups first, then types only a save knew).</summary>
    public readonly OrderedDictionary<string, GroupDrawData> groupDatas = new(StringComparer.Ordinal);

    /// <summary>The pack id of the last slot pushed during this visit; "" at every opening.</summary>
    public string shownPackage = string.Empty;

    /// <summary>The pack id of the last slot bought during this visit; "" at every opening.</summary>
    public string boughtPackage = string.Empty;

    /// <summary>The offer of the current offer draw has been bought.</summary>
    public bool offerBought;

    /// <summary>The source of the uniform picks of "boss" and "reward" rows; a test may seed it.</summary>
    public Random random = new();

    public bool IsOpen => windowToggle?.IsOn ?? false;

    /// <summary>Builds the draw state (every group undrawn) and the groups' and slots' back references.</summary>
    public void Init()
    {
        groupDatas.Clear();
        foreach (var group in shopGroupSlots)
        {
            group.shop = this;
            if (!groupDatas.TryAdd(group.slotType, default))
            {
                Log.Error($"The shop has two groups of type \"{group.slotType}\"; the second shares the first one's draws.");
            }

            foreach (var slot in group.slots)
            {
                slot.shop = this;
            }
        }
    }

    private readonly Dictionary<string, string> rotationParams = new(StringComparer.Ordinal);

    /// <summary>The Unix time of the group's next draw: its last draw plus its rotation period.</summary>
    public long GetGroupRotateTime(string groupType) =>
        groupDatas.GetValueOrDefault(groupType).lastDrawTime + RotationTime(groupType);

    /// <summary>Opens the window: refills the slots, then shows it; the visit's pushed and bought packs start empty.</summary>
    public void TurnOn()
    {
        FillSlots();
        windowToggle?.TurnOn();
        shownPackage = string.Empty;
        boughtPackage = string.Empty;
    }

    /// <summary>Closes the window and reports the visit ("shop_open").</summary>
    public void TurnOff()
    {
        windowToggle?.TurnOff();
        var acted = shownPackage.Length > 0 || boughtPackage.Length > 0;
        Analytics.CreateEvent(Host, "shop_open", 3)
            .AddParam("shop_close", acted ? 1 : 0)
            .AddParam("package_id_show", shownPackage)
            .AddParam("package_id_bought", boughtPackage)
            .Send();
    }

    public void ScrollToCard(int card) => shopslider?.ScrollToCard(card);

    protected override void Awake()
    {
        base.Awake();
        shopCurrencyPanel?.shop = this;
        tokenCurrencyPanel?.shop = this;
        windowToggle ??= WindowToggle.Of(this);
    }

    // The slots, counters and scroller under the closed window get their creation hooks now, as every window's
    // parts do at the first run of the main screen, so the first opening finds them set up.
    protected override void Start()
    {
        if (windowToggle is { Entity.ActiveSelf: false } toggle)
        {
            toggle.Entity.SetActive(true);
            toggle.Entity.SetActive(false);
        }
    }

    // Read fresh each time (a boost or new content may change it); only the parameter's name is kept, since the
    // closed shop asks for every group's time each frame.
    private long RotationTime(string groupType)
    {
        var parameters = settings ?? throw new ContentMissingException($"The shop on '{Name}' has no parameters (Settings).");
        if (!rotationParams.TryGetValue(groupType, out var id))
        {
            id = RotationParamPrefix + groupType;
            rotationParams[groupType] = id;
        }

        return parameters.GetParam(id).ToInt64();
    }
}
