using System.Numerics;

namespace Furlong.Engine.Animation;

/// <summary>Rotation helpers for pose solvers.</summary>
public static class RotationMath
{
    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float lf = from.Length(), lt = to.Length();
        if (lf < 1e-8f || lt < 1e-8f) return Quaternion.Identity;
        var u = from / lf;
        var v = to / lt;
        float d = Vector3.Dot(u, v);
        if (d > 0.999999f) return Quaternion.Identity;
        if (d < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, u);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, u);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(u, v);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
    }

    /// <summary>A unit vector at right angles to <paramref name="v"/>.</summary>
    public static Vector3 AnyPerpendicular(Vector3 v)
    {
        var p = Vector3.Cross(v, Vector3.UnitY);
        if (p.LengthSquared() < 1e-8f) p = Vector3.Cross(v, Vector3.UnitX);
        return Vector3.Normalize(p);
    }

    /// <summary>Angle between two rotations' effect, in degrees.</summary>
    public static float AngleDegrees(Quaternion q)
    {
        float w = MathF.Min(1f, MathF.Abs(Quaternion.Normalize(q).W));
        return 2f * MathF.Acos(w) * MathUtil.Rad2Deg;
    }
}
