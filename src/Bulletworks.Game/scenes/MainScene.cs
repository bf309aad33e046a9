using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Services;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// The main scene as it stands: a lit ground with a few shapes seen from above and in front in a portrait
/// framing, a panel whose button spins the crate, the loader the prestige flow reloads the scene with and the
/// analytics start-up.
/// </summary>
public static partial class MainScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateEntity("Main Camera");
        camera.Transform.Position = new Vector3(0f, 13f, -13f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 3f));
        camera.AddComponent(new Camera { FieldOfView = 60f, ClearColor = Color.FromHex("#8EC5E8") });

        var sun = scene.CreateEntity("Directional Light");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent(new Light { Intensity = 1.1f });

        Shape(scene, "Ground", MeshShape.Plane, new Vector3(0f, 0f, 4f), new Vector3(12f, 1f, 26f), "#7A9E5A");
        Shape(scene, "Road", MeshShape.Cube, new Vector3(0f, 0.01f, 4f), new Vector3(3f, 0.02f, 26f), "#C2B280");
        Shape(scene, "Tower", MeshShape.Cylinder, new Vector3(3.2f, 1.5f, 6f), new Vector3(1.4f, 3f, 1.4f), "#4F7CAC");
        Shape(scene, "Beacon", MeshShape.Cone, new Vector3(-3.2f, 1f, 9f), new Vector3(1.6f, 2f, 1.6f), "#E2B714");
        Shape(scene, "Orb", MeshShape.Sphere, new Vector3(-3f, 0.8f, 1f), new Vector3(1.6f, 1.6f, 1.6f), "#D9534F");

        var crate = Shape(scene, "Crate", MeshShape.Cube, new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 2f), "#F2994A");
        var showcase = crate.AddComponent<Showcase>();

        var reload = scene.CreateEntity("SceneLoader");
        reload.AddComponent(new SceneLoader { sceneToLoad = GameSetup.LaterRunScene, loadAnalyticName = GameSetup.LoadReportName });

        scene.CreateEntity("Analytics").AddComponent<FBInit>();

        BuildPanel(scene, showcase);
    }

    private static Entity Shape(Scene scene, string name, MeshShape shape, Vector3 position, Vector3 scale, string colour)
    {
        var e = scene.CreateEntity(name);
        e.Transform.Position = position;
        e.Transform.LocalScale = scale;
        e.AddComponent(new MeshRenderer { Shape = shape, Material = new Material(Color.FromHex(colour)) { Name = name } });
        return e;
    }
}
