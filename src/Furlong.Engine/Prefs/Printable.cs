using System.Globalization;
using System.Text;

namespace Furlong.Engine.Prefs;

/// <summary>
/// User text as error messages quote it: control characters and lone surrogates escaped (\n, \t,
/// \u001b …), at most <see cref="MaxQuoted"/> characters of the original, so a bad line can neither
/// flood the terminal nor drive it.
/// </summary>
public static class Printable
{
    public const int MaxQuoted = 200;

    public static string Quote(string text)
    {
        var shown = text.Length > MaxQuoted ? text[..MaxQuoted] : text;
        var builder = new StringBuilder(shown.Length + 8);
        for (int i = 0; i < shown.Length; i++)
        {
            char c = shown[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < shown.Length && char.IsLowSurrogate(shown[i + 1]);
            if (pair) { builder.Append(c).Append(shown[++i]); continue; }
            builder.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) || char.IsSurrogate(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }
        if (shown.Length < text.Length) builder.Append($"… ({text.Length} characters)");
        return builder.ToString();
    }

    /// <summary>Why <paramref name="key"/> cannot name a saved value, or null when it can.</summary>
    public static string? KeyFault(string key)
    {
        if (key.Length == 0) return "the key is empty";
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (char.IsControl(c)) return $"the key \"{Quote(key)}\" holds a control character";
            if (char.IsHighSurrogate(c) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1])) { i++; continue; }
            if (char.IsSurrogate(c)) return $"the key \"{Quote(key)}\" holds a lone surrogate";
        }
        return null;
    }
}
