using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A scene service reachable as <see cref="Instance"/> of its own class. An instance registers when it first wakes
/// (at creation, or at the first activation of an object that starts inactive); the last one to wake wins, and the
/// earlier one is neither destroyed nor told. The registration is cleared only at quit.
/// </summary>
/// <remarks>
/// Nothing clears the registration when the scene unloads, so after a load <see cref="Instance"/> can still refer to
/// the old scene's destroyed component until the new one wakes. Callers choose their test:
/// <c>Instance.IsAlive()</c> (absent or destroyed both fail) or <c>Instance is null</c> (only absence fails).
/// A destroyed registration is safe to hold and test; only its scene object is gone. Each world keeps its own
/// registrations, so two worlds in one process never see each other's services; with no world running there are none.
/// </remarks>
public abstract class Singleton<T> : Behaviour where T : Component
{
    public static T? Instance
    {
        get => World.HasCurrent ? (T?)World.Current.Instances.Get(typeof(Singleton<T>)) : null;
        private set => World.Current.Instances.Set(typeof(Singleton<T>), value);
    }

    /// <summary>Registers this component; a class whose type argument is another class registers nothing.</summary>
    protected override void Awake() => Instance = this as T;

    /// <summary>Clears the registration, then destroys this object at the end of the frame, so quit work after this still runs on a live object.</summary>
    protected override void OnApplicationQuit()
    {
        Instance = null;
        Objects.Destroy(GameObject);
    }
}
