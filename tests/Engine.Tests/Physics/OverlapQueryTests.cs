/*
 * Checks the 3D overlap, check and raycast queries against a fixed set of colliders and against a
 * large moving crowd. Most tests call Layout, which starts a host and registers eight colliders
 * through Add, then run static queries on Engine.Physics. Names turns the hits into one string, so
 * a comparison covers both which colliders were found and their order. The host must be created
 * before any object or query. Adding a collider to Layout or moving one can change the expected
 * strings and distances in several tables.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class OverlapQueryTests
{
    private const int Enemies = 8;
    /// <summary>
    /// Layer 8 as a bit mask, the form the queries take, whereas GameObject.Layer takes the plain
    /// index.
    /// </summary>
    private static readonly int EnemyMask = 1 << Enemies;

    /// <summary>
    /// Colliders made in this order (so this is also the expected result order):
    /// wall box at origin, enemy sphere at x 2, enemy capsule at z -3, trigger box at x -2, switched-off sphere at z 2,
    /// box on an inactive object at (1, 0, 1), thin turned box at x 6, far box at x 40.
    /// </summary>
    private static HeadlessHost Layout()
    {
        var host = new HeadlessHost(step: 0.02f);
        Add("wall", Vector3.Zero, 0, go => go.AddComponent(new BoxCollider()));
        Add("sphere", new Vector3(2, 0, 0), Enemies, go => go.AddComponent(new SphereCollider { Radius = 0.5f }));
        Add("capsule", new Vector3(0, 0, -3), Enemies, go => go.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f }));
        Add("trigger", new Vector3(-2, 0, 0), 0, go => go.AddComponent(new BoxCollider { IsTrigger = true }));
        // The assignment applies to the collider that AddComponent returns, so it is added first
        // and switched off afterwards.
        Add("off", new Vector3(0, 0, 2), 0, go => go.AddComponent(new SphereCollider()).Enabled = false);
        // The collider is added while the object is active, and only then is the object
        // deactivated, so the queries have to drop it again.
        Add("inactive", new Vector3(1, 0, 1), 0, go => { go.AddComponent(new BoxCollider()); go.SetActive(false); });
        Add("turned", new Vector3(6, 0, 0), 0, go =>
        {
            // A positive turn about Y swings the long side from +X towards -Z. The box therefore
            // passes near (6.9, 0, -0.9) and misses (6.9, 0, 0.9), which the cases below use to
            // tell a turned box from its bounds.
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            go.AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 0.2f) });
        });
        Add("far", new Vector3(40, 0, 0), 0, go => go.AddComponent(new BoxCollider()));
        return host;
    }

    private static void Add(string name, Vector3 position, int layer, Action<GameObject> setup)
    {
        var go = GameObject.Create(name, position);
        // The layer is set before setup adds the collider, so the collider joins an object already
        // on its final layer.
        go.Layer = layer;
        setup(go);
    }

    /// <summary>
    /// Radii are chosen close to the surfaces. At (1, 0, 0) the wall's face and the sphere's
    /// surface are both 0.5 away, so 0.6 finds both. The capsule's top is at y 1: a query at y 1.1
    /// with radius 0.2 reaches down to 0.9 and hits, while one at y 1.6 with radius 0.05 stops at
    /// 1.55. A mask of 0 finds nothing even with Collide, and a radius of 0 still finds a collider
    /// around the point.
    /// </summary>
    public static TheoryData<Vector3, float, int, QueryTriggerInteraction, string> SphereCases => new()
    {
        { Vector3.Zero, 0.1f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "wall" },
        { new Vector3(1, 0, 0), 0.6f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "wall sphere" },
        { new Vector3(0, 0, 0), 2.6f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "wall sphere capsule trigger" },
        { new Vector3(0, 0, 0), 2.6f, Layers.AllMask, QueryTriggerInteraction.Ignore, "wall sphere capsule" },
        { new Vector3(0, 0, 0), 2.6f, EnemyMask, QueryTriggerInteraction.UseGlobal, "sphere capsule" },
        { new Vector3(0, 0, 0), 2.6f, 0, QueryTriggerInteraction.Collide, "" },
        { new Vector3(0, 0, 2), 0.5f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "" },
        { new Vector3(1, 0, 1), 0.2f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "" },
        { new Vector3(0, 1.1f, -3), 0.2f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "capsule" },
        { new Vector3(0, 1.6f, -3), 0.05f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "" },
        { new Vector3(6.9f, 0, -0.9f), 0.15f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "turned" },
        { new Vector3(6.9f, 0, 0.9f), 0.15f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "" },
        { new Vector3(40, 0, 0), 0f, Layers.AllMask, QueryTriggerInteraction.UseGlobal, "far" },
    };

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void Overlap_sphere_finds_enabled_colliders_in_the_mask_in_registration_order(Vector3 center, float radius, int mask, QueryTriggerInteraction triggers, string expected)
    {
        Layout();

        var found = Engine.Physics.OverlapSphere(center, radius, mask, triggers);

        Assert.Equal(expected, Names(found));
        // CheckSphere gets the same arguments, so it must be true exactly when the list has at
        // least one name.
        Assert.Equal(expected != "", Engine.Physics.CheckSphere(center, radius, mask, triggers));
    }

    /// <summary>
    /// The unturned box at x 3.2 reaches left to 2.7, short of the sphere's surface at 2.5. Turned
    /// 45 degrees, its corner lies 0.707 from the centre, at about 2.493, and just touches. In the
    /// last row the box spans x -10 to 50 but only z -1 to 1, so it leaves out the capsule, whose
    /// nearest surface is at z -2.5.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, string> BoxCases => new()
    {
        { Vector3.Zero, new Vector3(0.1f), 0f, Layers.AllMask, "wall" },
        { new Vector3(0, 0, -1), new Vector3(2.6f, 0.5f, 1.6f), 0f, Layers.AllMask, "wall sphere capsule trigger" },
        { new Vector3(0, 0, -1), new Vector3(2.6f, 0.5f, 1.6f), 0f, EnemyMask, "sphere capsule" },
        { new Vector3(1, 0, 1), new Vector3(0.2f), 0f, Layers.AllMask, "" },
        // A box turned 45 degrees reaches a corner that the same box unturned misses.
        { new Vector3(3.2f, 0, 0), new Vector3(0.5f), 0f, Layers.AllMask, "" },
        { new Vector3(3.2f, 0, 0), new Vector3(0.5f), 45f, Layers.AllMask, "sphere" },
        { new Vector3(6.9f, 0, -0.9f), new Vector3(0.1f), 0f, Layers.AllMask, "turned" },
        { new Vector3(20, 0, 0), new Vector3(30f, 1f, 1f), 0f, Layers.AllMask, "wall sphere trigger turned far" },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void Overlap_box_finds_enabled_colliders_in_the_mask_in_registration_order(Vector3 center, Vector3 halfExtents, float yawDegrees, int mask, string expected)
    {
        Layout();
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathX.Deg2Rad);

        var found = Engine.Physics.OverlapBox(center, halfExtents, rotation, mask);
        // Eight slots match the eight colliders in Layout, so the buffer can't cut off a result.
        // Only the first count entries are passed to Names, because the rest are still null.
        var buffer = new Collider[8];
        var count = Engine.Physics.OverlapBoxNonAlloc(center, halfExtents, buffer, rotation, mask);

        Assert.Equal(expected, Names(found));
        Assert.Equal(expected, Names(buffer.Take(count)));
    }

    [Fact]
    public void Buffer_forms_fill_at_most_the_buffer_with_the_earliest_registered()
    {
        Layout();
        // The same sphere finds four colliders in SphereCases, so two slots force a cut after the
        // wall and the sphere.
        var buffer = new Collider[2];

        var count = Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2.6f, buffer);

        Assert.Equal(2, count);
        Assert.Equal("wall sphere", Names(buffer));
    }

    [Fact]
    public void Results_follow_registration_order_not_position_or_creation_of_the_object()
    {
        var host = new HeadlessHost(step: 0.02f);
        // Late's object is created first but gets its collider second, so creation order and
        // registration order disagree.
        var late = GameObject.Create("late", new Vector3(-1, 0, 0));
        var early = GameObject.Create("early", new Vector3(1, 0, 0));
        early.AddComponent(new SphereCollider());
        late.AddComponent(new SphereCollider());

        Assert.Equal("early late", Names(Engine.Physics.OverlapSphere(Vector3.Zero, 1f)));
    }

    [Fact]
    public void Queries_see_moves_switches_and_size_changes_at_once()
    {
        Layout();
        var sphere = Objects.FindByName("sphere")!;
        var off = Objects.FindByName("off")!;
        var wall = Objects.FindByName("wall")!.GetComponent<BoxCollider>()!;

        // No frame runs between these changes and the queries, so the queries must read the
        // current state and not that of the last physics step.
        sphere.Transform.Position = new Vector3(0, 0, 30);
        off.GetComponent<SphereCollider>()!.Enabled = true;
        wall.Size = new Vector3(0.1f);

        Assert.Equal("sphere", Names(Engine.Physics.OverlapSphere(new Vector3(0, 0, 30), 0.1f)));
        Assert.Equal("off", Names(Engine.Physics.OverlapSphere(new Vector3(0, 0, 2), 0.1f)));
        // The query reaches left to x 0.1. The shrunken wall ends at 0.05, but at its former size,
        // with a face at 0.5, it would have been hit.
        Assert.Equal("", Names(Engine.Physics.OverlapSphere(new Vector3(0.3f, 0, 0), 0.2f)));
    }

    [Fact]
    public void Child_colliders_follow_their_parent_and_a_new_parent()
    {
        var host = new HeadlessHost(step: 0.02f);
        var parent = GameObject.Create("parent", Vector3.Zero);
        var child = GameObject.Create("child", new Vector3(0, 0, 1), parent.Transform);
        child.AddComponent(new SphereCollider { Radius = 0.2f });
        var other = GameObject.Create("other", new Vector3(10, 0, 0));

        // The parent starts at the origin, so the child's local offset is (0, 0, 1) and its
        // collider should now be at (5, 0, 1).
        parent.Transform.Position = new Vector3(5, 0, 0);
        Assert.Equal("child", Names(Engine.Physics.OverlapSphere(new Vector3(5, 0, 1), 0.1f)));

        // With worldPositionStays false the child keeps its local offset, so it jumps to (10, 0,
        // 1) and must no longer be found at the old place.
        child.Transform.SetParent(other.Transform, worldPositionStays: false);
        Assert.Equal("child", Names(Engine.Physics.OverlapSphere(new Vector3(10, 0, 1), 0.1f)));
        Assert.Equal("", Names(Engine.Physics.OverlapSphere(new Vector3(5, 0, 1), 0.1f)));
    }

    [Fact]
    public void Trigger_colliders_are_left_out_when_the_settings_say_so()
    {
        Layout();
        // This changes what UseGlobal means. The first query below leaves the trigger argument out
        // and follows the setting, while the second passes Collide and overrides it.
        Engine.Physics.QueriesHitTriggers = false;

        Assert.Equal("", Names(Engine.Physics.OverlapSphere(new Vector3(-2, 0, 0), 0.1f)));
        Assert.Equal("trigger", Names(Engine.Physics.OverlapSphere(new Vector3(-2, 0, 0), 0.1f, Layers.AllMask, QueryTriggerInteraction.Collide)));
    }

    public static TheoryData<string> BadQueries => new() { "null box buffer", "null sphere buffer", "negative overlap radius", "negative buffered radius", "negative check radius", "NaN radius" };

    [Theory]
    [MemberData(nameof(BadQueries))]
    public void Bad_query_input_throws_argument_exception(string query)
    {
        Layout();
        // The last entry, "NaN radius", is served by the default arm. A new name in BadQueries
        // needs its own arm, or it would silently test NaN again.
        Action call = query switch
        {
            "null box buffer" => () => Engine.Physics.OverlapBoxNonAlloc(Vector3.Zero, Vector3.One, null!, Quaternion.Identity),
            "null sphere buffer" => () => Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, null!),
            "negative overlap radius" => () => Engine.Physics.OverlapSphere(Vector3.Zero, -1f),
            "negative buffered radius" => () => Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, -0.5f, new Collider[4]),
            "negative check radius" => () => Engine.Physics.CheckSphere(Vector3.Zero, -1f),
            _ => () => Engine.Physics.OverlapSphere(Vector3.Zero, float.NaN),
        };

        // Assert.Throws wants the exact type, so a derived exception such as ArgumentNullException
        // would fail here.
        Assert.Throws<ArgumentException>(call);
    }

    /// <summary>
    /// Distances run to the surface. From x -10 the trigger's face at -2.5 is 7.5 away. The turned
    /// box has half thickness 0.1, which a ray at 45 degrees to its face meets 0.1 / cos 45 =
    /// 0.1414 before the centre. The sphere is 0.5 away, so a reach of 0.4 misses it. In the last
    /// row the wall lies behind the ray.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, string, float> RayCases => new()
    {
        { new Vector3(-10, 0, 0), Vector3.UnitX, 100f, "trigger", 7.5f },
        { new Vector3(10, 0, 0), -Vector3.UnitX, 100f, "turned", 4f - 0.1414214f },
        { new Vector3(3, 0, 0), -Vector3.UnitX, 100f, "sphere", 0.5f },
        { new Vector3(3, 0, 0), -Vector3.UnitX, 0.4f, "", 0f },
        { new Vector3(0, 10, -3), -Vector3.UnitY, 100f, "capsule", 9f },
        { new Vector3(0, 5, 0), Vector3.UnitY, 100f, "", 0f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void Raycast_returns_the_nearest_collider_within_reach(Vector3 origin, Vector3 direction, float reach, string expected, float distance)
    {
        Layout();

        var hit = Engine.Physics.Raycast(new Ray(origin, direction), out var info, reach, Layers.AllMask);

        Assert.Equal(expected != "", hit);
        // After a miss the hit details aren't checked, so the 0 distance in those rows has no
        // effect.
        if (!hit) return;
        Assert.Equal(expected, info.Collider.Name);
        Assert.Equal(distance, info.Distance, 3);
    }

    [Fact]
    public void Bounds_and_closest_point_follow_the_shape()
    {
        Layout();
        var capsule = Objects.FindByName("capsule")!.GetComponent<CapsuleCollider>()!;

        Assert.Equal(new Vector3(0, 0, -3), capsule.Bounds.Center);
        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), capsule.Bounds.Extents);
        // A point outside is brought to the surface, at z -3 + 0.5 = -2.5. The next check uses a
        // point inside, which comes back unchanged.
        Assert.Equal(new Vector3(0, 0, -2.5f), capsule.ClosestPoint(new Vector3(0, 0, 5)));
        Assert.Equal(new Vector3(0, 0.2f, -3), capsule.ClosestPoint(new Vector3(0, 0.2f, -3)));
    }

    [Fact]
    public void A_crowd_bigger_than_the_broad_phase_store_is_found_after_moves_and_switches()
    {
        var host = new HeadlessHost(step: 0.02f);
        // 40 x 40 spheres half a metre apart, many sharing a column, some straddling two.
        var crowd = new List<SphereCollider>();
        for (var i = 0; i < 1600; i++)
        {
            // Integer division gives the row: i = 83 is column 3, row 2, so it stands at x -8.5, z
            // -9.
            var go = GameObject.Create($"m{i}", new Vector3(i % 40 * 0.5f - 10f, 0, i / 40 * 0.5f - 10f));
            crowd.Add(go.AddComponent(new SphereCollider { Radius = 0.2f }));
        }
        // This frame lets the physics step run on the full crowd before anything changes, so the
        // later queries must cope with updates to colliders already stepped.
        host.Frame();
        // The crowd is split by i % 3: remainder 0 is switched off, remainder 1 is moved, and
        // remainder 2 is left as it was.
        for (var i = 0; i < crowd.Count; i += 3) crowd[i].Enabled = false;
        for (var i = 1; i < crowd.Count; i += 3) crowd[i].Transform.Position += new Vector3(7.3f, 0, -2.1f);
        host.Frame();

        // The last sphere reaches past the grid's original edge at x 9.5, into the area where only
        // shifted members can stand.
        foreach (var (center, radius) in new[] { (Vector3.Zero, 3f), (new Vector3(-8, 0, 9), 2.5f), (new Vector3(12, 0, -4), 6f) })
        {
            // A brute-force distance test gives the expected result: two spheres touch when their
            // centres are no further apart than the sum of their radii, here radius + 0.2. The
            // crowd list is in registration order, so the joined string checks order as well.
            var expected = crowd.Where(c => c.Enabled && Vector3.Distance(c.Transform.Position, center) <= radius + 0.2f).Select(c => c.Name);
            Assert.Equal(string.Join(" ", expected), Names(Engine.Physics.OverlapSphere(center, radius)));
        }
    }

    /// <summary>
    /// A null entry would throw here, so callers must pass only the filled part of a buffer.
    /// </summary>
    private static string Names(IEnumerable<Collider?> colliders) => string.Join(" ", colliders.Select(c => c!.Name));
}
