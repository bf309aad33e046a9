using Bulletworks.Engine.UI;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>Above every other canvas of the scene.</summary>
    internal const int LoadingCoverSortOrder = 1000;

    /// <summary>The loading screen's texts on an opaque canvas over everything, until the scene is ready to be seen.</summary>
    private static void BuildLoadingCover(MainSceneContext ctx, SaveManager saveManager)
    {
        var canvas = UiBuild.Canvas(ctx.Scene, "LoadingCover");
        canvas.GetComponent<Canvas>()!.SortOrder = LoadingCoverSortOrder;
        var background = ctx.Scene.CreateEntity("Background", canvas);
        background.AddComponent<RectTransform>().StretchToParent();
        background.AddComponent(new Image { Color = StartScene.Background });
        StartScene.LoadingTexts(canvas).SetValueWithoutNotify(1f);
        canvas.AddComponent(new LoadingCover { menu = ctx.MainMenu, saveManager = saveManager });
    }
}
