using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Rendering;

/// <summary>The primitive shapes the renderer builds once and draws with transforms.</summary>
public enum MeshShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
    Torus,
    /// <summary>A mesh named by <see cref="MeshRenderer.MeshPath"/>, supplied by the desktop layer.</summary>
    Custom,
}

/// <summary>
/// Draws one mesh at its entity's transform (unit-size shapes scaled by the transform). The renderer reads
/// this state once per frame; logic only sets it.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Cube;

    public string? MeshPath { get; set; }

    public Material Material { get; set; } = new(Color.White);

    /// <summary>Offset and scale of the mesh inside its entity (a model's part placed within its parent).</summary>
    public Vector3 Offset { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool Visible { get; set; } = true;

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;
}
