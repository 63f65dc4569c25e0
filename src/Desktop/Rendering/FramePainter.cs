using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/>: the lit world, blob shadows, particles, world-space UI, then screen items.
/// Call between BeginDrawing and EndDrawing. Reads the list only; allocates nothing once warmed up.
/// </summary>
public sealed class FramePainter : IDisposable
{
    private readonly LitShader shader;
    private readonly LitShader sunOnly;
    private readonly MeshLibrary meshes;
    private readonly InstanceBatcher batcher = new();
    private readonly BillboardPainter billboards;
    private readonly FontCache fonts;
    private readonly ScreenPainter screen;
    private readonly SpriteAtlas sprites;

    private FramePainter(LitShader shader, LitShader sunOnly, BillboardPainter billboards, string fontFolder)
    {
        this.shader = shader;
        this.sunOnly = sunOnly;
        meshes = new MeshLibrary();
        this.billboards = billboards;
        fonts = new FontCache(fontFolder);
        screen = new ScreenPainter(fonts);
        sprites = new SpriteAtlas(screen);
    }

    internal LitShader Shader => shader;
    internal MeshLibrary Meshes => meshes;
    internal FontCache Fonts => fonts;

    /// <summary>Needs an open window. Null when the GPU driver cannot compile the world shader.</summary>
    public static FramePainter? TryCreate(string fontFolder)
    {
        LitShader? shader = LitShader.TryLoad();
        LitShader? sunOnly = LitShader.TryLoad(pointLights: false);
        BillboardPainter? billboards = BillboardPainter.TryCreate();
        if (shader is null || sunOnly is null || billboards is null)
        {
            shader?.Dispose();
            sunOnly?.Dispose();
            billboards?.Dispose();
            return null;
        }
        return new FramePainter(shader, sunOnly, billboards, fontFolder);
    }

    public static Camera3D ToRaylib(in CameraView view) => new(
        view.Position,
        view.Target,
        view.Up.LengthSquared() > 0 ? view.Up : Vector3.UnitY,
        // Raylib's orthographic fovy is the full view height.
        view.Orthographic ? view.OrthographicSize * 2 : view.FieldOfView,
        view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);

    public void Render(DrawList list)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        CameraView view = list.Camera;
        Camera3D camera = ToRaylib(view);

        Raylib.ClearBackground(ColorConvert.ToRaylib(view.ClearColor));

        Rlgl.SetClipPlanes(view.NearClip, view.FarClip);
        Raylib.BeginMode3D(camera);
        LitShader lit = list.PointLights.Count > 0 ? shader : sunOnly;
        lit.SetLights(list);
        lit.SetUnlit(false);
        batcher.DrawMeshes(list.Meshes.Items, meshes, lit.Material);
        lit.SetUnlit(true);
        batcher.DrawShadows(list.Shadows.Items, meshes.ShadowDisc, lit.Material);
        sprites.Draw(list.Sprites.Items);
        billboards.Draw(list.Billboards.Items, camera);
        Raylib.EndMode3D();

        DrawWorldUi(list.WorldUi.Items, camera, width, height);
        foreach (ref readonly ScreenItem item in list.ProjectedUi.Items)
            screen.Draw(item, Vector2.Zero, height);
        foreach (ref readonly ScreenItem item in list.Video.Items)
            screen.Draw(item, Vector2.Zero, height);
        foreach (ref readonly ScreenItem item in list.Screen.Items)
            screen.Draw(item, Vector2.Zero, height);
        foreach (ref readonly ScreenItem item in list.Overlay.Items)
            screen.Draw(item, Vector2.Zero, height);
    }

    private void DrawWorldUi(ReadOnlySpan<WorldUiItem> items, Camera3D camera, int width, int height)
    {
        Vector3 forward = camera.Target - camera.Position;
        foreach (ref readonly WorldUiItem item in items)
        {
            if (Vector3.Dot(item.Anchor - camera.Position, forward) <= 0) continue; // behind a perspective camera
            Vector2 onScreen = Raylib.GetWorldToScreenEx(item.Anchor, camera, width, height);
            screen.Draw(item.Item, new Vector2(onScreen.X, height - onScreen.Y), height);
        }
    }

    /// <summary>Calls of <see cref="WarmWorldShader"/> it takes to warm every way the world is drawn.</summary>
    public const int WorldShaderWarmSteps = 5;

    /// <summary>
    /// Draws a crate or a shadow with one of the world shaders, or a particle (by <paramref name="step"/>, 0 to
    /// <see cref="WorldShaderWarmSteps"/> - 1), as a frame of the arena would, so the driver builds its program for that
    /// now rather than in the first gameplay frame or the first shot (3-8 ms each on a software renderer, so one a
    /// frame). Call between BeginDrawing and <see cref="Render"/>: the frame's clear wipes what it drew.
    /// </summary>
    public void WarmWorldShader(DrawList list, int step)
    {
        Camera3D camera = ToRaylib(list.Camera);
        Raylib.BeginMode3D(camera);
        if (step == 4)
        {
            ReadOnlySpan<Billboard> particle = [new Billboard(list.Camera.Target, 0.5f, Vector4.One)];
            billboards.Draw(particle, camera);
            Raylib.EndMode3D();
            return;
        }
        LitShader lit = step / 2 == 0 ? shader : sunOnly;
        lit.SetLights(list);
        if (step % 2 == 0)
        {
            lit.SetUnlit(false);
            ReadOnlySpan<MeshInstance> crate = [new MeshInstance(MeshKind.Cube, Matrix4x4.CreateTranslation(list.Camera.Target), Vector4.One)];
            batcher.DrawMeshes(crate, meshes, lit.Material);
        }
        else
        {
            lit.SetUnlit(true);
            ReadOnlySpan<ShadowBlob> shadow = [new ShadowBlob(list.Camera.Target, 0.5f)];
            batcher.DrawShadows(shadow, meshes.ShadowDisc, lit.Material);
        }
        Raylib.EndMode3D();
    }

    /// <summary>Rasterises the atlas that text of this size will need, before a frame needs it.</summary>
    public void WarmFont(float fontSize, bool bold) => fonts.Get(fontSize, bold);

    public void Dispose()
    {
        sprites.Dispose();
        fonts.Dispose();
        billboards.Dispose();
        meshes.Dispose();
        shader.Dispose();
        sunOnly.Dispose();
    }
}
