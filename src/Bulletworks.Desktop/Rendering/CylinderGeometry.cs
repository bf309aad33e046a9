using System.Numerics;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// A cylinder, cone or frustum around the Y axis, centred on the origin: a side of one band from the bottom
/// radius to the top radius, and flat caps (none where a radius is 0). Indexed and kept to one band on
/// purpose: the software rasteriser of a virtual display pays for every triangle. Triangles wind
/// counter-clockwise seen from outside.
/// </summary>
internal sealed class CylinderGeometry : MeshGeometry
{
    public CylinderGeometry(float bottomRadius, float topRadius, float height, int slices)
    {
        var half = height / 2f;
        var slope = MathF.Atan2(bottomRadius - topRadius, height);
        var columns = slices + 1;

        // Side: row 0 the top ring, row 1 the bottom ring.
        for (var row = 0; row < 2; row++)
        {
            var radius = row == 0 ? topRadius : bottomRadius;
            for (var col = 0; col < columns; col++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * col / slices);
                var normal = new Vector3(MathF.Cos(slope) * cos, MathF.Sin(slope), MathF.Cos(slope) * sin);
                AddVertex(new Vector3(radius * cos, row == 0 ? half : -half, radius * sin), normal, new Vector2((float)col / slices, row));
            }
        }

        for (var col = 0; col < slices; col++)
        {
            var a = (ushort)col;
            var b = (ushort)(a + columns);
            if (bottomRadius > 0)
            {
                AddTriangle(a, (ushort)(b + 1), b);
            }

            if (topRadius > 0)
            {
                AddTriangle(a, (ushort)(a + 1), (ushort)(b + 1));
            }
        }

        if (topRadius > 0)
        {
            AddCap(topRadius, half, slices, up: true);
        }

        if (bottomRadius > 0)
        {
            AddCap(bottomRadius, -half, slices, up: false);
        }
    }

    private void AddCap(float radius, float y, int slices, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var col = 0; col < slices; col++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * col / slices);
            AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + (0.5f * cos), 0.5f + (0.5f * sin)));
        }

        for (var col = 0; col < slices; col++)
        {
            var p1 = (ushort)(centre + 1 + col);
            var p2 = (ushort)(centre + 1 + ((col + 1) % slices));

            // Seen from the side the cap faces, the ring runs clockwise in longitude order.
            if (up)
            {
                AddTriangle(centre, p2, p1);
            }
            else
            {
                AddTriangle(centre, p1, p2);
            }
        }
    }
}
