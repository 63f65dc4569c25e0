/*
 * Forwards to the current world's scene system and keeps no state; LoadScene only queues, so
 * ActiveScene is still the old scene when it returns.
 */
namespace Holdout.Engine;

/// <summary>Game-facing scene loading.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => World.Current.Scenes.Active;
    public static SceneLoadOperation LoadSceneAsync(string name) => World.Current.Scenes.LoadAsync(name);
    public static void LoadScene(string name) => World.Current.Scenes.Load(name);
    public static void DontDestroyOnLoad(GameObject gameObject) => World.Current.Scenes.KeepAcrossLoads(gameObject);
}
