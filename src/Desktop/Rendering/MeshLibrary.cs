/*
 * Builds one unit-sized mesh per MeshKind plus a separate shadow disc, all in the constructor, and
 * hands them out by enum value. Each build method fills a fresh MeshBuilder and returns what its
 * Upload gives. Raylib's window must be open before construction and still open at Dispose, since
 * meshes are loaded and unloaded through its graphics context.
 */
using Holdout.Engine;
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>Generates every mesh once, at start-up, and keeps them on the GPU until disposed.</summary>
public sealed class MeshLibrary : IDisposable
{
    private const int Segments = 24;
    private const int Rings = 12;

    private readonly Mesh[] meshes;

    public MeshLibrary()
    {
        // Slots are indexed by enum value, so the values must run from 0 without gaps. A new kind
        // needs its own build line, or its slot stays a default Mesh.
        meshes = new Mesh[Enum.GetValues<MeshKind>().Length];
        meshes[(int)MeshKind.Cube] = BuildCube();
        meshes[(int)MeshKind.Sphere] = BuildSphere();
        meshes[(int)MeshKind.Capsule] = BuildCapsule();
        meshes[(int)MeshKind.Cylinder] = BuildCylinder();
        meshes[(int)MeshKind.Plane] = BuildPlane();
        ShadowDisc = BuildShadowDisc();
    }

    public static int KindCount => Enum.GetValues<MeshKind>().Length;

    /// <summary>A flat disc of diameter 1 at y = 0 facing up, for blob shadows.</summary>
    public Mesh ShadowDisc { get; }

    /// <summary>
    /// The returned struct shares its GPU buffers with the stored one, so callers must not unload
    /// it.
    /// </summary>
    public Mesh Get(MeshKind kind) => meshes[(int)kind];

    private static Mesh BuildCube()
    {
        var builder = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        // Each axis gives two opposite faces, spanned by the other two axes: axis 1 has normal Y,
        // u along Z and v along X. Since u × v points along the positive axis for both faces, the
        // normal is passed separately.
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 normal = axes[axis];
            Vector3 u = axes[(axis + 1) % 3] * 0.5f;
            Vector3 v = axes[(axis + 2) % 3] * 0.5f;
            builder.AddFace(normal * 0.5f, u, v, normal);
            builder.AddFace(-normal * 0.5f, u, v, -normal);
        }
        return builder.Upload();
    }

    private static Mesh BuildSphere()
    {
        var builder = new MeshBuilder();
        builder.AddSphereBand(Vector3.Zero, 0.5f, -MathF.PI / 2, MathF.PI / 2, Rings, Segments);
        return builder.Upload();
    }

    private static Mesh BuildCapsule()
    {
        const float radius = 0.5f;
        const float halfStraight = 0.5f; // 2 tall in all: 1 of straight side plus two hemispheres
        var builder = new MeshBuilder();
        builder.AddTube(radius, -halfStraight, halfStraight, Segments);
        // The caps start at the tube's ends, y = ±0.5, and reach y = ±1. Each covers half the
        // sphere's angle with half its rings.
        builder.AddSphereBand(new Vector3(0, halfStraight, 0), radius, 0, MathF.PI / 2, Rings / 2, Segments);
        builder.AddSphereBand(new Vector3(0, -halfStraight, 0), radius, -MathF.PI / 2, 0, Rings / 2, Segments);
        return builder.Upload();
    }

    private static Mesh BuildCylinder()
    {
        var builder = new MeshBuilder();
        // Spans y -1 to 1, so it is 2 tall like the capsule.
        builder.AddTube(0.5f, -1, 1, Segments);
        builder.AddDisc(0.5f, 1, facingUp: true, Segments);
        builder.AddDisc(0.5f, -1, facingUp: false, Segments);
        return builder.Upload();
    }

    private static Mesh BuildPlane()
    {
        var builder = new MeshBuilder();
        builder.AddFace(Vector3.Zero, new Vector3(0.5f, 0, 0), new Vector3(0, 0, 0.5f), Vector3.UnitY);
        return builder.Upload();
    }

    private static Mesh BuildShadowDisc()
    {
        var builder = new MeshBuilder();
        builder.AddDisc(0.5f, 0, facingUp: true, 32);
        return builder.Upload();
    }

    public void Dispose()
    {
        // The shadow disc is not in the array, so it is unloaded separately.
        foreach (Mesh mesh in meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(ShadowDisc);
    }
}
