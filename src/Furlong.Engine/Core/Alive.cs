namespace Furlong.Engine;

/// <summary>
/// Tests that a reference still denotes a live object: not null and not destroyed. Live-instance
/// references are always checked this way before use.
/// </summary>
public static class Alive
{
    public static bool IsAlive(this SceneObject? o) => o != null && !o.IsDestroyed;

    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;
}
