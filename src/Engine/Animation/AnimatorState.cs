namespace Holdout.Engine;

/// <summary>One state of a layer: a clip of a given length, looping or not, played at a speed, with its events and transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<ClipEvent> _events = new();
    private ClipEvent[] _sortedEvents = [];

    internal AnimatorState(AnimatorController controller, string name, float clipLength, bool loop, float speed)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(clipLength > 0f) || float.IsInfinity(clipLength))
            throw new ArgumentOutOfRangeException(nameof(clipLength), clipLength, $"State '{name}' needs a clip length above 0 seconds.");
        if (!(speed >= 0f) || float.IsInfinity(speed))
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a speed of 0 or more.");
        Controller = controller;
        Name = name;
        ClipLength = clipLength;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    public float ClipLength { get; }
    public bool Loop { get; }
    public float Speed { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public IReadOnlyList<ClipEvent> Events => _events;

    internal AnimatorController Controller { get; }

    /// <summary>Events by time, ties in the order they were added.</summary>
    internal ClipEvent[] SortedEvents => _sortedEvents;

    public AnimatorTransition AddTransition(string destination)
    {
        Controller.ThrowIfFrozen();
        var transition = new AnimatorTransition(Controller, destination);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Calls <paramref name="operation"/> each time the clip passes <paramref name="time"/> seconds.</summary>
    public AnimatorState AddEvent(float time, string operation)
    {
        Controller.ThrowIfFrozen();
        if (time > ClipLength)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{operation}' lies beyond the {ClipLength}s clip of state '{Name}'.");
        _events.Add(new ClipEvent(time, operation));
        return this;
    }

    internal void Freeze()
    {
        foreach (var clipEvent in _events) clipEvent.NormalizedTime = clipEvent.Time / (double)ClipLength;
        // A stable sort keeps events that share a time in the order they were added.
        _sortedEvents = _events.OrderBy(e => e.Time).ToArray();
    }

    public override string ToString() => Name;
}
