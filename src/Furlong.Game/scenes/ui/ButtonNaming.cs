using System.Globalization;

namespace Furlong.Game.Scenes.Ui;

/// <summary>
/// The object name of a button no controller field refers to: the handler it calls ("BeginRace"), with
/// the argument it passes ("SetDubaiLevel(4)"), so scripts and tests can press it by that name.
/// </summary>
public static class ButtonNaming
{
    public static string For(Delegate handler)
    {
        var name = handler.Method.Name;
        // A lambda has a compiler-made name; the button must then be named by the caller.
        if (name.Contains('<', StringComparison.Ordinal))
            throw new ArgumentException("Name a button after a named handler method, not a lambda.", nameof(handler));
        return name;
    }

    public static string For<T>(Action<T> handler, T argument) => $"{For(handler)}({Format(argument)})";

    private static string Format<T>(T value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };
}
