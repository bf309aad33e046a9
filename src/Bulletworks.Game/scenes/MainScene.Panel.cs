using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    private static void BuildPanel(Scene scene, Showcase showcase)
    {
    }
}
