using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Menus;

/// <summary>
/// Spins about one of its own axes and drifts along another, each frame by speed × frame time. An axis
/// value outside 0 to 2 skips that motion. When disabled it returns to the world pose it had at start.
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

    private bool _remembered;

    protected override void Start()
    {
        startingPosition = Transform.Position;
        startingrotation = Transform.EulerAngles;
        _remembered = true;
    }

    protected override void OnDisable()
    {
        if (!_remembered) return; // nothing to return to before the first frame
        Transform.Position = startingPosition;
        Transform.EulerAngles = startingrotation;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (rotate && AxisVector((int)rotationAxis) is { } turnAxis) Transform.Rotate(turnAxis, RotationSpeed * dt);
        if (Translate && AxisVector((int)direction) is { } moveAxis) Transform.Translate(moveAxis * (directionSpeeed * dt));
    }

    private static Vector3? AxisVector(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        2 => Vector3.UnitZ,
        _ => null,
    };
}
