namespace Furlong.Engine.Physics;

/// <summary>
/// Something that moves: its colliders (on its object and descendants, up to the next body) move with
/// it and are swept from where they were at the previous physics step. Bodies are reported in the order
/// they entered the world, which makes same-step notices deterministic.
/// </summary>
public abstract class PhysicsBody : Component
{
    internal bool InWorld;
    internal int Order;
    // Room for a body's usual few colliders, made with the body rather than when it first moves.
    internal readonly List<Collider> Colliders = new(4);

    /// <summary>Moved by the world under forces and gravity (rather than by its transform).</summary>
    internal virtual bool IsDynamic => false;

    private protected override void AfterEnable() => Runtime.Physics.Add(this);
    private protected override void AfterDisable() => Runtime.Physics.Remove(this);
}
