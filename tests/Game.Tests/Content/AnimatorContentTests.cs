/*
 * Drives the zombie, boss and player animator controllers through their parameters and checks the
 * state they end in and the hitbox events their attack clips call. Rig puts one controller on a
 * bare unit beside a recorder that writes the events into a list the test holds. The state tests
 * describe their input as short text steps such as "set" or "fire" plus a parameter name, which
 * Apply carries out one after another with a pause after each. No game behaviour runs, so the
 * parameters are the only input.
 */
using Holdout.Content;

namespace Holdout.Game.Tests.Content;

public class AnimatorContentTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void A_zombie_swing_switches_its_hitbox_on_and_off_once_per_swing()
    {
        var (host, animator, calls) = Rig(new GameAssets().ZombieAnimatorController);

        animator.SetBool(StringUtility.IsAttackingHash, true);
        var swing = ZombieAnimator.ZombieSwing;
        // Time for two full swings. The extra 0.2 s lets the second one finish, yet is too short
        // for a third to switch the hitbox on, so exactly two on and off pairs are expected.
        host.RunSeconds(2f * swing.ClipLength + 0.2f);

        Assert.Equal(ZombieAnimator.Attack, animator.CurrentStateName());
        Assert.Equal([ZombieAnimator.EnableLightHitBox, ZombieAnimator.DisableLightHitBox, ZombieAnimator.EnableLightHitBox, ZombieAnimator.DisableLightHitBox], calls);
    }

    [Fact]
    public void A_zombie_killed_mid_swing_switches_its_hitbox_off_as_it_falls()
    {
        var assets = new GameAssets();
        // Each controller is paired with its own swing, since the moment the hitbox comes on is
        // taken from that swing.
        foreach (var (controller, swing) in new[] { (assets.ZombieAnimatorController, ZombieAnimator.ZombieSwing), (assets.BossAnimatorController, ZombieAnimator.BossSwing) })
        {
            var (host, animator, calls) = Rig(controller);
            animator.SetBool(StringUtility.IsAttackingHash, true);
            // Stops 0.1 s after the hitbox comes on and before the clip would switch it off, which
            // the check on the next line confirms.
            host.RunSeconds(swing.HitStart + 0.1f);
            Assert.Equal([ZombieAnimator.EnableLightHitBox], calls);

            animator.SetTrigger(StringUtility.ZombieDeathTriggerHash);
            host.Frame();

            Assert.Equal(ZombieAnimator.Dead, animator.CurrentStateName());
            // The cut-off swing never reached its own switch-off event, so the second call has to
            // come from the change of state; without it a falling zombie would keep an active
            // hitbox.
            Assert.Equal([ZombieAnimator.EnableLightHitBox, ZombieAnimator.DisableLightHitBox], calls);
        }
    }

    /// <summary>
    /// Each row gives a label for the failure message, the steps in order and the state expected at
    /// the end. Order matters: in the last row death comes first, and the later changes of the
    /// player-dead flag must not raise the zombie again.
    /// </summary>
    public static TheoryData<string, string[], string> ZombieCases => new()
    {
        { "attacks in reach", [Set(StringUtility.IsAttackingHash)], ZombieAnimator.Attack },
        { "chases again out of reach", [Set(StringUtility.IsAttackingHash), Clear(StringUtility.IsAttackingHash)], ZombieAnimator.Chase },
        { "screams at the player's death", [Set(StringUtility.IsAttackingHash), Set(StringUtility.IsPlayerDeadHash)], ZombieAnimator.Scream },
        { "chases after the revival", [Set(StringUtility.IsPlayerDeadHash), Clear(StringUtility.IsPlayerDeadHash)], ZombieAnimator.Chase },
        { "falls when killed", [Set(StringUtility.IsAttackingHash), Fire(StringUtility.ZombieDeathTriggerHash)], ZombieAnimator.Dead },
        { "falls while screaming", [Set(StringUtility.IsPlayerDeadHash), Fire(StringUtility.ZombieDeathTriggerHash)], ZombieAnimator.Dead },
        { "stays down whatever follows", [Fire(StringUtility.ZombieDeathTriggerHash), Set(StringUtility.IsPlayerDeadHash), Clear(StringUtility.IsPlayerDeadHash)], ZombieAnimator.Dead },
    };

    [Theory]
    [MemberData(nameof(ZombieCases))]
    public void Zombie_states_follow_the_behaviour_parameters(string what, string[] steps, string expected)
    {
        // The boss must pass through the same states as the zombie, so each row runs on both
        // controllers, each in a new host.
        foreach (var controller in new[] { new GameAssets().ZombieAnimatorController, new GameAssets().BossAnimatorController })
        {
            var (host, animator, _) = Rig(controller);
            Apply(host, animator, steps);
            // The message names the controller as well as the case, because one row covers two
            // controllers.
            Assert.True(expected == animator.CurrentStateName(), $"{controller}: {what}: {animator.CurrentStateName()}");
        }
    }

    /// <summary>
    /// The first row has no steps and so checks the starting state. The revival row never fires the
    /// game start, yet ends in Idle and not in the menu pose: leaving death does not lead back to
    /// where the unit came from.
    /// </summary>
    public static TheoryData<string, string[], string> PlayerCases => new()
    {
        { "waits in the menu pose", [], PlayerAnimator.MenuIdle },
        { "stands ready at the run start", [Fire(StringUtility.GameStartTriggerHash)], PlayerAnimator.Idle },
        { "runs while moving", [Fire(StringUtility.GameStartTriggerHash), Set(StringUtility.IsMovingHash)], PlayerAnimator.Run },
        { "stops with the stick", [Fire(StringUtility.GameStartTriggerHash), Set(StringUtility.IsMovingHash), Clear(StringUtility.IsMovingHash)], PlayerAnimator.Idle },
        { "falls at death", [Fire(StringUtility.GameStartTriggerHash), Set(StringUtility.IsMovingHash), Set(StringUtility.IsDeadHash)], PlayerAnimator.Death },
        { "no flinch once dead", [Set(StringUtility.IsDeadHash), Fire(StringUtility.ImpactTriggerHash)], PlayerAnimator.Death },
        { "stands again when revived", [Set(StringUtility.IsDeadHash), Clear(StringUtility.IsDeadHash)], PlayerAnimator.Idle },
        { "cheers at the victory", [Fire(StringUtility.GameStartTriggerHash), Fire(StringUtility.VictoryTriggerHash)], PlayerAnimator.Victory },
    };

    [Theory]
    [MemberData(nameof(PlayerCases))]
    public void Player_states_follow_the_game_parameters(string what, string[] steps, string expected)
    {
        var (host, animator, _) = Rig(new GameAssets().PlayerAnimatorController);

        Apply(host, animator, steps);

        Assert.True(expected == animator.CurrentStateName(), $"{what}: {animator.CurrentStateName()}");
    }

    [Fact]
    public void A_flinch_returns_to_standing()
    {
        var (host, animator, _) = Rig(new GameAssets().PlayerAnimatorController);
        Apply(host, animator, [Fire(StringUtility.GameStartTriggerHash)]);
        // Set directly and not through Apply, which would run a full second for one step and so
        // miss the flinch.
        animator.SetTrigger(StringUtility.ImpactTriggerHash);
        host.RunSeconds(0.1f);
        Assert.Equal(PlayerAnimator.Impact, animator.CurrentStateName());

        // By now 0.7 s have passed since the trigger; the flinch must have ended by itself, as no
        // parameter was changed.
        host.RunSeconds(0.6f);

        Assert.Equal(PlayerAnimator.Idle, animator.CurrentStateName());
    }

    /// <summary>
    /// These three build the step text that Apply takes apart again: a verb, one space and the
    /// parameter name.
    /// </summary>
    private static string Set(string name) => "set " + name;
    private static string Clear(string name) => "clear " + name;
    private static string Fire(string name) => "fire " + name;

    /// <summary>
    /// Runs half a second after each step and another half at the end, so n steps take (n + 1) / 2
    /// seconds. An empty list still runs 0.5 s.
    /// </summary>
    private static void Apply(HeadlessHost host, Animator animator, string[] steps)
    {
        foreach (var step in steps)
        {
            // Cuts at the first space: "set X" becomes the verb "set" and the name "X". A name may
            // itself contain spaces.
            var (verb, name) = (step[..step.IndexOf(' ')], step[(step.IndexOf(' ') + 1)..]);
            // Triggers and flags need different calls. A verb other than "fire" writes a flag,
            // true for "set" and false for the rest.
            if (verb == "fire") animator.SetTrigger(name);
            else animator.SetBool(name, verb == "set");
            // Lets the transition settle before the next step, so that each step acts on the state
            // the last one led to.
            host.RunSeconds(0.5f);
        }
        host.RunSeconds(0.5f);
    }

    /// <summary>
    /// The returned list is the very one the recorder writes to, so it keeps growing as the test
    /// runs the host.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, List<string> Calls) Rig(AnimatorController controller)
    {
        var host = new HeadlessHost(step: Step);
        Animator? animator = null;
        var calls = new List<string>();
        host.Load(_ =>
        {
            var unit = new GameObject("unit");
            animator = unit.AddComponent(new Animator { Controller = controller });
            // Sits on the same object as the animator whose clip events it is to receive.
            unit.AddComponent(new ClipEventRecorder { Calls = calls });
        });
        host.Frame();
        return (host, animator!, calls);
    }
}

/// <summary>Writes down the hitbox events the attack clip calls.</summary>
file sealed class ClipEventRecorder : Behaviour
{
    /// <summary>
    /// Replaced through the initializer by the caller's list; the handlers look it up when an event
    /// comes, so both sides see the same entries.
    /// </summary>
    public List<string> Calls { get; init; } = new();

    /// <summary>
    /// Registers in Awake so that the handlers are in place before the test starts a swing. Each
    /// one records the event's own name, which keeps the order of on and off visible in the list.
    /// </summary>
    protected override void Awake()
    {
        AnimationEvents.Register(this, ZombieAnimator.EnableLightHitBox, () => Calls.Add(ZombieAnimator.EnableLightHitBox));
        AnimationEvents.Register(this, ZombieAnimator.DisableLightHitBox, () => Calls.Add(ZombieAnimator.DisableLightHitBox));
    }
}
