using System.Numerics;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// A capsule around the Y axis, centred on the origin: two hemispheres of <c>radius</c> joined by a cylinder,
/// <c>height</c> tall overall. Built as a sphere split at its equator, so the normals are exact everywhere;
/// with a height of twice the radius it is that sphere, without an empty middle band. Triangles wind
/// counter-clockwise seen from outside (Raylib's front faces).
/// </summary>
internal sealed class CapsuleGeometry : MeshGeometry
{
    public CapsuleGeometry(float radius, float height, int slices, int ringsPerCap)
    {
        var half = Math.Max(0f, (height / 2f) - radius);
        var split = half > 0f;
        var rows = split ? (ringsPerCap + 1) * 2 : (ringsPerCap * 2) + 1;
        var columns = slices + 1;
        for (var row = 0; row < rows; row++)
        {
            // Rows 0..ringsPerCap run from the top pole to the equator; a split capsule repeats the equator
            // one row lower, shifted down, and carries on to the bottom pole.
            var top = row <= ringsPerCap;
            var step = top || !split ? row : row - 1;
            var latitude = MathF.PI * step / (2 * ringsPerCap);
            for (var col = 0; col < columns; col++)
            {
                var longitude = 2f * MathF.PI * col / slices;
                var normal = new Vector3(MathF.Sin(latitude) * MathF.Cos(longitude), MathF.Cos(latitude), MathF.Sin(latitude) * MathF.Sin(longitude));
                AddVertex((normal * radius) + new Vector3(0, top ? half : -half, 0), normal, new Vector2((float)col / slices, (float)row / (rows - 1)));
            }
        }

        // The first and last bands meet at a pole: one triangle per slice there, two elsewhere.
        for (var row = 0; row < rows - 1; row++)
        {
            for (var col = 0; col < slices; col++)
            {
                var a = (ushort)((row * columns) + col);
                var b = (ushort)(a + columns);
                if (row < rows - 2)
                {
                    AddTriangle(a, (ushort)(b + 1), b);
                }

                if (row > 0)
                {
                    AddTriangle(a, (ushort)(a + 1), (ushort)(b + 1));
                }
            }
        }
    }
}
