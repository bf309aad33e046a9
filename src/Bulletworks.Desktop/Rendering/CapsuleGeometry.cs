using System.Numerics;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// A capsule around the Y axis, centred on the origin: two hemispheres of <c>radius</c> joined by a cylinder,
/// <c>height</c> tall overall. Built as a sphere split at its equator, so the normals are exact everywhere.
/// Triangles wind counter-clockwise seen from outside (Raylib's front faces).
/// </summary>
internal sealed class CapsuleGeometry
{
    public CapsuleGeometry(float radius, float height, int slices = 24, int ringsPerCap = 8)
    {
        var half = Math.Max(0f, (height / 2f) - radius);
        var rows = (ringsPerCap + 1) * 2;
        var columns = slices + 1;
        Positions = new Vector3[rows * columns];
        Normals = new Vector3[rows * columns];
        TexCoords = new Vector2[rows * columns];
        for (var row = 0; row < rows; row++)
        {
            // Rows 0..ringsPerCap run from the top pole to the equator; the rest repeat the equator and go down.
            var top = row <= ringsPerCap;
            var step = top ? row : row - 1;
            var latitude = MathF.PI * step / (2 * ringsPerCap);
            for (var col = 0; col < columns; col++)
            {
                var longitude = 2f * MathF.PI * col / slices;
                var normal = new Vector3(MathF.Sin(latitude) * MathF.Cos(longitude), MathF.Cos(latitude), MathF.Sin(latitude) * MathF.Sin(longitude));
                var i = (row * columns) + col;
                Normals[i] = normal;
                Positions[i] = (normal * radius) + new Vector3(0, top ? half : -half, 0);
                TexCoords[i] = new Vector2((float)col / slices, (float)row / (rows - 1));
            }
        }

        Indices = new ushort[(rows - 1) * slices * 6];
        var k = 0;
        for (var row = 0; row < rows - 1; row++)
        {
            for (var col = 0; col < slices; col++)
            {
                var a = (ushort)((row * columns) + col);
                var b = (ushort)(a + columns);
                var c = (ushort)(b + 1);
                var d = (ushort)(a + 1);
                Indices[k++] = a;
                Indices[k++] = c;
                Indices[k++] = b;
                Indices[k++] = a;
                Indices[k++] = d;
                Indices[k++] = c;
            }
        }
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] TexCoords { get; }

    public ushort[] Indices { get; }
}
