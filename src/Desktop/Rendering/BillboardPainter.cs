using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>Draws particles as camera-facing quads from two generated textures.</summary>
internal sealed class BillboardPainter : IDisposable
{
    private readonly Texture2D softDot;
    private readonly Texture2D square;

    public BillboardPainter()
    {
        Image dot = Raylib.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        softDot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);

        Image white = Raylib.GenImageColor(4, 4, Color.White);
        square = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    /// <summary>Draws inside BeginMode3D; leaves depth writes on when done.</summary>
    public void Draw(ReadOnlySpan<Billboard> billboards, Camera3D camera)
    {
        if (billboards.IsEmpty) return;

        // The quad's up is the camera's true up, so particles stay round under a tilted top-down camera.
        Vector3 forward = Vector3.Normalize(camera.Target - camera.Position);
        Vector3 right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        Vector3 up = Vector3.Cross(right, forward);

        Rlgl.DisableDepthMask();
        foreach (ref readonly Billboard billboard in billboards)
        {
            Texture2D texture = billboard.Shape == BillboardShape.Square ? square : softDot;
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            var size = new Vector2(billboard.Size, billboard.Size);
            Raylib.DrawBillboardPro(camera, texture, source, billboard.Position, up, size, size / 2,
                billboard.Rotation, ColorConvert.ToRaylib(billboard.Color));
        }
        // Billboards are batched; draw them before depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(softDot);
        Raylib.UnloadTexture(square);
    }
}
