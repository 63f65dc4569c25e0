using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A flat procedural sprite (see <see cref="SpriteIds"/>) in its object's local x/y plane, or turned to face the
/// camera with <see cref="FaceCamera"/>. Drawn after the meshes, tinted by <see cref="Color"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public string Sprite { get; set; } = SpriteIds.Square;

    /// <summary>RGBA 0..1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Width and height in local units, before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FaceCamera { get; set; }

    /// <summary>Width in pixels of the sprite's texture, for code that measures sprites in pixels.</summary>
    public int TextureWidth { get; set; } = 64;
}
