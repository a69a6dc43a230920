using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>
/// Trigger notices, delivered to active components on a collider's own object and on its body's object,
/// for both colliders of the pair, during the physics step.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    /// <summary>The pair stopped overlapping, or the other collider left the world or moved to an ignored layer.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>Solid contact notices, delivered like <see cref="ITriggerHandler"/>.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>A solid contact as seen from one side of the pair.</summary>
public readonly struct Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal)
    {
        Collider = other;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    public SceneObject Object => Collider.Owner;

    /// <summary>Where they touch (on one of the surfaces, within the contact offset).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal pointing from the other collider toward the receiver.</summary>
    public Vector3 Normal { get; }
}
