using System.Numerics;
using Raylib_cs;

namespace Bulletworks.Desktop.Rendering;

/// <summary>A mesh on the GPU and the engine-space matrix that places it in the unit shape it stands for.</summary>
internal readonly record struct ShapeMesh(Mesh Mesh, Matrix4x4 Base);
