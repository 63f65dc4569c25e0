/*
 * Turns values into standalone JSON elements and back for a closed set of types: float, int, bool,
 * string and three forms of string list. Encode chooses the JSON form from the value itself and
 * throws on content it cannot write, while TryDecode chooses from T and answers a mismatch with
 * false. Nothing is kept between calls. A new type has to be added to IsSupported, both name
 * methods, Encode and TryDecode together, because each holds its own list of cases.
 */
using System.Text.Json;

namespace Holdout.Engine;

/// <summary>Converts the value types the save store accepts to and from JSON elements.</summary>
internal static class StoredValue
{
    /// <summary>
    /// Types are compared exactly, so double, int? and IList&lt;string&gt; are refused here,
    /// although Encode would take any object that is an IReadOnlyList&lt;string&gt;.
    /// </summary>
    public static bool IsSupported(Type type) =>
        type == typeof(float) || type == typeof(int) || type == typeof(bool) || type == typeof(string)
        || type == typeof(List<string>) || type == typeof(IReadOnlyList<string>) || type == typeof(string[]);

    /// <summary>
    /// Judges T alone, so an unsupported type can be refused before there is a value to encode or
    /// an element to decode.
    /// </summary>
    public static void ThrowIfUnsupported<T>()
    {
        if (!IsSupported(typeof(T)))
        {
            throw new ArgumentException(
                $"The save store cannot hold values of type {typeof(T)}; use float, int, bool, string, List<string>, IReadOnlyList<string> or string[].",
                nameof(T));
        }
    }

    /// <summary>The type as players and game code would say it, for error messages.</summary>
    public static string DisplayName<T>() =>
        typeof(T) == typeof(float) ? "float"
        : typeof(T) == typeof(int) ? "int"
        : typeof(T) == typeof(bool) ? "bool"
        : typeof(T) == typeof(string) ? "string"
        : "list of strings";

    /// <summary>The kind of value as the player would read it in a message.</summary>
    public static string KindName<T>() =>
        typeof(T) == typeof(float) ? "a number"
        : typeof(T) == typeof(int) ? "a whole number"
        : typeof(T) == typeof(bool) ? "true or false"
        : typeof(T) == typeof(string) ? "text"
        : "a list of text";

    /// <summary>
    /// Names the same three list types as the end of IsSupported; the two have to stay in step.
    /// </summary>
    public static bool IsStringList<T>() =>
        typeof(T) == typeof(List<string>) || typeof(T) == typeof(IReadOnlyList<string>) || typeof(T) == typeof(string[]);

    /// <summary>
    /// Writes the value as JSON text into memory and parses that text back into an element. The
    /// switch looks at the runtime value, so a string[] passed as IReadOnlyList&lt;string&gt; still
    /// lands in the list case.
    /// </summary>
    public static JsonElement Encode<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var buffer = new MemoryStream();
        // The writer buffers its output, and disposing it at the end of this block flushes it.
        // Parsing before that would see missing text.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            switch (value)
            {
                case float number:
                    if (!float.IsFinite(number))
                    {
                        throw new ArgumentException($"JSON has no form for the float {number}.", nameof(value));
                    }
                    writer.WriteNumberValue(number);
                    break;
                case int number:
                    writer.WriteNumberValue(number);
                    break;
                case bool flag:
                    writer.WriteBooleanValue(flag);
                    break;
                case string text:
                    writer.WriteStringValue(text);
                    break;
                case IReadOnlyList<string> list:
                    writer.WriteStartArray();
                    foreach (var item in list)
                    {
                        // TryDecodeStrings rejects a whole array for one item that is not a
                        // string, so a null let through here would make the entire list unreadable
                        // on load.
                        if (item is null)
                        {
                            throw new ArgumentException("A saved list of strings cannot contain null.", nameof(value));
                        }
                        writer.WriteStringValue(item);
                    }
                    writer.WriteEndArray();
                    break;
                default:
                    throw new ArgumentException($"The save store cannot hold values of type {value.GetType()}.", nameof(value));
            }
        }
        using var document = JsonDocument.Parse(buffer.ToArray());
        // The clone outlives the document, which is disposed on return; the bare root element
        // would throw when read later.
        return document.RootElement.Clone();
    }

    /// <summary>False when the element does not hold a <typeparamref name="T"/>; the caller treats that as absent.</summary>
    public static bool TryDecode<T>(JsonElement element, out T value)
    {
        object? decoded = null;
        var type = typeof(T);
        if (type == typeof(float))
        {
            // The kind is tested first because TryGetSingle throws on anything but a number. A
            // number too large for a float, such as 1e39, can come back as infinity, which the
            // last test turns into a mismatch.
            if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number) && float.IsFinite(number))
            {
                decoded = number;
            }
        }
        else if (type == typeof(int))
        {
            // Nothing is rounded or cut: 1.5 and 3000000000 both fail. The other way works, as a
            // saved int 3 decodes as the float 3.
            if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number))
            {
                decoded = number;
            }
        }
        else if (type == typeof(bool))
        {
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                decoded = element.GetBoolean();
            }
        }
        else if (type == typeof(string))
        {
            if (element.ValueKind == JsonValueKind.String)
            {
                decoded = element.GetString();
            }
        }
        else if (TryDecodeStrings(element, out var list))
        {
            // One List<string> serves both List<string> and IReadOnlyList<string>; only string[]
            // needs a copy of its own.
            decoded = type == typeof(string[]) ? list.ToArray() : list;
        }

        // A null never matches a type pattern, so every branch that left decoded unset ends in the
        // false return below.
        if (decoded is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>The text items of an array, counting the items of other kinds that were left out; false for no array.</summary>
    public static bool TryDecodeStringsSkipping(JsonElement element, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out List<string>? list, out int skipped)
    {
        list = null;
        skipped = 0;
        if (element.ValueKind != JsonValueKind.Array)
        {
            return false;
        }
        // Sized for the whole array, though fewer may be added: ["a", 1, "b"] gives a and b with
        // skipped at 1. An empty array gives an empty list and true.
        list = new List<string>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String) list.Add(item.GetString()!);
            else skipped++;
        }
        return true;
    }

    private static bool TryDecodeStrings(JsonElement element, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out List<string>? list)
    {
        list = null;
        if (element.ValueKind != JsonValueKind.Array)
        {
            return false;
        }
        // Filled apart from the out parameter, so that list is still null when a later item fails
        // the whole array.
        var items = new List<string>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                return false;
            }
            items.Add(item.GetString()!);
        }
        list = items;
        return true;
    }
}
