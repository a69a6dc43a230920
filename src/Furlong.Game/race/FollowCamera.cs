using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>
/// The follow view: keeps its object <see cref="Distance"/> behind and <see cref="Height"/> above its
/// target, along the target's heading (turning the target turns the view round it), looking at the
/// target. The heading and the height ease toward their goals so the view swings smoothly.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 6f;
    public float Height = 2.5f;

    /// <summary>How fast the view catches up with the target's heading and height (per second).</summary>
    public float RotationDamping = 3f;
    public float HeightDamping = 2f;

    private float _yaw, _height;
    private bool _placed;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        var target = Target.Position;
        float wantedYaw = Target.EulerAngles.Y;
        float wantedHeight = target.Y + Height;
        float dt = Time.DeltaTime;
        if (!_placed)
        {
            _yaw = wantedYaw;
            _height = wantedHeight;
            _placed = true;
        }
        else
        {
            _yaw += MathUtil.DeltaAngle(_yaw, wantedYaw) * MathUtil.Clamp01(RotationDamping * dt);
            _height = MathUtil.Lerp(_height, wantedHeight, HeightDamping * dt);
        }
        float rad = MathUtil.Rad(_yaw);
        var behind = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * Distance;
        Transform.Position = new Vector3(target.X - behind.X, _height, target.Z - behind.Z);
        Transform.LookAt(target);
    }
}
