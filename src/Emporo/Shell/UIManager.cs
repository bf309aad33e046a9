using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Shell;

/// <summary>
/// The main menu: one panel group holding several pages (managers, upgrades, shop, achievements, options),
/// of which one is shown at a time under its title, opened and closed by the menu and close buttons. It also
/// holds the quit confirmation the options menu asks with. The camera stays still while the menu is open.
/// </summary>
public sealed partial class UIManager : Component, IPanelManager
{
    private readonly List<(Button Button, Action Action)> bindings = [];

    public UIPanel[] UIPanels = [];
    public Label? MainTitleText;
    public Button? CloseButton;
    public Button? MenuButton;
    public CanvasGroup? MainUIPanelCG;

    /// <summary>The canvas the menu is drawn on, switched off while the menu is closed so a closed menu costs no layout.</summary>
    public Canvas? MenuCanvas;
    public AudioClip[] audioFX_OnClick = [];
    public CanvasGroup? ConfirmationUIPanel;
    public Label? Confirmation_TitleText;
    public Label? Confirmation_InfoText;
    public Button? Confirmation_TrueButton;
    public Button? Confirmation_FalseButton;

    public SafeEvent OnAwake { get; } = new();

    public SafeEvent OnStart { get; } = new();

    public SafeEvent OnMenuOpen { get; } = new();

    public SafeEvent OnMenuClose { get; } = new();

    /// <summary>The single UIManager of <paramref name="host"/>, or null when none is alive.</summary>
    public static UIManager? GetInstance(Bulletworks.Engine.Hosting.GameHost host) => HostInstance.Get<UIManager>(host);

    /// <summary>True while the main menu is shown.</summary>
    public bool IsMenuOpen => MainUIPanelCG is { Alpha: > 0f };

    /// <summary>The index of the page shown, or −1.</summary>
    public int OpenPanel
    {
        get
        {
            for (var i = 0; i < UIPanels.Length; i++)
            {
                if (UIPanels[i].canvasGroup is { Alpha: > 0f })
                {
                    return i;
                }
            }

            return -1;
        }
    }

    public static void Show(CanvasGroup? group)
    {
        if (group != null)
        {
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
        }
    }

    public static void Hide(CanvasGroup? group)
    {
        if (group != null)
        {
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
    }

    public void SetupUI()
    {
        foreach (var panel in UIPanels)
        {
            if (panel.ShowOnStart)
            {
                Show(panel.canvasGroup);
            }
            else
            {
                Hide(panel.canvasGroup);
            }
        }

        Hide(MainUIPanelCG);
        Hide(ConfirmationUIPanel);
        ShowMenuCanvas(false);
    }

    public void Subscribe()
    {
        Bind(MenuButton, OpenCloseMainPanelUI);
        Bind(CloseButton, OpenCloseMainPanelUI);
        for (var i = 0; i < UIPanels.Length; i++)
        {
            var id = i;
            Bind(UIPanels[i].NavigationButton, () => OpenPanelUI(id));
        }
    }

    public void UnSubscribe()
    {
        foreach (var (button, action) in bindings)
        {
            button.OnClick.Remove(action);
        }

        bindings.Clear();
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        HostInstance.ClaimAs<IPanelManager>(this);
        OnAwake.Invoke(Log);
    }

    protected override void Start()
    {
        SetupUI();
        Subscribe();
        OnStart.Invoke(Log);
    }

    /// <summary>The back key (Escape) answers "keep playing" to the quit question, else closes the menu; a reward on show keeps it.</summary>
    protected override void Update()
    {
        if (!Host.Input.GetKeyDown(Bulletworks.Engine.Input.KeyCode.Escape) || RewardManager.GetInstance(Host) is { IsPopUpUp: true })
        {
            return;
        }

        if (ConfirmationUIPanel is { Alpha: > 0f })
        {
            Confirmation_FalseButton?.Press();
        }
        else if (IsMenuOpen)
        {
            OpenCloseMainPanelUI();
        }
    }

    protected override void OnDestroy()
    {
        HostInstance.ReleaseAs<IPanelManager>(this);
        HostInstance.Release(this);
    }

    private void ShowMenuCanvas(bool on)
    {
        if (MenuCanvas != null)
        {
            MenuCanvas.Enabled = on;
        }
    }

    private void Bind(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnClick.Add(action);
            bindings.Add((button, action));
        }
    }
}
