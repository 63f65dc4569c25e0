namespace Holdout.Engine;

/// <summary>
/// The folder a running game saves into, opened for the life of the game: found, made and locked against a second
/// copy. A folder that cannot be found or used leaves the game playing without saving, and the store says why.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    private readonly DataFolderLock? _lock;

    private SaveFolder(string? path, DataFolderLock? held, string? problem)
    {
        Path = path;
        _lock = held;
        Problem = problem;
    }

    /// <summary>The folder; null when none could be found.</summary>
    public string? Path { get; }

    /// <summary>Why progress will not be saved; null when it will.</summary>
    public string? Problem { get; }

    /// <param name="given">A folder named by the player, or null for the user's data folder.</param>
    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    public static SaveFolder Open(string? given)
    {
        string path;
        try
        {
            path = string.IsNullOrEmpty(given) ? KeyValueStore.DefaultDirectory() : System.IO.Path.GetFullPath(given);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            return new SaveFolder(null, null, error.Message);
        }

        try
        {
            return new SaveFolder(path, DataFolderLock.Take(path), null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new SaveFolder(path, null, $"cannot use the data folder {path} ({FileInTheWay(path) ?? SystemReason.Of(error)})");
        }
    }

    /// <summary>A file where the folder or one of its parents should be, which .NET reports in words that hide it.</summary>
    private static string? FileInTheWay(string path)
    {
        for (var place = path; !string.IsNullOrEmpty(place); place = System.IO.Path.GetDirectoryName(place))
        {
            if (File.Exists(place)) return place == path ? "it is a file, not a folder" : $"{place} is a file, not a folder";
        }
        return null;
    }

    /// <summary>A store on this folder, read at once so a problem with the save is said at start.</summary>
    public KeyValueStore OpenStore(TextWriter messages)
    {
        if (Path is null) return KeyValueStore.InMemory(Problem!, messages);
        var store = new KeyValueStore(Path, messages);
        // Still read: a read-only folder's save is loaded, just never written.
        if (Problem is not null) store.StopSaving(Problem);
        store.ReadNow();
        return store;
    }

    public void Dispose() => _lock?.Dispose();
}
