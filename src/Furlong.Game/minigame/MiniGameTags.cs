namespace Furlong.Game.MiniGame;

/// <summary>The tags lane objects use to address the character and the controller.</summary>
public static class MiniGameTags
{
    public const string Player = "Player";
    public const string GameController = "GameController";
    public const string MainCamera = "MainCamera";

    /// <summary>A touch function's target meaning "the object that touched the block".</summary>
    public const string TouchTarget = "TouchTarget";

    /// <summary>Physics layer of the objects a character can ride (found under it on landing).</summary>
    public const int RideableLayer = 26;

    /// <summary>Physics layer of water: landing on it without something to ride drowns the character.</summary>
    public const int WaterLayer = 27;
}
