namespace Furlong.Game.Common;

/// <summary>The scene names the code loads, and the build list positions some loads use instead.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string MultiPlayerLevel = "MultiPlayerLevel";
    public const string GamePlay = "GamePlay";
    public const string GamePlayAlias = "Gameplay";
    public const string OpenWorld = "OpenWorld";
    public const string MiniGameMenu = "MiniGameMenu";
    public const string MiniMainGame = "MiniMainGame";

    /// <summary>Build positions: 0 Splash, 1 Loading, 2 MainMenu, 3 MultiPlayerLevel, 4 GamePlay, 5 OpenWorld, 6 MiniGameMenu, 7 MiniMainGame.</summary>
    public static readonly IReadOnlyList<string> BuildList =
        [Splash, Loading, MainMenu, MultiPlayerLevel, GamePlay, OpenWorld, MiniGameMenu, MiniMainGame];
}
