using System.Globalization;

namespace Furlong.Engine.Prefs;

/// <summary>
/// The text forms of kinds and values used by the database, the <c>prefs</c> verbs and the export file:
/// kinds are "int", "float" and "string"; numbers use the invariant culture and floats the shortest
/// text that parses back to the same value.
/// </summary>
public static class PrefText
{
    public static string KindName(PrefKind kind) => kind switch
    {
        PrefKind.Int => "int",
        PrefKind.Float => "float",
        PrefKind.String => "string",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public static bool TryParseKind(string name, out PrefKind kind)
    {
        switch (name)
        {
            case "int": kind = PrefKind.Int; return true;
            case "float": kind = PrefKind.Float; return true;
            case "string": kind = PrefKind.String; return true;
            default: kind = default; return false;
        }
    }

    public static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A 32-bit int in invariant notation.</summary>
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>Any float text, including "NaN" and the infinities, as the database stores it.</summary>
    public static bool TryParseStoredFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>A float typed by a person: invariant notation, and finite (no overflow to infinity).</summary>
    public static bool TryParseFiniteFloat(string text, out float value) =>
        TryParseStoredFloat(text, out value) && float.IsFinite(value);
}
