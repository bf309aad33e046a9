using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Businesses;
using Emporo.Rewards;
using Emporo.Upgrades;

namespace Emporo.Shell.Building;

/// <summary>
/// Opens the game on one of the shell's screens when the command line asks for a view (<c>--view NAME</c>):
/// a menu page ("managers", "upgrades", "shop", "achievements", "options", "statistics"), the hourly bonus
/// pop-up ("reward", only when the bonus is due), the tooltip of the first element that has one ("tooltip")
/// or the level-up pop-up with its preview ("levelup", only when the level's target is met).
/// The rest of the opening fade is skipped once the cards and upgrades have set themselves up (about two
/// seconds in), so the screen shows finished. Views only navigate; they never give anything
/// that is not due.
/// </summary>
public sealed class ShellViews : Component
{
    public static readonly string[] Names = ["managers", "upgrades", "shop", "achievements", "options", "statistics", "reward", "tooltip", "levelup"];

    private string? view;
    private int frames;

    protected override void Start()
    {
        view = Host.Services.Get<LaunchOptions>()?.View?.ToLowerInvariant();
        if (view == null || Array.IndexOf(Names, view) < 0)
        {
            view = null;
            Enabled = false;
        }
    }

    protected override void Update()
    {
        // The game manager's own start (its fade, the first layout) comes first, and the cards and upgrades
        // set themselves up before the fade is lifted, so no half-made card shows.
        if (++frames < 3 || view == null || !Ready())
        {
            return;
        }

        SceneFader.GetInstance(Host)?.FadeObject?.SetActive(false);
        var page = Array.IndexOf(Names, view);
        if (page < ShellBuilder.PageNames.Length && UIManager.GetInstance(Host) is { } ui)
        {
            if (!ui.IsMenuOpen)
            {
                ui.OpenCloseMainPanelUI();
            }

            ui.OpenPanelUI(page);
        }
        else if (view == "reward")
        {
            ClaimDueBonus();
        }
        else if (view == "levelup")
        {
            PressLevelUp();
        }
        else if (view == "tooltip" && FirstBusinessTip() is { } rect)
        {
            Host.Input.InjectPointerMove(rect.ScreenCenter);
        }

        view = null;
        Enabled = false;
    }

    private bool Ready() =>
        World.FindObjectsOfType<BusinessModule>().All(b => b.HasLoaded) && World.FindObjectsOfType<UpgradeModule>().All(u => u.HasLoaded);

    // The first business card on screen that carries a tooltip.
    private RectTransform? FirstBusinessTip() =>
        World.FindObjectsOfType<ToolTip>()
            .Where(t => t.businessProfile != null && t.IsActiveAndEnabled && CanvasGroup.AllowsRaycasts(t.Entity))
            .Select(t => t.Entity.GetComponent<RectTransform>())
            .FirstOrDefault(r => r != null);

    // The level-up pop-up with its preview, only when the level's target is met.
    private void PressLevelUp()
    {
        var button = GameManager.GetInstance(Host)?.LevelUpButton;
        if (button is { Interactable: true } && button.Entity.ActiveInHierarchy)
        {
            button.Press();
            return;
        }

        const string notice = "the level's target is not met yet; the level-up view shows the game as it is.";
        Log.Warning("The " + notice);
        if (Host.Services.Get<LaunchOptions>() is { } launch)
        {
            launch.ViewNotice = notice;
        }
    }

    private void ClaimDueBonus()
    {
        var claim = RewardManager.GetInstance(Host)?.ClaimHourlyButton;
        if (claim is { Interactable: true })
        {
            claim.Press();
        }
        else
        {
            const string notice = "the time bonus is not due yet; the reward view shows the game as it is.";
            Log.Warning("The " + notice);
            if (Host.Services.Get<LaunchOptions>() is { } launch)
            {
                launch.ViewNotice = notice;
            }
        }
    }
}
