using System.Numerics;

namespace Furlong.Game.MiniGame;

/// <summary>
/// Turns one touch into a move: the touch must end within the timeout of its start, and its travel
/// must pass the swipe distance on both screen axes; the four moves are the four diagonals (the lanes
/// run diagonally across the screen), so a swipe along one axis only moves nothing.
/// </summary>
public sealed class Swipe
{
    public float swipeDistance = 10f;
    public float swipeTimeout = 1f;
    public float swipeTimeoutCount;
    public Vector2 swipeStart, swipeEnd;

    /// <summary>The move of a swipe from <paramref name="start"/> to <paramref name="end"/> (screen points, y upward), or null.</summary>
    public static string? Direction(Vector2 start, Vector2 end, float distance)
    {
        float dx = end.X - start.X, dy = end.Y - start.Y, d = distance;
        if (dx < -d && dy > d) return MoveDirections.Left;
        if (dx > d && dy < -d) return MoveDirections.Right;
        if (dx > d && dy > d) return MoveDirections.Forward;
        if (dx < -d && dy < -d) return MoveDirections.Backward;
        return null;
    }

    /// <summary>
    /// Reads one frame of the pointer (window pixels, y downward) and returns the move of a touch that
    /// ended this frame, or null.
    /// </summary>
    public string? Read(Furlong.Engine.Input.InputState input, float frameTime)
    {
        if (swipeTimeoutCount > 0f) swipeTimeoutCount -= frameTime;
        var point = new Vector2(input.PointerPosition.X, -input.PointerPosition.Y);
        if (input.PointerDown)
        {
            swipeStart = swipeEnd = point;
            swipeTimeoutCount = swipeTimeout;
            return null;
        }
        if (input.PointerHeld) swipeEnd = point;
        if (!input.PointerUp) return null;
        swipeEnd = point;
        return swipeTimeoutCount > 0f ? Direction(swipeStart, swipeEnd, swipeDistance) : null;
    }
}
