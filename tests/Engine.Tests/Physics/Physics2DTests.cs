/*
 * Checks 2D physics: contact callbacks, collider bounds, point and circle queries, and falling
 * under gravity. The contact tests build a zone and a kinematic mover, run the host frame by frame
 * and compare what ContactLog2D components wrote to a shared list. The query test sets up its own
 * small scene for each row and asks Engine.Physics2D directly, without running a frame. Each test
 * creates a HeadlessHost before any game object.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class Physics2DTests
{
    /// <summary>
    /// Trigger callbacks log enter, stay and exit, while collision callbacks log hit, touch and
    /// part. The logged word alone therefore shows which kind of contact was reported.
    /// </summary>
    private sealed class ContactLog2D : Behaviour
    {
        public List<string> Log { get; set; } = new();
        private void Write(string what, Collider2D other) => Log.Add($"{Name}.{what}({other.Name})");
        protected internal override void OnTriggerEnter2D(Collider2D other) => Write("enter", other);
        protected internal override void OnTriggerStay2D(Collider2D other) => Write("stay", other);
        protected internal override void OnTriggerExit2D(Collider2D other) => Write("exit", other);
        protected internal override void OnCollisionEnter2D(Collision2D collision) => Write("hit", collision.Collider);
        protected internal override void OnCollisionStay2D(Collision2D collision) => Write("touch", collision.Collider);
        protected internal override void OnCollisionExit2D(Collision2D collision) => Write("part", collision.Collider);
    }

    /// <summary>
    /// "turned box" takes the default arm and gets the same unit box. The turn itself is made by
    /// the test, on the zone's transform.
    /// </summary>
    private static Collider2D Shape(string kind) => kind switch
    {
        "circle" => new CircleCollider2D { Radius = 0.5f },
        "box" => new BoxCollider2D { Size = new Vector2(1, 1) },
        _ => new BoxCollider2D { Size = new Vector2(1, 1) },
    };

    /// <summary>
    /// Each phase expects one entry per side. The row with trigger false expects the collision
    /// words, so a trigger callback there would fail the comparison.
    /// </summary>
    public static TheoryData<string, string, bool, string, string, string> Contacts => new()
    {
        { "circle", "circle", true, "zone.enter(mover) mover.enter(zone)", "zone.stay(mover) mover.stay(zone)", "zone.exit(mover) mover.exit(zone)" },
        { "box", "circle", true, "zone.enter(mover) mover.enter(zone)", "zone.stay(mover) mover.stay(zone)", "zone.exit(mover) mover.exit(zone)" },
        { "turned box", "box", true, "zone.enter(mover) mover.enter(zone)", "zone.stay(mover) mover.stay(zone)", "zone.exit(mover) mover.exit(zone)" },
        { "box", "box", false, "zone.hit(mover) mover.hit(zone)", "zone.touch(mover) mover.touch(zone)", "zone.part(mover) mover.part(zone)" },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Contacts_report_enter_stay_and_exit_to_both_sides(string zoneShape, string moverShape, bool trigger, string enter, string stay, string exit)
    {
        var host = new HeadlessHost(step: 0.02f);
        var log = new List<string>();
        var zone = GameObject.Create("zone", Vector3.Zero);
        if (zoneShape == "turned box") zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var zoneCollider = zone.AddComponent(Shape(zoneShape));
        // Only the zone's flag is set. One trigger in the pair is enough for both sides to expect
        // trigger callbacks.
        zoneCollider.IsTrigger = trigger;
        zone.AddComponent(new ContactLog2D { Log = log });
        var mover = GameObject.Create("mover", new Vector3(-3, 0, 0));
        mover.AddComponent(new Rigidbody2D { IsKinematic = true });
        mover.AddComponent(Shape(moverShape));
        mover.AddComponent(new ContactLog2D { Log = log });

        // Clearing the log first means each returned string covers a single frame at the given x.
        string Step(float x)
        {
            log.Clear();
            mover.Transform.Position = new Vector3(x, 0, 0);
            host.Frame();
            return string.Join(" ", log);
        }

        // At x -3 the mover's right edge is at -2.5, clear of every zone shape. The unturned pairs
        // touch once the centres are 1 apart, so -0.95 below overlaps by 0.05.
        Assert.Equal("", Step(-3));
        // The turned square reaches 0.707 along x, so a unit mover touches it from x -1.15.
        Assert.Equal(enter, Step(zoneShape == "turned box" ? -1.15f : -0.95f));
        // The shapes overlapped in the previous frame and still do, so moving deeper must give a
        // stay and not a second enter.
        Assert.Equal(stay, Step(-0.5f));
        Assert.Equal(exit, Step(-3));
    }

    [Fact]
    public void Switching_a_2D_collider_off_ends_its_contact_and_on_again_begins_one()
    {
        var host = new HeadlessHost(step: 0.02f);
        var log = new List<string>();
        var zone = GameObject.Create("zone", Vector3.Zero);
        zone.AddComponent(new CircleCollider2D { Radius = 1f, IsTrigger = true });
        zone.AddComponent(new ContactLog2D { Log = log });
        // The mover has no ContactLog2D, so only the zone's side appears in the expected entries.
        var mover = GameObject.Create("mover", Vector3.Zero);
        mover.AddComponent(new Rigidbody2D { IsKinematic = true });
        var collider = mover.AddComponent(new CircleCollider2D());
        // The first frame starts the contact, and its enter is cleared from the log so that the
        // exit can be checked alone.
        host.Frame();
        log.Clear();

        collider.Enabled = false;
        host.Frame();
        Assert.Equal(new[] { "zone.exit(mover)" }, log);

        log.Clear();
        // The mover hasn't moved, so switching the collider back on is the only cause of the new
        // enter.
        collider.Enabled = true;
        host.Frame();
        Assert.Equal(new[] { "zone.enter(mover)" }, log);
    }

    [Fact]
    public void Bounds_cover_the_scaled_shape_at_the_object_depth()
    {
        _ = new HeadlessHost(step: 0.02f);
        var go = GameObject.Create("map", new Vector3(3, 1, 4));
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        // Scale applies to the offset as well as the size: offset 1 * 2 moves the centre from x 3
        // to 5, and size (2, 4) becomes (4, 8). The circle's radius 1 becomes 2, so it is 4 wide.
        // Depth comes from the object's z, with zero thickness.
        var box = go.AddComponent(new BoxCollider2D { Size = new Vector2(2, 4), Offset = new Vector2(1, 0) });
        var circle = go.AddComponent(new CircleCollider2D { Radius = 1f });

        Assert.Equal(new Vector3(5, 1, 4), box.Bounds.Center);
        Assert.Equal(new Vector3(4, 8, 0), box.Bounds.Size);
        Assert.Equal(new Vector3(4, 4, 0), circle.Bounds.Size);
    }

    /// <summary>
    /// The box ends at x 0.5 and the circle begins at 1.5 - 0.75 = 0.75. A query at 0.6 with radius
    /// 0.2 covers 0.4 to 0.8 and touches both, and the mask 1 &lt;&lt; 9 then leaves only the
    /// circle. The last two rows aim at the switched-off collider and the inactive object.
    /// </summary>
    public static TheoryData<Vector2, float, int, string> Queries => new()
    {
        { new Vector2(0, 0), 0f, Layers.AllMask, "box" },
        { new Vector2(1.2f, 0), 0f, Layers.AllMask, "circle" },
        { new Vector2(0.6f, 0), 0.2f, Layers.AllMask, "box circle" },
        { new Vector2(0.6f, 0), 0.2f, 1 << 9, "circle" },
        { new Vector2(-3, 0), 0.5f, Layers.AllMask, "" },
        { new Vector2(5, 5), 1f, Layers.AllMask, "" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Point_and_circle_queries_find_enabled_colliders_in_registration_order(Vector2 point, float radius, int mask, string expected)
    {
        _ = new HeadlessHost(step: 0.02f);
        GameObject.Create("box", Vector3.Zero).AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        var circle = GameObject.Create("circle", new Vector3(1.5f, 0, 0));
        circle.Layer = 9;
        circle.AddComponent(new CircleCollider2D { Radius = 0.75f });
        GameObject.Create("off", new Vector3(-3, 0, 0)).AddComponent(new CircleCollider2D()).Enabled = false;
        var inactive = GameObject.Create("inactive", new Vector3(5, 5, 0));
        inactive.AddComponent(new BoxCollider2D());
        inactive.SetActive(false);

        var found = Engine.Physics2D.OverlapCircleAll(point, radius, mask);

        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Name)));
        // The single-result form should return the earliest registered match, so it is compared
        // with the first expected name. A null result stands for no match.
        Assert.Equal(expected.Split(' ')[0], Engine.Physics2D.OverlapCircle(point, radius, mask)?.Name ?? "");
        // OverlapPoint has no radius, so it can only be held to the rows whose radius is 0.
        if (radius == 0f) Assert.Equal(expected.Split(' ')[0], Engine.Physics2D.OverlapPoint(point, mask)?.Name ?? "");
    }

    [Fact]
    public void Bad_2D_query_input_throws_argument_exception()
    {
        _ = new HeadlessHost(step: 0.02f);

        Assert.Throws<ArgumentException>(() => Engine.Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 1f, null!));
        Assert.Throws<ArgumentException>(() => Engine.Physics2D.OverlapCircle(Vector2.Zero, -1f));
    }

    /// <summary>
    /// Expected speed is -9.81 * scale * time, so a scale of 0.5 gives -4.905 after one second.
    /// </summary>
    [Theory]
    [InlineData(1f, -9.81f)]
    [InlineData(0.5f, -4.905f)]
    [InlineData(0f, 0f)]
    public void A_dynamic_2D_body_falls_with_its_gravity_scale(float gravityScale, float speedAfterOneSecond)
    {
        var host = new HeadlessHost(step: 0.02f);
        var go = GameObject.Create("ball", Vector3.Zero);
        var body = go.AddComponent(new Rigidbody2D { GravityScale = gravityScale });

        // 50 frames of 0.02 make one second of simulated time.
        host.Frames(50);

        Assert.Equal(speedAfterOneSecond, body.Velocity.Y, 3);
        // Equality is allowed because the body with scale 0 stays at its starting height.
        Assert.True(go.Transform.Position.Y <= 0f);
    }
}
