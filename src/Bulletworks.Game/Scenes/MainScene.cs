using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army.Building;
using Bulletworks.Game.Audio.Building;
using Bulletworks.Game.Boosts.Building;
using Bulletworks.Game.Content;
using Bulletworks.Game.Idle.Building;
using Bulletworks.Game.Options.Building;
using Bulletworks.Game.Pause.Building;
using Bulletworks.Game.Production.Building;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Building;
using Bulletworks.Game.Services;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Shop.Building;
using Bulletworks.Game.Statistics.Building;
using Bulletworks.Game.Tokens.Building;
using Bulletworks.Game.Tutorial.Building;
using Bulletworks.Game.Waves.Building;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// The main scene, built in code. This is its composition root: the shared world (the game-manager entity, the
/// camera rig and its spots, the arena, the screen canvas with the top panel and the bottom bar, the accordion,
/// the exit window, the notices and the loading cover) is built here, and each feature's view by its own
/// builder in the feature's Building folder, in the order below.
/// </summary>
public static partial class MainScene
{
    public static void Build(Scene scene)
    {
        var content = scene.World.Host.Services.Get<ContentLibrary>()
            ?? throw new ContentLoadException("The main scene needs the game's content library; install the game first.", "content");

        // The shared world first; the factory row and the tokens need no screen canvas.
        var basics = BuildGameManager(scene, content);
        TokensBuilder.Build(basics);
        var cameraRig = BuildCamera(basics);
        var arena = BuildArena(basics);
        ProductionBuilder.BuildRow(basics, arena.World);
        var hud = BuildHud(basics, cameraRig);

        // Then each feature's view, in this order; what one leaves for another is in its builder's result.
        var ctx = new MainSceneContext(basics, arena, hud);
        ProductionBuilder.BuildWindow(ctx);
        var army = ArmyBuilder.Build(ctx);
        var cannon = CannonBuilder.Build(ctx);
        var cannonButton = BuildAccordion(ctx, cannon.Aim, cannon.Weapons);
        IdleBuilder.Build(ctx, army.Soldiers);
        var waves = WavesBuilder.Build(ctx);
        BoostsBuilder.Build(ctx);
        ShopBuilder.Build(ctx, waves);
        TutorialBuilder.Build(ctx, waves.RewardWindow, cannonButton, waves.Enemies);
        PauseBuilder.Build(ctx);
        var options = OptionsBuilder.Build(ctx);
        StatisticsBuilder.Build(ctx, waves.Enemies, options.Window.statisticsButton!);
        SaveTransferBuilder.Build(ctx, options.Window.exportButton!, options.Window.importButton!);
        AudioBuilder.Build(ctx, waves.Enemies, [WindowToggle.Of(waves.RewardWindow), WindowToggle.Of(waves.GetRewardsWindow), WindowToggle.Of(waves.PrestigeWindow)], WindowToggle.Of(ctx.MainMenu.shopWindow));

        BuildExitWindow(ctx, options.Window);
        BuildNoticePanel(ctx);
        Finish(ctx);
    }

    private static void Finish(MainSceneContext ctx)
    {
        var scene = ctx.Scene;
        var reload = scene.CreateEntity("SceneLoader");
        ctx.MainMenu.enemies!.sceneLoader = reload.AddComponent(new SceneLoader { sceneToLoad = GameSetup.LaterRunScene, loadAnalyticName = GameSetup.LoadReportName });
        scene.CreateEntity("Analytics").AddComponent<FBInit>();
        var saveManager = scene.CreateEntity("SaveManager").AddComponent<SaveManager>();
        scene.CreateEntity("ProductionReport").AddComponent<Production.ProductionReport>();
        BuildLoadingCover(ctx, saveManager);
    }
}
