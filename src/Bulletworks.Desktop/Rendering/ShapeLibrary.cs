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
    private readonly ShapeMesh[] shapes = new ShapeMesh[Enum.GetValues<MeshShape>().Length];

    public ShapeLibrary()
    {
        shapes[(int)MeshShape.Cube] = new(Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        shapes[(int)MeshShape.Sphere] = new(Raylib.GenMeshSphere(0.5f, 16, 24), Matrix4x4.Identity);

        // Raylib grows cylinders and cones up from y = 0; the base matrix centres them.
        var lower = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        shapes[(int)MeshShape.Cylinder] = new(Raylib.GenMeshCylinder(0.5f, 1f, 24), lower);
        shapes[(int)MeshShape.Cone] = new(Raylib.GenMeshCone(0.5f, 1f, 24), lower);
        shapes[(int)MeshShape.Capsule] = new(Upload(new CapsuleGeometry(0.25f, 1f)), Matrix4x4.Identity);
        shapes[(int)MeshShape.Plane] = new(Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        shapes[(int)MeshShape.Torus] = new(Raylib.GenMeshTorus(0.25f, 1f, 24, 12), TorusBase());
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

    private static Matrix4x4 TorusBase()
    {
        // Raylib's torus lies in XY around Z; turn it into the ground plane.
        return Matrix4x4.CreateRotationX(MathF.PI / 2f);
    }

    private static Mesh Upload(CapsuleGeometry g)
    {
        var mesh = new Mesh(g.Positions.Length, g.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        g.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        g.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        g.TexCoords.CopyTo(mesh.TexCoordsAs<Vector2>());
        g.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }
}
