/*
 * Checks how CharacterVisual chooses its pose from the other components on its object. A headless
 * host loads a small scene and runs frames, and then GetMotion and CurrentPose are read. The
 * animator's state name and time pick the motion, a weighted second layer takes over the arms, and
 * an enabled rig pulls the left hand to its target. Without an animator the body idles on its own
 * time.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Rendering;

public class CharacterVisualTests
{
    /// <summary>
    /// A run state that the "Die" trigger leaves for a death state. Death does not loop, so its
    /// time can pass the end without starting over.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("test body").AddTrigger("Die");
        controller.AddState("Run", 0.5f).AddTransition("Death").OnTrigger("Die");
        controller.AddState("Death", 1f, loop: false);
        return controller;
    }

    [Fact]
    public void Follows_the_animator_state_and_its_time()
    {
        var host = new HeadlessHost(step: 0.1f);
        CharacterVisual body = null!;
        Animator animator = null!;
        host.Load(_ =>
        {
            var go = new GameObject("zombie");
            body = go.AddComponent<CharacterVisual>();
            animator = go.AddComponent(new Animator { Controller = Controller() });
        });

        host.Frames(2);
        body.GetMotion(out var motion, out _);
        Assert.Equal(CharacterMotion.Run, motion);

        animator.SetTrigger("Die");
        // Fifteen frames of 0.1 make 1.5 seconds, leaving time for the change of state and for the
        // fall to finish.
        host.Frames(15);
        body.GetMotion(out motion, out var time);
        Assert.Equal(CharacterMotion.Death, motion);
        Assert.True(time >= 1, $"death time {time}");
        // The fall must be complete and stay so, although the state's time may have run past 1.
        Assert.Equal(1, body.CurrentPose().Fall, 3);
    }

    /// <summary>
    /// Runs the same two-layer controller with the upper layer fully off and fully on, so the only
    /// difference in the pose comes from the weight.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_weighted_upper_layer_moves_the_arms_but_not_the_legs(float weight)
    {
        var controller = new AnimatorController("shooter");
        controller.AddState("Run", 0.5f);
        controller.AddLayer("Upper", defaultWeight: weight).AddState("Shoot", 1f);
        var host = new HeadlessHost(step: 0.05f);
        CharacterVisual body = null!;
        host.Load(_ =>
        {
            var go = new GameObject("gunner");
            body = go.AddComponent<CharacterVisual>();
            go.AddComponent(new Animator { Controller = controller });
        });
        host.Frames(12);

        var pose = body.CurrentPose();
        body.GetMotion(out var motion, out var time);
        // The expected poses are computed straight from the poser with each layer's own time;
        // index 1 is the "Upper" layer, whose "Shoot" state maps to the attack motion.
        var running = CharacterPoser.Evaluate(motion, time);
        var shooting = CharacterPoser.Evaluate(CharacterMotion.Attack, body.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(1).NormalizedTime);

        Assert.Equal(CharacterMotion.Run, motion);
        // The legs follow the base layer for both weights.
        Assert.Equal(running.LeftLeg, pose.LeftLeg);
        Assert.Equal(weight == 0 ? running.RightArm : shooting.RightArm, pose.RightArm);
    }

    [Fact]
    public void Without_an_animator_it_idles()
    {
        var host = new HeadlessHost();
        CharacterVisual body = null!;
        host.Load(_ => body = new GameObject("statue").AddComponent<CharacterVisual>());
        host.Frames(3);

        body.GetMotion(out var motion, out var time);
        Assert.Equal(CharacterMotion.Idle, motion);
        // Time must move on even though no animator supplies it, or the idle motion would stand
        // frozen.
        Assert.True(time > 0);
    }

    [Fact]
    public void A_switched_off_rig_leaves_the_hand_alone()
    {
        var host = new HeadlessHost();
        CharacterVisual body = null!;
        Rig rig = null!;
        host.Load(_ =>
        {
            var go = new GameObject("carrier");
            body = go.AddComponent<CharacterVisual>();
            var target = new GameObject("box", null, go.Transform);
            // The target hangs under the carrier, so its local position is already in the body's
            // space and can be compared with the hand directly.
            target.Transform.LocalPosition = new Vector3(-1.5f, 1.5f, -1);
            rig = go.AddComponent(new Rig { GrabTarget = target.Transform, Weight = 1 });
        });
        host.Frame();

        var reaching = CharacterPoser.LeftHandPosition(body.CurrentPose());
        // No frame runs between the two readings, so CurrentPose has to look at the rig's enabled
        // flag each time it is called.
        rig.Enabled = false;
        var free = CharacterPoser.LeftHandPosition(body.CurrentPose());

        var target = new Vector3(-1.5f, 1.5f, -1);
        Assert.True(Vector3.Distance(reaching, target) < Vector3.Distance(free, target));
    }
}
