using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Dev;

/// <summary>A paddock horse's reactions: it takes off when it reaches a jump marker.</summary>
internal sealed class PaddockJumper : Behaviour, ITriggerHandler
{
    public const string JumpMarkerTag = "jump";
    private HorseController? _horse;

    protected override void Awake() => _horse = GetComponent<HorseController>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(JumpMarkerTag)) _horse?.Jump();
    }
}

/// <summary>
/// One lane's rail of a hurdle. A horse that passes through it too low (a jump that is too flat)
/// knocks it: the rail becomes a falling body thrown along the horse's way, spinning until it lands.
/// </summary>
internal sealed class KnockableRail : Behaviour, ITriggerHandler
{
    private const float Clearance = 0.35f;
    private Rigidbody? _body;
    private Vector3 _spinAxis;

    public float RailTop { get; set; }
    public bool Knocked => _body != null;

    public void OnTriggerEnter(Collider other)
    {
        if (Knocked || other.Owner.GetComponent<HorseController>() is not { } horse) return;
        if (other.Owner.Transform.Position.Y > RailTop - Clearance) return; // cleared it
        var box = GetComponent<BoxCollider>()!;
        box.IsTrigger = false;
        Owner.SetLayerRecursively(GameLayers.KnockedHurdle);
        _body = Owner.AddComponent<Rigidbody>();
        _body.Friction = 0.9f;
        _body.Velocity = other.Owner.Transform.Forward * (horse.Speed * 0.6f) + new Vector3(0, 4.5f, 0);
        _spinAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, other.Owner.Transform.Forward) + new Vector3(0, 0.3f, 0));
    }

    protected override void Update()
    {
        if (_body == null || _body.IsGrounded && _body.Velocity.LengthSquared() < 0.5f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(_spinAxis, 9f * Time.DeltaTime) * Transform.Rotation;
    }
}

/// <summary>A camera that trails its target from an offset in the target's frame, easing toward it.</summary>
internal sealed class ChaseCamera : Behaviour
{
    public Transform? Target { get; set; }
    public Vector3 Offset { get; set; } = new(4f, 2.4f, -6.5f);
    public float Stiffness { get; set; } = 3f;

    protected override void Start() => Snap();

    protected override void LateUpdate()
    {
        if (Target == null) return;
        float k = 1f - MathF.Exp(-Stiffness * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(), k);
        Transform.LookAt(Target.Position);
    }

    public void Snap()
    {
        if (Target == null) return;
        Transform.Position = Wanted();
        Transform.LookAt(Target.Position);
    }

    private Vector3 Wanted()
    {
        // Yaw only: the camera does not pitch with the horse's jumps.
        var t = Target!;
        float yaw = MathUtil.Rad(t.EulerAngles.Y);
        var forward = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var right = new Vector3(forward.Z, 0, -forward.X);
        return t.Position + right * Offset.X + Vector3.UnitY * Offset.Y + forward * Offset.Z;
    }
}
