namespace Holdout.Engine;

/// <summary>Game-facing key-value store of the current world (one JSON file in the user's data folder).</summary>
public static class SaveStore
{
    public static T Load<T>(string key) => World.Current.Store.Load<T>(key);
    public static T Load<T>(string key, T defaultValue) => World.Current.Store.Load(key, defaultValue);
    public static void Save<T>(string key, T value) => World.Current.Store.Save(key, value);
    public static bool KeyExists(string key) => World.Current.Store.KeyExists(key);
}
