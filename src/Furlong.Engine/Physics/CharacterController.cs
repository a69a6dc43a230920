using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>
/// A walker: a <see cref="KinematicMover"/> shaped by the <see cref="CapsuleCollider"/> on its object
/// (added when missing) that also stands on the world's ground plane. The caller adds gravity to the
/// moves it asks for.
/// </summary>
public sealed class CharacterController : KinematicMover
{
    private const float ContactSlack = 0.02f;
    private CapsuleCollider? _capsule;

    private CapsuleCollider Capsule => _capsule ??= GetComponent<CapsuleCollider>() ?? Owner.AddComponent<CapsuleCollider>();

    public float Radius { get => Capsule.Radius; set => Capsule.Radius = value; }
    public float Height { get => Capsule.Height; set => Capsule.Height = value; }
    public Vector3 Center { get => Capsule.Center; set => Capsule.Center = value; }

    /// <summary>The last move ended standing on something (a solid below or the ground plane).</summary>
    public bool IsGrounded { get; private set; }

    protected override void Awake() => _ = Capsule;

    public override CollisionFlags Move(Vector3 delta)
    {
        var flags = base.Move(delta);
        var world = Runtime.Physics;
        if (world.GroundPlane)
        {
            float below = world.GroundHeight - Capsule.ComputeShape().Bottom;
            if (below >= -ContactSlack)
            {
                if (below > 0f) Transform.Position += new Vector3(0f, below, 0f);
                flags |= CollisionFlags.Below;
            }
        }
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }
}
