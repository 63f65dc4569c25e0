namespace Holdout.Engine;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: parameters, layers, states and transitions. Content builds it
/// once; the first animator that uses it freezes it, after which it is shared read-only by every animator, also by
/// animators of worlds running side by side on other threads.
/// Parameters that conditions name but nobody declared are declared with the condition's kind and a zero default.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    private readonly List<AnimatorLayer> _layers = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Lock _freezing = new();
    private volatile bool _frozen;

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public bool IsFrozen => _frozen;

    /// <summary>Layer 0, made on first use when no layer was added yet.</summary>
    public AnimatorLayer BaseLayer => _layers.Count > 0 ? _layers[0] : AddLayer("Base Layer");

    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        ThrowIfFrozen();
        var layer = new AnimatorLayer(this, name, _layers.Count == 0 ? 1f : defaultWeight);
        _layers.Add(layer);
        return layer;
    }

    public AnimatorController AddBool(string name, bool value = false) => Declare(new AnimatorParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f));
    public AnimatorController AddTrigger(string name) => Declare(new AnimatorParameter(name, AnimatorParameterType.Trigger));
    public AnimatorController AddFloat(string name, float value = 0f) => Declare(new AnimatorParameter(name, AnimatorParameterType.Float, value));

    /// <summary>Shorthand for a state on layer 0.</summary>
    public AnimatorState AddState(string name, float clipLength, bool loop = true, float speed = 1f) => BaseLayer.AddState(name, clipLength, loop, speed);

    public int IndexOfParameter(string name) => _parameterIndex.GetValueOrDefault(name, -1);

    /// <summary>Resolves names to indices and checks the graph; later edits throw.</summary>
    public void Freeze()
    {
        if (_frozen) return;
        lock (_freezing)
        {
            if (_frozen) return;
            foreach (var layer in _layers)
            {
                layer.Freeze();
                foreach (var transition in layer.AnyStateTransitions) ResolveConditions(transition);
                foreach (var state in layer.States)
                    foreach (var transition in state.Transitions) ResolveConditions(transition);
            }
            _frozen = true;
        }
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Animator controller '{this}' is in use and can no longer change.");
    }

    private AnimatorController Declare(AnimatorParameter parameter)
    {
        ThrowIfFrozen();
        if (_parameterIndex.ContainsKey(parameter.Name))
            throw new ArgumentException($"'{this}' already declares a parameter '{parameter.Name}'.", nameof(parameter));
        RequireOwnId(parameter);
        _parameterIndex.Add(parameter.Name, _parameters.Count);
        _parameters.Add(parameter);
        return this;
    }

    /// <summary>Animators find parameters by id, so two names sharing one would be one parameter.</summary>
    private void RequireOwnId(AnimatorParameter parameter)
    {
        foreach (var other in _parameters)
            if (other.Id == parameter.Id)
                throw new ArgumentException($"'{this}': the parameters '{other.Name}' and '{parameter.Name}' have the same id; rename one.", nameof(parameter));
    }

    private void ResolveConditions(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!_parameterIndex.TryGetValue(condition.Parameter, out var index))
            {
                index = _parameters.Count;
                var declared = new AnimatorParameter(condition.Parameter, condition.Type);
                RequireOwnId(declared);
                _parameterIndex.Add(condition.Parameter, index);
                _parameters.Add(declared);
            }
            else if (_parameters[index].Type != condition.Type)
            {
                throw new InvalidOperationException(
                    $"'{this}' declares '{condition.Parameter}' as {_parameters[index].Type} but a transition tests it as {condition.Type}.");
            }
            condition.ParameterIndex = index;
        }
    }
}
