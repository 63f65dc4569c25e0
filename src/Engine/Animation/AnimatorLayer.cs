/*
 * Collects a layer's states and transitions by name, then turns the names into list indices when
 * the controller freezes. Adding and changing the default state first ask the controller whether
 * it is frozen, so the indices still fit the list afterwards. Names are looked up only at freeze
 * time, so a transition may be added before the state it leads to. AnimatorController.Freeze runs
 * Freeze here before it resolves the parameters that conditions test.
 */
namespace Holdout.Engine;

/// <summary>A layer of an animator controller: its states, its any-state transitions, its default state and weight.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private string? _defaultState;

    internal AnimatorLayer(AnimatorController controller, string name, float defaultWeight)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Controller = controller;
        Name = name;
        // NaN is replaced first because Math.Clamp would let it through: NaN gives 0, 1.5 gives 1.
        DefaultWeight = Math.Clamp(float.IsNaN(defaultWeight) ? 0f : defaultWeight, 0f, 1f);
    }

    public string Name { get; }
    public float DefaultWeight { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state the layer starts in: the one named, or else the first added.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set
        {
            Controller.ThrowIfFrozen();
            // The name isn't looked up here, so it may precede its state; Freeze throws if the
            // state is still absent. Null goes back to the first added.
            _defaultState = value;
        }
    }

    internal AnimatorController Controller { get; }
    internal int DefaultStateIndex { get; private set; } = -1;

    public AnimatorState AddState(string name, float clipLength, bool loop = true, float speed = 1f)
    {
        Controller.ThrowIfFrozen();
        // Transitions find their destination by name and IndexOf stops at the first match, so a
        // second state of the same name could not be reached.
        if (IndexOf(name) >= 0) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(Controller, name, clipLength, loop, speed);
        _states.Add(state);
        return state;
    }

    /// <summary>A transition checked from every state of the layer, before the state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        Controller.ThrowIfFrozen();
        var transition = new AnimatorTransition(Controller, destination);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? null : _states[index];
    }

    internal int IndexOf(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return i;
        return -1;
    }

    internal void Freeze()
    {
        var defaultName = DefaultState;
        // Stays -1 only when the layer has no states and no default was named.
        DefaultStateIndex = defaultName is null ? -1 : IndexOf(defaultName);
        if (defaultName is not null && DefaultStateIndex < 0)
            throw new InvalidOperationException($"Layer '{Name}' of '{Controller}' names a default state '{defaultName}' it doesn't have.");
        foreach (var state in _states)
        {
            state.Freeze();
            foreach (var transition in state.Transitions)
            {
                Resolve(transition, state.Name);
                // With no conditions and no exit time there is nothing to wait for, so such a
                // transition would hold from the moment the state is entered.
                if (!transition.HasExitTime && transition.Conditions.Count == 0)
                    throw new InvalidOperationException($"Transition {state.Name} {transition} in '{Controller}' needs a condition or an exit time.");
            }
        }
        foreach (var transition in _anyState)
        {
            Resolve(transition, "any state");
            if (!transition.HasExitTime && transition.Conditions.Count == 0)
                throw new InvalidOperationException($"Any-state transition {transition} in '{Controller}' needs a condition or an exit time.");
        }
    }

    private void Resolve(AnimatorTransition transition, string from)
    {
        // The index is a position in the state list, which only grows at its end: with Idle and
        // Run added in that order, a transition to Run gets 1.
        transition.DestinationIndex = IndexOf(transition.Destination);
        if (transition.DestinationIndex < 0)
            throw new InvalidOperationException($"Transition from {from} in layer '{Name}' of '{Controller}' leads to a state '{transition.Destination}' the layer doesn't have.");
    }

    public override string ToString() => Name;
}
