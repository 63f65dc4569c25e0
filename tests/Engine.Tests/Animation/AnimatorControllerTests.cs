/*
 * Checks when an animator controller refuses bad input and what it allows once an animator uses
 * it. The two theory tables hold builder delegates: faults visible only in the finished graph must
 * surface when an Animator takes the controller, while bad single values must throw from the
 * builder call. The remaining tests use one finished controller, directly or through
 * AnimatorFixture, to check freezing, per-animator trigger state and access by name or by id.
 */
namespace Holdout.Engine.Tests.Animation;

public class AnimatorControllerTests
{
    /// <summary>
    /// Building these graphs must succeed, because a transition may name a state that is added
    /// later, as the always-firing row does with Run. Only the finished graph can show that a name
    /// has no state.
    /// </summary>
    public static TheoryData<string, Action<AnimatorController>> BrokenGraphs => new()
    {
        { "a transition to a missing state", c => c.AddState("Idle", 1f).AddTransition("Nowhere").WhenTrue("Go") },
        { "an any-state transition to a missing state", c => { c.AddState("Idle", 1f); c.BaseLayer.AddAnyStateTransition("Nowhere").OnTrigger("Dead"); } },
        { "a transition that would always fire", c => { c.AddState("Idle", 1f).AddTransition("Run"); c.AddState("Run", 1f); } },
        { "a parameter tested as another kind", c => { c.AddTrigger("Dead"); c.AddState("Idle", 1f).AddTransition("Dead").WhenTrue("Dead"); c.AddState("Dead", 1f); } },
        { "a missing default state", c => { c.AddState("Idle", 1f); c.BaseLayer.DefaultState = "Sleep"; } },
    };

    [Theory]
    [MemberData(nameof(BrokenGraphs))]
    public void A_broken_graph_is_refused_when_first_used(string _, Action<AnimatorController> build)
    {
        // The build runs outside the assertion, so an exception thrown while building fails the
        // test instead of passing it.
        var controller = new AnimatorController("broken");
        build(controller);

        Assert.Throws<InvalidOperationException>(() => new Animator { Controller = controller });
    }

    public static TheoryData<string, Action<AnimatorController>> BadValues => new()
    {
        { "a clip of no length", c => c.AddState("Idle", 0f) },
        { "a negative state speed", c => c.AddState("Idle", 1f, speed: -1f) },
        { "an event past the clip's end", c => c.AddState("Idle", 1f).AddEvent(1.5f, "Late") },
        { "an event before its start", c => c.AddState("Idle", 1f).AddEvent(-0.1f, "Early") },
        { "a negative exit time", c => c.AddState("Idle", 1f).AddTransition("Idle").AfterExitTime(-1f) },
        { "a duplicate state", c => { c.AddState("Idle", 1f); c.AddState("Idle", 2f); } },
        { "a duplicate parameter", c => c.AddBool("IsDead").AddTrigger("IsDead") },
        // Two names with one id would be one parameter to an animator reading by id.
        { "two names sharing an id", c => c.AddBool("ynO").AddBool("Wgca") },
        { "a float tested as a bool", c => c.AddState("Idle", 1f).AddTransition("Idle").When(new AnimatorCondition("Speed", AnimatorParameterType.Float, AnimatorConditionMode.If)) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Bad_values_are_refused_as_they_are_given(string _, Action<AnimatorController> build)
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException. No Animator is
        // created here, so the exception has to come from a builder call.
        Assert.ThrowsAny<ArgumentException>(() => build(new AnimatorController()));
    }

    [Fact]
    public void A_controller_in_use_is_shared_read_only_and_declares_the_parameters_its_conditions_name()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddTransition("Dead").OnTrigger("Dead");
        controller.AddState("Dead", 1f);
        var first = new Animator { Controller = controller };
        // Sharing one controller between two animators must work even though the first assignment
        // has already frozen it.
        var second = new Animator { Controller = controller };

        Assert.True(controller.IsFrozen);
        Assert.Throws<InvalidOperationException>(() => controller.AddState("Late", 1f));
        // Nothing calls AddTrigger here; the OnTrigger condition alone declares Dead and gives it
        // its type.
        Assert.Equal(AnimatorParameterType.Trigger, controller.Parameters[controller.IndexOfParameter("Dead")].Type);
        first.SetTrigger("Dead");
        // Parameter values belong to the animator, not the shared controller, so a trigger set on
        // the first must not show on the second.
        Assert.False(second.IsTriggerSet("Dead"));
    }

    [Fact]
    public void A_parameter_set_by_its_id_is_the_one_its_name_reads_declared_or_not()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f).AddTransition("Run").WhenTrue("IsMoving");
        controller.AddState("Run", 1f);
        var fixture = new AnimatorFixture(controller);
        var animator = fixture.Animator;
        var moving = Animator.StringToHash("IsMoving");

        // The write goes by id while the WhenTrue condition was built from the name, so reaching
        // Run proves that both lead to one value.
        animator.SetBool(moving, true);
        fixture.Frames(1);
        Assert.True(animator.GetBool("IsMoving"));
        Assert.Equal("Run", fixture.State);

        // Undeclared names are kept as set, whichever way they are named.
        animator.SetFloat(Animator.StringToHash("Aim"), 0.5f);
        animator.SetTrigger("Cheer");
        Assert.Equal(0.5f, animator.GetFloat("Aim"));
        Assert.True(animator.IsTriggerSet(Animator.StringToHash("Cheer")));
        animator.ResetTrigger(Animator.StringToHash("Cheer"));
        Assert.False(animator.IsTriggerSet("Cheer"));
        Assert.Equal(Animator.StringToHash("IsMoving"), moving);
        // Names that differ only in the case of one letter must get different ids.
        Assert.NotEqual(Animator.StringToHash("IsMoving"), Animator.StringToHash("IsMovinG"));
    }
}
