using System.Numerics;
using Bulletworks.Engine.Rendering;
using Raylib_cs;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// The meshes of the engine's primitive shapes, built once when the window opens and drawn with transforms.
/// Every shape is unit-sized and centred on its entity, so a renderer's size and its entity's scale give the
/// final dimensions:
/// Cube 1 × 1 × 1; Sphere of diameter 1; Cylinder and Cone of diameter 1 and height 1 along Y (the cone's
/// tip up); Capsule of diameter 0.5 and height 1 along Y; Plane 1 × 1 in XZ facing +Y; Torus of outer
/// diameter 1 lying in XZ. A custom mesh path the desktop does not know is drawn as the cube, so a missing
/// model shows as a visible placeholder.
/// </summary>
internal sealed unsafe class ShapeLibrary : IDisposable
{
    // Few triangles on purpose: under a software rasteriser every triangle costs, and the game's shapes are small.
    private const int RoundSlices = 16;
    private const int SphereSlices = 12;
    private const int SphereRings = 4;
    private const int CapsuleRings = 3;
    private const int TorusSides = 8;

    private readonly ShapeMesh[] shapes = new ShapeMesh[Enum.GetValues<MeshShape>().Length];

    public ShapeLibrary()
    {
        shapes[(int)MeshShape.Cube] = new(Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        shapes[(int)MeshShape.Sphere] = new(Upload(new CapsuleGeometry(0.5f, 1f, SphereSlices, SphereRings)), Matrix4x4.Identity);
        shapes[(int)MeshShape.Cylinder] = new(Upload(new CylinderGeometry(0.5f, 0.5f, 1f, RoundSlices)), Matrix4x4.Identity);
        shapes[(int)MeshShape.Cone] = new(Upload(new CylinderGeometry(0.5f, 0f, 1f, RoundSlices)), Matrix4x4.Identity);
        shapes[(int)MeshShape.Capsule] = new(Upload(new CapsuleGeometry(0.25f, 1f, SphereSlices, CapsuleRings)), Matrix4x4.Identity);
        shapes[(int)MeshShape.Plane] = new(Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        shapes[(int)MeshShape.Torus] = new(Raylib.GenMeshTorus(0.25f, 0.8f, TorusSides, 2 * RoundSlices), TorusBase());
        shapes[(int)MeshShape.Custom] = shapes[(int)MeshShape.Cube];
    }

    public ref readonly ShapeMesh Get(MeshShape shape)
    {
        var i = (int)shape;
        return ref shapes[(uint)i < (uint)shapes.Length ? i : (int)MeshShape.Cube];
    }

    public void Dispose()
    {
        foreach (var shape in Enum.GetValues<MeshShape>())
        {
            if (shape != MeshShape.Custom)
            {
                Raylib.UnloadMesh(shapes[(int)shape].Mesh);
            }
        }
    }

    /// <summary>The turn a shape's mesh is drawn with before its renderer's world matrix (known without a window).</summary>
    public static Matrix4x4 BaseOf(MeshShape shape) => shape == MeshShape.Torus ? TorusBase() : Matrix4x4.Identity;

    private static Matrix4x4 TorusBase()
    {
        // Raylib's torus lies in XY around Z; turn it into the ground plane.
        return Matrix4x4.CreateRotationX(MathF.PI / 2f);
    }

    private static Mesh Upload(MeshGeometry g)
    {
        // The arrays are allocated with Raylib's allocator, so UnloadMesh frees them with the GPU buffers.
        var mesh = new Mesh(g.Positions.Count, g.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Copy(g.Positions, mesh.VerticesAs<Vector3>());
        Copy(g.Normals, mesh.NormalsAs<Vector3>());
        Copy(g.TexCoords, mesh.TexCoordsAs<Vector2>());
        Copy(g.Indices, mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }

    private static void Copy<T>(IReadOnlyList<T> from, Span<T> to)
    {
        for (var i = 0; i < from.Count; i++)
        {
            to[i] = from[i];
        }
    }
}
