namespace Furlong.Game.Common;

/// <summary>The physics layers the game puts its objects on (the engine's layer 0 is the default).</summary>
public static class GameLayers
{
    /// <summary>A hurdle part a horse has run into: the race switches its contacts with horses off.</summary>
    public const int KnockedHurdle = 8;

    public const int Rider = 9;

    /// <summary>The player's distance sensor, the only thing the remaining-distance trigger answers to.</summary>
    public const int Animal = 20;

    public const int Horse = 21;
}
