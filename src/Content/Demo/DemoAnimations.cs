using Holdout.Engine;

namespace Holdout.Content.Demo;

/// <summary>The demo characters' animator: run, with an attack on a trigger, and poses the show-off cycles through.</summary>
public static class DemoAnimations
{
    public const string Attack = "Attack";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Demo Character").AddTrigger(Attack);
        controller.AddState("Run", 0.7f).AddTransition("Attack").OnTrigger(Attack);
        controller.AddState("Attack", 0.8f, loop: false).AddTransition("Run").AfterExitTime();
        controller.AddState("Idle", 2.5f);
        controller.AddState("Victory", 1.2f);
        controller.AddState("Death", 1f, loop: false);
        return controller;
    }
}
