using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>
/// The walled yard the run happens in: a floor the player stands on, low walls, and cover scattered about. Walls and
/// cover are on the obstacles layer, and so is a wide band of ground beyond the walls, so spawn points whose outward
/// probe lands outside the yard are dropped.
/// </summary>
public static class Arena
{
    /// <summary>The spawn ring's probes reach twice its radius: with the player in the middle every point is free.</summary>
    public const float HalfSize = 2f * WaveTuning.RingRadius + 2f;
    private const float WallThickness = 1f;
    private const float WallHeight = 1.4f;
    /// <summary>Deep enough that a probe from a player at the wall still lands in it.</summary>
    private const float BoundaryDepth = 2f * WaveTuning.RingRadius + 4f;
    private const float TileSpacing = 6.5f;

    /// <summary>Cover: kind, position on the floor, footprint and turn in degrees.</summary>
    private static readonly IReadOnlyList<(MeshKind Kind, Vector3 At, Vector3 Size, float Yaw)> Cover =
    [
        (MeshKind.Cube, new Vector3(-6f, 0f, -5f), new Vector3(1.6f, 1.2f, 1.6f), 20f),
        (MeshKind.Cube, new Vector3(-7.6f, 0f, -4.2f), new Vector3(1f, 0.9f, 1f), -10f),
        (MeshKind.Cube, new Vector3(8f, 0f, 6f), new Vector3(2.4f, 1.1f, 1.2f), 35f),
        (MeshKind.Cube, new Vector3(5f, 0f, -10f), new Vector3(1.4f, 1.4f, 1.4f), 0f),
        (MeshKind.Cube, new Vector3(-11f, 0f, 9f), new Vector3(3f, 1f, 1f), 90f),
        (MeshKind.Cylinder, new Vector3(10f, 0f, -3f), new Vector3(1f, 1.2f, 1f), 0f),
        (MeshKind.Cylinder, new Vector3(10.9f, 0f, -2.2f), new Vector3(1f, 1.2f, 1f), 0f),
        (MeshKind.Cylinder, new Vector3(-3f, 0f, 11f), new Vector3(1f, 1.2f, 1f), 0f),
        (MeshKind.Sphere, new Vector3(2f, 0f, 8f), new Vector3(2f, 1.3f, 1.8f), 0f),
        (MeshKind.Sphere, new Vector3(-12f, 0f, -11f), new Vector3(2.6f, 1.5f, 2.2f), 0f),
        (MeshKind.Sphere, new Vector3(13f, 0f, 12f), new Vector3(2.2f, 1.2f, 2.4f), 0f),
    ];

    public static void Build()
    {
        World.Current.Rendering.AmbientLight = new Vector3(0.4f, 0.42f, 0.5f);
        var sun = new GameObject("Directional Light");
        sun.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.55f)), Vector3.UnitZ);
        sun.AddComponent(new Light { Color = new Vector4(1f, 0.95f, 0.85f, 1f), Intensity = 0.85f });

        Floor();
        Walls();
        // The cluster round the middle, then half of it again farther out in each quarter, turned, so the yard is not bare.
        for (var i = 0; i < Cover.Count; i++) AddCover(Cover[i].At, i, 0f);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (45f + 90f * quarter) * MathX.Deg2Rad);
            var centre = Vector3.Transform(new Vector3(0f, 0f, -HalfSize * 0.55f), turn);
            for (var i = 0; i < Cover.Count; i += 2)
                AddCover(centre + Vector3.Transform(Cover[i].At * 0.8f, turn), i, 90f * quarter);
        }
    }

    private static void Floor()
    {
        // Waste ground beyond the walls, below the yard's floor so the two never fight.
        var outside = GameObject.Create("Outer Ground", new Vector3(0f, -0.02f, 0f));
        outside.Transform.LocalScale = new Vector3(HalfSize * 8f, 1f, HalfSize * 8f);
        outside.AddComponent(new MeshRenderer { Mesh = MeshKind.Plane, Color = new Vector4(0.2f, 0.22f, 0.2f, 1f) });

        var floor = GameObject.Create("Floor", Vector3.Zero);
        floor.Layer = GameLayers.Ground;
        floor.Transform.LocalScale = new Vector3(HalfSize * 2f, 1f, HalfSize * 2f);
        floor.AddComponent(new MeshRenderer { Mesh = MeshKind.Plane, Color = Palette.Ground });
        // The collider's top is the floor's surface.
        floor.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = Vector3.One });

        // A few darker flagstones, so movement reads against the floor.
        var tiles = (int)(HalfSize / TileSpacing);
        for (var x = -tiles; x <= tiles; x++)
        {
            for (var z = -tiles; z <= tiles; z++)
            {
                if ((x + z) % 2 != 0) continue;
                var tile = GameObject.Create("Floor Tile", new Vector3(x * TileSpacing, 0.01f, z * TileSpacing));
                tile.Transform.LocalScale = new Vector3(3.2f, 1f, 3.2f);
                tile.AddComponent(new MeshRenderer { Mesh = MeshKind.Plane, Color = Palette.GroundTile });
            }
        }
    }

    private static void Walls()
    {
        var span = HalfSize * 2f + WallThickness;
        Wall("Wall North", new Vector3(0f, 0f, -HalfSize), new Vector3(span, WallHeight, WallThickness));
        Wall("Wall South", new Vector3(0f, 0f, HalfSize), new Vector3(span, WallHeight, WallThickness));
        Wall("Wall West", new Vector3(-HalfSize, 0f, 0f), new Vector3(WallThickness, WallHeight, span));
        Wall("Wall East", new Vector3(HalfSize, 0f, 0f), new Vector3(WallThickness, WallHeight, span));

        var outer = HalfSize + WallThickness / 2f + BoundaryDepth / 2f;
        var band = (HalfSize + WallThickness + BoundaryDepth) * 2f;
        Boundary("Out Of Bounds North", new Vector3(0f, 0f, -outer), new Vector3(band, 2f, BoundaryDepth));
        Boundary("Out Of Bounds South", new Vector3(0f, 0f, outer), new Vector3(band, 2f, BoundaryDepth));
        Boundary("Out Of Bounds West", new Vector3(-outer, 0f, 0f), new Vector3(BoundaryDepth, 2f, band));
        Boundary("Out Of Bounds East", new Vector3(outer, 0f, 0f), new Vector3(BoundaryDepth, 2f, band));
    }

    private static void Wall(string name, Vector3 at, Vector3 size)
    {
        var wall = Obstacle(name, at + new Vector3(0f, size.Y / 2f, 0f), size);
        wall.Transform.LocalScale = size;
        // No blob: a round shadow the length of a wall would darken half the yard.
        wall.AddComponent(new MeshRenderer { Mesh = MeshKind.Cube, Color = Palette.Wall });
        wall.GetComponent<BoxCollider>()!.Size = Vector3.One;
    }

    /// <summary>Unseen ground beyond the walls; only the spawn ring's probes meet it.</summary>
    private static void Boundary(string name, Vector3 at, Vector3 size) => Obstacle(name, at + new Vector3(0f, size.Y / 2f - 0.5f, 0f), size);

    private static void AddCover(Vector3 at, int index, float extraYaw)
    {
        var (kind, _, size, yaw) = Cover[index];
        yaw += extraYaw;
        var colour = kind switch { MeshKind.Cube => Palette.Crate, MeshKind.Cylinder => Palette.Barrel, _ => Palette.Rock };
        var name = kind switch { MeshKind.Cube => "Crate", MeshKind.Cylinder => "Barrel", _ => "Rock" };
        var height = kind == MeshKind.Sphere ? size.Y * 0.35f : size.Y / 2f;
        var cover = Obstacle(name, at + new Vector3(0f, height, 0f), size);
        cover.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
        cover.Transform.LocalScale = kind == MeshKind.Cylinder ? new Vector3(size.X, size.Y / 2f, size.Z) : size;
        cover.GetComponent<BoxCollider>()!.Size = kind == MeshKind.Cylinder ? new Vector3(1f, 2f, 1f) : Vector3.One;
        cover.AddComponent(new MeshRenderer { Mesh = kind, Color = colour, CastShadow = true, ShadowRadius = 0.6f });
    }

    private static GameObject Obstacle(string name, Vector3 centre, Vector3 size)
    {
        var obstacle = GameObject.Create(name, centre);
        obstacle.Layer = GameLayers.Obstacles;
        obstacle.AddComponent(new BoxCollider { Size = size });
        return obstacle;
    }
}
