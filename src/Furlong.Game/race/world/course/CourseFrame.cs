using System.Numerics;

namespace Furlong.Game.Race.World.Course;

/// <summary>
/// A place on a course: a point on the ground and the running direction there. The heading is in
/// radians about +Y as the engine turns objects (0 runs toward +Z, π/2 toward +X); lateral offsets are
/// measured to the right of the running direction.
/// </summary>
public readonly record struct CourseFrame(Vector3 Position, float Heading)
{
    public Vector3 Forward => new(MathF.Sin(Heading), 0f, MathF.Cos(Heading));
    public Vector3 Right => new(MathF.Cos(Heading), 0f, -MathF.Sin(Heading));
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading);

    /// <summary>The point <paramref name="lateral"/> metres to the right (negative: left), <paramref name="height"/> up.</summary>
    public Vector3 Offset(float lateral, float height = 0f) => Position + Right * lateral + new Vector3(0f, height, 0f);

    /// <summary>Local-to-world placement at <paramref name="lateral"/> metres to the right and <paramref name="ahead"/> metres on.</summary>
    public Matrix4x4 Placement(float lateral = 0f, float height = 0f, float ahead = 0f) =>
        Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset(lateral, height) + Forward * ahead);
}
