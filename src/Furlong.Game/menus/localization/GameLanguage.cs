namespace Furlong.Game.Menus.Localization;

/// <summary>The language numbers the "language" key holds, in the order of the settings' language tabs.</summary>
public enum GameLanguage
{
    English = 0,
    Spanish = 1,
    French = 2,
    German = 3,
    Portuguese = 4,
    Turkish = 5,
    Indonesian = 6,
}

/// <summary>How each language names itself, for the language tabs.</summary>
public static class GameLanguages
{
    public static readonly IReadOnlyList<string> NativeNames =
        ["English", "Español", "Français", "Deutsch", "Português", "Türkçe", "Bahasa Indonesia"];
}
