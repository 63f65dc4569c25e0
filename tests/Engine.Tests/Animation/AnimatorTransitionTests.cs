/*
 * Checks when an animator takes a transition and how much time the next state receives. Parameters
 * are set between frames; the following frame evaluates the transitions and then spends its step,
 * 0.1 seconds by default, in the state it arrives in. The cases cover bools, triggers, exit times,
 * any-state transitions, a zero time scale and disabling. Expected times are normalized, so the
 * same step moves a short state further than a long one.
 */
namespace Holdout.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Idle is the hub: Run and Attack each lead only back to Idle, so going from one to the other
    /// takes two transitions. The states are added first and linked afterwards through FindState.
    /// </summary>
    private static AnimatorController Locomotion()
    {
        var controller = new AnimatorController("locomotion");
        controller.AddState("Idle", 1f);
        controller.AddState("Run", 0.5f);
        controller.AddState("Attack", 1f);
        controller.BaseLayer.FindState("Idle")!.AddTransition("Run").WhenTrue("IsMoving");
        controller.BaseLayer.FindState("Run")!.AddTransition("Idle").WhenFalse("IsMoving");
        controller.BaseLayer.FindState("Idle")!.AddTransition("Attack").WhenTrue("IsAttacking");
        controller.BaseLayer.FindState("Attack")!.AddTransition("Idle").WhenFalse("IsAttacking");
        return controller;
    }

    /// <summary>
    /// Each setting names a bool to switch on, or off when it starts with an exclamation mark.
    /// </summary>
    public static TheoryData<string, string[], string> BoolCases => new()
    {
        { "nothing set stays in the default state", [], "Idle" },
        { "moving", ["IsMoving"], "Run" },
        { "moving then stopping", ["IsMoving", "!IsMoving"], "Idle" },
        { "attacking", ["IsAttacking"], "Attack" },
        { "running ignores the attack bool", ["IsMoving", "IsAttacking"], "Run" },
        { "stopping while attack is held goes on to attack", ["IsMoving", "IsAttacking", "!IsMoving"], "Attack" },
    };

    [Theory]
    [MemberData(nameof(BoolCases))]
    public void Bools_move_the_layer_along_its_transitions(string _, string[] settings, string expected)
    {
        var unit = new AnimatorFixture(Locomotion());
        foreach (var setting in settings)
        {
            unit.Animator.SetBool(setting.TrimStart('!'), !setting.StartsWith('!'));
            // A frame after each setting lets the layer react before the next one; otherwise
            // setting and clearing IsMoving would cancel out unseen.
            unit.Frames(1);
        }
        // Extra frames let a chain finish, such as Run to Idle to Attack once IsMoving is cleared,
        // and show that the final state is stable.
        unit.Frames(2);

        Assert.Equal(expected, unit.State);
    }

    [Fact]
    public void A_condition_set_during_the_frame_switches_state_in_that_frames_animator_step_and_the_new_state_gets_the_whole_step()
    {
        var unit = new AnimatorFixture(Locomotion(), step: 0.1f);
        unit.Frames(3);

        unit.Animator.SetBool("IsMoving", true);
        unit.Frames(1);

        Assert.Equal("Run", unit.State);
        // The whole 0.1 second step goes to Run, which lasts 0.5 seconds, giving 0.2. None of it
        // is spent in Idle.
        Assert.Equal(0.2f, unit.Time, 4);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it()
    {
        var controller = new AnimatorController();
        // Spawn has no transition on Dead, so the trigger has to wait until the exit time leads to
        // Idle.
        controller.AddState("Spawn", 0.5f, loop: false).AddTransition("Idle").AfterExitTime(1f);
        controller.AddState("Idle", 1f).AddTransition("Dead").OnTrigger("Dead");
        controller.AddState("Dead", 1f, loop: false);
        var unit = new AnimatorFixture(controller);

        unit.Animator.SetTrigger("Dead");
        // 0.3 of Spawn's 0.5 seconds have passed, so its exit time is not reached and the trigger
        // must still be set.
        unit.Frames(3);
        Assert.Equal("Spawn", unit.State);
        Assert.True(unit.Animator.IsTriggerSet("Dead"));

        // At 0.7 seconds in total, Spawn has ended at 0.5 and Idle has taken the waiting trigger,
        // which clears it.
        unit.Frames(4);
        Assert.Equal("Dead", unit.State);
        Assert.False(unit.Animator.IsTriggerSet("Dead"));
    }

    [Fact]
    public void A_reset_trigger_is_never_taken()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddTransition("Hit").OnTrigger("ImpactTrigger");
        controller.AddState("Hit", 0.3f, loop: false);
        var unit = new AnimatorFixture(controller);
        unit.Animator.Speed = 0f;

        unit.Animator.SetTrigger("ImpactTrigger");
        // Set and reset happen with no frame between them, so no animator step ever sees the
        // trigger.
        unit.Animator.ResetTrigger("ImpactTrigger");
        unit.Frames(3);

        Assert.Equal("Idle", unit.State);
    }

    [Fact]
    public void An_exit_time_transition_leaves_at_that_time_and_carries_the_rest_of_the_step_into_the_next_state()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddTransition("Hit").OnTrigger("ImpactTrigger");
        controller.AddState("Hit", 0.25f, loop: false).AddTransition("Idle").AfterExitTime(1f);
        var unit = new AnimatorFixture(controller, step: 0.1f);

        unit.Animator.SetTrigger("ImpactTrigger");
        unit.Frames(2);
        Assert.Equal("Hit", unit.State);
        // Hit is entered in the first frame and gets both steps: 0.2 of 0.25 seconds is 0.8.
        Assert.Equal(0.8f, unit.Time, 4);

        unit.Frames(1);
        Assert.Equal("Idle", unit.State);
        // Hit needs only 0.05 seconds of the third step to reach its end. The other 0.05 passes
        // into Idle, which is 1 second long, so its normalized time is 0.05.
        Assert.Equal(0.05f, unit.Time, 4);
    }

    /// <summary>
    /// Exit time 0.5 of a 0.25 second state falls at 0.125 seconds. One frame reaches only 0.1, so
    /// even a true condition has to wait; three frames pass it, and then the condition decides.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "Idle")]
    [InlineData(true, 3, "Victory")]
    [InlineData(true, 1, "Idle")]
    public void An_exit_time_transition_with_a_condition_waits_for_both(bool condition, int frames, string expected)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 0.25f).AddTransition("Victory").AfterExitTime(0.5f).WhenTrue("Won");
        controller.AddState("Victory", 1f);
        var unit = new AnimatorFixture(controller);

        unit.Animator.SetBool("Won", condition);
        unit.Frames(frames);

        Assert.Equal(expected, unit.State);
    }

    public static TheoryData<string, string> AnyStateCases => new()
    {
        { "Idle", "Dead" },
        { "Run", "Dead" },
        { "Attack", "Dead" },
    };

    [Theory]
    [MemberData(nameof(AnyStateCases))]
    public void An_any_state_transition_leaves_every_state(string from, string expected)
    {
        var controller = Locomotion();
        controller.BaseLayer.AddState("Dead", 2f, loop: false);
        controller.BaseLayer.AddAnyStateTransition("Dead").OnTrigger("Dead");
        var unit = new AnimatorFixture(controller);
        // Play puts the layer in the starting state at once. The bools are all false, so the own
        // transitions of Run and Attack back to Idle are satisfied too, and Dead must still be the
        // result.
        unit.Animator.Play(from);

        unit.Animator.SetTrigger("Dead");
        unit.Frames(1);

        Assert.Equal(expected, unit.State);
        Assert.False(unit.Animator.IsTriggerSet("Dead"));
    }

    /// <summary>
    /// IsDead stays true for all five frames. Without self transitions Dead is entered once and
    /// collects 5 x 0.1 = 0.5; with them it restarts every frame and shows only the last step, 0.1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.1f)]
    public void An_any_state_transition_restarts_its_own_state_only_when_allowed(bool allowSelf, float expectedTime)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f);
        controller.AddState("Dead", 1f, loop: false);
        controller.BaseLayer.AddAnyStateTransition("Dead").WhenTrue("IsDead").AllowTransitionToSelf(allowSelf);
        var unit = new AnimatorFixture(controller);
        unit.Animator.SetBool("IsDead", true);

        unit.Frames(5);

        Assert.Equal("Dead", unit.State);
        Assert.Equal(expectedTime, unit.Time, 4);
    }

    [Fact]
    public void Any_state_transitions_are_checked_before_the_states_own()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddTransition("Run").WhenTrue("IsMoving");
        controller.AddState("Run", 1f);
        controller.AddState("Dead", 1f);
        controller.BaseLayer.AddAnyStateTransition("Dead").WhenTrue("IsDead");
        var unit = new AnimatorFixture(controller);

        unit.Animator.SetBool("IsMoving", true);
        unit.Animator.SetBool("IsDead", true);
        // Only one frame is run, because the any-state transition could also reach Dead from Run
        // in a later frame and the order would no longer show.
        unit.Frames(1);

        Assert.Equal("Dead", unit.State);
    }

    [Fact]
    public void Transitions_wait_while_the_time_scale_is_zero_only_in_time_not_in_state()
    {
        var unit = new AnimatorFixture(Locomotion());
        // A zero time scale makes each step zero seconds long. Conditions are still evaluated, so
        // Run is entered but its time stays at 0.
        unit.Host.World.Time.TimeScale = 0f;

        unit.Animator.SetBool("IsMoving", true);
        unit.Frames(5);

        Assert.Equal("Run", unit.State);
        Assert.Equal(0f, unit.Time);
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_starts_over_when_enabled_again_unless_told_to_keep_its_state()
    {
        var unit = new AnimatorFixture(Locomotion());
        unit.Animator.SetBool("IsMoving", true);
        unit.Frames(2);

        unit.Animator.Enabled = false;
        // Parameters can be written while the animator is disabled, but the frames that follow
        // must not move its state.
        unit.Animator.SetBool("IsAttacking", true);
        unit.Frames(3);
        Assert.Equal("Run", unit.State);

        unit.Animator.Enabled = true;
        // Read without a frame in between: enabling itself returns to the default state and resets
        // the parameters.
        Assert.Equal("Idle", unit.State);
        Assert.False(unit.Animator.GetBool("IsMoving"));

        unit.Animator.KeepStateOnDisable = true;
        unit.Animator.SetBool("IsMoving", true);
        unit.Frames(2);
        // Deactivating the object switches the animator off just as Enabled does, so
        // KeepStateOnDisable has to cover this route as well.
        unit.Object.SetActive(false);
        unit.Object.SetActive(true);
        Assert.Equal("Run", unit.State);
        Assert.True(unit.Animator.GetBool("IsMoving"));
    }
}
