using System.Numerics;

namespace Furlong.Game.Race.World.Course;

/// <summary>
/// A straight (curvature 0) or a circular arc of a course line. Curvature is signed: positive turns
/// left, so the heading falls by curvature × distance along the arc.
/// </summary>
internal readonly record struct CourseSegment(Vector2 Start, float Heading, float Length, float Curvature)
{
    public bool IsStraight => Curvature == 0f;
    public float EndHeading => Heading - Curvature * Length;
    public Vector2 End => At(Length).Point;

    public (Vector2 Point, float Heading) At(float t)
    {
        if (IsStraight) return (Start + Direction(Heading) * t, Heading);
        var centre = Start - RightOf(Heading) / Curvature;
        float h = Heading - Curvature * t;
        return (centre + RightOf(h) / Curvature, h);
    }

    /// <summary>This segment turned by <paramref name="turn"/> radians about the origin, then moved by <paramref name="shift"/>.</summary>
    public CourseSegment Placed(float turn, Vector2 shift) => this with { Start = Turn(Start, turn) + shift, Heading = Heading + turn };

    public static Vector2 Direction(float heading) => new(MathF.Sin(heading), MathF.Cos(heading));
    public static Vector2 RightOf(float heading) => new(MathF.Cos(heading), -MathF.Sin(heading));

    /// <summary>Turns a ground vector so that a heading h becomes h + <paramref name="turn"/>.</summary>
    public static Vector2 Turn(Vector2 v, float turn)
    {
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        return new Vector2(v.X * c + v.Y * s, v.Y * c - v.X * s);
    }

    public static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y);
}
