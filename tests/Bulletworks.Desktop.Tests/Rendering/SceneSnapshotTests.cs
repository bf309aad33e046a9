/*
 * Checks what SceneSnapshot.Collect gathers from a world: the main camera, a light and the
 * renderers to draw. One test mixes active, hidden, disabled and persistent entities; the other
 * collects the same scene again and again and measures allocation. A snapshot is meant to be
 * reused, so each Collect has to replace the previous result rather than add to it.
 */
using System.Numerics;
using Bulletworks.Desktop.Rendering;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Desktop.Tests.Rendering;

public class SceneSnapshotTests
{
    [Fact]
    public void It_sees_the_renderers_of_active_entities_and_the_same_main_camera_as_the_engine()
    {
        using var host = new GameHost(HostOptions.Headless());
        var scene = host.World.ActiveScene;
        scene.CreateEntity("Low").AddComponent<Camera>();
        var high = scene.CreateEntity("High").AddComponent<Camera>();
        high.Depth = 2;
        var off = scene.CreateEntity("Off").AddComponent<Camera>();
        // The greatest depth of the three cameras, but disabled, so High with depth 2 must win.
        off.Depth = 9;
        off.Enabled = false;
        var light = scene.CreateEntity("Sun").AddComponent<Light>();

        var shown = Renderer(scene, "Shown", null);
        var hiddenParent = scene.CreateEntity("Hidden");
        // Nothing is switched off on this entity itself; only its inactive parent hides it.
        Renderer(scene, "UnderHidden", hiddenParent);
        hiddenParent.SetActive(false);
        Renderer(scene, "Disabled", null).Enabled = false;
        var keeper = host.World.ActiveScene.CreateEntity("Keeper");
        keeper.DontDestroyOnLoad();
        // Sits under an entity that outlives scene loads and must still be found. The list
        // comparison below is ordered, so it is expected after Shown.
        var persistent = Renderer(scene, "Persistent", keeper);

        var snapshot = new SceneSnapshot();
        snapshot.Collect(host.World);

        Assert.Same(Camera.Main(host.World), snapshot.Camera);
        // Agreeing with the engine is not enough by itself, so the expected camera is named too.
        Assert.Same(high, snapshot.Camera);
        Assert.Same(light, snapshot.Light);
        Assert.Equal([shown, persistent], snapshot.Renderers);
    }

    [Fact]
    public void Collecting_a_frame_allocates_nothing_once_warm()
    {
        using var host = new GameHost(HostOptions.Headless());
        var scene = host.World.ActiveScene;
        scene.CreateEntity("Camera").AddComponent<Camera>();
        for (var i = 0; i < 300; i++)
        {
            var parent = scene.CreateEntity($"Unit{i}");
            parent.Transform.Position = new Vector3(i, 0, 0);
            Renderer(scene, "Body", parent);
        }

        var snapshot = new SceneSnapshot();
        // Warm-up: whatever storage 300 renderers need is set up here, outside the measured calls.
        snapshot.Collect(host.World);

        Assert.Equal(0, SteadyAllocation.Least(3, () =>
        {
            for (var frame = 0; frame < 10; frame++)
            {
                snapshot.Collect(host.World);
            }
        }));
        // Still 300 after repeated collecting, so earlier frames leave nothing behind.
        Assert.Equal(300, snapshot.Renderers.Count);
    }

    private static MeshRenderer Renderer(Scene scene, string name, Entity? parent) =>
        scene.CreateEntity(name, parent).AddComponent<MeshRenderer>();
}
