using System.Numerics;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// Moves points and matrices from the engine's world into Raylib's.
///
/// The engine's world is left-handed: Y up, +Z forward and +X to the right of an entity looking forward (its
/// transforms and look rotations are built that way). Raylib's (OpenGL's) is right-handed. Mirroring Z maps
/// one onto the other, so an engine point (x, y, z) is drawn at (x, y, −z) and what is on the right of the
/// engine camera is on the right of the screen. A matrix M becomes F·M·F (F the Z mirror): conjugating
/// keeps the sign of the determinant, so triangle winding and back-face culling stay correct.
///
/// System.Numerics matrices act on row vectors (translation in M41..M43); Raylib's act on column vectors
/// (translation in m12..m14) and lie in memory as m0, m4, m8, m12, … — the transpose of the System.Numerics
/// layout. A matrix is therefore handed to Raylib transposed.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 enginePoint) => new(enginePoint.X, enginePoint.Y, -enginePoint.Z);

    public static Vector3 ToEngine(Vector3 raylibPoint) => new(raylibPoint.X, raylibPoint.Y, -raylibPoint.Z);

    /// <summary>The engine's row-vector world matrix as the matrix Raylib's draw calls expect.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine)
    {
        // F·M·F negates exactly the entries that pair Z with X, Y or W: the third row and column, except M33.
        var m = engine;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }
}
