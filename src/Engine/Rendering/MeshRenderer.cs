using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// One generated mesh in a flat colour, placed by its object's transform (see <see cref="MeshKind"/> for each mesh's
/// size before scaling). With <see cref="CastShadow"/> a blob shadow lies on the ground under it.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public MeshKind Mesh { get; set; } = MeshKind.Cube;

    /// <summary>RGBA 0..1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public bool CastShadow { get; set; }

    /// <summary>Blob radius in world units; 0 takes half the mesh's scaled footprint.</summary>
    public float ShadowRadius { get; set; }
}
