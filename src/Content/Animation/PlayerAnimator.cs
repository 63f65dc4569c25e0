using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The player's animator: a relaxed stance before the run, then idle and run on "IsMoving", a short flinch on
/// "ImpactTrigger", the fall on "IsDead" (left again by a revive) and the cheer on "VictoryTrigger". Layer 1 holds
/// the weapon up; the run start and the death set its weight.
/// </summary>
public static class PlayerAnimator
{
    public const string MenuIdle = "Menu Idle";
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Impact = "Impact";
    public const string Death = "Death";
    public const string Victory = "Victory";
    public const string Aim = "Aim Attack";

    public static AnimatorController Build()
    {
        var isMoving = StringUtility.IsMovingHash;
        var isDead = StringUtility.IsDeadHash;
        var controller = new AnimatorController("PlayerAnimator")
            .AddBool(isMoving)
            .AddBool(isDead)
            .AddTrigger(StringUtility.ImpactTriggerHash)
            .AddTrigger(StringUtility.VictoryTriggerHash)
            .AddTrigger(StringUtility.GameStartTriggerHash);

        var body = controller.BaseLayer;
        body.AddState(MenuIdle, 3f).AddTransition(Idle).OnTrigger(StringUtility.GameStartTriggerHash).WithDuration(0.2f);
        body.AddState(Idle, 2.5f).AddTransition(Run).WhenTrue(isMoving).WithDuration(0.1f);
        body.AddState(Run, 0.7f).AddTransition(Idle).WhenFalse(isMoving).WithDuration(0.1f);
        body.AddState(Impact, 0.3f, loop: false).AddTransition(Idle).AfterExitTime().WithDuration(0.1f);
        body.AddState(Death, 1.2f, loop: false).AddTransition(Idle).WhenFalse(isDead).WithDuration(0.2f);
        body.AddState(Victory, 1.2f);
        body.DefaultState = MenuIdle;

        // Death wins over everything; a flinch never interrupts the fall.
        body.AddAnyStateTransition(Death).WhenTrue(isDead).WithDuration(0.1f);
        body.AddAnyStateTransition(Impact).OnTrigger(StringUtility.ImpactTriggerHash).WhenFalse(isDead).WithDuration(0.05f);
        body.AddAnyStateTransition(Victory).OnTrigger(StringUtility.VictoryTriggerHash).WhenFalse(isDead).WithDuration(0.2f);

        var aim = controller.AddLayer("Weapon Layer", defaultWeight: 0f);
        aim.AddState(Aim, 0.5f);
        return controller;
    }
}
