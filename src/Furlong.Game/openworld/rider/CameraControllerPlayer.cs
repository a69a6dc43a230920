using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;

namespace Furlong.Game.OpenWorld.Rider;

/// <summary>
/// A third-person camera behind <see cref="target"/>: while its control is on it orbits by the mouse
/// (only while the right button is held) or the gamepad's right stick, and sits at the target plus
/// the orbit applied to <see cref="offset"/>, pulled in front of any wall between the target and
/// itself and kept above the ground. While a glide runs it follows the glide instead, kept clear the same way. The view
/// (<see cref="cam"/>) is switched separately, so a camera can move unseen. The riding view also
/// swings round behind the horse when the player leaves the look controls alone.
/// </summary>
public sealed class CameraControllerPlayer : Behaviour
{
    private const float WallMargin = 0.35f, GroundClearance = 0.4f, StickDegreesPerSecond = 140f;
    private const float FollowAfter = 1f, FollowRate = 2.5f;
    private float _sinceLook = FollowAfter;
    private static readonly int SolidMask = ~((1 << GameLayers.Rider) | (1 << GameLayers.Horse));
    private readonly Glide _glide = new();

    public Transform? target;
    public Vector3 offset = new(0f, 3f, -6f);
    public float rotationSpeed = 5f;
    public float minYAngle = -20f, maxYAngle = 80f;
    public float currentX, currentY = 20f;
    public Camera? cam;

    /// <summary>Swing round behind the target's heading when the player has not looked about for a moment (the riding view).</summary>
    public bool followHeading;

    /// <summary>The player steers this camera now.</summary>
    public bool ControlOn { get; set; }

    public bool Gliding => _glide.Active;

    /// <summary>Shows or hides this camera's view.</summary>
    public void SetView(bool on)
    {
        if (cam != null) cam.Enabled = on;
    }

    /// <summary>Glides onto <paramref name="to"/> over <paramref name="seconds"/>, then calls <paramref name="done"/>.</summary>
    public void GlideTo(Transform to, float seconds, Action? done = null) => _glide.Begin(Transform, to, seconds, done);

    /// <summary>Takes the orbit angles from where the camera looks now, so control resumes without a jump.</summary>
    public void AdoptCurrentAngles()
    {
        var e = Transform.EulerAngles;
        currentX = e.Y;
        currentY = Math.Clamp(MathUtil.DeltaAngle(0f, e.X), minYAngle, maxYAngle);
    }

    protected override void Start()
    {
        if (target != null) currentX = target.EulerAngles.Y;
    }

    protected override void LateUpdate()
    {
        if (_glide.Active)
        {
            _glide.Step(Time.DeltaTime);
            KeepClear();
            return;
        }
        if (!ControlOn || target == null) return;
        var input = Runtime.Input;
        float dx = input.GamepadLookStick.X * StickDegreesPerSecond * Time.DeltaTime;
        float dy = -input.GamepadLookStick.Y * StickDegreesPerSecond * Time.DeltaTime;
        if (input.SecondaryHeld)
        {
            dx += input.GetAxis("Mouse X") * rotationSpeed;
            dy -= input.GetAxis("Mouse Y") * rotationSpeed;
        }
        _sinceLook = dx != 0f || dy != 0f ? 0f : _sinceLook + Time.DeltaTime;
        if (followHeading && _sinceLook >= FollowAfter)
            dx += MathUtil.DeltaAngle(currentX, target.EulerAngles.Y) * MathUtil.Clamp01(FollowRate * Time.DeltaTime);
        currentX = MathUtil.Wrap360(currentX + dx);
        currentY = Math.Clamp(currentY + dy, minYAngle, maxYAngle);
        var rotation = MathUtil.FromEuler(currentY, currentX, 0f);
        Transform.SetPositionAndRotation(Clear(target.Position, target.Position + Vector3.Transform(offset, rotation)), rotation);
    }

    /// <summary>Pulls the camera, wherever something has put it, in front of any wall between the target and it.</summary>
    public void KeepClear()
    {
        if (target != null) Transform.Position = Clear(target.Position, Transform.Position);
    }

    /// <summary>The wanted spot moved in front of the first solid between the target and it, and above the ground.</summary>
    private Vector3 Clear(Vector3 pivot, Vector3 wanted)
    {
        var toWanted = wanted - pivot;
        float distance = toWanted.Length();
        if (distance > 1e-3f && Runtime.Physics.Raycast(pivot, toWanted, distance + WallMargin, SolidMask, out var hit))
            wanted = pivot + toWanted / distance * MathF.Max(0.2f, hit.Distance - WallMargin);
        float floor = Runtime.Physics.GroundHeight + GroundClearance;
        if (wanted.Y < floor) wanted.Y = floor;
        return wanted;
    }
}
