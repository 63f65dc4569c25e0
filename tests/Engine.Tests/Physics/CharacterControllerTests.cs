/*
 * Checks that a character controller is stopped by solid colliders, slides along them, lands on
 * floors and reports what it touched. Most tests take the standing controller from Arena, call
 * Move directly and compare position and flags; one runs a whole world instead, with Faller
 * applying gravity in FixedUpdate. Expected positions share one rule: the capsule comes to rest
 * one skin width away from a surface, so with radius 0.5 and height 2 its centre stands at y 1.08
 * above a floor at 0.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private const float Skin = 0.08f;

    /// <summary>A floor whose top is at y 0 and a wall whose face is at x 1.5, with a controller standing at the origin.</summary>
    private static CharacterController Arena(float floorThickness = 1f)
    {
        // The host is built only for its effect on the current world: GameObject.Create is given
        // no world, so one has to exist first.
        _ = new HeadlessHost(step: 0.02f);
        // The centre is lowered by half the thickness, which keeps the top at y 0 whatever
        // thickness a test asks for.
        GameObject.Create("floor", new Vector3(0, -floorThickness / 2f, 0)).AddComponent(new BoxCollider { Size = new Vector3(40, floorThickness, 40) });
        GameObject.Create("wall", new Vector3(2, 2, 0)).AddComponent(new BoxCollider { Size = new Vector3(1, 4, 40) });
        // A trigger spanning x -4 to -2, placed so that a long move to the left has to cross it.
        GameObject.Create("zone", new Vector3(-3, 1, 0)).AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        var player = GameObject.Create("player", new Vector3(0, 1 + Skin, 0));
        return player.AddComponent(new CharacterController { Radius = 0.5f, Height = 2f, SkinWidth = Skin });
    }

    /// <summary>
    /// Rows hold the motion asked for, the position reached and the flags. The wall limits x to 1.5
    /// - 0.5 - 0.08 = 0.92. Sideways rows expect no Below flag, since the controller starts a skin
    /// above the floor and has no downward motion.
    /// </summary>
    public static TheoryData<Vector3, Vector3, CollisionFlags> Slides => new()
    {
        // Into the wall at an angle: x stops a skin short of the face, z goes all the way.
        { new Vector3(5, 0, -3), new Vector3(1.5f - 0.5f - Skin, 1 + Skin, -3), CollisionFlags.Sides },
        { new Vector3(5, 0, 0), new Vector3(1.5f - 0.5f - Skin, 1 + Skin, 0), CollisionFlags.Sides },
        { new Vector3(-1, 0, 2), new Vector3(-1, 1 + Skin, 2), CollisionFlags.None },
        // Into the floor and the wall at once: kept out of both.
        { new Vector3(3, -2, 1), new Vector3(1.5f - 0.5f - Skin, 1 + Skin, 1), CollisionFlags.Sides | CollisionFlags.Below },
        // Through the trigger zone: triggers never block.
        { new Vector3(-6, 0, 0), new Vector3(-6, 1 + Skin, 0), CollisionFlags.None },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Move_stops_at_solid_colliders_and_slides_along_them(Vector3 motion, Vector3 expected, CollisionFlags flags)
    {
        var controller = Arena();

        var result = controller.Move(motion);

        AssertNear(expected, controller.Transform.Position);
        Assert.Equal(flags, result);
        // The property has to keep the same flags that Move returned.
        Assert.Equal(flags, controller.CollisionFlags);
    }

    /// <summary>
    /// Rows hold the starting height, the fall in one move and the floor thickness. A fall of 600
    /// or 10,000 in one move would jump clean over a floor 0.1 or 0.05 thick if only the end
    /// position were tested. The first row needs about ten moves to drop from 3 to 1.08.
    /// </summary>
    public static TheoryData<float, float, float> Falls => new()
    {
        { 3f, -0.2f, 0.1f },
        { 300f, -600f, 0.1f },
        { 50f, -10_000f, 0.05f },
        { 2f, -50f, 1f },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_fall_of_any_length_lands_on_the_floor_and_reports_grounded(float height, float fallPerMove, float floorThickness)
    {
        var controller = Arena(floorThickness);
        var top = 0f;
        controller.Transform.Position = new Vector3(-0.5f, top + height, 0.5f);

        // The small sideways step makes the landing a slide as well. Even 100 moves add only 1 to
        // x, ending at 0.5, short of the wall's limit.
        for (var i = 0; i < 100 && !controller.IsGrounded; i++) controller.Move(new Vector3(0.01f, fallPerMove, 0));

        Assert.True(controller.IsGrounded);
        Assert.InRange(controller.Transform.Position.Y, 1f + Skin - 1e-3f, 1f + Skin + 1e-3f);
    }

    [Fact]
    public void Grounded_reflects_only_the_last_move()
    {
        var controller = Arena();

        controller.Move(new Vector3(0, -0.1f, 0));
        Assert.True(controller.IsGrounded);

        controller.Move(new Vector3(0, 0.5f, 0));
        Assert.False(controller.IsGrounded);

        // The controller is now half a unit up and moves only sideways, so nothing below is
        // touched and the flag stays false.
        controller.Move(new Vector3(0.1f, 0, 0));
        Assert.False(controller.IsGrounded);
    }

    [Fact]
    public void A_switched_off_controller_does_not_move()
    {
        var controller = Arena();
        controller.Enabled = false;

        Assert.Equal(CollisionFlags.None, controller.Move(new Vector3(1, 0, 0)));
        AssertNear(new Vector3(0, 1 + Skin, 0), controller.Transform.Position);
    }

    [Fact]
    public void A_controller_started_inside_a_wall_is_pushed_out()
    {
        var controller = Arena();
        // At x 1.2 the capsule reaches 1.7, which is 0.2 inside the wall. A move of zero must
        // still push it out; the check accepts bare contact at x 1.0 and does not ask for the
        // skin.
        controller.Transform.Position = new Vector3(1.2f, 1 + Skin, 0);

        controller.Move(Vector3.Zero);

        Assert.True(controller.Transform.Position.X <= 1.5f - 0.5f + 1e-3f);
    }

    [Fact]
    public void What_the_controller_carries_neither_blocks_it_nor_touches_it()
    {
        var controller = Arena();
        var log = new List<string>();
        // The shield covers x 0.5 to 0.7, right against the capsule in the direction of travel, so
        // it would stop the move if children counted as obstacles.
        var shield = GameObject.Create("shield", new Vector3(0.6f, 1, 0), controller.Transform);
        shield.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 1, 1) });
        var hurtbox = GameObject.Create("hurtbox", new Vector3(0, 1, 0), controller.Transform);
        hurtbox.AddComponent(new SphereCollider { IsTrigger = true });
        controller.GameObject.AddComponent(new TriggerLog { Log = log });

        controller.Move(new Vector3(0.5f, 0, 0));
        // Arena does not return its host, so the frame is run through the current world. The log
        // is filled during this frame, and the floor must be its sole entry.
        World.Current.Frame.Run(0.02);

        Assert.Equal(0.5f, controller.Transform.Position.X, 3);
        Assert.Equal(new[] { "floor" }, log);
    }

    [Fact]
    public void A_capsule_standing_exactly_where_the_controller_is_pushes_it_along_the_ground()
    {
        var controller = Arena();
        // With both centres at one point there is no direction between them to push along. The
        // result must still be sideways, by both radii plus the skin, 1.08; either sign of x is
        // accepted.
        GameObject.Create("zombie", controller.Transform.Position).AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f });

        controller.Move(Vector3.Zero);

        Assert.Equal(1 + Skin, controller.Transform.Position.Y, 3);
        Assert.Equal(1f + Skin, MathF.Abs(controller.Transform.Position.X), 2);
    }

    [Fact]
    public void Controllers_block_each_other()
    {
        var controller = Arena();
        var other = GameObject.Create("other", new Vector3(0, 1 + Skin, -3)).AddComponent(new CharacterController());

        controller.Move(new Vector3(0, 0, -5));

        // The other controller is at z -3, so two radii of 0.5 and a skin leave this one at -3 + 1
        // + 0.08 = -1.92.
        Assert.InRange(controller.Transform.Position.Z, -2f + Skin - 1e-3f, -2f + Skin + 1e-3f);
        Assert.Equal(-3f, other.Transform.Position.Z);
    }

    [Fact]
    public void Gravity_each_step_brings_a_controller_down_to_rest_in_a_running_world()
    {
        var host = new HeadlessHost(step: 0.02f);
        GameObject.Create("floor", new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
        var player = GameObject.Create("player", new Vector3(0, 6, 0));
        player.AddComponent(new CharacterController());
        var faller = player.AddComponent(new Faller());

        // 200 steps make 4 seconds, while the drop from 6 to 1.08 takes about one, so the rest of
        // the run checks that the controller stays grounded.
        host.Frames(200);

        Assert.True(faller.Controller.IsGrounded);
        Assert.InRange(player.Transform.Position.Y, 1.07f, 1.09f);
        Assert.Equal(new Vector3(0, -9.81f, 0), Engine.Physics.Gravity);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Records trigger and collision entries alike under the other side's name, so a contact of
    /// either kind shows up in the log.
    /// </summary>
    private sealed class TriggerLog : Behaviour
    {
        public List<string> Log { get; set; } = new();
        protected internal override void OnTriggerEnter(Collider other) => Log.Add(other.Name);
        protected internal override void OnCollisionEnter(Collision collision) => Log.Add(collision.Collider.Name);
    }

    private sealed class Faller : Behaviour
    {
        private float _verticalSpeed;
        public CharacterController Controller => GetComponent<CharacterController>()!;

        protected internal override void FixedUpdate()
        {
            // On the ground the speed is set to -1, not 0: grounded reflects only the last move,
            // so each step must press down (0.02 here) to touch the floor again. In the air
            // gravity adds up, about -0.196 per step.
            _verticalSpeed = Controller.IsGrounded ? -1f : _verticalSpeed + Engine.Physics.Gravity.Y * Time.DeltaTime;
            Controller.Move(new Vector3(0, _verticalSpeed * Time.DeltaTime, 0));
        }
    }
}
