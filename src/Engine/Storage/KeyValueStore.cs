using System.Text.Json;

namespace Holdout.Engine;

/// <summary>
/// Typed key-value save data kept in one JSON file. The file is read on first use and kept in
/// memory; every save is on disk when the call returns. Values may be float, int, bool, string,
/// or a list of strings (List&lt;string&gt;, IReadOnlyList&lt;string&gt; or string[]).
/// </summary>
/// <remarks>
/// Progress is never lost quietly. A file that will not parse is moved aside; a value of the wrong kind under a key
/// the game asks for is kept in a copy of the file and that key starts from its default. When the file cannot be read
/// or written at all, the store says so in one line and from then on keeps values in memory only, so a save it could
/// not read is never overwritten.
/// </remarks>
public sealed class KeyValueStore
{
    public const string FileName = "save.json";

    private readonly SaveFile? _file;
    private readonly TextWriter _messages;
    private readonly Func<DateTime> _clock;
    private Dictionary<string, JsonElement>? _entries;
    private byte[]? _readBytes;
    private string? _keptCopy;
    private string? _notSavedReason;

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

    private KeyValueStore(TextWriter? messages, string reason)
    {
        _messages = messages ?? Console.Error;
        _clock = static () => DateTime.Now;
        _entries = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        StopSaving(reason);
    }

    /// <summary>A store with no folder at all: it keeps this run's values in memory and says once why.</summary>
    public static KeyValueStore InMemory(string reason, TextWriter? messages = null) => new(messages, reason);

    /// <summary>The save folder; null for a store kept in memory only.</summary>
    public string? DirectoryPath { get; }

    public string? FilePath => _file?.Path;

    /// <summary>False once saving has been given up: values then live in memory for the rest of the run.</summary>
    public bool SavesToDisk => _notSavedReason is null;

    /// <summary>The user's data folder for the game: $XDG_DATA_HOME/holdout, else ~/.local/share/holdout.</summary>
    /// <exception cref="InvalidOperationException">Neither gives a usable folder; the message says what is wrong.</exception>
    public static string DefaultDirectory() =>
        DefaultDirectory(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>
    /// Same rule as <see cref="DefaultDirectory()"/> with the environment passed in.
    /// A relative XDG_DATA_HOME is ignored, as the XDG base directory rules ask. A home folder that does not exist
    /// is refused rather than created.
    /// </summary>
    public static string DefaultDirectory(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, "holdout");
        }
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException("neither XDG_DATA_HOME nor the home folder is set");
        }
        if (!Directory.Exists(home))
        {
            throw new InvalidOperationException($"the home folder {home} does not exist, and XDG_DATA_HOME is not set");
        }
        return Path.Combine(home, ".local", "share", "holdout");
    }

    /// <summary>Reads the file now, so a problem with it is said at start rather than at the first load.</summary>
    public void ReadNow() => _ = Entries;

    /// <summary>
    /// Keeps values in memory only from now on and says why, once. The file on disk is left as it is.
    /// </summary>
    public void StopSaving(string reason)
    {
        if (_notSavedReason is not null) return;
        _notSavedReason = reason;
        _messages.WriteLine($"Progress will not be saved: {reason.TrimEnd('.')}.");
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
        var encoded = StoredValue.Encode(value);

        var entries = Entries;
        entries[key] = encoded;
        Write();
    }

    public void DeleteKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var entries = Entries;
        if (entries.Remove(key))
        {
            Write();
        }
    }

    private bool TryLoad<T>(string key, out T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        StoredValue.ThrowIfUnsupported<T>();
        value = default!;
        if (!Entries.TryGetValue(key, out var element))
        {
            return false;
        }
        if (StoredValue.TryDecode(element, out value))
        {
            return true;
        }
        if (StoredValue.IsStringList<T>() && StoredValue.TryDecodeStringsSkipping(element, out var names, out var skipped))
        {
            ReportBadValue(key, skipped == 1
                ? $"lists 1 entry under \"{key}\" that is not text"
                : $"lists {skipped} entries under \"{key}\" that are not text", skipped == 1 ? "skipped it" : "skipped them");
            Entries[key] = StoredValue.Encode<IReadOnlyList<string>>(names);
            return StoredValue.TryDecode(Entries[key], out value);
        }
        ReportBadValue(key, $"holds a value under \"{key}\" that is not {StoredValue.KindName<T>()}", $"started \"{key}\" from its default");
        // Gone from memory, so the next save writes the default instead of carrying the bad value on.
        Entries.Remove(key);
        return false;
    }

    private void ReportBadValue(string key, string what, string done)
    {
        var kept = KeepCopyOnce() is string copy ? $"kept a copy as {copy} and " : "";
        _messages.WriteLine($"Save file {FilePath} {what}; {kept}{done}.");
    }

    /// <summary>A copy of the file as it was read, made once however many of its values turn out bad.</summary>
    private string? KeepCopyOnce()
    {
        if (_keptCopy is not null || _readBytes is null || _file is null) return _keptCopy;
        try
        {
            _keptCopy = _file.KeepCopy(_readBytes, _clock());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            StopSaving($"could not keep a copy of {_file.Path} beside it ({SystemReason.Of(error)}), so it is left as it is");
        }
        return _keptCopy;
    }

    private void Write()
    {
        if (_file is null || _notSavedReason is not null) return;
        try
        {
            _file.Write(Entries);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for the rest of the run; the disk keeps the last good save.
            StopSaving($"cannot write {_file.Path} ({SystemReason.Of(error)})");
        }
    }

    private Dictionary<string, JsonElement> Entries => _entries ??= ReadEntries();

    private Dictionary<string, JsonElement> ReadEntries()
    {
        var file = _file!;
        bool parsed;
        Dictionary<string, JsonElement> entries;
        try
        {
            parsed = file.TryRead(out entries, out _readBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            StopSaving($"cannot read {file.Path} ({SystemReason.Of(error)}); started from defaults and left the file as it is");
            return new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        }
        if (parsed)
        {
            return entries;
        }

        _readBytes = null;
        try
        {
            var aside = file.MoveAside(_clock());
            _messages.WriteLine($"Save file {file.Path} could not be read; kept it as {aside} and started from defaults.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Writing now would replace the only copy of whatever the player had.
            StopSaving($"{file.Path} could not be read, nor moved aside ({SystemReason.Of(error)}); started from defaults and left the file as it is");
        }
        return entries;
    }
}
