/*
 * Holds one parameter test, whose constructor rejects modes that don't suit the parameter's type.
 * Animator keeps every parameter as a float and passes the value at ParameterIndex to Holds; a
 * transition is ready only when all its conditions hold, and taking it sets its trigger parameters
 * back to 0.
 */
namespace Holdout.Engine;

/// <summary>One test a transition makes on a parameter.</summary>
public sealed class AnimatorCondition
{
    public AnimatorCondition(string parameter, AnimatorParameterType type, AnimatorConditionMode mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        // The "or" joins the two modes inside the pattern, so the type check guards both.
        if (type == AnimatorParameterType.Float && mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot)
            throw new ArgumentException($"A float parameter ('{parameter}') is tested with Greater or Less.", nameof(mode));
        if (type != AnimatorParameterType.Float && mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less)
            throw new ArgumentException($"A {type} parameter ('{parameter}') is tested with If or IfNot.", nameof(mode));
        if (type == AnimatorParameterType.Trigger && mode == AnimatorConditionMode.IfNot)
            throw new ArgumentException($"A trigger ('{parameter}') can only be tested for being set.", nameof(mode));
        Parameter = parameter;
        Type = type;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }
    public AnimatorParameterType Type { get; }
    public AnimatorConditionMode Mode { get; }
    public float Threshold { get; }

    /// <summary>Index of the parameter in the controller, resolved when the controller is first used.</summary>
    internal int ParameterIndex { get; set; } = -1;

    /// <summary>
    /// Bools and triggers arrive as 1 or 0. Float comparisons are strict: with a threshold of 0.5,
    /// a value of exactly 0.5 passes neither Greater nor Less.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        _ => value < Threshold,
    };

    public override string ToString() => Mode switch
    {
        AnimatorConditionMode.If => Parameter,
        AnimatorConditionMode.IfNot => "!" + Parameter,
        AnimatorConditionMode.Greater => $"{Parameter} > {Threshold}",
        _ => $"{Parameter} < {Threshold}",
    };
}
