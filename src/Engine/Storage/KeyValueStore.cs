using System.Text.Json;

namespace Holdout.Engine;

/// <summary>
/// Typed key-value save data kept in one JSON file. The file is read on first use and kept in
/// memory; every save is on disk when the call returns. Values may be float, int, bool, string,
/// or a list of strings (List&lt;string&gt;, IReadOnlyList&lt;string&gt; or string[]).
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "save.json";

    private readonly SaveFile _file;
    private readonly TextWriter _messages;
    private readonly Func<DateTime> _clock;
    private Dictionary<string, JsonElement>? _entries;

    /// <param name="directory">Folder holding save.json; created on the first save.</param>
    /// <param name="messages">Where lines meant for the player go; standard error when null.</param>
    public KeyValueStore(string directory, TextWriter? messages = null)
        : this(directory, messages, static () => DateTime.Now)
    {
    }

    internal KeyValueStore(string directory, TextWriter? messages, Func<DateTime> clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        DirectoryPath = directory;
        _file = new SaveFile(Path.Combine(directory, FileName));
        _messages = messages ?? Console.Error;
        _clock = clock;
    }

    public string DirectoryPath { get; }

    public string FilePath => _file.Path;

    /// <summary>The user's data folder for the game: $XDG_DATA_HOME/holdout, else ~/.local/share/holdout.</summary>
    public static string DefaultDirectory() =>
        DefaultDirectory(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Same rule as <see cref="DefaultDirectory()"/> with the environment passed in.
    /// A relative XDG_DATA_HOME is ignored, as the XDG base directory rules ask.
    /// </summary>
    public static string DefaultDirectory(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, "holdout");
        }
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException(
                "Cannot find a folder for save data: neither XDG_DATA_HOME nor the home folder is set.");
        }
        return Path.Combine(home, ".local", "share", "holdout");
    }

    /// <summary>The value under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">Nothing of type <typeparamref name="T"/> is saved under the key.</exception>
    public T Load<T>(string key)
    {
        if (TryLoad(key, out T value))
        {
            return value;
        }
        throw new KeyNotFoundException(
            KeyExists(key)
                ? $"The save key \"{key}\" does not hold a {StoredValue.DisplayName<T>()} value."
                : $"The save key \"{key}\" has no value.");
    }

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is absent or of another type.</summary>
    public T Load<T>(string key, T defaultValue) => TryLoad(key, out T value) ? value : defaultValue;

    public bool KeyExists(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return Entries.ContainsKey(key);
    }

    public void Save<T>(string key, T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        StoredValue.ThrowIfUnsupported<T>();
        JsonElement encoded = StoredValue.Encode(value);

        Dictionary<string, JsonElement> entries = Entries;
        bool hadPrevious = entries.TryGetValue(key, out JsonElement previous);
        entries[key] = encoded;
        WriteOrRollBack(key, hadPrevious, previous);
    }

    public void DeleteKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Dictionary<string, JsonElement> entries = Entries;
        if (entries.Remove(key, out JsonElement previous))
        {
            WriteOrRollBack(key, hadPrevious: true, previous);
        }
    }

    private bool TryLoad<T>(string key, out T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        StoredValue.ThrowIfUnsupported<T>();
        if (Entries.TryGetValue(key, out JsonElement element))
        {
            return StoredValue.TryDecode(element, out value);
        }
        value = default!;
        return false;
    }

    // Memory never claims something the disk does not hold.
    private void WriteOrRollBack(string key, bool hadPrevious, JsonElement previous)
    {
        Dictionary<string, JsonElement> entries = Entries;
        try
        {
            _file.Write(entries);
        }
        catch
        {
            if (hadPrevious)
            {
                entries[key] = previous;
            }
            else
            {
                entries.Remove(key);
            }
            throw;
        }
    }

    private Dictionary<string, JsonElement> Entries => _entries ??= ReadEntries();

    private Dictionary<string, JsonElement> ReadEntries()
    {
        if (_file.TryRead(out Dictionary<string, JsonElement> entries))
        {
            return entries;
        }

        string report;
        try
        {
            string aside = _file.MoveAside(_clock());
            report = $"Save file {_file.Path} could not be read; kept it as {aside} and started from defaults.";
        }
        catch (IOException error)
        {
            report = $"Save file {_file.Path} could not be read, nor moved aside ({error.Message}); started from defaults.";
        }
        catch (UnauthorizedAccessException error)
        {
            report = $"Save file {_file.Path} could not be read, nor moved aside ({error.Message}); started from defaults.";
        }
        _messages.WriteLine(report);
        return entries;
    }
}
