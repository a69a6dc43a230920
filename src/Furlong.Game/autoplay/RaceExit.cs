namespace Furlong.Game.Autoplay;

/// <summary>
/// What the race autopilot does once its horse has finished: end the run (plain "race"), or press one
/// of the result screen's ways out ("race,next", "race,retry", "race,menu") and end when the next scene
/// has started.
/// </summary>
public sealed class RaceExit
{
    public const string Next = "next", Retry = "retry", Menu = "menu";

    public static readonly IReadOnlyList<string> Names = [Next, Retry, Menu];

    private RaceExit(string name, string[] buttons)
    {
        Name = name;
        Buttons = buttons;
    }

    public string Name { get; }

    /// <summary>The result screen's buttons that take this way out, by handler name; the first pressable one is pressed.</summary>
    public IReadOnlyList<string> Buttons { get; }

    /// <summary>The way out called <paramref name="name"/>, or null for an unknown name.</summary>
    public static RaceExit? Parse(string name) => name switch
    {
        Next => new RaceExit(Next, ["NextLevel"]),
        Retry => new RaceExit(Retry, ["RetryLevel"]),
        Menu => new RaceExit(Menu, ["LoadMainMenu", "LoadMainMenuFromLevelFail", "MainMenu"]),
        _ => null,
    };
}
