using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// A zombie's animator: chase, attack while "IsAttacking", scream while "IsPlayerDead", and the fall on the "Dead"
/// trigger, which nothing leaves. The attack clip switches the light hitbox on for the blow and off after it; the
/// fall switches it off too.
/// </summary>
public static class ZombieAnimator
{
    public const string Chase = "Chase";
    public const string Attack = "Attack";
    public const string Scream = "Scream";
    public const string Dead = "Dead";
    public const string EnableLightHitBox = "EnableLightHitBox";
    public const string DisableLightHitBox = "DisableLightHitBox";

    /// <summary>An attack swing: wind-up, the blow between the two events, recovery.</summary>
    public readonly record struct Swing(float ClipLength, float HitStart, float HitEnd);

    public static readonly Swing ZombieSwing = new(1.6f, 0.7f, 1.0f);
    public static readonly Swing BossSwing = new(2.2f, 1.1f, 1.45f);

    public static AnimatorController Build(string name, Swing swing)
    {
        var attacking = StringUtility.IsAttackingHash;
        var playerDead = StringUtility.IsPlayerDeadHash;
        var controller = new AnimatorController(name)
            .AddBool(attacking)
            .AddBool(playerDead)
            .AddTrigger(StringUtility.ZombieDeathTriggerHash);

        var layer = controller.BaseLayer;
        var chase = layer.AddState(Chase, 0.9f);
        chase.AddTransition(Scream).WhenTrue(playerDead).WithDuration(0.15f);
        chase.AddTransition(Attack).WhenTrue(attacking).WithDuration(0.1f);

        var attack = layer.AddState(Attack, swing.ClipLength)
            .AddEvent(swing.HitStart, EnableLightHitBox)
            .AddEvent(swing.HitEnd, DisableLightHitBox);
        attack.AddTransition(Scream).WhenTrue(playerDead).WithDuration(0.15f);
        attack.AddTransition(Chase).WhenFalse(attacking).WithDuration(0.1f);

        layer.AddState(Scream, 1.4f).AddTransition(Chase).WhenFalse(playerDead).WithDuration(0.2f);
        // A blow cut short by the death never reaches its switch-off event, so the fall switches the hitbox off.
        layer.AddState(Dead, 1.2f, loop: false).AddEvent(0f, DisableLightHitBox);
        layer.DefaultState = Chase;
        layer.AddAnyStateTransition(Dead).OnTrigger(StringUtility.ZombieDeathTriggerHash).WithDuration(0.1f);
        return controller;
    }
}
