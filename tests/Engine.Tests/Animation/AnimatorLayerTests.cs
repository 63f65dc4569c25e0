/*
 * Covers what an animator keeps per layer, together with float conditions, controller swaps, Play,
 * blend reporting and the weights of a Rig. Most tests build a controller, wrap it in
 * AnimatorFixture, set parameters and step whole frames of 0.1 seconds before reading state.
 * Normalized time is elapsed time divided by the state's length, which is where most expected
 * numbers come from. Tests that read straight after a call, with no frame between, require the
 * call to take effect at once.
 */
namespace Holdout.Engine.Tests.Animation;

public class AnimatorLayerTests
{
    /// <summary>
    /// Builds a fresh controller for each caller, since one that an animator has used can no longer
    /// be changed. States added on the controller itself go to layer 0, and Arms becomes layer 1
    /// with its own default state, Lowered.
    /// </summary>
    private static AnimatorController PlayerController()
    {
        var controller = new AnimatorController("player");
        controller.AddState("Idle", 1f).AddTransition("Run").WhenTrue("IsMoving");
        controller.AddState("Run", 0.6f).AddTransition("Idle").WhenFalse("IsMoving");
        var arms = controller.AddLayer("Arms", defaultWeight: 0.5f);
        arms.AddState("Lowered", 1f).AddTransition("Aim").OnTrigger("GameStartTrigger");
        arms.AddState("Aim", 2f);
        return controller;
    }

    [Fact]
    public void Layers_start_at_their_default_weights_and_run_their_own_states_side_by_side()
    {
        var unit = new AnimatorFixture(PlayerController());
        Assert.Equal(2, unit.Animator.LayerCount);
        Assert.Equal(1f, unit.Animator.GetLayerWeight(0));
        Assert.Equal(0.5f, unit.Animator.GetLayerWeight(1));

        unit.Animator.SetBool("IsMoving", true);
        unit.Animator.SetTrigger("GameStartTrigger");
        unit.Frames(3);

        Assert.Equal("Run", unit.Animator.CurrentStateName(0));
        Assert.Equal("Aim", unit.Animator.CurrentStateName(1));
        // Both layers switch in the first frame and their new states get all three steps: 0.3 s of
        // Run's 0.6 s is 0.5, and 0.3 s of Aim's 2 s is 0.15.
        Assert.Equal(0.5f, unit.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.15f, unit.Animator.GetCurrentAnimatorStateInfo(1).NormalizedTime, 4);
        Assert.True(unit.Animator.GetCurrentAnimatorStateInfo(1).IsName("Aim"));
    }

    /// <summary>
    /// Weights are held within 0 to 1 and NaN becomes 0. Layer 3 does not exist in this two-layer
    /// controller, yet its weight must still read back as set.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(1, 0.4f, 0.4f)]
    [InlineData(1, 1.7f, 1f)]
    [InlineData(1, -0.5f, 0f)]
    [InlineData(1, float.NaN, 0f)]
    [InlineData(3, 0.25f, 0.25f)]
    public void Layer_weights_are_clamped_and_kept_even_for_layers_the_controller_lacks(int layer, float set, float expected)
    {
        var unit = new AnimatorFixture(PlayerController());

        unit.Animator.SetLayerWeight(layer, set);
        unit.Frames(1);

        Assert.Equal(expected, unit.Animator.GetLayerWeight(layer));
    }

    [Fact]
    public void A_negative_layer_index_is_refused()
    {
        var unit = new AnimatorFixture(PlayerController());

        Assert.Throws<ArgumentOutOfRangeException>(() => unit.Animator.SetLayerWeight(-1, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => unit.Animator.GetLayerWeight(-1));
    }

    [Fact]
    public void An_animator_without_a_controller_keeps_what_code_sets_and_reports_no_state()
    {
        // AnimatorFixture needs a controller, so this test sets up its own host and adds a bare
        // animator.
        var host = new HeadlessHost();
        Animator animator = null!;
        host.Load(_ => animator = new GameObject("bare").AddComponent<Animator>());

        animator.SetBool("IsDead", true);
        animator.SetFloat("Blend", 0.3f);
        animator.SetTrigger("VictoryTrigger");
        animator.SetLayerWeight(1, 0f);
        host.Frames(2);

        Assert.True(animator.GetBool("IsDead"));
        Assert.Equal(0.3f, animator.GetFloat("Blend"));
        Assert.True(animator.IsTriggerSet("VictoryTrigger"));
        // A bool that was never set reads as false and does not throw.
        Assert.False(animator.GetBool("Unknown"));
        Assert.Equal(0f, animator.GetLayerWeight(1));
        Assert.Equal("", animator.CurrentStateName());
    }

    [Fact]
    public void Float_conditions_compare_against_their_threshold()
    {
        var controller = new AnimatorController();
        controller.AddState("Walk", 1f).AddTransition("Sprint").WhenGreater("Speed", 2f);
        controller.AddState("Sprint", 1f).AddTransition("Walk").WhenLess("Speed", 1f);
        var unit = new AnimatorFixture(controller);
        var seen = new List<string>();

        // State carries over between speeds. 2 is not above the threshold of 2, so Walk stays; 2.5
        // moves to Sprint; 1.5 is not below 1, so Sprint stays; 0.5 returns to Walk. The
        // comparisons are therefore strict or between thresholds.
        foreach (var speed in new[] { 2f, 2.5f, 1.5f, 0.5f })
        {
            unit.Animator.SetFloat("Speed", speed);
            unit.Frames(1);
            seen.Add(unit.State);
        }

        Assert.Equal(["Walk", "Sprint", "Sprint", "Walk"], seen);
    }

    [Fact]
    public void Changing_the_controller_restarts_in_its_default_states_with_matching_parameters_reset()
    {
        var unit = new AnimatorFixture(PlayerController());
        unit.Animator.SetBool("IsMoving", true);
        unit.Frames(2);
        var other = new AnimatorController();
        other.AddBool("IsMoving", true);
        other.AddState("Stand", 1f);

        // No frame runs after this assignment, so the setter itself must replace the layers, enter
        // the default state at time 0 and take up the new controller's parameters.
        unit.Animator.Controller = other;

        Assert.Equal("Stand", unit.State);
        Assert.Equal(1, unit.Animator.LayerCount);
        Assert.True(unit.Animator.GetBool("IsMoving"));
        Assert.Equal(0f, unit.Time);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_refuses_one_the_layer_lacks()
    {
        var unit = new AnimatorFixture(PlayerController());

        // Play takes effect without a frame, so the time read back is exactly the one passed in.
        unit.Animator.Play("Aim", layer: 1, normalizedTime: 0.5f);

        Assert.Equal("Aim", unit.Animator.CurrentStateName(1));
        Assert.Equal(0.5f, unit.Animator.GetCurrentAnimatorStateInfo(1).NormalizedTime);
        Assert.Throws<ArgumentException>(() => unit.Animator.Play("Fly"));
        // Layer 2 is one past the last valid index. An unknown layer gives a different exception
        // from an unknown state.
        Assert.Throws<ArgumentOutOfRangeException>(() => unit.Animator.Play("Idle", layer: 2));
    }

    [Fact]
    public void A_transition_with_a_duration_reports_the_blend_from_the_previous_state()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddTransition("Run").WhenTrue("IsMoving").WithDuration(0.25f);
        controller.AddState("Run", 1f);
        var unit = new AnimatorFixture(controller, step: 0.1f);
        unit.Frames(2);

        unit.Animator.SetBool("IsMoving", true);
        unit.Frames(1);
        Assert.True(unit.Animator.IsInTransition(0));
        // The blend starts in this frame and gets its whole step: 0.1 of 0.25 seconds is 0.4. Idle
        // keeps advancing underneath, from 0.2 to 0.3.
        Assert.Equal(0.4f, unit.Animator.TransitionProgress(0), 4);
        Assert.Equal("Idle", unit.Animator.GetPreviousAnimatorStateInfo(0).Name);
        Assert.Equal(0.3f, unit.Animator.GetPreviousAnimatorStateInfo(0).NormalizedTime, 4);

        // Two more steps bring the blend to 0.3 seconds, past its 0.25. A finished blend reports
        // progress 1, not 0.
        unit.Frames(2);
        Assert.False(unit.Animator.IsInTransition(0));
        Assert.Equal(1f, unit.Animator.TransitionProgress(0));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void A_rig_weight_stays_within_zero_and_one(float set, float expected)
    {
        var host = new HeadlessHost();
        Rig rig = null!;
        host.Load(_ => rig = new GameObject("arms").AddComponent<Rig>());

        rig.Weight = set;

        Assert.Equal(expected, rig.Weight);
        // The weight counts only while the rig has a grab target and is enabled. Weight keeps its
        // own clamped value throughout, and EffectiveWeight drops to 0 when either is lacking.
        Assert.Equal(0f, rig.EffectiveWeight);
        rig.GrabTarget = new GameObject("gun grip").Transform;
        Assert.Equal(expected, rig.EffectiveWeight);
        rig.Enabled = false;
        Assert.Equal(0f, rig.EffectiveWeight);
    }
}
