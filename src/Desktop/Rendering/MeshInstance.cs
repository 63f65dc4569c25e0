using Holdout.Engine;
using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>One lit mesh in the world. <see cref="Color"/> is RGBA 0..1.</summary>
public struct MeshInstance(MeshKind mesh, Matrix4x4 world, Vector4 color)
{
    public MeshKind Mesh = mesh;
    public Matrix4x4 World = world;
    public Vector4 Color = color;
}
