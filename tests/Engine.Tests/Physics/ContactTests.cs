/*
 * Checks when touching colliders report enter, stay and exit, to which objects and in what order.
 * Most tests build a Fixture, move or switch something inside Step and compare the text that one
 * frame wrote to the shared log; the rest set up their own small world. The expected strings fix
 * the order of calls as well as their content, so a change in dispatch order fails here too.
 * Triggers write enter, stay and exit, while solid contacts write hit, touch and part.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>A trigger zone at the origin (half size 1) and a kinematic body with a small sphere, placed step by step.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world is there when the
        /// objects are created.
        /// </summary>
        public readonly HeadlessHost Host = new(step: 0.02f);
        public readonly List<string> Log = new();
        public readonly GameObject Zone;
        public readonly GameObject Mover;
        public readonly SphereCollider MoverCollider;

        /// <summary>
        /// The zone is created before the mover and has no body of its own. The mover starts at x
        /// -5, well clear; with radius 0.25 it overlaps the zone while x is between -1.25 and 1.25.
        /// </summary>
        public Fixture(bool zoneIsTrigger = true, bool moverHasBody = true)
        {
            Zone = GameObject.Create("zone", Vector3.Zero);
            Zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = zoneIsTrigger });
            Zone.AddComponent(new ContactLog { Log = Log });
            Mover = GameObject.Create("mover", new Vector3(-5, 0, 0));
            if (moverHasBody) Mover.AddComponent(new Rigidbody { IsKinematic = true });
            MoverCollider = Mover.AddComponent(new SphereCollider { Radius = 0.25f });
            Mover.AddComponent(new ContactLog { Log = Log });
        }

        /// <summary>
        /// Clears the log first, then makes the change and runs one frame, so the result holds only
        /// what this change and this frame caused.
        /// </summary>
        public string Step(Action? before = null)
        {
            Log.Clear();
            before?.Invoke();
            Host.Frame();
            return string.Join(" ", Log);
        }

        public void Place(float x) => Mover.Transform.Position = new Vector3(x, 0, 0);
    }

    private sealed class ContactLog : Behaviour
    {
        public List<string> Log { get; set; } = new();
        public bool Throws { get; set; }

        private void Write(string what, Component other)
        {
            // The entry is written before the throw, so a failing handler still leaves its trace
            // in the log.
            Log.Add($"{Name}.{what}({other.Name})");
            if (Throws) throw new InvalidOperationException("handler failed");
        }

        protected internal override void OnTriggerEnter(Collider other) => Write("enter", other);
        protected internal override void OnTriggerStay(Collider other) => Write("stay", other);
        protected internal override void OnTriggerExit(Collider other) => Write("exit", other);
        protected internal override void OnCollisionEnter(Collision collision) => Write("hit", collision.Collider);
        protected internal override void OnCollisionStay(Collision collision) => Write("touch", collision.Collider);
        protected internal override void OnCollisionExit(Collision collision) => Write("part", collision.Collider);
    }

    /// <summary>
    /// The mover goes from -5 to 0, 0.5 and then 5. Enter and exit are each reported once, in the
    /// frame that sees the change, and the last frame is silent.
    /// </summary>
    [Fact]
    public void A_body_passing_through_a_trigger_reports_enter_stay_and_exit_to_both_sides()
    {
        var f = new Fixture();

        Assert.Equal("", f.Step());
        Assert.Equal("mover.enter(zone) zone.enter(mover)", f.Step(() => f.Place(0)));
        Assert.Equal("mover.stay(zone) zone.stay(mover)", f.Step(() => f.Place(0.5f)));
        Assert.Equal("mover.exit(zone) zone.exit(mover)", f.Step(() => f.Place(5)));
        Assert.Equal("", f.Step());
    }

    /// <summary>
    /// Rows hold the change, the log when it is made and the log when it is undone. A deactivated
    /// mover hears no exit itself, so only the zone reports; switching off just a collider leaves
    /// both objects listening.
    /// </summary>
    public static TheoryData<string, string, string> Switches => new()
    {
        { "collider off", "mover.exit(zone) zone.exit(mover)", "mover.enter(zone) zone.enter(mover)" },
        { "object inactive", "zone.exit(mover)", "mover.enter(zone) zone.enter(mover)" },
        { "zone collider off", "mover.exit(zone) zone.exit(mover)", "mover.enter(zone) zone.enter(mover)" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Switching_a_side_off_ends_the_contact_and_switching_it_on_inside_begins_one(string change, string whenOff, string whenOnAgain)
    {
        var f = new Fixture();
        f.Step(() => f.Place(0));
        // This frame takes the contact past its enter into stay, so the switch acts on an
        // established contact.
        f.Step();

        // The last arm here and in the switch below stands for "zone collider off"; a new row in
        // Switches needs an arm in both.
        Action off = change switch
        {
            "collider off" => () => f.MoverCollider.Enabled = false,
            "object inactive" => () => f.Mover.SetActive(false),
            _ => () => f.Zone.GetComponent<BoxCollider>()!.Enabled = false,
        };
        Action on = change switch
        {
            "collider off" => () => f.MoverCollider.Enabled = true,
            "object inactive" => () => f.Mover.SetActive(true),
            _ => () => f.Zone.GetComponent<BoxCollider>()!.Enabled = true,
        };

        Assert.Equal(whenOff, f.Step(off));
        // The exit is reported once: a second frame with the side still off adds nothing.
        Assert.Equal("", f.Step());
        Assert.Equal(whenOnAgain, f.Step(on));
    }

    [Fact]
    public void Contacts_come_after_the_physics_step_calls_and_before_the_frame_calls()
    {
        var f = new Fixture();
        f.Zone.AddComponent(new FrameLog { Log = f.Log });

        // The zone logs its frame calls into the same list as the contacts, which makes their
        // relative order visible.
        Assert.Equal("zone.FixedUpdate mover.enter(zone) zone.enter(mover) zone.Update", f.Step(() => f.Place(0)));
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body_object()
    {
        var f = new Fixture(moverHasBody: false);
        f.Mover.AddComponent(new Rigidbody { IsKinematic = true });
        // The position is in world space despite the parent, so the part lies on the mover and
        // reaches 0 with it. Had it been local, the part would end at -5, outside the zone.
        var part = GameObject.Create("part", new Vector3(-5, 0, 0), f.Mover.Transform);
        part.AddComponent(new SphereCollider { Radius = 0.1f });
        part.AddComponent(new ContactLog { Log = f.Log });
        // With the mover's own collider off, whatever the mover hears can only come through the
        // part. The zone, in turn, is told of the part and not of the body above it.
        f.MoverCollider.Enabled = false;

        Assert.Equal("part.enter(zone) mover.enter(zone) zone.enter(part)", f.Step(() => f.Place(0)));
    }

    private sealed class FrameLog : Behaviour
    {
        public List<string> Log { get; set; } = new();
        protected internal override void FixedUpdate() => Log.Add($"{Name}.FixedUpdate");
        protected internal override void Update() => Log.Add($"{Name}.Update");
    }

    [Fact]
    public void Kinematic_bodies_pressing_on_solids_report_nothing()
    {
        var f = new Fixture(zoneIsTrigger: false);
        f.Zone.AddComponent(new Rigidbody { IsKinematic = true });

        // At -1.2 the sphere reaches -0.95, so the two solids do overlap by 0.05; the silence
        // comes from both bodies being kinematic, not from a gap.
        Assert.Equal("", f.Step(() => f.Place(-1.2f)));
        Assert.Equal("", f.Step());
    }

    /// <summary>
    /// Rows hold a label, the zone's size, whether it is a trigger and the expected log. The 300
    /// wide zone also reaches c at x 12. In the trigger rows the crowd member is told before the
    /// zone; in the solid row whichever was created first is, so the zone comes before b.
    /// </summary>
    public static TheoryData<string, Vector3, bool, string> CrowdNeighbours => new()
    {
        { "small trigger", new Vector3(2, 2, 2), true, "a.enter(zone) zone.enter(a) b.enter(zone) zone.enter(b)" },
        { "trigger too wide to file by column", new Vector3(300, 2, 300), true, "a.enter(zone) zone.enter(a) b.enter(zone) zone.enter(b) c.enter(zone) zone.enter(c)" },
        { "dynamic body", new Vector3(2, 2, 2), false, "a.hit(zone) zone.hit(a) zone.hit(b) b.hit(zone)" },
    };

    [Theory]
    [MemberData(nameof(CrowdNeighbours))]
    public void A_kinematic_crowd_hears_only_colliders_that_report_contacts(string zoneKind, Vector3 zoneSize, bool zoneIsTrigger, string expected)
    {
        var host = new HeadlessHost(step: 0.02f);
        var log = new List<string>();
        // Crowd members registered before and after the zone, overlapping each other; c stands apart.
        CrowdMember("a", new Vector3(-0.3f, 0, 0), log);
        var zone = GameObject.Create("zone", Vector3.Zero);
        zone.AddComponent(new BoxCollider { Size = zoneSize, IsTrigger = zoneIsTrigger });
        // A solid zone needs a dynamic body to report against kinematic members. Gravity is off so
        // that it does not start to fall.
        if (!zoneIsTrigger) zone.AddComponent(new Rigidbody { UseGravity = false });
        zone.AddComponent(new ContactLog { Log = log });
        CrowdMember("b", new Vector3(0.3f, 0, 0), log);
        CrowdMember("c", new Vector3(12f, 0, 0), log);

        host.Frame();

        // The label is used only in the failure message, to tell which row went wrong. A contact
        // between a and b, which overlap at 0.6 apart, would also fail the comparison.
        Assert.True(expected == string.Join(" ", log), $"{zoneKind}: {string.Join(" ", log)}");
    }

    private static void CrowdMember(string name, Vector3 position, List<string> log)
    {
        var member = GameObject.Create(name, position);
        member.AddComponent(new Rigidbody { IsKinematic = true });
        member.AddComponent(new SphereCollider { Radius = 0.5f });
        member.AddComponent(new ContactLog { Log = log });
    }

    [Fact]
    public void Two_static_colliders_never_report()
    {
        var f = new Fixture(moverHasBody: false);

        // The mover sits right inside the trigger, but neither side has a body, so not even a
        // trigger reports.
        Assert.Equal("", f.Step(() => f.Place(0)));
        Assert.Equal("", f.Step());
    }

    [Fact]
    public void Solid_contacts_report_collision_enter_stay_and_exit_with_the_other_side()
    {
        var f = new Fixture(zoneIsTrigger: false);
        var body = f.Mover.GetComponent<Rigidbody>()!;
        // A kinematic mover would report nothing against a solid without a body, so it is made
        // dynamic; gravity goes off to keep it from dropping away between steps.
        body.IsKinematic = false;
        body.UseGravity = false;
        (string Name, Vector3 Point, Vector3 Normal)? seen = null;
        // The values are copied out inside the handler, so the later checks do not hold on to the
        // Collision object.
        f.Mover.AddComponent(new CollisionProbe { OnHit = c => seen = (c.GameObject.Name, c.ContactPoint, c.Normal) });

        // At -1.2 the overlap is only 0.05, shallow enough for the contact point to lie near the
        // face at x -1 and for the sphere still to be touching one step later.
        Assert.Equal("mover.hit(zone) zone.hit(mover)", f.Step(() => f.Place(-1.2f)));
        Assert.Equal("mover.touch(zone) zone.touch(mover)", f.Step());
        Assert.Equal("mover.part(zone) zone.part(mover)", f.Step(() => f.Place(-3)));
        Assert.NotNull(seen);
        Assert.Equal("zone", seen.Value.Name);
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), seen.Value.Point) < 0.02f);
        // The normal handed to the mover points from the zone towards the mover, along negative x.
        Assert.True(seen.Value.Normal.X < -0.99f);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_other_side_still_hears()
    {
        var f = new Fixture();
        // The mover is told first, so its exception comes before the zone's turn and would silence
        // the zone if it stopped the dispatch.
        f.Mover.GetComponent<ContactLog>()!.Throws = true;
        // The expected error is still counted but its text is discarded, which keeps it out of the
        // test output.
        f.Host.World.Errors.Output = TextWriter.Null;

        Assert.Equal("mover.enter(zone) zone.enter(mover)", f.Step(() => f.Place(0)));
        Assert.Equal(1, f.Host.World.Errors.Count);
    }

    [Fact]
    public void A_character_controller_in_a_trigger_reports_like_a_body()
    {
        var host = new HeadlessHost(step: 0.02f);
        var log = new List<string>();
        var hitbox = GameObject.Create("hitbox", new Vector3(0, 1, 0));
        hitbox.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        hitbox.AddComponent(new ContactLog { Log = log });
        // The hitbox is off during the first frame although the player already overlaps it, so the
        // single entry must come from switching it on.
        hitbox.SetActive(false);
        var player = GameObject.Create("player", new Vector3(0, 1, 0.5f));
        // The player gets no Rigidbody, so the controller alone has to make the trigger report.
        player.AddComponent(new CharacterController());
        host.Frame();

        hitbox.SetActive(true);
        host.Frame();

        Assert.Equal(new[] { "hitbox.enter(player)" }, log);
    }

    [Fact]
    public void A_dynamic_body_falls_onto_a_floor_and_stays_on_it()
    {
        var host = new HeadlessHost(step: 0.02f);
        GameObject.Create("floor", new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
        var ball = GameObject.Create("ball", new Vector3(0, 5, 0));
        var body = ball.AddComponent(new Rigidbody());
        ball.AddComponent(new SphereCollider { Radius = 0.5f });

        // Falling from 5 to 0.5 takes just under one second of the four, which leaves time to
        // settle. The ball's centre must end one radius above the floor, with little speed left.
        host.Frames(200);

        Assert.InRange(ball.Transform.Position.Y, 0.5f, 0.52f);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.2f);
    }

    [Fact]
    public void A_kinematic_body_moves_where_code_puts_it_and_ignores_gravity()
    {
        var host = new HeadlessHost(step: 0.02f);
        var box = GameObject.Create("box", new Vector3(0, 5, 0));
        var body = box.AddComponent(new Rigidbody { IsKinematic = true });
        box.AddComponent(new BoxCollider());

        body.MovePosition(new Vector3(1, 5, 0));
        // Ten steps of gravity would lower a dynamic body visibly, so the exact position shows
        // that only MovePosition had an effect.
        host.Frames(10);

        Assert.Equal(new Vector3(1, 5, 0), box.Transform.Position);
    }

    /// <summary>
    /// Passes the Collision to the test while the handler runs; with OnHit unset the call does
    /// nothing.
    /// </summary>
    private sealed class CollisionProbe : Behaviour
    {
        public Action<Collision>? OnHit { get; set; }
        protected internal override void OnCollisionEnter(Collision collision) => OnHit?.Invoke(collision);
    }
}
