using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// The first scene: a loading screen (a turning crate, the title and a progress bar) and the entity whose
/// scene selection picks the first-run or later-run scene and whose loader loads it.
/// </summary>
public static partial class StartScene
{
    public const string Title = "BULLETWORKS";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateEntity("Main Camera");
        camera.Transform.Position = new Vector3(0f, 1.5f, -8f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera { FieldOfView = 50f, ClearColor = Background });

        var sun = scene.CreateEntity("Directional Light");
        sun.Transform.LocalEulerAngles = new Vector3(40f, -35f, 0f);
        sun.AddComponent<Light>();

        var emblem = scene.CreateEntity("Emblem");
        emblem.Transform.LocalEulerAngles = new Vector3(20f, 0f, 15f);
        emblem.AddComponent(new MeshRenderer { Shape = MeshShape.Cube, Material = new Material(Color.FromHex("#F2994A")) { Name = "Emblem" } });
        emblem.AddComponent(new Spinner { degreesPerSecond = new Vector3(0f, 120f, 0f) });

        var loaderEntity = scene.CreateEntity("Loader");
        loaderEntity.AddComponent(new SceneSelection { firstTimeScene = GameSetup.FirstRunScene, otherTimeScene = GameSetup.LaterRunScene });
        var loader = loaderEntity.AddComponent(new SceneLoader { loadAnalyticName = GameSetup.LoadReportName });

        BuildCanvas(scene, loader);
    }
}
