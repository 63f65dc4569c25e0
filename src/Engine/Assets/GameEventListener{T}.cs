namespace Holdout.Engine;

/// <summary>Answers a payload event asset with its wired response while enabled.</summary>
public class GameEventListener<T> : Behaviour
{
    private readonly Action<T> _onRaised;

    public GameEventListener() => _onRaised = value => Response.Invoke(value);

    public GameEvent<T>? Event { get; set; }
    public EngineEvent<T> Response { get; } = new();

    protected internal override void OnEnable() => Event?.Register(_onRaised);
    protected internal override void OnDisable() => Event?.Unregister(_onRaised);
}
