namespace Holdout.Engine;

/// <summary>Answers an event asset with its wired response while enabled.</summary>
public sealed class GameEventListener : Behaviour
{
    private readonly Action _onRaised;

    public GameEventListener() => _onRaised = () => Response.Invoke();

    public GameEvent? Event { get; set; }
    public EngineEvent Response { get; } = new();

    protected internal override void OnEnable() => Event?.Register(_onRaised);
    protected internal override void OnDisable() => Event?.Unregister(_onRaised);
}
