namespace Furlong.Game.MiniGame;

/// <summary>
/// What the character and its respawn marker share: the speed factor of their hops and the furthest
/// whole x reached, so a step the marker scored is not scored again by the character it brings back.
/// </summary>
public sealed class HopShare
{
    public float speedMultiplier = 1f;
    public int moveProgress;
}
