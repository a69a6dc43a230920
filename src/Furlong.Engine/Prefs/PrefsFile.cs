/*
 * Writes preference entries as indented JSON and reads them back under strict checks. Write emits
 * each entry's text form directly as a number, or as a JSON string where JSON has no number for
 * it. TryRead parses the whole text, then passes each array item to TryReadEntry, which checks
 * key, kind and value in that order and leaves the value to TryReadValue. Faults travel up as
 * false plus a message rather than as exceptions, and TryRead adds the entry's position.
 */
using System.Text.Json;

namespace Furlong.Engine.Prefs;

/// <summary>
/// The export file of the <c>prefs</c> verbs:
/// <c>{"entries":[{"key":"TotalBucks","kind":"int","value":500}, …]}</c>. Ints and finite floats are JSON
/// numbers (floats in their shortest exact form), strings are JSON strings; a float that is not finite
/// is written as the string "NaN", "Infinity" or "-Infinity".
/// </summary>
internal static class PrefsFile
{
    public static void Write(Stream output, IReadOnlyList<PrefEntry> entries)
    {
        // Disposing the writer flushes its buffer into the stream but leaves the stream open;
        // closing it is up to the caller.
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("entries");
        foreach (var entry in entries)
        {
            json.WriteStartObject();
            json.WriteString("key", entry.Key);
            json.WriteString("kind", PrefText.KindName(entry.Kind));
            json.WritePropertyName("value");
            switch (entry.Kind)
            {
                case PrefKind.String:
                // The guard belongs to the float label only. "NaN" fails the finite test and is
                // written as a string, since it is no JSON number; "0.5" passes and goes to the
                // default branch.
                case PrefKind.Float when !PrefText.TryParseFiniteFloat(entry.Text, out _):
                    json.WriteStringValue(entry.Text);
                    break;
                default:
                    // Invariant int and shortest float text are JSON numbers as they stand.
                    json.WriteRawValue(entry.Text);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Reads and checks a whole file. On the first fault returns false with a one-line
    /// <paramref name="error"/> that names the entry by index and key.
    /// </summary>
    public static bool TryRead(string text, out List<(string Key, StoredValue Value)> entries, out string error)
    {
        // On failure the list still holds the entries read before the fault, so callers must look
        // at the result first.
        entries = [];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            error = $"not valid JSON: {e.Message}";
            return false;
        }

        // JsonElement values are usable only until the document is disposed. The list outlives it
        // because it holds strings and StoredValues, not elements.
        using (document)
        {
            var root = document.RootElement;
            // The object test must come first, because TryGetProperty throws on any other kind of
            // element. An empty array is valid and gives zero entries.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("entries", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                error = "expected an object with an \"entries\" array";
                return false;
            }

            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                if (!TryReadEntry(item, out var key, out var value, out var fault))
                {
                    // The index counts from zero. The key is null when the fault was found before
                    // the key passed its checks, and then only the index locates the entry.
                    error = key is null ? $"entries[{index}]: {fault}" : $"entries[{index}] \"{Printable.Quote(key)}\": {fault}";
                    return false;
                }
                entries.Add((key!, value));
                index++;
            }
        }
        error = "";
        return true;
    }

    private static bool TryReadEntry(JsonElement item, out string? key, out StoredValue value, out string fault)
    {
        key = null;
        value = default;
        if (item.ValueKind != JsonValueKind.Object)
        {
            fault = "expected an object with key, kind and value";
            return false;
        }
        if (!item.TryGetProperty("key", out var keyElement) || keyElement.ValueKind != JsonValueKind.String)
        {
            fault = "key is missing";
            return false;
        }
        if (!TryGetText(keyElement, out var keyText))
        {
            fault = "key is not valid text (it holds a lone surrogate)";
            return false;
        }
        if (Printable.KeyFault(keyText) is { } keyFault)
        {
            fault = keyFault;
            return false;
        }
        // Set only once the key has passed every check, which lets TryRead use a non-null key on
        // success and name the entry in later faults.
        key = keyText;
        if (!item.TryGetProperty("kind", out var kindElement) || kindElement.ValueKind != JsonValueKind.String
            || !PrefText.TryParseKind(kindElement.GetString()!, out var kind))
        {
            fault = "kind must be \"int\", \"float\" or \"string\"";
            return false;
        }
        // A missing value and one of the wrong type or range share this message.
        if (!item.TryGetProperty("value", out var valueElement) || !TryReadValue(valueElement, kind, out value))
        {
            fault = $"value is not {Describe(kind)}";
            return false;
        }
        fault = "";
        return true;
    }

    private static bool TryReadValue(JsonElement element, PrefKind kind, out StoredValue value)
    {
        value = default;
        // The declared kind and the JSON type must agree: 5 under "string" and "5" under "int" are
        // both refused. An int of 1.5 or 2147483648 fails TryGetInt32 and ends in default.
        switch (kind, element.ValueKind)
        {
            case (PrefKind.Int, JsonValueKind.Number) when element.TryGetInt32(out var i):
                value = StoredValue.Of(i);
                return true;
            // Parses the raw number text with the same rule as the set verb, so 1e39 is refused
            // instead of becoming infinity.
            case (PrefKind.Float, JsonValueKind.Number) when PrefText.TryParseFiniteFloat(element.GetRawText(), out var f):
                value = StoredValue.Of(f);
                return true;
            // Only these three spellings count, matching what Write produces; a quoted "1.5" is
            // refused although the float parser would take it.
            case (PrefKind.Float, JsonValueKind.String) when TryGetText(element, out var name) && name is "NaN" or "Infinity" or "-Infinity":
                PrefText.TryParseStoredFloat(name, out var special);
                value = StoredValue.Of(special);
                return true;
            case (PrefKind.String, JsonValueKind.String) when TryGetText(element, out var text):
                value = StoredValue.Of(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A JSON string as .NET text; false for one whose escapes make a lone surrogate.</summary>
    private static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    /// <summary>
    /// Worded to follow "is not" or "holds" in a message; PrefsCommand uses it too.
    /// </summary>
    internal static string Describe(PrefKind kind) => kind switch
    {
        PrefKind.Int => "a 32-bit int",
        PrefKind.Float => "a finite float",
        _ => "a string",
    };
}
