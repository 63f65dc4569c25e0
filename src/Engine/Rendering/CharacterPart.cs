using System.Numerics;

namespace Holdout.Engine;

/// <summary>One primitive of a posed character: a mesh, its matrix in the character's local space, its colour.</summary>
public readonly struct CharacterPart(MeshKind mesh, Matrix4x4 local, Vector4 color)
{
    public MeshKind Mesh { get; } = mesh;
    public Matrix4x4 Local { get; } = local;
    public Vector4 Color { get; } = color;
}
