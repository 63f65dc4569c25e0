namespace Holdout.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for one object: parameters, the state of each layer, layer weights and
/// clip events. Stepped once a frame after tweens with the scaled delta times <see cref="Speed"/>.
/// Triggers stay set until a transition consumes them or code resets them. A clip event fires once each time the
/// clip passes its time, also when one big step passes it several times. Parameters that the controller doesn't
/// declare are kept as set, so game code never fails on a name Content left out. A parameter can be named by its
/// text or by its id (<see cref="StringToHash"/>), worked out once by the caller so a per-frame set hashes nothing.
/// </summary>
public sealed class Animator : Behaviour, IFrameStepped
{
    private const int MaxSegmentsPerLayerStep = 32;

    // Room for a few parameters up front: the first set of a name the controller lacks then costs nothing mid-game.
    private const int InitialParameterRoom = 8;

    private readonly Dictionary<int, int> _parameterIndex = new(InitialParameterRoom);
    private readonly List<float> _values = new(InitialParameterRoom);
    private readonly List<AnimatorParameterType> _types = new(InitialParameterRoom);
    private AnimatorController? _controller;
    private AnimatorLayerRun[] _layers = [];
    private float[] _weights = [1f];
    private float _speed = 1f;
    private int _version;
    private bool _wasDisabled;
    private World? _world;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            value?.Freeze();
            _controller = value;
            Bind();
        }
    }

    /// <summary>Playback speed of every layer; 0 or less holds the clips still (transitions are still checked).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 0f : value;
    }

    /// <summary>When false (the default), an animator switched off and on again starts over from its default states and parameters.</summary>
    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => _layers.Length;

    /// <summary>The id of a parameter name: the same for the same text in every run, animator and controller.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // 32-bit FNV-1a over the UTF-16 code units.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    public bool HasParameter(string name) => HasParameter(StringToHash(name));
    public bool HasParameter(int id) => _parameterIndex.ContainsKey(id);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int id, bool value) => _values[IndexOrAdd(id, AnimatorParameterType.Bool)] = value ? 1f : 0f;

    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) => _parameterIndex.TryGetValue(id, out var index) && _values[index] != 0f;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int id) => _values[IndexOrAdd(id, AnimatorParameterType.Trigger)] = 1f;

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id)
    {
        if (_parameterIndex.TryGetValue(id, out var index)) _values[index] = 0f;
    }

    /// <summary>True while the trigger is set and no transition has consumed it.</summary>
    public bool IsTriggerSet(string name) => GetBool(name);
    public bool IsTriggerSet(int id) => GetBool(id);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int id, float value) => _values[IndexOrAdd(id, AnimatorParameterType.Float)] = value;

    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) => _parameterIndex.TryGetValue(id, out var index) ? _values[index] : 0f;

    /// <summary>Weight of a layer, clamped to 0..1. Layers the controller lacks keep their weight for when it has them.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        if (layer >= _weights.Length)
        {
            var grown = new float[layer + 1];
            _weights.CopyTo(grown, 0);
            _weights = grown;
        }
        _weights[layer] = Math.Clamp(float.IsNaN(weight) ? 0f : weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        return layer < _weights.Length ? _weights[layer] : 0f;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        if (layer >= _layers.Length) return default;
        ref var run = ref _layers[layer];
        return new AnimatorStateInfo(StateOf(layer, run.State), run.NormalizedTime);
    }

    public string CurrentStateName(int layer = 0) => GetCurrentAnimatorStateInfo(layer).Name;

    /// <summary>True while the backend should still blend the previous state's pose into the current one.</summary>
    public bool IsInTransition(int layer) =>
        layer >= 0 && layer < _layers.Length && _layers[layer].BlendElapsed < _layers[layer].BlendDuration;

    /// <summary>The state the layer left most recently, with its time as the blend goes on.</summary>
    public AnimatorStateInfo GetPreviousAnimatorStateInfo(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        if (layer >= _layers.Length) return default;
        ref var run = ref _layers[layer];
        return new AnimatorStateInfo(StateOf(layer, run.PreviousState), run.PreviousNormalizedTime);
    }

    /// <summary>0 at the start of a transition's blend, 1 once it is over (or when it had no duration).</summary>
    public float TransitionProgress(int layer)
    {
        if (layer < 0 || layer >= _layers.Length) return 1f;
        ref var run = ref _layers[layer];
        return run.BlendDuration <= 0f ? 1f : Math.Clamp(run.BlendElapsed / run.BlendDuration, 0f, 1f);
    }

    /// <summary>Jumps a layer straight into a state, with no transition and no blend.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (layer < 0 || layer >= _layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"{this} has {_layers.Length} layer(s).");
        var index = _controller!.Layers[layer].IndexOf(stateName);
        if (index < 0) throw new ArgumentException($"Layer {layer} of '{_controller}' has no state '{stateName}'.", nameof(stateName));
        Enter(ref _layers[layer], index, Math.Max(0f, normalizedTime), 0f);
        _version++;
    }

    protected internal override void OnEnable()
    {
        if (_wasDisabled && !KeepStateOnDisable) Bind();
        _world = World.Current;
        _world.Animators.Register(this);
    }

    protected internal override void OnDisable()
    {
        _wasDisabled = true;
        (_world ?? World.Current).Animators.Unregister(this);
    }

    void IFrameStepped.FrameStep(float scaledDelta, float realDelta, ErrorReporter errors) => Step(scaledDelta, errors);

    internal void Step(float scaledDelta, ErrorReporter errors)
    {
        if (_controller is null) return;
        var delta = scaledDelta * Math.Max(_speed, 0f);
        var version = _version;
        for (var layer = 0; layer < _layers.Length; layer++)
        {
            if (!StepLayer(layer, delta, errors) || version != _version) return;
        }
    }

    /// <summary>Advances one layer; false when an event handler switched the animator off or moved its states, ending the step.</summary>
    private bool StepLayer(int layerIndex, double delta, ErrorReporter errors)
    {
        var layer = _controller!.Layers[layerIndex];
        ref var run = ref _layers[layerIndex];
        if (run.State < 0) return true;

        // Transitions are checked at the start of the step and wherever an exit time splits it; one reached exactly at
        // the end of the step is taken at the start of the next, which loses no time. A state entered is played before
        // the next check, so a transition that keeps holding restarts its state at most once per check.
        var remaining = delta;
        var version = _version;
        for (var segment = 0; segment < MaxSegmentsPerLayerStep; segment++)
        {
            TryTransition(layer, ref run);
            if (remaining <= 0) break;
            var state = layer.States[run.State];
            var rate = state.Speed / (double)state.ClipLength;
            if (rate <= 0) break;
            var from = run.NormalizedTime;
            var target = from + remaining * rate;
            var stop = NextExitPoint(layer, state, from, target);
            var includeStart = run.IncludeStart;
            run.NormalizedTime = stop;
            run.IncludeStart = false;
            AdvanceBlend(ref run, layer, (float)((stop - from) / rate));
            if (!FireEvents(state, from, stop, includeStart, errors) || version != _version) return false;
            if (stop >= target) break;
            remaining -= (stop - from) / rate;
        }
        return true;
    }

    private bool TryTransition(AnimatorLayer layer, ref AnimatorLayerRun run)
    {
        var any = layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (transition.DestinationIndex == run.State && !transition.CanTransitionToSelf) continue;
            if (IsReady(transition, run.NormalizedTime))
            {
                Take(transition, ref run);
                return true;
            }
        }
        var own = layer.States[run.State].Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (IsReady(own[i], run.NormalizedTime))
            {
                Take(own[i], ref run);
                return true;
            }
        }
        return false;
    }

    private bool IsReady(AnimatorTransition transition, double normalizedTime)
    {
        if (transition.HasExitTime && normalizedTime < transition.ExitTime - 1e-9) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(_values[conditions[i].ParameterIndex])) return false;
        return true;
    }

    private void Take(AnimatorTransition transition, ref AnimatorLayerRun run)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Type == AnimatorParameterType.Trigger) _values[conditions[i].ParameterIndex] = 0f;
        Enter(ref run, transition.DestinationIndex, transition.Offset, transition.Duration);
    }

    private static void Enter(ref AnimatorLayerRun run, int state, double normalizedTime, float blend)
    {
        run.PreviousState = run.State;
        run.PreviousNormalizedTime = run.NormalizedTime;
        run.State = state;
        run.NormalizedTime = normalizedTime;
        run.IncludeStart = true;
        run.BlendDuration = blend;
        run.BlendElapsed = 0f;
    }

    /// <summary>The first exit time between the two normalized times, so a step stops exactly where a transition may start.</summary>
    private static double NextExitPoint(AnimatorLayer layer, AnimatorState state, double from, double target)
    {
        var stop = target;
        var any = layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if (any[i].HasExitTime && any[i].ExitTime > from && any[i].ExitTime < stop) stop = any[i].ExitTime;
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (own[i].HasExitTime && own[i].ExitTime > from && own[i].ExitTime < stop) stop = own[i].ExitTime;
        return stop;
    }

    /// <summary>Fires the events whose times lie in (from, to], or [from, to] right after entering the state.</summary>
    private bool FireEvents(AnimatorState state, double from, double to, bool includeStart, ErrorReporter errors)
    {
        var events = state.SortedEvents;
        if (events.Length == 0) return true;
        var firstCycle = state.Loop ? Math.Floor(from) : 0d;
        var lastCycle = state.Loop ? Math.Floor(to) : 0d;
        if (!state.Loop) to = Math.Min(to, 1d);
        var version = _version;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < events.Length; i++)
            {
                var at = cycle + events[i].NormalizedTime;
                if (at > to) break;
                if (at < from || (at == from && !includeStart)) continue;
                AnimationEvents.Dispatch(GameObject, events[i].Operation, errors);
                if (!IsActiveAndEnabled || version != _version) return false;
            }
        }
        return true;
    }

    private static void AdvanceBlend(ref AnimatorLayerRun run, AnimatorLayer layer, float delta)
    {
        if (run.BlendElapsed >= run.BlendDuration) return;
        run.BlendElapsed = Math.Min(run.BlendDuration, run.BlendElapsed + delta);
        if (run.PreviousState >= 0)
        {
            var previous = layer.States[run.PreviousState];
            run.PreviousNormalizedTime += delta * previous.Speed / (double)previous.ClipLength;
        }
    }

    private AnimatorState? StateOf(int layer, int state) =>
        _controller is null || state < 0 ? null : _controller.Layers[layer].States[state];

    private int IndexOrAdd(int id, AnimatorParameterType type)
    {
        if (_parameterIndex.TryGetValue(id, out var index)) return index;
        index = _values.Count;
        _parameterIndex.Add(id, index);
        _values.Add(0f);
        _types.Add(type);
        return index;
    }

    /// <summary>Lines the parameters and layers up with the controller and puts every layer in its default state.</summary>
    private void Bind()
    {
        _parameterIndex.Clear();
        _values.Clear();
        _types.Clear();
        _version++;
        _wasDisabled = false;
        if (_controller is null)
        {
            _layers = [];
            _weights = [1f];
            return;
        }
        foreach (var parameter in _controller.Parameters)
        {
            _parameterIndex.Add(parameter.Id, _values.Count);
            _values.Add(parameter.DefaultValue);
            _types.Add(parameter.Type);
        }
        var layers = _controller.Layers;
        _layers = new AnimatorLayerRun[layers.Count];
        _weights = new float[Math.Max(1, layers.Count)];
        _weights[0] = 1f;
        for (var i = 0; i < layers.Count; i++)
        {
            _weights[i] = layers[i].DefaultWeight;
            _layers[i] = new AnimatorLayerRun { State = -1, PreviousState = -1 };
            if (layers[i].DefaultStateIndex >= 0) Enter(ref _layers[i], layers[i].DefaultStateIndex, 0, 0f);
            _layers[i].PreviousState = -1;
        }
    }
}
