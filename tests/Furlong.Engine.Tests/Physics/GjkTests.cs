/*
 * Tests the distance and sweep routines on bare shapes, with no runtime or scene. Gjk.Distance
 * measures between the shapes' cores, a point for a sphere and a segment for a capsule, so callers
 * take the radii into account themselves. ShapeCast.Cast goes further and returns the fraction of
 * the motion at which a moving shape stops, with the surface normal.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

public class GjkTests
{
    /// <summary>
    /// Builds a box of side 1 from its centre and three half-length axes; yaw turns the X and Z
    /// axes and leaves Y upright.
    /// </summary>
    private static Shape UnitBox(Vector3 c, float yawDeg = 0f)
    {
        var q = MathUtil.FromEuler(0f, yawDeg, 0f);
        return Shape.Box(c, Vector3.Transform(Vector3.UnitX * 0.5f, q), Vector3.UnitY * 0.5f, Vector3.Transform(Vector3.UnitZ * 0.5f, q));
    }

    /// <summary>
    /// For the turned boxes the centres are 3 apart, one face is 0.5 out and the other's corner is
    /// √0.5 ≈ 0.707 out, which leaves about 1.793.
    /// </summary>
    public static TheoryData<string, float> Pairs => new()
    {
        // Distance between the surfaces (cores minus radii) against hand-worked values.
        { "ball-ball", 3f - 1f - 0.5f },
        { "ball-box face", 2f - 0.5f - 0.5f },
        { "ball-box edge", MathF.Sqrt(2f) * 1.5f - MathF.Sqrt(2f) * 0.5f - 0.5f },
        { "ball-box corner", MathF.Sqrt(3f) * 2f - MathF.Sqrt(3f) * 0.5f - 0.5f },
        { "skew capsules", 2f - 0.5f - 0.5f },
        { "boxes turned 45", 3f - 0.5f - MathF.Sqrt(0.5f) },
        { "ball inside box", 0f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void DistanceMatchesGeometry(string pair, float expected)
    {
        var (a, b) = pair switch
        {
            "ball-ball" => (Shape.Sphere(new(10, 5, -3), 1f), Shape.Sphere(new(13, 5, -3), 0.5f)),
            "ball-box face" => (Shape.Sphere(new(2, 0, 0), 0.5f), UnitBox(Vector3.Zero)),
            "ball-box edge" => (Shape.Sphere(new(1.5f, 0, 1.5f), 0.5f), UnitBox(Vector3.Zero)),
            "ball-box corner" => (Shape.Sphere(new(2, 2, 2), 0.5f), UnitBox(Vector3.Zero)),
            "skew capsules" => (Shape.Capsule(new(0, 0, 0), new(0, 3, 0), 0.5f), Shape.Capsule(new(2, 0, 0), new(0, 0, 3), 0.5f)),
            "boxes turned 45" => (UnitBox(new(300, 0, 500)), UnitBox(new(303, 0, 500), 45f)),
            _ => (Shape.Sphere(new(0.1f, 0.1f, 0), 0.1f), UnitBox(Vector3.Zero)),
        };
        float core = Gjk.Distance(a, Vector3.Zero, b, out var pa, out var pb);
        // Overlapping surfaces give a negative difference, which is clamped to 0 to match the
        // "ball inside box" row.
        float surface = MathF.Max(0f, core - a.Radius - b.Radius);
        Assert.Equal(expected, surface, 3);
        if (core > 0f) Assert.Equal(core, Vector3.Distance(pa, pb), 3);
    }

    [Theory]
    [InlineData(0f, true)]     // straight through the box
    [InlineData(0.74f, true)]  // grazes within the ball's radius
    [InlineData(0.76f, false)] // passes beside it
    public void SweptBallTouchesBoxAnywhereAlongItsPath(float lateral, bool touches)
    {
        var ball = Shape.Sphere(new Vector3(lateral, 0f, -3f), 0.25f);
        // The ball passes beside the box at x = lateral. The side face is at 0.5 and the radius is
        // 0.25, so touching ends at 0.75, between the last two rows.
        float core = Gjk.Distance(ball, new Vector3(0f, 0f, 6f), UnitBox(Vector3.Zero), out _, out _);
        Assert.Equal(touches, core <= ball.Radius);
    }

    [Fact]
    public void CastStopsAtSkinWithTheFaceNormal()
    {
        var ball = Shape.Sphere(new Vector3(0.3f, 0f, -5f), 0.5f);
        Assert.True(ShapeCast.Cast(ball, new Vector3(0f, 0f, 10f), UnitBox(Vector3.Zero), 0.01f, out float t, out var n));
        float stop = -5f + 10f * t;
        // Touching the face would put the centre at -1, so a skin of 0.01 stops it near -1.01, at
        // t ≈ 0.399.
        Assert.InRange(stop, -1.016f, -1.009f);
        Assert.Equal(-1f, n.Z, 3);
    }
}
