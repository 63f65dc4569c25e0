/*
 * Builds two animator controllers, each on first use, and hands the same instance to every
 * character that asks. One moves between running and a triggered attack, the other between idling
 * and running on a bool.
 */
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>The demo characters' animator: run, with an attack on a trigger, and poses the show-off cycles through.</summary>
public static class BenchAnimations
{
    /// <summary>
    /// Names the trigger only. The state called "Attack" is a separate literal in Build, so
    /// changing this constant does not rename the state.
    /// </summary>
    public const string Attack = "Attack";

    public const string Moving = "Moving";

    private static readonly Lazy<AnimatorController> Shared = new(Build);
    private static readonly Lazy<AnimatorController> Player = new(BuildPlayer);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>Idle until the stick moves it, then running.</summary>
    public static AnimatorController PlayerController => Player.Value;

    private static AnimatorController BuildPlayer()
    {
        var controller = new AnimatorController("Bench Player").AddBool(Moving);
        controller.AddState("Idle", 2.5f).AddTransition("Run").WhenTrue(Moving);
        controller.AddState("Run", 0.6f).AddTransition("Idle").WhenFalse(Moving);
        return controller;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Bench Character").AddTrigger(Attack);
        controller.AddState("Run", 0.7f).AddTransition("Attack").OnTrigger(Attack);
        controller.AddState("Attack", 0.8f, loop: false).AddTransition("Run").AfterExitTime();
        // These three states have no transitions in or out, so the graph never reaches them by
        // itself; something must select them directly.
        controller.AddState("Idle", 2.5f);
        controller.AddState("Victory", 1.2f);
        controller.AddState("Death", 1f, loop: false);
        return controller;
    }
}
