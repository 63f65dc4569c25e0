/*
 * Replays one captured frame with as little work per frame as possible. The constructor copies the
 * draw list's camera, lights, instances and screen items into arrays grouped for drawing, and Draw
 * only walks those arrays: lit meshes, then shadows and billboards, then the flat screen items.
 * The shader, meshes and fonts are borrowed from the painter, which must outlive this object; only
 * the dot texture is owned here. Construction loads that texture, so the window must already be
 * open.
 */
using System.Numerics;
using System.Text;
using Holdout.Desktop.Rendering;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Bench;

/// <summary>
/// The floor the game's renderer is measured against: one frame of a scene, baked into ready arrays, drawn with plain
/// Raylib calls (the same meshes, shader, textures and fonts) and nothing else: no scene walk, no draw list.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly FramePainter painter;
    private readonly Camera3D camera;
    private readonly Color clear;
    /// <summary>
    /// Serves only to carry the ambient light, the sun and the point lights to the shader, whose
    /// SetLights takes a draw list.
    /// </summary>
    private readonly DrawList lights = new();
    private readonly Matrix4x4[][] instances;
    private readonly Matrix4x4[] shadows;
    private readonly Billboard[] billboards;
    private readonly ScreenItem[] items;
    /// <summary>
    /// Runs parallel to items; an entry is null where the item has no text.
    /// </summary>
    private readonly byte[]?[] texts;
    private readonly Texture2D dot;

    public BareLoop(FramePainter painter, DrawList frame)
    {
        this.painter = painter;
        camera = FramePainter.ToRaylib(frame.Camera);
        clear = ColorConvert.ToRaylib(frame.Camera.ClearColor);
        lights.AmbientLight = frame.AmbientLight;
        lights.Sun = frame.Sun;
        foreach (PointLight point in frame.PointLights.Items) lights.PointLights.Add(point);

        // One bucket per mesh kind, indexed by the enum's number, so Draw needs a single instanced
        // call for each kind. A kind numbered KindCount or above would throw here.
        var byKind = new List<Matrix4x4>[MeshLibrary.KindCount];
        for (int i = 0; i < byKind.Length; i++) byKind[i] = [];
        foreach (MeshInstance mesh in frame.Meshes.Items) byKind[(int)mesh.Mesh].Add(InstanceBatcher.Pack(mesh.World, mesh.Color));
        instances = Array.ConvertAll(byKind, list => list.ToArray());

        var discs = new List<Matrix4x4>();
        foreach (ShadowBlob blob in frame.Shadows.Items) discs.Add(InstanceBatcher.ShadowDisc(blob));
        shadows = discs.ToArray();
        billboards = frame.Billboards.Items.ToArray();

        // Nothing sorts these later, so the order of appending is the order of painting: world UI
        // lies lowest and screen items cover the rest.
        var screen = new List<ScreenItem>();
        foreach (WorldUiItem item in frame.WorldUi.Items) screen.Add(item.Item);
        screen.AddRange(frame.ProjectedUi.Items.ToArray());
        screen.AddRange(frame.Video.Items.ToArray());
        screen.AddRange(frame.Screen.Items.ToArray());
        items = screen.ToArray();
        // DrawTextEx takes a C string, hence the closing zero byte. Encoding here keeps that work
        // and its garbage out of Draw.
        texts = Array.ConvertAll(items, item => item.Text is null ? null : Encoding.UTF8.GetBytes(item.Text + "\0"));

        // White fading to transparent, so each billboard's colour can tint it. The density of 0.35
        // keeps the centre solid out to about 11 of the 32 pixels of radius.
        Raylib_cs.Image image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Call between BeginDrawing and EndDrawing.
    /// </summary>
    public void Draw()
    {
        int height = Raylib.GetScreenHeight();
        Raylib.ClearBackground(clear);
        Raylib.BeginMode3D(camera);
        LitShader shader = painter.Shader;
        shader.SetLights(lights);
        shader.SetUnlit(false);
        for (int kind = 0; kind < instances.Length; kind++)
        {
            if (instances[kind].Length == 0) continue;
            fixed (Matrix4x4* first = instances[kind])
                Raylib.DrawMeshInstanced(painter.Meshes.Get((MeshKind)kind), shader.Material, first, instances[kind].Length);
        }
        // Shadows and billboards are see-through: they still test against the meshes' depth but do
        // not write their own, or one would cut holes in another behind it.
        shader.SetUnlit(true);
        Rlgl.DisableDepthMask();
        if (shadows.Length > 0)
        {
            fixed (Matrix4x4* first = shadows)
                Raylib.DrawMeshInstanced(painter.Meshes.ShadowDisc, shader.Material, first, shadows.Length);
        }
        var source = new Rectangle(0, 0, dot.Width, dot.Height);
        foreach (ref readonly Billboard billboard in billboards.AsSpan())
        {
            var size = new Vector2(billboard.Size, billboard.Size);
            Raylib.DrawBillboardPro(camera, dot, source, billboard.Position, camera.Up, size, size / 2, 0, ColorConvert.ToRaylib(billboard.Color));
        }
        // Billboards wait in Raylib's batch, unlike instanced meshes, which draw at once. Without
        // this flush they would be drawn after depth writing is back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();

        for (int i = 0; i < items.Length; i++)
        {
            ref readonly ScreenItem item = ref items[i];
            // Item rectangles measure Y upwards from the bottom edge, Raylib downwards from the
            // top. On a screen 720 high, Y 20 with height 50 gives a top of 650.
            var area = new Rectangle(item.Rect.X, height - item.Rect.Y - item.Rect.Height, item.Rect.Width, item.Rect.Height);
            Color color = ColorConvert.ToRaylib(item.Color);
            switch (item.Kind)
            {
                case ScreenItemKind.RoundedRectangle:
                    Raylib.DrawRectangleRounded(area, 0.5f, 8, color);
                    break;
                case ScreenItemKind.Circle:
                // A soft dot is drawn as a solid disc here, and the radius comes from the width
                // alone.
                case ScreenItemKind.SoftDot:
                    Raylib.DrawCircleSector(area.Centre(), area.Width / 2, 0, 360, 48, color);
                    break;
                case ScreenItemKind.Text:
                    Font font = painter.Fonts.Get(item.FontSize, item.Bold);
                    fixed (byte* chars = texts[i])
                        Raylib.DrawTextEx(font, (sbyte*)chars, new Vector2(area.X, area.Y), FontCache.PixelSize(item.FontSize), 0, color);
                    break;
                case ScreenItemKind.Icon:
                    IconPainter.Draw(item.Icon, area, color, item.Rotation);
                    break;
                default:
                    Raylib.DrawRectangleRec(area, color);
                    break;
            }
        }
    }

    /// <summary>
    /// The painter's meshes, shader and fonts are not released here, since the painter still uses
    /// them.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(dot);
}
