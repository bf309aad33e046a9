/*
 * Checks that the camera's mappings between world and screen agree with each other and with the
 * field of view or orthographic size. MakeCamera loads a one-camera scene into the host, and the
 * tests then project points and compare pixels, or send them back through a ray. Screen points
 * carry the depth in Z, which the way back to the world needs.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.Tests.Rendering;

public sealed class CameraRayTests : IDisposable
{
    /// <summary>
    /// Taller than wide, so mixing up width and height changes the results.
    /// </summary>
    private static readonly Vector2 Screen = new(540, 960);
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 0f, 0f, 0f, 0f, 10f)]
    [InlineData(false, 30f, 20f, 3f, -1f, 12f)]
    [InlineData(false, -45f, 60f, -2f, 4f, 5f)]
    [InlineData(true, 0f, 0f, 4f, -7f, 30f)]
    [InlineData(true, 15f, 35f, -1f, 2f, 8f)]
    public void AWorldPointSeenOnTheScreenLiesOnTheRayBackThroughIt(bool ortho, float pitch, float yaw, float x, float y, float z)
    {
        var camera = MakeCamera(ortho, new Vector3(1, 6, -12), new Vector3(pitch, yaw, 0));
        // x, y and z are given in the camera's own space, so z is the depth in front of it
        // whatever the rotation.
        var world = camera.Transform.Position + Vector3.Transform(new Vector3(x, y, z), camera.Transform.Rotation);

        var screen = camera.WorldToScreenPoint(world, Screen);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Screen);
        var back = camera.ScreenToWorldPoint(screen, Screen);

        Assert.Equal(z, screen.Z, 3);
        // The dot product is the distance along the ray to the point nearest to world, provided
        // Direction has length 1.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        Assert.True(Vector3.Distance(back, world) < 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RightIsRightAndUpIsTowardsTheTopOfTheScreen(bool ortho)
    {
        var camera = MakeCamera(ortho, Vector3.Zero, Vector3.Zero);

        var center = camera.WorldToScreenPoint(new Vector3(0, 0, 10), Screen);
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10), Screen);
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 10), Screen);

        Assert.Equal(new Vector2(270, 480), new Vector2(center.X, center.Y));
        Assert.True(right.X > center.X);
        // Screen Y grows downwards, so a higher point has a smaller Y.
        Assert.True(up.Y < center.Y);
        Assert.Equal(Vector3.UnitZ, camera.ScreenPointToRay(new Vector2(270, 480), Screen).Direction);
    }

    [Fact]
    public void AnOrthographicCameraShowsItsSizeAboveAndBelowTheCentre()
    {
        var camera = MakeCamera(true, new Vector3(0, 0, -5), Vector3.Zero);
        camera.OrthographicSize = 8;

        var top = camera.WorldToScreenPoint(new Vector3(0, 8, 3), Screen);
        // Half the width is the size times the aspect ratio: 8 · 0.5625 = 4.5. The depth of 3
        // plays no part.
        var side = camera.WorldToScreenPoint(new Vector3(8 * 540f / 960f, 0, 3), Screen);

        Assert.Equal(0f, top.Y, 3);
        Assert.Equal(540f, side.X, 3);
    }

    [Fact]
    public void APerspectiveCameraShowsHalfItsFieldOfViewAboveTheCentre()
    {
        var camera = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90;

        // Half of 90° is 45°, so at depth 10 the view reaches 10 · tan 45° = 10 upwards, the top
        // edge.
        var top = camera.WorldToScreenPoint(new Vector3(0, 10, 10), Screen);

        Assert.Equal(0f, top.Y, 3);
    }

    private Camera MakeCamera(bool ortho, Vector3 position, Vector3 euler)
    {
        Camera? camera = null;
        host.Scenes.Register(0, "Cam", scene =>
        {
            var e = scene.CreateEntity("Main Camera");
            e.Transform.Position = position;
            e.Transform.LocalEulerAngles = euler;
            camera = e.AddComponent(new Camera { Orthographic = ortho, FieldOfView = 60, OrthographicSize = 10 });
        });
        host.Scenes.LoadScene(0);
        // Set by now, because LoadScene runs the builder before it returns.
        return camera!;
    }
}
