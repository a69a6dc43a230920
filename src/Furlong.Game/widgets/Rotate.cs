using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Widgets;

/// <summary>
/// Spins <see cref="target"/> (its own object when unset) about one of its own axes and drifts along
/// another, each frame by speed × frame time. An axis value outside 0 to 2 skips that motion. With
/// <see cref="RealTime"/> it turns on the real clock, so it keeps turning while the game is paused;
/// with <see cref="StepDegrees"/> it turns in whole steps of that size, like a loading spinner. When
/// disabled it returns to the world position and angles it had at start.
/// </summary>
public sealed class Rotate : Behaviour
{
    public enum Axis { x = 0, y = 1, z = 2 }

    public enum Direction { x = 0, y = 1, z = 2 }

    public Axis rotationAxis;
    public Direction direction;
    public float RotationSpeed = 5f;
    public float directionSpeeed = 5f;
    public bool Translate;
    public bool rotate;
    public float finalvalue;
    public Vector3 startingPosition;
    public Vector3 startingrotation;

    /// <summary>The transform that turns; its own when null.</summary>
    public Transform? target;

    /// <summary>Turn on real time instead of game time.</summary>
    public bool RealTime;

    /// <summary>When above 0, the turn advances in steps of this many degrees.</summary>
    public float StepDegrees;

    private bool _remembered;
    private float _pendingDegrees;

    protected override void Start()
    {
        startingPosition = Transform.Position;
        startingrotation = Transform.EulerAngles;
        _remembered = true;
    }

    protected override void OnDisable()
    {
        if (!_remembered) return; // nothing to return to before the first frame
        // Only what this behaviour moved goes back: a pose set by someone else stays.
        if (Translate) Transform.Position = startingPosition;
        if (rotate) Transform.EulerAngles = startingrotation;
        _pendingDegrees = 0f;
    }

    protected override void Update()
    {
        float dt = RealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (rotate && AxisVector((int)rotationAxis) is { } turnAxis) Turn(turnAxis, RotationSpeed * dt);
        if (Translate && AxisVector((int)direction) is { } moveAxis) Transform.Translate(moveAxis * (directionSpeeed * dt));
    }

    private void Turn(Vector3 axis, float degrees)
    {
        if (StepDegrees > 0f)
        {
            _pendingDegrees += degrees;
            float steps = MathF.Truncate(_pendingDegrees / StepDegrees);
            if (steps == 0f) return;
            degrees = steps * StepDegrees;
            _pendingDegrees -= degrees;
        }
        (target ?? Transform).Rotate(axis, degrees);
    }

    private static Vector3? AxisVector(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        2 => Vector3.UnitZ,
        _ => null,
    };
}
