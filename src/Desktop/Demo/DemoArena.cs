/*
 * Builds the demo's scenery in the constructor and hands the same meshes to the renderer on every
 * Draw. Ground, four walls and six props go into one list, which nothing changes afterwards. The
 * half sizes also serve DemoScene, which clamps the player one unit inside them.
 */
using System.Numerics;
using Holdout.Desktop.Rendering;

namespace Holdout.Desktop.Demo;

/// <summary>The still part of the demo: ground, walls and a few props, placed once from the seed.</summary>
internal sealed class DemoArena
{
    public const float HalfWidth = 6;
    public const float HalfDepth = 10;

    private readonly List<MeshInstance> props = [];

    public DemoArena(Random random)
    {
        var ground = new Vector4(0.36f, 0.45f, 0.33f, 1);
        var wall = new Vector4(0.45f, 0.40f, 0.36f, 1);
        props.Add(new MeshInstance(MeshKind.Plane, Matrix4x4.CreateScale(HalfWidth * 2, 1, HalfDepth * 2), ground));
        // Walls are centred on the edge lines. The end walls are one unit longer than the ground
        // is wide (13 against 12), which fills the corners out to x = 6.5.
        AddWall(new Vector3(0, 0.5f, -HalfDepth), new Vector3(HalfWidth * 2 + 1, 1, 1), wall);
        AddWall(new Vector3(0, 0.5f, HalfDepth), new Vector3(HalfWidth * 2 + 1, 1, 1), wall);
        AddWall(new Vector3(-HalfWidth, 0.5f, 0), new Vector3(1, 1, HalfDepth * 2), wall);
        AddWall(new Vector3(HalfWidth, 0.5f, 0), new Vector3(1, 1, HalfDepth * 2), wall);

        for (int i = 0; i < 6; i++)
        {
            // The order of random draws fixes the layout for a seed. A crate takes three values
            // and a cylinder two, 15 in all, and DemoScene continues with the same Random, so an
            // extra draw here also moves the walkers.
            var at = new Vector3(Spread(random, HalfWidth - 1.5f), 0, Spread(random, HalfDepth - 1.5f));
            bool crate = i % 2 == 0;
            Matrix4x4 world = crate
                ? Matrix4x4.CreateScale(0.9f) * Matrix4x4.CreateRotationY(Spread(random, MathF.PI)) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.45f, 0))
                : Matrix4x4.CreateScale(0.6f, 0.5f, 0.6f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.5f, 0));
            props.Add(new MeshInstance(crate ? MeshKind.Cube : MeshKind.Cylinder, world,
                crate ? new Vector4(0.62f, 0.46f, 0.28f, 1) : new Vector4(0.55f, 0.2f, 0.18f, 1)));
        }
    }

    public void Draw(DrawList list)
    {
        foreach (MeshInstance prop in props) list.Meshes.Add(prop);
    }

    private void AddWall(Vector3 centre, Vector3 size, Vector4 color) =>
        props.Add(new MeshInstance(MeshKind.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color));

    private static float Spread(Random random, float half) => (float)(random.NextDouble() * 2 - 1) * half;
}
