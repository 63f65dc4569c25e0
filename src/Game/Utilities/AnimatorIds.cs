using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The ids of the animator parameters named by the "Hash" names of <see cref="StringUtility"/>, worked out once, so
/// the readers that set them every frame hash nothing.
/// </summary>
public static class AnimatorIds
{
    public static readonly int IsMoving = Animator.StringToHash(StringUtility.IsMovingHash);
    public static readonly int IsAttacking = Animator.StringToHash(StringUtility.IsAttackingHash);
    public static readonly int IsPlayerDead = Animator.StringToHash(StringUtility.IsPlayerDeadHash);
    public static readonly int IsDead = Animator.StringToHash(StringUtility.IsDeadHash);
    public static readonly int VictoryTrigger = Animator.StringToHash(StringUtility.VictoryTriggerHash);
    public static readonly int ImpactTrigger = Animator.StringToHash(StringUtility.ImpactTriggerHash);
    public static readonly int ZombieDeathTrigger = Animator.StringToHash(StringUtility.ZombieDeathTriggerHash);
    public static readonly int GameStartTrigger = Animator.StringToHash(StringUtility.GameStartTriggerHash);
}
