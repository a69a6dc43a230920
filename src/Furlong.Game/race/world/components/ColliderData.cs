using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race.World.Components;

/// <summary>
/// A knockable part of a hurdle. The first time a horse runs into it the part leaves the horses'
/// way for good (layer 8, whose contacts with horses the race switches off) and becomes a loose body
/// of <see cref="mass"/>: a <see cref="Type.Simple"/> part (a rail, a plank) is flung along its own
/// forward at <see cref="FlingSpeed"/> m/s, an <see cref="Type.Advance"/> part (a post) only falls.
/// </summary>
public sealed class ColliderData : Behaviour, ICollisionHandler
{
    public enum Type { Simple = 0, Advance = 1 }

    public const string HorseTag = "Horse";
    public const float FlingSpeed = 5f;

    public Type type;

    /// <summary>Set once the part has been hit.</summary>
    public bool hit;

    public float mass = 1f;

    public void OnCollisionEnter(Collision collision)
    {
        if (hit || !collision.Object.CompareTag(HorseTag)) return;
        hit = true;
        Owner.Layer = GameLayers.KnockedHurdle;
        AddRigidBody();
    }

    public void AddRigidBody()
    {
        var body = GetComponent<Rigidbody>() ?? Owner.AddComponent<Rigidbody>();
        body.Mass = mass;
        if (type == Type.Simple) body.AddForce(Transform.Forward * FlingSpeed, ForceMode.VelocityChange);
    }
}
