using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A service kept across scene loads. A second instance that wakes while the registered one is alive destroys its
/// own object; once the registered one is gone, the next to wake takes over.
/// </summary>
public abstract class SingletonPersistent<T> : Singleton<T> where T : Component
{
    protected override void Awake()
    {
        // Only a top-level object can be kept across loads.
        Transform.SetParent(null);
        if (Instance.IsAlive())
        {
            Objects.Destroy(GameObject);
            return;
        }
        SceneManager.DontDestroyOnLoad(GameObject);
        base.Awake();
    }
}
