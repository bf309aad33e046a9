using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army.Building;
using Bulletworks.Game.Boosts.Building;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Idle.Building;
using Bulletworks.Game.Production;
using Bulletworks.Game.Production.Building;
using Bulletworks.Game.Save;
using Bulletworks.Game.Services;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Shop.Building;
using Bulletworks.Game.Tokens.Building;
using Bulletworks.Game.Tutorial.Building;
using Bulletworks.Game.Waves.Building;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// The main scene, built in code: the game-manager entity, the camera rig and its spots, the arena, the row of
/// five factories with their carriers' walk, the screen canvas with the top panel, the bottom bar and the
/// factory window. Each other subsystem adds its part through its own implementation of the partial builders
/// below, which run in this order after the shared parts are in place (an unimplemented one does nothing).
/// </summary>
public static partial class MainScene
{
    public static void Build(Scene scene)
    {
        var content = scene.World.Host.Services.Get<ContentLibrary>()
            ?? throw new ContentLoadException("The main scene needs the game's content library; install the game first.", "content");
        var ctx = new MainSceneContext(scene, content);
        BuildGameManager(ctx);
        TokensBuilder.Build(ctx);
        BuildCamera(ctx);
        BuildArena(ctx);
        ProductionBuilder.BuildRow(ctx);
        BuildHud(ctx);
        ProductionBuilder.BuildWindow(ctx);
        var army = ArmyBuilder.Build(ctx);
        BuildAccordion(ctx, army.CannonAim, army.CannonWeapons);
        IdleBuilder.Build(ctx, army.Soldiers);
        var waves = WavesBuilder.Build(ctx);
        BoostsBuilder.Build(ctx);
        ShopBuilder.Build(ctx, waves);
        TutorialBuilder.Build(ctx, waves.RewardWindow);
        BuildExitWindow(ctx);
        BuildNoticePanel(ctx);
        Finish(ctx);
    }

    private static void Finish(MainSceneContext ctx)
    {
        var scene = ctx.Scene;
        var reload = scene.CreateEntity("SceneLoader");
        reload.AddComponent(new SceneLoader { sceneToLoad = GameSetup.LaterRunScene, loadAnalyticName = GameSetup.LoadReportName });
        scene.CreateEntity("Analytics").AddComponent<FBInit>();
        var saveManager = scene.CreateEntity("SaveManager").AddComponent<SaveManager>();
        scene.CreateEntity("ProductionReport").AddComponent<Production.ProductionReport>();
        BuildLoadingCover(ctx, saveManager);
    }
}
