/*
 * Turns the argument list into an immutable record in one left-to-right pass. Each option case
 * copies the record with one property replaced, so a repeated option takes its last value. Value
 * fetches an option's argument and moves the shared index, and the static helpers check and
 * convert numbers and sizes. A verb collects its own words, which end up in PrefsArgs or
 * AnalyticsArgs. Bad input ends the parse with a LaunchOptionsException.
 */
using System.Globalization;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Hosting;

/// <summary>The executable's command line: run options, or the <c>prefs</c> or <c>analytics</c> verb with its arguments.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null when the option is absent; a given value is at least 1, as Parse refuses zero and
    /// negatives.
    /// </summary>
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public int? Seed { get; init; }
    public string? Autoplay { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public int? MemoryMb { get; init; }
    public bool Offline { get; init; }

    /// <summary>The window's size in pixels at start (windowed runs), or null for the default.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>The arguments after <c>prefs</c>, or null when the game is to run.</summary>
    public IReadOnlyList<string>? PrefsArgs { get; init; }

    /// <summary>The arguments after <c>analytics</c>, or null when the game is to run.</summary>
    public IReadOnlyList<string>? AnalyticsArgs { get; init; }

    /// <summary>
    /// Constants, so that Parse can use them as case patterns.
    /// </summary>
    private const string Prefs = "prefs", Analytics = "analytics";

    /// <summary>
    /// Written by hand, so an option added to or removed from the switch in Parse must be changed
    /// here too.
    /// </summary>
    public const string Usage =
        "usage: furlong [--data-dir DIR] [--scene NAME] [--headless] [--frames N] [--seconds S] [--seed N] " +
        "[--autoplay NAME] [--screenshot FILE] [--script FILE] [--memory-mb N] [--offline] [--window WxH] " +
        "| prefs list|get KEY|set KEY int|float|string VALUE|export FILE|import FILE | analytics list [NAME]|export FILE|clear";

    /// <summary>
    /// Parses the command line; options may stand before or after the <c>prefs</c> or <c>analytics</c>
    /// verb, and after <c>--</c> every word is the verb's (<c>prefs set S string -- --x</c>).
    /// </summary>
    /// <exception cref="LaunchOptionsException">A bad option or value, with a one-line message.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        string? verb = null;
        List<string>? words = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Reads the argument after the current option and leaves i on it, so the loop's own
            // step moves past it. Must be called once per option, since a second call would take
            // another argument.
            string Value()
            {
                // Only a double dash marks an option, so "--seed -5" passes while "--scene
                // --headless" is reported as a missing value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new LaunchOptionsException($"option {a} needs a value");
                return args[++i].Length > 0 ? args[i] : throw new LaunchOptionsException($"option {a} needs a value, not an empty one");
            }
            switch (a)
            {
                case "--":
                    // The rest are the verb's words, whatever they look like.
                    if (words == null)
                    {
                        // With no verb read so far, the next argument must be one: "-- prefs get
                        // --x" gives the words get and --x. After a verb, "--" just adds the rest
                        // to the words already collected.
                        if (i + 1 >= args.Count || args[i + 1] is not (Prefs or Analytics)) throw new LaunchOptionsException("-- stands before or inside a prefs verb");
                        verb = args[++i];
                        words = new List<string>();
                    }
                    while (i + 1 < args.Count) words.Add(args[++i]);
                    break;
                case "--data-dir": o = o with { DataDir = Value() }; break;
                case "--scene": o = o with { Scene = Value() }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--frames": o = o with { Frames = PositiveInt(a, Value()) }; break;
                case "--seconds": o = o with { Seconds = PositiveFloat(a, Value()) }; break;
                case "--seed": o = o with { Seed = AnyInt(a, Value()) }; break;
                case "--autoplay": o = o with { Autoplay = Value() }; break;
                case "--screenshot": o = o with { Screenshot = Value() }; break;
                case "--script": o = o with { Script = Value() }; break;
                case "--memory-mb": o = o with { MemoryMb = PositiveInt(a, Value()) }; break;
                case "--offline": o = o with { Offline = true }; break;
                case "--window": o = o with { Window = WindowSize(a, Value()) }; break;
                // The guard allows one verb per command line. A second one after an option, as in
                // "prefs list --offline analytics", falls to the default case and is refused.
                case Prefs or Analytics when words == null:
                    verb = a;
                    words = new List<string>();
                    // The verb's own words run up to the next option.
                    while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) words.Add(args[++i]);
                    break;
                // Also reached by plain words after an option that follows the verb: in "prefs get
                // --offline K", K is not added to the verb's words.
                default:
                    throw new LaunchOptionsException(a.StartsWith("--", StringComparison.Ordinal)
                        ? $"unknown option {Printable.Quote(a)}"
                        : $"unexpected argument '{Printable.Quote(a)}'");
            }
        }
        // A null list does not match this pattern, so a command line without a verb passes.
        if (words is { Count: 0 })
            throw new LaunchOptionsException(verb == Prefs ? "prefs needs a verb: list, get, set, export or import" : "analytics needs a verb: list, export or clear");
        // Without a verb the second branch runs with words still null, so both lists stay null and
        // the game is to run. At most one of them is ever set.
        return verb == Prefs ? o with { PrefsArgs = words } : o with { AnalyticsArgs = words };
    }

    /// <summary>
    /// Overflow fails like any other bad text: 3000000000 does not fit an int and is refused, as
    /// are 0 and -3. The invariant culture keeps the result independent of the machine's settings.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw new LaunchOptionsException($"option {option} needs a positive whole number, not '{Printable.Quote(text)}'");

    /// <summary>
    /// NumberStyles.None admits digits alone, so signs and spaces are refused. "1280x720" gives
    /// (1280, 720); "1280x" fails on its empty second part, and "1280X720" does not split at all.
    /// Both sides may go up to 16384.
    /// </summary>
    private static (int, int) WindowSize(string option, string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= 320 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= 240 and <= 16384)
            return (w, h);
        throw new LaunchOptionsException($"option {option} needs a size such as 1280x720 (at least 320x240), not '{Printable.Quote(text)}'");
    }

    /// <summary>
    /// Unlike PositiveInt, accepts zero and negative numbers.
    /// </summary>
    private static int AnyInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new LaunchOptionsException($"option {option} needs a whole number, not '{Printable.Quote(text)}'");

    /// <summary>
    /// Exponents are allowed, so "1e3" is 1000, but "1,5" is refused. NaN fails the comparison with
    /// 0, and infinity passes it, so it needs the IsFinite test.
    /// </summary>
    private static float PositiveFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && float.IsFinite(v)
            ? v
            : throw new LaunchOptionsException($"option {option} needs a positive number, not '{Printable.Quote(text)}'");
}

/// <summary>
/// Carries the refusals of Parse and its helpers, so a caller can catch this one type and show the
/// message.
/// </summary>
public sealed class LaunchOptionsException(string message) : Exception(message);
