/*
 * Checks when animation events fire as an animator steps through its clips, and which handlers
 * hear them. A test typically builds a controller, hands it to an AnimatorFixture with a fixed
 * step and the event names to log, runs some frames and compares the log. The clip position
 * advances each frame by step times animator speed times state speed, and an event fires when the
 * position reaches or passes it. Handlers are registered per behaviour and name, so a test can add
 * its own beside the fixture's.
 */
namespace Holdout.Engine.Tests.Animation;

public class AnimationEventTests
{
    private static readonly string[] Operations = ["Start", "Quarter", "ThreeQuarters"];

    /// <summary>A one-second looping clip with events at its start, a quarter and three quarters.</summary>
    private static AnimatorController Walk(float stateSpeed = 1f, bool loop = true)
    {
        var controller = new AnimatorController("walk");
        // The events are added out of time order, so the expected lists hold only if firing goes
        // by time.
        controller.AddState("Walk", 1f, loop, stateSpeed)
            .AddEvent(0.75f, "ThreeQuarters")
            .AddEvent(0f, "Start")
            .AddEvent(0.25f, "Quarter");
        return controller;
    }

    /// <summary>
    /// The columns are a label, animator speed, state speed, frame step, frame count and the events
    /// expected. The passes made are the product of the four numbers: 3 x 1 x 0.1 x 5 = 1.5, so
    /// Start and Quarter fire a second time. In the capped row the step of 1 counts as a third,
    /// giving 6 / 3 = 2 passes, and reaching 2 exactly fires the third Start. At speed zero not
    /// even Start fires.
    /// </summary>
    public static TheoryData<string, float, float, float, int, string[]> Timings => new()
    {
        { "frame by frame", 1f, 1f, 0.1f, 10, ["Start", "Quarter", "ThreeQuarters", "Start"] },
        { "short of the wrap", 1f, 1f, 0.1f, 9, ["Start", "Quarter", "ThreeQuarters"] },
        { "animator speed", 3f, 1f, 0.1f, 5, ["Start", "Quarter", "ThreeQuarters", "Start", "Quarter"] },
        { "state speed", 1f, 0.5f, 0.1f, 10, ["Start", "Quarter"] },
        { "both speeds cancel", 2f, 0.5f, 0.1f, 10, ["Start", "Quarter", "ThreeQuarters", "Start"] },
        { "one step over two and a half passes", 25f, 1f, 0.1f, 1, ["Start", "Quarter", "ThreeQuarters", "Start", "Quarter", "ThreeQuarters", "Start", "Quarter"] },
        { "a long frame is capped to a third of a second", 6f, 1f, 1f, 1, ["Start", "Quarter", "ThreeQuarters", "Start", "Quarter", "ThreeQuarters", "Start"] },
        { "speed zero", 0f, 1f, 0.1f, 10, [] },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Events_fire_once_each_time_the_clip_passes_them_in_time_order(string _, float animatorSpeed, float stateSpeed, float step, int frames, string[] expected)
    {
        var unit = new AnimatorFixture(Walk(stateSpeed), step, Operations);
        unit.Animator.Speed = animatorSpeed;

        unit.Frames(frames);

        Assert.Equal(expected, unit.Events);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once_however_long_it_runs()
    {
        var unit = new AnimatorFixture(Walk(loop: false), 0.1f, Operations);
        unit.Animator.Speed = 4f;

        // Twenty frames at speed 4 would cover eight passes; the clip stops at its end and stays
        // at fraction 1.
        unit.Frames(20);

        Assert.Equal(["Start", "Quarter", "ThreeQuarters"], unit.Events);
        Assert.Equal(1f, unit.Animator.GetCurrentAnimatorStateInfo(0).ClipFraction);
    }

    [Fact]
    public void Changing_speed_mid_clip_neither_repeats_nor_skips_an_event()
    {
        var unit = new AnimatorFixture(Walk(), 0.1f, Operations);
        // The position runs 0.1, 0.1, 0.1, 0.35, 0.38, 0.38, 0.78, 0.88, 0.98, 1.08: Quarter falls
        // in the fourth frame, ThreeQuarters in the seventh and the second Start in the last.
        // Frames at speed zero must not fire again what was already passed.
        var speeds = new[] { 1f, 0f, 0f, 2.5f, 0.3f, 0f, 4f, 1f, 1f, 1f };
        foreach (var speed in speeds)
        {
            unit.Animator.Speed = speed;
            unit.Frames(1);
        }

        // 0.1 + 0.25 + 0.03 + 0.4 + 0.3 = 1.08 passes.
        Assert.Equal(1.08f, unit.Time, 4);
        Assert.Equal(["Start", "Quarter", "ThreeQuarters", "Start"], unit.Events);
    }

    [Fact]
    public void Entering_a_state_fires_its_start_event_and_the_state_left_fires_nothing_more()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddEvent(0.5f, "IdleHalf").AddTransition("Attack").WhenTrue("IsAttacking");
        controller.AddState("Attack", 1f).AddEvent(0f, "Start").AddEvent(0.3f, "EnableLightHitBox").AddEvent(0.6f, "DisableLightHitBox");
        var unit = new AnimatorFixture(controller, 0.1f, "IdleHalf", "Start", "EnableLightHitBox", "DisableLightHitBox");
        // Four frames bring Idle to 0.4, just short of its event at 0.5, so IdleHalf would be
        // logged if Idle kept running after the switch.
        unit.Frames(4);

        unit.Animator.SetBool("IsAttacking", true);
        unit.Frames(7);

        Assert.Equal(["Start", "EnableLightHitBox", "DisableLightHitBox"], unit.Events);
    }

    [Fact]
    public void Attack_events_switch_a_hitbox_object_on_and_off_at_their_times()
    {
        var controller = new AnimatorController();
        controller.AddState("Attack", 1f).AddEvent(0.25f, "EnableLightHitBox").AddEvent(0.55f, "DisableLightHitBox");
        var host = new HeadlessHost(step: 0.1f);
        GameObject hitbox = null!;
        host.Load(_ =>
        {
            var zombie = new GameObject("zombie");
            zombie.AddComponent(new Animator { Controller = controller });
            hitbox = new GameObject("light hitbox");
            hitbox.Transform.SetParent(zombie.Transform);
            hitbox.SetActive(false);
            zombie.AddComponent(new HitboxSwitch { Hitbox = hitbox });
        });

        var seen = new List<bool>();
        for (var i = 0; i < 10; i++)
        {
            host.Frame();
            seen.Add(hitbox.ActiveSelf);
        }

        // The third frame reaches 0.3 and passes 0.25, so the hitbox goes on; the sixth reaches
        // 0.6 and passes 0.55, so it goes off.
        Assert.Equal([false, false, true, true, true, false, false, false, false, false], seen);
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_other_handlers_and_the_animator_go_on()
    {
        var controller = new AnimatorController();
        controller.AddState("Walk", 0.5f).AddEvent(0.25f, "Step");
        var unit = new AnimatorFixture(controller, 0.1f, "Step");
        AnimationEvents.Register(unit.Listener, "Step", () => throw new InvalidOperationException("broken foot"));
        var later = new List<string>();
        AnimationEvents.Register(unit.Listener, "Step", () => later.Add("after"));

        // Eight frames of 0.1 run the half-second clip 1.6 times and pass the event twice, so each
        // handler is called twice and two errors are kept.
        unit.Frames(8);

        Assert.Equal(["Step", "Step"], unit.Events);
        Assert.Equal(["after", "after"], later);
        Assert.Equal(2, unit.Host.World.Errors.Count);
        Assert.Contains("broken foot", unit.Host.World.Errors.Recent[0].Message);
    }

    [Fact]
    public void Handlers_of_a_destroyed_behaviour_or_one_unregistered_are_not_called()
    {
        var controller = new AnimatorController();
        controller.AddState("Walk", 0.2f).AddEvent(0.1f, "Step");
        var unit = new AnimatorFixture(controller, 0.1f, "Step");
        var other = unit.Object.AddComponent(new EventLog(["Step"]));
        unit.Frames(2);

        AnimationEvents.Unregister(unit.Listener, "Step");
        // Unregister takes effect at once, but the destroyed behaviour still hears the next event,
        // hence its two entries against the listener's one; the pass after that reaches neither.
        Objects.Destroy(other);
        unit.Frames(4);

        Assert.Equal(["Step"], unit.Events);
        Assert.Equal(["Step", "Step"], other.Received);
        Assert.False(AnimationEvents.IsHandled(unit.Object, "Step"));
    }

    [Fact]
    public void An_event_handler_that_switches_the_animator_off_ends_its_step()
    {
        var controller = new AnimatorController();
        controller.AddState("Walk", 0.1f).AddEvent(0.05f, "Stop").AddEvent(0.08f, "After");
        // One step of 0.3 would run this 0.1 clip three times over. Stop comes first and disables
        // the animator, so After must not fire in the rest of the step.
        var unit = new AnimatorFixture(controller, 0.3f, "After");
        AnimationEvents.Register(unit.Listener, "Stop", () => unit.Animator.Enabled = false);

        unit.Frames(1);

        Assert.Empty(unit.Events);
    }

    [Fact]
    public void Animators_step_after_the_per_frame_calls_and_before_the_after_frame_calls()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddTransition("Swing").OnTrigger("Attack");
        controller.AddState("Swing", 1f).AddEvent(0f, "Strike");
        var unit = new AnimatorFixture(controller, 0.1f);
        var order = new List<string>();
        AnimationEvents.Register(unit.Listener, "Strike", () => order.Add("Strike"));
        var armed = false;
        unit.Object.AddComponent(new FrameRecorder { Order = order, OnUpdate = () => { if (armed) unit.Animator.SetTrigger("Attack"); } });
        unit.Frames(1);
        order.Clear();

        // The trigger is set in Update and Strike follows in the same frame, which shows the
        // animator stepping between Update and LateUpdate.
        armed = true;
        unit.Frames(1);

        Assert.Equal(["Update", "Strike", "LateUpdate"], order);
    }

    private sealed class FrameRecorder : Behaviour
    {
        public List<string> Order { get; init; } = null!;
        public Action OnUpdate { get; init; } = null!;

        protected internal override void Update()
        {
            Order.Add("Update");
            OnUpdate();
        }

        protected internal override void LateUpdate() => Order.Add("LateUpdate");
    }

    private sealed class HitboxSwitch : Behaviour
    {
        public GameObject Hitbox { get; set; } = null!;

        /// <summary>
        /// The handlers read Hitbox when they fire, so it must be set by then and not necessarily
        /// at Awake.
        /// </summary>
        protected internal override void Awake()
        {
            AnimationEvents.Register(this, "EnableLightHitBox", () => Hitbox.SetActive(true));
            AnimationEvents.Register(this, "DisableLightHitBox", () => Hitbox.SetActive(false));
        }
    }
}
