using System.Numerics;
using Bulletworks.Desktop.Rendering;
using Bulletworks.Engine.Scenes;
using Raylib_cs;

namespace Bulletworks.Desktop.Tests.Rendering;

// Raymath runs in Raylib's native library and needs no window: it is the reference for what Raylib does
// with the matrices it is given.
public class RaylibSpaceTests
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Transforms => new()
    {
        // scale, Euler degrees, translation, point
        { Vector3.One, Vector3.Zero, new Vector3(1, 2, 3), new Vector3(0.5f, -1, 2) },
        { new Vector3(2, 3, 4), new Vector3(0, 90, 0), Vector3.Zero, new Vector3(1, 0, 0) },
        { Vector3.One, new Vector3(30, -45, 10), new Vector3(-5, 0.25f, 7), new Vector3(0, 0, 1) },
        { new Vector3(0.5f, 1, 2), new Vector3(-80, 170, 35), new Vector3(3, -2, -9), new Vector3(-1.5f, 2, 0.75f) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void Raylib_puts_a_point_where_the_engine_puts_it_mirrored_in_z(Vector3 scale, Vector3 euler, Vector3 translation, Vector3 point)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(euler)) * Matrix4x4.CreateTranslation(translation);

        var drawn = Raymath.Vector3Transform(RaylibSpace.ToRaylib(point), RaylibSpace.ToRaylib(world));

        AssertClose(RaylibSpace.ToRaylib(Vector3.Transform(point, world)), drawn);
    }

    [Fact]
    public void Translations_and_turns_match_raylibs_own_matrices()
    {
        Assert.Equal(Raymath.MatrixTranslate(1, 2, -3), RaylibSpace.ToRaylib(Matrix4x4.CreateTranslation(1, 2, 3)));

        // Mirroring Z turns a yaw the other way round.
        var yaw = RaylibSpace.ToRaylib(Matrix4x4.CreateRotationY(0.7f));
        var expected = Raymath.MatrixRotateY(-0.7f);
        AssertClose(new Vector3(expected.M11, expected.M12, expected.M13), new Vector3(yaw.M11, yaw.M12, yaw.M13));
        AssertClose(new Vector3(expected.M31, expected.M32, expected.M33), new Vector3(yaw.M31, yaw.M32, yaw.M33));
    }

    [Fact]
    public void What_is_right_of_an_engine_camera_is_right_on_screen()
    {
        // An engine camera looking along +Z: +X is its right. Raylib's view is right-handed, so its right is
        // forward × up of the mirrored directions.
        var forward = RaylibSpace.ToRaylib(Vector3.UnitZ);
        var up = RaylibSpace.ToRaylib(Vector3.UnitY);

        AssertClose(RaylibSpace.ToRaylib(Vector3.UnitX), Vector3.Cross(forward, up));
    }

    [Fact]
    public void The_conversion_keeps_the_handedness_of_a_transform_so_culling_stays_right()
    {
        var world = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateRotationX(0.4f) * Matrix4x4.CreateTranslation(4, 5, 6);

        Assert.True(RaylibSpace.ToRaylib(world).GetDeterminant() > 0);
        Assert.Equal(world.GetDeterminant(), RaylibSpace.ToRaylib(world).GetDeterminant(), 3);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
