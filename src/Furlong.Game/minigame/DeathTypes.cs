namespace Furlong.Game.MiniGame;

/// <summary>The character's ways to die, each with its own effect: run over on a road, fallen in water, hit by a train.</summary>
public static class DeathTypes
{
    public const int Road = 0;
    public const int Water = 1;
    public const int Train = 2;
}
