/*
 * Tags one preference value with its kind; the private constructor makes callers go through the Of
 * overloads, which set the matching payload and leave the others zero or null.
 */
namespace Furlong.Engine.Prefs;

/// <summary>One value of the in-memory copy: its kind and the payload of that kind.</summary>
internal readonly struct StoredValue
{
    private StoredValue(PrefKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public PrefKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? Text { get; }

    public static StoredValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    /// <summary>
    /// Numbers become text through PrefText, while the last arm passes Text on unchanged and so
    /// relies on a non-null string.
    /// </summary>
    public PrefEntry ToEntry(string key) => Kind switch
    {
        PrefKind.Int => new PrefEntry(key, Kind, PrefText.FormatInt(Int)),
        PrefKind.Float => new PrefEntry(key, Kind, PrefText.FormatFloat(Float)),
        _ => new PrefEntry(key, Kind, Text!),
    };
}
