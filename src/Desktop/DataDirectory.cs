using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>Where the save file lives: --data-dir, else the store's own default folder.</summary>
public static class DataDirectory
{
    public static string Resolve(string? given) =>
        string.IsNullOrEmpty(given) ? KeyValueStore.DefaultDirectory() : Path.GetFullPath(given);
}
