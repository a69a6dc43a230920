namespace Furlong.Game.MiniGame;

/// <summary>The four hop directions as the character's <c>Move</c> takes them, and "stop" for no queued move.</summary>
public static class MoveDirections
{
    public const string Forward = "forward";
    public const string Backward = "backward";
    public const string Right = "right";
    public const string Left = "left";
    public const string Stop = "stop";

    /// <summary>The canonical spelling of a direction in any letter case; null when it names none.</summary>
    public static string? Parse(string? direction)
    {
        if (direction == null) return null;
        if (direction.Equals(Forward, StringComparison.OrdinalIgnoreCase)) return Forward;
        if (direction.Equals(Backward, StringComparison.OrdinalIgnoreCase)) return Backward;
        if (direction.Equals(Right, StringComparison.OrdinalIgnoreCase)) return Right;
        if (direction.Equals(Left, StringComparison.OrdinalIgnoreCase)) return Left;
        return null;
    }
}
