using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Tutorial;

/// <summary>
/// The tutorial of the first play: 44 fixed steps (0 to 43), one row each in <see cref="Steps"/>, run once per
/// frame: a step either acts and moves on or waits for a tap, a window, the camera or the game. It locks the
/// camera, shows the message panel, points the arrow at the control to use next and catches every tap on its
/// overlay: a tap on the target goes through to it (the game's own handlers stay bound), a tap elsewhere dims the
/// screen around the target. Progress is saved at checkpoints, so a player who quits mid-way resumes at the last
/// one passed.
/// </summary>
public sealed partial class LocalTutorial : Storable, ITutorialProgress
{
    /// <summary>The last step; the tutorial is completed past it.</summary>
    public const int LastStep = 43;

    public ContentDataTable? tutorialMessagesTable;
    public MainMenuManager? mainMenu;
    public RaycastMask? raycastMask;

    /// <summary>The message panel (with its panel toggle), its Next button and its text.</summary>
    public Entity? tutorialPanel;
    public Entity? tutorialButtonNext;
    public Label? tutorialMessage;
    public Entity? canonInputPanel;
    public Entity? vignetteArrow;

    /// <summary>The pointing arrow on the tutorial's canvas.</summary>
    public RectTransform? UIArrow;

    public int tutorialStep;
    public bool tutorialButtonClicked;

    /// <summary>The checkpoint written to the save.</summary>
    public int savedStep;

    /// <summary>The step loaded at start-up, reported with every step.</summary>
    public int fallbackStep;

    /// <summary>The dimming overlay and its bright hole.</summary>
    public PanelToggle? maskPanel;
    public RectTransform? Mask;
    public Canvas? canvas;

    /// <summary>The area over the current target where taps are tested.</summary>
    public RectTransform? raycastWindow;

    /// <summary>Screen anchor next to the message panel.</summary>
    public RectTransform? TutorialNextPosition;

    public bool enableTutorial = true;
    public float UIArrowOffset = 8f;
    public float AutoAimArrowOffset = 5f;
    public bool tutorialFinished;

    /// <summary>Hidden while another window (the exit question, the district map) stands over the tutorial.</summary>
    public Entity? overlayRoot;

    /// <summary>The screen canvas of the game's controls: the arrow stands where it covers none of them but its target.</summary>
    public Entity? screenRoot;

    public Waves.MapManager? mapManager;

    /// <summary>True while the tutorial leads the play (not completed and switched on).</summary>
    public bool IsRunning => enableTutorial && tutorialStep <= LastStep;

    /// <summary>True once the last step is done; a switched-off tutorial counts as completed.</summary>
    public bool IsCompleted() => tutorialStep > LastStep || !enableTutorial;

    /// <summary>Idle earnings count only once this is true.</summary>
    public bool IsTutorialCompleted => IsCompleted();

    protected override void Awake()
    {
        base.Awake();
        // The main screen controller sits on the tutorial's own entity; the scene leaves it to be taken from there.
        mainMenu ??= GetComponent<MainMenuManager>();
        if (Host.Services.Get<TutorialOptions>() is { } options)
        {
            enableTutorial = options.Enabled;
        }

        if (!LaunchViews.IsPlayView(Host.Services.Get<Engine.Hosting.LaunchOptions>()?.View))
        {
            // A view asked for on the command line shows that part of the game, not the tutorial (its checkpoint stays saved).
            enableTutorial = false;
        }
    }

    protected override void Update()
    {
        if (IsRunning)
        {
            var covered = mainMenu?.gameExitWindow is { isOn: true } || mapManager is { IsOpen: true };
            overlayRoot?.SetActive(!covered);
            if (!covered)
            {
                StepManager();
                ShowNextButton(CurrentTarget != null && CurrentTarget == tutorialButtonNext);
            }

            return;
        }

        if (!tutorialFinished)
        {
            tutorialFinished = true;
            maskPanel?.Entity.SetActive(false);
            TurnOffUIArrow();
            overlayRoot?.SetActive(false);
        }
    }

    protected override void LateUpdate() => FollowTargets();
}
