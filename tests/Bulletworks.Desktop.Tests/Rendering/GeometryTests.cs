/*
 * Checks generated meshes for what drawing them relies on: they fill the expected box, their
 * triangles wind outwards and their normals have unit length and point away from the centre. Make
 * turns a shape name from the theory data into geometry, so a further shape needs an entry there
 * and in both data sets.
 */
using System.Numerics;
using Bulletworks.Desktop.Rendering;

namespace Bulletworks.Desktop.Tests.Rendering;

public class GeometryTests
{
    public static TheoryData<string, Vector3> Shapes => new()
    {
        // name, half extents of the unit shape
        { "sphere", new Vector3(0.5f) },
        { "capsule", new Vector3(0.25f, 0.5f, 0.25f) },
        { "cylinder", new Vector3(0.5f) },
        { "cone", new Vector3(0.5f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_fills_its_unit_box_centred_on_the_origin(string name, Vector3 halfExtents)
    {
        var g = Make(name);

        // Component-wise extremes over the vertices give two opposite corners of the bounding box.
        var min = g.Positions.Aggregate(Vector3.Min);
        var max = g.Positions.Aggregate(Vector3.Max);

        Assert.True(Vector3.Distance(-halfExtents, min) < 1e-3f, $"{name} min {min}");
        Assert.True(Vector3.Distance(halfExtents, max) < 1e-3f, $"{name} max {max}");
    }

    public static TheoryData<string> Names => ["sphere", "capsule", "cylinder", "cone"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_triangle_faces_outwards_so_back_face_culling_keeps_the_outside(string name)
    {
        var g = Make(name);
        var faces = 0;
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            // Checked before use, so a stray index fails with a clear assertion instead of an
            // exception from the lookup.
            Assert.All(new[] { g.Indices[i], g.Indices[i + 1], g.Indices[i + 2] }, v => Assert.InRange(v, 0, g.Positions.Count - 1));
            var (a, b, c) = (g.Positions[g.Indices[i]], g.Positions[g.Indices[i + 1]], g.Positions[g.Indices[i + 2]]);
            // The direction of the cross product follows the winding order and its length is twice
            // the triangle's area, so it serves both checks below.
            var normal = Vector3.Cross(b - a, c - a);
            Assert.True(normal.Length() > 1e-7f, $"{name}: triangle {i / 3} has no area");

            // All four shapes are convex around the origin, so an outward face points away from it.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f) > 0, $"{name}: triangle {i / 3} faces inwards");
            faces++;
        }

        // Keeps an empty mesh from passing, since the loop would then have checked nothing.
        Assert.True(faces > 8);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Vertex_normals_are_unit_length_and_point_outwards(string name)
    {
        var g = Make(name);

        for (var i = 0; i < g.Positions.Count; i++)
        {
            Assert.Equal(1f, g.Normals[i].Length(), 3);
            Assert.True(Vector3.Dot(g.Normals[i], g.Positions[i]) > -1e-4f, $"{name}: normal {i} points inwards");
        }
    }

    /// <summary>
    /// The sphere is a capsule whose height of 1 is just twice its radius, which leaves no straight
    /// part; the cone is a cylinder with one radius of zero.
    /// </summary>
    private static MeshGeometry Make(string name) => name switch
    {
        "sphere" => new CapsuleGeometry(0.5f, 1f, 12, 4),
        "capsule" => new CapsuleGeometry(0.25f, 1f, 12, 3),
        "cylinder" => new CylinderGeometry(0.5f, 0.5f, 1f, 16),
        "cone" => new CylinderGeometry(0.5f, 0f, 1f, 16),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
