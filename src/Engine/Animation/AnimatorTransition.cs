namespace Holdout.Engine;

/// <summary>
/// A move to another state of the same layer, taken when all its conditions hold and, with an exit time, once the
/// state's normalized time has reached <see cref="ExitTime"/> (counted from entry, so 1 is the end of the first
/// pass and 2.5 the middle of the third). Triggers in its conditions are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private float _exitTime = 1f;
    private float _duration;
    private float _offset;

    internal AnimatorTransition(AnimatorController controller, string destination)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        Controller = controller;
        Destination = destination;
    }

    public string Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source state at which the transition becomes possible.</summary>
    public float ExitTime => _exitTime;

    /// <summary>Seconds over which the backend blends the previous pose into the new one.</summary>
    public float Duration => _duration;

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset => _offset;

    /// <summary>Any-state transitions only: whether one may restart the state the layer is already in.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal AnimatorController Controller { get; }
    internal int DestinationIndex { get; set; } = -1;

    public AnimatorTransition WhenTrue(string parameter) => Add(new AnimatorCondition(parameter, AnimatorParameterType.Bool, AnimatorConditionMode.If));
    public AnimatorTransition WhenFalse(string parameter) => Add(new AnimatorCondition(parameter, AnimatorParameterType.Bool, AnimatorConditionMode.IfNot));
    public AnimatorTransition OnTrigger(string parameter) => Add(new AnimatorCondition(parameter, AnimatorParameterType.Trigger, AnimatorConditionMode.If));
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(new AnimatorCondition(parameter, AnimatorParameterType.Float, AnimatorConditionMode.Greater, threshold));
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(new AnimatorCondition(parameter, AnimatorParameterType.Float, AnimatorConditionMode.Less, threshold));

    public AnimatorTransition When(AnimatorCondition condition) => Add(condition);

    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        Controller.ThrowIfFrozen();
        if (!(exitTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(exitTime), exitTime, "Exit time is 0 or more.");
        HasExitTime = true;
        _exitTime = exitTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Controller.ThrowIfFrozen();
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Duration is 0 or more seconds.");
        _duration = seconds;
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedTime)
    {
        Controller.ThrowIfFrozen();
        if (!(normalizedTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "Offset is 0 or more.");
        _offset = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        Controller.ThrowIfFrozen();
        CanTransitionToSelf = allow;
        return this;
    }

    private AnimatorTransition Add(AnimatorCondition condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Controller.ThrowIfFrozen();
        _conditions.Add(condition);
        return this;
    }

    public override string ToString() => $"-> {Destination}" + (HasExitTime ? $" after {ExitTime}" : "") +
        (_conditions.Count > 0 ? " when " + string.Join(" && ", _conditions) : "");
}
