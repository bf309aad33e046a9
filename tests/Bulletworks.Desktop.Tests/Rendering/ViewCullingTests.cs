using System.Numerics;
using Bulletworks.Desktop.Rendering;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Desktop.Tests.Rendering;

/// <summary>Shapes an orthographic camera cannot see are left out; anything that may show a pixel is kept.</summary>
public sealed class ViewCullingTests : IDisposable
{
    private static readonly Vector2 Screen = new(540, 960);

    private readonly GameHost host = new(HostOptions.Headless());
    private readonly Camera camera;

    // Looking down -z from z = 10: 10 units of half height, 5.625 of half width at 540×960.
    public ViewCullingTests()
    {
        var entity = host.World.ActiveScene.CreateEntity("Camera");
        entity.Transform.Position = new Vector3(0, 0, 10);
        entity.Transform.LookAt(Vector3.Zero);
        camera = entity.AddComponent(new Camera { Orthographic = true, OrthographicSize = 10 });
    }

    public void Dispose() => host.Dispose();

    [Theory]
    // centre x, centre y, scale -> culled
    [InlineData(0f, 0f, 1f, false)]
    [InlineData(6f, 0f, 1f, false)]     // its sphere still reaches past the edge at 5.625
    [InlineData(6.6f, 0f, 1f, true)]
    [InlineData(0f, -10.8f, 1f, false)]
    [InlineData(0f, -11f, 1f, true)]
    [InlineData(30f, 0f, 60f, false)]   // a long road whose centre is off-screen still crosses it
    public void OnlyAShapeWhoseWholeSphereLiesOutsideTheWindowIsCulled(float x, float y, float scale, bool culled)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, 0);

        Assert.Equal(culled, ViewCulling.Outside(camera, world, Screen));
    }

    [Fact]
    public void APerspectiveCameraCullsNothing()
    {
        camera.Orthographic = false;

        Assert.False(ViewCulling.Outside(camera, Matrix4x4.CreateTranslation(500, 0, 0), Screen));
    }
}
