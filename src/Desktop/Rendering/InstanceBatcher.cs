using Holdout.Engine;
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>Groups mesh instances by mesh and draws each group with one instanced call.</summary>
internal sealed unsafe class InstanceBatcher
{
    private readonly Matrix4x4[][] transforms;
    private readonly int[] counts;
    private Matrix4x4[] shadowTransforms = new Matrix4x4[64];

    public InstanceBatcher()
    {
        transforms = new Matrix4x4[MeshLibrary.KindCount][];
        for (int i = 0; i < transforms.Length; i++) transforms[i] = new Matrix4x4[64];
        counts = new int[MeshLibrary.KindCount];
    }

    public void DrawMeshes(ReadOnlySpan<MeshInstance> instances, MeshLibrary meshes, Material material)
    {
        Array.Clear(counts);
        foreach (ref readonly MeshInstance instance in instances)
        {
            int kind = (int)instance.Mesh;
            if (counts[kind] == transforms[kind].Length) Array.Resize(ref transforms[kind], counts[kind] * 2);
            transforms[kind][counts[kind]++] = Pack(instance.World, instance.Color);
        }

        for (int kind = 0; kind < counts.Length; kind++)
        {
            if (counts[kind] == 0) continue;
            fixed (Matrix4x4* first = transforms[kind])
                Raylib.DrawMeshInstanced(meshes.Get((MeshKind)kind), material, first, counts[kind]);
        }
    }

    /// <summary>
    /// One disc per blob, which the shader fades from its centre to its rim. Drawn without writing depth so blobs
    /// never hide each other; the caller sets the shader to unlit.
    /// </summary>
    public void DrawShadows(ReadOnlySpan<ShadowBlob> shadows, Mesh disc, Material material)
    {
        if (shadows.IsEmpty) return;
        if (shadowTransforms.Length < shadows.Length) shadowTransforms = new Matrix4x4[Math.Max(shadows.Length, shadowTransforms.Length * 2)];

        int count = 0;
        foreach (ref readonly ShadowBlob blob in shadows) shadowTransforms[count++] = ShadowDisc(blob);

        Rlgl.DisableDepthMask();
        fixed (Matrix4x4* first = shadowTransforms)
            Raylib.DrawMeshInstanced(disc, material, first, count);
        Rlgl.EnableDepthMask();
    }

    /// <summary>The packed disc of one blob.</summary>
    public static Matrix4x4 ShadowDisc(in ShadowBlob blob)
    {
        // Lifted a little off the ground so the disc never fights the ground for depth.
        Vector3 at = blob.GroundPoint + new Vector3(0, 0.02f, 0);
        var colour = new Vector4(0, 0, 0, Math.Clamp(blob.Opacity, 0, 1));
        float diameter = blob.Radius * 2;
        return Pack(Matrix4x4.CreateScale(diameter, 1, diameter) * Matrix4x4.CreateTranslation(at), colour);
    }

    /// <summary>Puts the colour in the (unused) last column and transposes into Raylib's layout, as the shader reads it.</summary>
    public static Matrix4x4 Pack(in Matrix4x4 world, Vector4 colour)
    {
        Matrix4x4 packed = world;
        packed.M14 = colour.X;
        packed.M24 = colour.Y;
        packed.M34 = colour.Z;
        packed.M44 = colour.W;
        return Matrix4x4.Transpose(packed);
    }
}
