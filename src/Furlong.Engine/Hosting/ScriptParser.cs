using System.Globalization;
using Furlong.Engine.Input;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Hosting;

/// <summary>
/// Reads a play script, one command a line; blank lines and lines starting with <c>#</c> are skipped.
/// <code>
/// click NAME                   press and release the button of that name where a pointer would
/// hold NAME SECONDS            press it, keep it held for SECONDS of game time, release
/// key KEY                      press and release an engine key (Escape, Space, A …)
/// wait SECONDS                 let SECONDS of game time pass
/// wait-real SECONDS            let SECONDS of real time pass
/// until-scene NAME SECONDS     wait until that scene is active; SECONDS of real time at most
/// until-visible NAME SECONDS   wait until that object is visible; SECONDS of real time at most
/// set-pref KEY int|float|string VALUE
/// expect-pref KEY VALUE        the saved value (numbers compare as numbers)
/// expect-visible NAME / expect-hidden NAME
/// expect-text NAME TEXT        the object's text is exactly the rest of the line
/// expect-value NAME MIN MAX    the slider's value or the bar's fill lies within [MIN, MAX]
/// screenshot FILE              save the frame as PNG (skipped without a window)
/// </code>
/// The whole file is checked before anything runs.
/// </summary>
public static class ScriptParser
{
    public static Script ParseFile(string path) => Parse(path, File.ReadAllLines(path));

    public static Script Parse(string path, IReadOnlyList<string> lines)
    {
        var commands = new List<ScriptCommand>();
        for (int i = 0; i < lines.Count; i++)
        {
            var source = lines[i].Trim();
            if (source.Length == 0 || source[0] == '#') continue;
            commands.Add(ParseLine(path, i + 1, source));
        }
        return new Script(path, commands);
    }

    private static ScriptCommand ParseLine(string path, int line, string source)
    {
        var words = source.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string verb = words[0];
        var shown = Printable.Quote(source);
        ScriptSyntaxException Bad(string reason) => new(path, line, shown, Printable.Quote(reason));

        void Need(int count, string usage)
        {
            if (words.Length != count + 1) throw Bad($"expected '{verb} {usage}'");
        }

        float Seconds(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s)
                ? s : throw Bad($"'{text}' is not a number of seconds");

        float Number(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)
                ? n : throw Bad($"'{text}' is not a number");

        // The rest of the line after the first n words, as written.
        string Rest(int n)
        {
            int at = 0;
            for (int w = 0; w < n; w++)
            {
                at = source.IndexOf(words[w], at, StringComparison.Ordinal) + words[w].Length;
            }
            return source[at..].Trim();
        }

        var c = new ScriptCommand(line, shown, ScriptVerb.Click);
        switch (verb)
        {
            case "click": Need(1, "NAME"); return c with { Name = words[1] };
            case "hold": Need(2, "NAME SECONDS"); return c with { Verb = ScriptVerb.Hold, Name = words[1], Seconds = Seconds(words[2]) };
            case "key":
                Need(1, "KEY");
                return Enum.TryParse<Key>(words[1], ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key)
                    ? c with { Verb = ScriptVerb.Key, Key = key, Name = words[1] }
                    : throw Bad($"'{words[1]}' is not a key");
            case "wait": Need(1, "SECONDS"); return c with { Verb = ScriptVerb.Wait, Seconds = Seconds(words[1]) };
            case "wait-real": Need(1, "SECONDS"); return c with { Verb = ScriptVerb.WaitReal, Seconds = Seconds(words[1]) };
            case "until-scene": Need(2, "NAME SECONDS"); return c with { Verb = ScriptVerb.UntilScene, Name = words[1], Seconds = Seconds(words[2]) };
            case "until-visible": Need(2, "NAME SECONDS"); return c with { Verb = ScriptVerb.UntilVisible, Name = words[1], Seconds = Seconds(words[2]) };
            case "set-pref":
            {
                if (words.Length < 3 || (words.Length < 4 && words[2] != "string")) throw Bad("expected 'set-pref KEY int|float|string VALUE'");
                var kind = words[2] switch
                {
                    "int" => PrefKind.Int,
                    "float" => PrefKind.Float,
                    "string" => PrefKind.String,
                    _ => throw Bad($"'{words[2]}' is not int, float or string"),
                };
                if (Printable.KeyFault(words[1]) is { } fault) throw Bad(fault);
                string value = kind == PrefKind.String ? Rest(3) : words.Length == 4 ? words[3] : throw Bad("a number takes one word");
                if (kind == PrefKind.Int && !PrefText.TryParseInt(value, out _)) throw Bad($"'{value}' is not an int");
                if (kind == PrefKind.Float && !PrefText.TryParseFiniteFloat(value, out _)) throw Bad($"'{value}' is not a finite float");
                return c with { Verb = ScriptVerb.SetPref, Name = words[1], Kind = kind, Value = value };
            }
            case "expect-pref":
                if (words.Length < 3) throw Bad("expected 'expect-pref KEY VALUE'");
                return c with { Verb = ScriptVerb.ExpectPref, Name = words[1], Value = Rest(2) };
            case "expect-visible": Need(1, "NAME"); return c with { Verb = ScriptVerb.ExpectVisible, Name = words[1] };
            case "expect-hidden": Need(1, "NAME"); return c with { Verb = ScriptVerb.ExpectHidden, Name = words[1] };
            case "expect-text":
                if (words.Length < 2) throw Bad("expected 'expect-text NAME TEXT'");
                return c with { Verb = ScriptVerb.ExpectText, Name = words[1], Value = Rest(2) };
            case "expect-value":
            {
                Need(3, "NAME MIN MAX");
                float min = Number(words[2]), max = Number(words[3]);
                if (min > max) throw Bad($"the range {words[2]} to {words[3]} is empty");
                return c with { Verb = ScriptVerb.ExpectValue, Name = words[1], Min = min, Max = max };
            }
            case "screenshot": Need(1, "FILE"); return c with { Verb = ScriptVerb.Screenshot, Name = words[1] };
            default: throw Bad($"unknown command '{verb}'");
        }
    }
}
