using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Holdout.Engine;

/// <summary>
/// The save file on disk: reads it whole, writes it so that a kill at any moment leaves
/// either the old file or the new one, and moves a file that will not parse out of the way.
/// </summary>
internal sealed class SaveFile
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps names like "Señor" legible in the file; it is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public SaveFile(string path)
    {
        Path = path;
        TempPath = path + ".tmp";
    }

    public string Path { get; }

    public string TempPath { get; }

    /// <summary>
    /// Reads the file's entries. Returns false when the file exists but is not a JSON object;
    /// a missing file is simply empty. I/O failures propagate: guessing there would let the next
    /// save overwrite a good file we merely failed to open.
    /// </summary>
    public bool TryRead(out Dictionary<string, JsonElement> entries)
    {
        entries = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(Path))
        {
            return true;
        }

        byte[] bytes = File.ReadAllBytes(Path);
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        // The JSON reader only checks string bytes when a string is read, so check them all up front.
        if (!System.Text.Unicode.Utf8.IsValid(json.Span))
        {
            return false;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                entries[property.Name] = property.Value.Clone();
            }
            return true;
        }
        catch (JsonException)
        {
            entries.Clear();
            return false;
        }
    }

    public void Write(IReadOnlyDictionary<string, JsonElement> entries)
    {
        string? directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        // FileMode.Create also replaces a half-written temp file left by an earlier crash.
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, WriterOptions))
            {
                writer.WriteStartObject();
                foreach ((string key, JsonElement value) in entries)
                {
                    writer.WritePropertyName(key);
                    value.WriteTo(writer);
                }
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, Path, overwrite: true);
    }

    /// <summary>Renames the file to save.corrupt-&lt;time&gt;.json beside it and returns the new path.</summary>
    public string MoveAside(DateTime now)
    {
        string directory = System.IO.Path.GetDirectoryName(Path) ?? ".";
        string stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = System.IO.Path.Combine(directory, $"{stem}.corrupt-{stamp}.json");
        for (int suffix = 2; File.Exists(aside); suffix++)
        {
            aside = System.IO.Path.Combine(directory, $"{stem}.corrupt-{stamp}-{suffix}.json");
        }
        File.Move(Path, aside);
        return aside;
    }
}
