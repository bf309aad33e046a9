using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Content;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Services;

namespace Bulletworks.Game;

/// <summary>Installs the defence game into a host: content, services and the scenes by build index.</summary>
public static class GameSetup
{
    /// <summary>Build index of the first scene, the one a fresh start loads.</summary>
    public const int FirstScene = 0;

    /// <summary>The scene the installation's first run loads (the main scene, where the tutorial will begin).</summary>
    public const int FirstRunScene = 1;

    /// <summary>The scene every later run loads (the main scene); the main scene's own loader reloads it after a prestige.</summary>
    public const int LaterRunScene = 2;

    /// <summary>Analytics event the scene loaders report their loading time with.</summary>
    public const string LoadReportName = "scene_loaded";

    /// <summary>
    /// Loads the shipped content, or the content files of <paramref name="contentFolder"/> (a designer's variant: every
    /// file the build ships must be there; a missing or damaged content file throws <see cref="ContentLoadException"/>,
    /// naming the file, before any scene exists), points analytics at the host's data folder and registers the scenes.
    /// </summary>
    public static void Install(GameHost host, string? contentFolder = null)
    {
        ContentLibrary.Install(host, contentFolder, required: ContentLibrary.Shipped);
        AnalyticsServices.Install(host);
        host.Scenes.Register(FirstScene, "Start", StartScene.Build);
        host.Scenes.Register(FirstRunScene, "Main (first run)", MainScene.Build);
        host.Scenes.Register(LaterRunScene, "Main", MainScene.Build);
    }
}
