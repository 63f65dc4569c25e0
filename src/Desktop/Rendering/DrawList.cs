using Holdout.Engine;
using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Everything one frame draws, as plain data. Filled after the frame's updates, read by the
/// <see cref="FramePainter"/>, cleared before the next frame. Draw order: meshes, shadow blobs, sprites, billboards,
/// world-space UI (anchored, then projected), video frames, screen items in the order they were added, then the ad overlay.
/// </summary>
public sealed class DrawList
{
    /// <summary>The shader has room for this many point lights; further ones are ignored.</summary>
    public const int MaxPointLights = 4;

    public CameraView Camera { get; set; } = CameraView.Ortho(new Vector3(0, 10, 10), Vector3.Zero, 5, new Vector4(0, 0, 0, 1));
    public Vector3 AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f);
    public DirectionalLight Sun { get; set; } = new(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), Vector3.One);

    public DrawBuffer<PointLight> PointLights { get; } = new(MaxPointLights);
    public DrawBuffer<MeshInstance> Meshes { get; } = new(256);
    public DrawBuffer<ShadowBlob> Shadows { get; } = new(64);
    public DrawBuffer<WorldSprite> Sprites { get; } = new(32);
    public DrawBuffer<Billboard> Billboards { get; } = new(256);
    public DrawBuffer<WorldUiItem> WorldUi { get; } = new(32);
    /// <summary>World-space UI already placed in screen pixels (world canvases); drawn after <see cref="WorldUi"/>.</summary>
    public DrawBuffer<ScreenItem> ProjectedUi { get; } = new(32);
    /// <summary>Frames of playing videos, over the world and under the screen canvases.</summary>
    public DrawBuffer<ScreenItem> Video { get; } = new(16);
    public DrawBuffer<ScreenItem> Screen { get; } = new(64);
    /// <summary>Test ads: banners, a full-screen ad, the inspector; over everything.</summary>
    public DrawBuffer<ScreenItem> Overlay { get; } = new(32);

    public void AddMesh(MeshKind mesh, in Matrix4x4 world, Vector4 color) => Meshes.Add(new MeshInstance(mesh, world, color));

    public void AddShadow(Vector3 groundPoint, float radius, float opacity = 0.45f) =>
        Shadows.Add(new ShadowBlob(groundPoint, radius, opacity));

    public void AddBillboard(in Billboard billboard) => Billboards.Add(billboard);

    /// <summary>Empties every list; camera and lights keep their last values.</summary>
    public void Clear()
    {
        PointLights.Clear();
        Meshes.Clear();
        Shadows.Clear();
        Sprites.Clear();
        Billboards.Clear();
        WorldUi.Clear();
        ProjectedUi.Clear();
        Video.Clear();
        Screen.Clear();
        Overlay.Clear();
    }
}
