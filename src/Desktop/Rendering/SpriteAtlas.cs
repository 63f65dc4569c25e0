/*
 * Paints each known sprite id into its own render texture through the ScreenPainter at
 * construction, then draws world sprites as quads that pick a texture by index. A sprite's Shape
 * is a position in SpriteShapes.KnownIds, the order in which the textures are stored. Construction
 * needs an open Raylib window, and Dispose must come before it closes.
 */
using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Every procedural sprite painted once, white, into its own texture, so world sprites draw as tinted textured quads.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int TextureSize = 128;
    /// <summary>
    /// Keeps a transparent border: the shape fills 124 of the 128 pixels, from 2 to 126.
    /// </summary>
    private const float Margin = 2;

    private readonly RenderTexture2D[] textures;

    public SpriteAtlas(ScreenPainter painter)
    {
        textures = new RenderTexture2D[SpriteShapes.KnownIds.Length];
        var area = new Rect(Margin, Margin, TextureSize - Margin * 2, TextureSize - Margin * 2);
        for (int i = 0; i < textures.Length; i++)
        {
            RenderTexture2D target = Raylib.LoadRenderTexture(TextureSize, TextureSize);
            Raylib.BeginTextureMode(target);
            // Transparent white rather than transparent black, so bilinear filtering at a shape's
            // edge does not blend in dark texels.
            Raylib.ClearBackground(new Color(255, 255, 255, 0));
            ScreenItem item = SpriteShapes.Resolve(SpriteShapes.KnownIds[i]).ToItem(area, Vector4.One);
            // The texture's height stands in for the screen height, so the painter's y flip lands
            // inside the texture.
            painter.Draw(item, Vector2.Zero, TextureSize);
            Raylib.EndTextureMode();
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            textures[i] = target;
        }
    }

    /// <summary>Draws inside BeginMode3D, after the opaque world; leaves depth writes and culling on.</summary>
    public void Draw(ReadOnlySpan<WorldSprite> sprites)
    {
        if (sprites.IsEmpty) return;
        // Flushes geometry already batched, which would otherwise be drawn with the state set
        // below.
        Rlgl.DrawRenderBatchActive();
        // Sprites are still depth-tested against the world but do not hide one another, so
        // overlaps blend in list order.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly WorldSprite sprite in sprites)
        {
            // The unsigned cast makes a negative index huge, so one comparison catches both ends;
            // a bad index falls back to texture 0.
            int index = (uint)sprite.Shape < (uint)textures.Length ? sprite.Shape : 0;
            Color color = ColorConvert.ToRaylib(sprite.Color);
            Vector3 topLeft = sprite.Center - sprite.HalfRight + sprite.HalfUp;
            Vector3 bottomLeft = sprite.Center - sprite.HalfRight - sprite.HalfUp;
            Vector3 bottomRight = sprite.Center + sprite.HalfRight - sprite.HalfUp;
            Vector3 topRight = sprite.Center + sprite.HalfRight + sprite.HalfUp;

            // Makes room for the quad's four vertices before Begin, so a full batch is not flushed
            // halfway through a quad.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(textures[index].Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            // Render textures hold their first drawn row at the top, so v = 1 is the sprite's top.
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // The queued quads must be drawn before culling and depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        foreach (RenderTexture2D texture in textures) Raylib.UnloadRenderTexture(texture);
    }
}
