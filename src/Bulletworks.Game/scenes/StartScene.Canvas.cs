/*
 * Holds StartScene's canvas step, whose empty body leaves the scene untouched.
 */
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class StartScene
{
    private static void BuildCanvas(Scene scene, SceneLoader loader)
    {
    }
}
