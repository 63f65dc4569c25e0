using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>Draws particles as camera-facing quads, all of them with one instanced call.</summary>
internal sealed unsafe class BillboardPainter : IDisposable
{
    private readonly BillboardShader shader;
    private readonly Mesh quad;
    private Matrix4x4[] packed = new Matrix4x4[256];

    private BillboardPainter(BillboardShader shader)
    {
        this.shader = shader;
        var builder = new MeshBuilder();
        // A unit quad in its own x-y plane; the shader turns it to the camera.
        builder.AddFace(Vector3.Zero, new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0), Vector3.UnitZ);
        quad = builder.Upload();
    }

    public static BillboardPainter? TryCreate() => BillboardShader.TryLoad() is { } shader ? new BillboardPainter(shader) : null;

    /// <summary>Draws inside BeginMode3D; leaves depth writes on when done.</summary>
    public void Draw(ReadOnlySpan<Billboard> billboards, Camera3D camera)
    {
        if (billboards.IsEmpty) return;
        if (packed.Length < billboards.Length) packed = new Matrix4x4[Math.Max(billboards.Length, packed.Length * 2)];
        for (int i = 0; i < billboards.Length; i++) packed[i] = BillboardShader.Pack(billboards[i]);

        // The quad's up is the camera's true up, so particles stay round under a tilted top-down camera.
        Vector3 forward = Vector3.Normalize(camera.Target - camera.Position);
        Vector3 right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        Vector3 up = Vector3.Cross(right, forward);
        shader.SetCamera(right, up);

        // Both faces show: the quad is turned to the camera whichever way it was built.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        fixed (Matrix4x4* first = packed)
            Raylib.DrawMeshInstanced(quad, shader.Material, first, billboards.Length);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(quad);
        shader.Dispose();
    }
}
