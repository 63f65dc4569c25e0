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
    /// Reads the file's entries and keeps its bytes in <paramref name="bytes"/> (null for no file). Returns false when
    /// the file exists but is not a JSON object; a missing file is simply empty. I/O failures propagate: guessing
    /// there would let the next save overwrite a good file we merely failed to open.
    /// </summary>
    public bool TryRead(out Dictionary<string, JsonElement> entries, out byte[]? bytes)
    {
        entries = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        bytes = null;
        if (Directory.Exists(Path))
        {
            throw new IOException("it is a folder, not a file");
        }
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (FileNotFoundException)
        {
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return true;
        }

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
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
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
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        try
        {
            // FileMode.Create also replaces a half-written temp file left by an earlier crash.
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                {
                    writer.WriteStartObject();
                    foreach ((var key, var value) in entries)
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
        catch
        {
            // A half-written temp file (a full disk) is only litter; the save it would have replaced is untouched.
            TryDelete(TempPath);
            throw;
        }
        // The rename lives in the folder; until the folder is on disk a power cut could bring the old file back.
        if (!string.IsNullOrEmpty(directory))
        {
            FolderSync.Flush(directory);
        }
    }

    /// <summary>Writes <paramref name="bytes"/> beside the file as save.corrupt-&lt;time&gt;.json and returns its path; the file itself stays.</summary>
    public string KeepCopy(byte[] bytes, DateTime now)
    {
        var aside = AsideName(now);
        using (var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        return aside;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Renames the file to save.corrupt-&lt;time&gt;.json beside it and returns the new path.</summary>
    public string MoveAside(DateTime now)
    {
        var aside = AsideName(now);
        File.Move(Path, aside);
        return aside;
    }

    private string AsideName(DateTime now)
    {
        var directory = System.IO.Path.GetDirectoryName(Path) ?? ".";
        var stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = System.IO.Path.Combine(directory, $"{stem}.corrupt-{stamp}.json");
        for (var suffix = 2; File.Exists(aside); suffix++)
        {
            aside = System.IO.Path.Combine(directory, $"{stem}.corrupt-{stamp}-{suffix}.json");
        }
        return aside;
    }
}
