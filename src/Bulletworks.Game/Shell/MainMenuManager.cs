using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Tutorial;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The main screen controller: moves the camera between the views of the one 3D world (arena, factory row, one
/// factory, soldier row, one soldier, cannon), shows the parts and panels that belong to each, opens and closes
/// the windows, keeps the camera lock consistent while they are open, switches the cannon's shooting mode and
/// handles the back key. Other components reach the windows and managers through it.
/// </summary>
public sealed partial class MainMenuManager : Component
{
    // Found at creation.
    public SwitchCamera? switchCamera;
    public Factories? factories;
    public CurrencyManager? currencies;
    public Soldiers? soldiers;
    public Rewards.Rewards? rewards;
    public LocalTutorial? localTutorial;
    public Enemies? enemies;
    public Cannons? cannons;
    public Entity? soldierUpgradeWindowTransform;
    public Entity? factoryUpgradeWindowTransform;
    public Entity? weaponSelectWindowTransform;

    // Windows, set in the scene.
    public SoldierUpgradeWindow? soldierUpgradeWindow;
    public FactoryUpgradeWindow? factoryUpgradeWindow;
    public CannonUpgradeWindow? cannonUpgradeWindow;
    public TopPanelWindow? topPanelWindow;
    public GameExitWindow? gameExitWindow;
    public PrestigeWindow? prestigeWindow;

    // The screen's parts, set in the scene.
    public AccordionPanel? accordionPanel;
    public WeaponSelectWindow? weaponSelectWindow;
    public Entity? bottomPanel;
    public Entity? cannonInputPanel;
    public Entity? cannonButton;
    public Entity? soldiersButton;
    public Entity? rewardsButton;
    public Button? backFromSoldiersButton;
    public CannonManager? cannon;
    public Canvas? floatingCanvas;

    /// <summary>The point the floating gold texts fly to.</summary>
    public Entity? moneyDestination;

    /// <summary>One ammo label per cannon weapon button.</summary>
    public readonly List<Label> buttonAmmoCounts = [];

    public Color missingAmmoTextColor = Color.FromHex("#FF5A5F");
    public Entity? SoldiersRenderCamera;
    public Entity? FactoriesRenderCamera;
    public ImageLook? buyButtonEnable;
    public ImageLook? buyButtonDisabled;
    public ImageLook? cashImageEnable;
    public ImageLook? cashImageDisabled;
    public LabelLook? WhiteFontCube;
    public LabelLook? DarkFontCube;

    /// <summary>Whether the cannon's input panel was shown before a window hid it.</summary>
    private bool cannonInputSavedState;

    /// <summary>Whether the camera stays locked once a window closes (true while shooting).</summary>
    private bool lockCameraMemory;

    /// <summary>The camera lock as it was when the shop opened.</summary>
    private bool lockCameraSavedState;

    /// <summary>The boost selector of the bottom bar is open.</summary>
    public bool isBoostSelectWindowActive;

    /// <summary>Raised with each view switched to; for parts of other subsystems that follow the view.</summary>
    public readonly SafeEvent<MainMenuView> ViewChanged = new();

    /// <summary>The view last switched to (information only: the screen's rules read the windows and the camera).</summary>
    public MainMenuView CurrentView { get; private set; } = MainMenuView.Arena;

    /// <summary>The top panel's gold counter.</summary>
    public Label? playerMoney => topPanelWindow?.playerMoney;

    /// <summary>The top panel's token counter.</summary>
    public Label? playerToken => topPanelWindow?.playerToken;

    protected override void Awake()
    {
        // The game's own messages stay out of the player's console; the diagnostics sink still sees warnings.
        Log.Enabled = false;
        soldierUpgradeWindowTransform ??= soldierUpgradeWindow?.Entity;
        factoryUpgradeWindowTransform ??= factoryUpgradeWindow?.Entity;
        weaponSelectWindowTransform ??= weaponSelectWindow?.Entity;
        BuildBackRules();
        AddTutorialBackRule();
    }

    protected override void Start()
    {
        foreach (var window in new Component?[] { soldierUpgradeWindow, factoryUpgradeWindow, gameExitWindow, prestigeWindow, cannonUpgradeWindow })
        {
            window?.Entity.SetActive(true);
        }

        BindWindowButtons();
        SetToDefault();
        ApplyLaunchView();
    }

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Engine.Input.KeyCode.Escape))
        {
            OnBackKey();
        }

        OpenWaitingPopup();
        KeepSoldierRowFramed();
    }

    private void BindWindowButtons()
    {
        factoryUpgradeWindow?.factoryPrevButton?.OnClick.Add(() => MoveToAdjacentFactory(+1));
        factoryUpgradeWindow?.factoryNextButton?.OnClick.Add(() => MoveToAdjacentFactory(-1));
        soldierUpgradeWindow?.soldierPrevButton?.OnClick.Add(() => MoveToAdjacentSoldier(+1));
        soldierUpgradeWindow?.soldierNextButton?.OnClick.Add(() => MoveToAdjacentSoldier(-1));
    }

    private void Enter(MainMenuView view)
    {
        CurrentView = view;
        ViewChanged.Invoke(view, Log);
    }
}
