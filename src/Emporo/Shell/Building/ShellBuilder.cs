using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Achievements;
using Emporo.Achievements.Building;
using Emporo.Audio;
using Emporo.Camera;
using Emporo.Rewards;
using Emporo.Stats;

namespace Emporo.Shell.Building;

/// <summary>
/// Builds the game's shell into a scene: the managers of rewards, statistics, achievements, crates, options,
/// menu, tooltips and fade, and their interface — the menu with its five pages, the reward pop-up, the quit
/// confirmation, the achievement pop-ups, the tooltip box and the fade. Canvases are stacked above the
/// game's own HUD (which uses sort orders below <see cref="MenuSort"/>).
/// </summary>
public static partial class ShellBuilder
{
    public const int MenuSort = 20;
    public const int AchievementPopUpSort = 30;
    public const int RewardSort = 40;
    public const int TooltipSort = 90;
    public const int FadeSort = 100;

    public static readonly string[] PageNames = ["Managers", "Upgrades", "Shop", "Achievements", "Options", "Statistics"];

    public static readonly Color PopUpPaper = Color.FromHex("#FFF7E6");

    public static Shell Build(Scene scene, ShellContent content)
    {
        var root = scene.CreateEntity("Shell");
        var shell = new Shell
        {
            Root = root,
            Stats = root.AddComponent<StatsManager>(),
            Rewards = root.AddComponent<RewardManager>(),
            Achievements = root.AddComponent<AchievementManager>(),
            Shop = root.AddComponent<Emporo.Shop.Shop>(),
            Options = root.AddComponent<Options>(),
            Ui = root.AddComponent<UIManager>(),
        };

        BuildMenu(scene, shell, content);
        BuildRewardPopUp(scene, shell, content);
        AchievementsBuilder.BuildPopUps(scene, shell.Achievements, AchievementPopUpSort);
        shell.Tooltips = BuildTooltip(scene);
        shell.Fader = BuildFader(scene);
        ConfigureRewards(shell.Rewards, content);
        ConfigureSounds(shell);
        root.AddComponent<ShellViews>();
        root.AddComponent(new StoreNotices { Rewards = shell.Rewards, MessageID = 1 });
        root.AddComponent(new ShellParts { Shell = shell, Content = content });
        return shell;
    }

    /// <summary>Puts the camera controller on the scene's camera with the given limits.</summary>
    public static CameraController AddCameraRig(Bulletworks.Engine.Rendering.Camera camera, CameraProfile profile) =>
        camera.Entity.AddComponent(new CameraController { Camera_Profile = profile, Camera_ToUse = camera });

    /// <summary>A short chime for the menu's buttons and a brighter one for collecting a reward.</summary>
    private static void ConfigureSounds(Shell shell)
    {
        var click = EmporoSounds.UpgradeUnit;
        shell.Rewards.audioFX_Accept = [EmporoSounds.Collect];
        shell.Ui.audioFX_OnClick = [click];
        shell.Ui.UIPanels = [.. shell.Ui.UIPanels.Select(p => p with { audioFX_OnClick = [click] })];
        shell.Options.buttonRows = [.. shell.Options.buttonRows.Select(r => r with { audioFX_OnClick = [click] })];
    }

    private static void ConfigureRewards(RewardManager rewards, ShellContent content)
    {
        rewards.MessageItems = [content.Welcome, content.StoreNotice];
        rewards.DailyRewardItems = [content.Daily];
        rewards.HourlyRewardItems = [content.Hourly];
        rewards.LevelUpRewardItems = [content.LevelUp];
        rewards.AchievementsRewardItems = [content.AchievementReward];
        rewards.BronzeLootRewardItems = [content.Bronze];
        rewards.SilverLootRewardItems = [content.Silver];
        rewards.GoldLootRewardItems = [content.Gold];
        rewards.Random_Icons = ["Icons/Emporo/pound-coin", "Icons/Emporo/gems", "Icons/Emporo/star", "Icons/Emporo/star_award"];
        rewards.RewardIconNull = "Icons/Emporo/pound-coin";
        rewards.HourlyRewardInfo_Description = "WIN UP TO 15 GEMS!";

        // A short spin: long enough to read what it can pay, short enough not to be a wait.
        rewards.SpinTime = 1.5f;
    }

    private static CanvasGroup Group(Entity e)
    {
        var group = e.AddComponent<CanvasGroup>();
        UIManager.Hide(group);
        return group;
    }

    /// <summary>What the builder made, for the game's scene to wire and for tests to reach.</summary>
    public sealed class Shell
    {
        public required Entity Root { get; init; }

        public required StatsManager Stats { get; init; }

        public required RewardManager Rewards { get; init; }

        public required AchievementManager Achievements { get; init; }

        public required Emporo.Shop.Shop Shop { get; init; }

        public required Options Options { get; init; }

        public required UIManager Ui { get; init; }

        public TooltipManager Tooltips { get; set; } = null!;

        public SceneFader Fader { get; set; } = null!;

        /// <summary>The content area of each menu page, in the order of <see cref="PageNames"/>.</summary>
        public Entity[] Pages { get; set; } = [];

    }
}
