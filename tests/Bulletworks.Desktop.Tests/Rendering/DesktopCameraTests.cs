/*
 * Checks how DesktopCamera.From turns an engine camera into a Raylib one: Z changes sign, a
 * perspective field of view passes through unchanged and an orthographic half height is doubled.
 * Each test puts a Camera on an entity in a headless host's active scene and inspects the
 * converted view.
 */
using System.Numerics;
using Bulletworks.Desktop.Rendering;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Raylib_cs;

namespace Bulletworks.Desktop.Tests.Rendering;

public class DesktopCameraTests
{
    [Fact]
    public void A_perspective_camera_keeps_its_place_and_looks_where_the_entity_looks_mirrored_into_raylib()
    {
        using var host = new GameHost(HostOptions.Headless());
        var entity = host.World.ActiveScene.CreateEntity("Camera");
        entity.Transform.Position = new Vector3(2, 10, -12);
        entity.Transform.LookAt(new Vector3(2, 0, 0));
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = 40;

        var view = DesktopCamera.From(camera);

        Assert.Equal(CameraProjection.Perspective, view.Projection);
        Assert.Equal(40f, view.FovY);
        Assert.Equal(new Vector3(2, 10, 12), view.Position);
        // Only the direction counts, not how far away the target is. The engine looks along (0,
        // -10, 12), which becomes (0, -10, -12) once Z is mirrored.
        var towards = Vector3.Normalize(view.Target - view.Position);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, -10, -12)), towards) < 1e-4f, $"looks along {towards}");
        Assert.True(Vector3.Dot(view.Up, Vector3.UnitY) > 0.5f);
    }

    [Fact]
    public void An_orthographic_camera_shows_twice_its_half_height()
    {
        using var host = new GameHost(HostOptions.Headless());
        var camera = host.World.ActiveScene.CreateEntity("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 7.5f;

        var view = DesktopCamera.From(camera);

        Assert.Equal(CameraProjection.Orthographic, view.Projection);
        // Raylib takes the full height of the view here, so 7.5 becomes 15.
        Assert.Equal(15f, view.FovY);
    }
}
