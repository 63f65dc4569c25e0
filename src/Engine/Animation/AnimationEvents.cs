namespace Holdout.Engine;

/// <summary>
/// The table through which clip events reach behaviours: a behaviour registers a handler under an operation name
/// (typically in Awake) and every animator on the same object calls it when a clip passes an event of that name.
/// Each object holds its own table, looked up by name when an event fires; nothing is found by reflection. A
/// switched-off behaviour still gets its events (as with the engine's other messages to components); a destroyed one
/// no longer does.
/// </summary>
public static class AnimationEvents
{
    public static void Register(Behaviour owner, string operation, Action handler)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentException.ThrowIfNullOrEmpty(operation);
        ArgumentNullException.ThrowIfNull(handler);
        (owner.GameObject.animationEvents ??= new AnimationEventTable()).Add(owner, operation, handler);
    }

    /// <summary>Removes the handlers <paramref name="owner"/> registered under <paramref name="operation"/>, or all of its handlers when null.</summary>
    public static void Unregister(Behaviour owner, string? operation = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.owner?.animationEvents?.Remove(owner, operation);
    }

    /// <summary>True when some behaviour on the object handles the operation.</summary>
    public static bool IsHandled(GameObject gameObject, string operation) =>
        gameObject.animationEvents is { } table && table.Handles(operation);

    /// <summary>Calls every handler of the operation on the object, in registration order; a throwing handler is reported and the rest still run.</summary>
    internal static void Dispatch(GameObject gameObject, string operation, ErrorReporter errors)
    {
        gameObject.animationEvents?.Dispatch(operation, errors);
    }
}
