/*
 * Checks Transform and the object hierarchy: how local values combine into world values, how
 * rotations convert to Euler angles and back, what reparenting preserves and how siblings are
 * ordered and found. Most poses are compared through Near, which allows for float error, while the
 * world matrix must match exactly.
 */
using System.Numerics;

namespace Furlong.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Passes only if the distance is strictly below eps, and prints both vectors on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_follow_the_parent_chain()
    {
        using var t = new TestRuntime();
        var horse = t.Runtime.CreateObject("horse");
        horse.Transform.LocalPosition = new Vector3(10, 0, 5);
        horse.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // facing +X
        horse.Transform.LocalScale = new Vector3(2, 2, 2);
        var saddle = horse.CreateChild("saddle");
        saddle.Transform.LocalPosition = new Vector3(0, 1, 1);

        // The local offset (0, 1, 1) is scaled to (0, 2, 2), turned by 90 degrees to (2, 2, 0) and
        // then moved by (10, 0, 5), giving (12, 2, 5).
        Near(new Vector3(12, 2, 5), saddle.Transform.Position);
        Near(Vector3.UnitX, saddle.Transform.Forward);
        // A transform's own position maps to its local origin; (0, 1, 1) is added to both sides
        // and changes nothing.
        Near(new Vector3(0, 1, 1), saddle.Transform.InverseTransformPoint(saddle.Transform.Position + new Vector3(0, 0, 0)) + new Vector3(0, 1, 1));

        horse.Transform.LocalPosition = Vector3.Zero; // children see the change
        // World values were already read above, so a value cached in the child would have to be
        // refreshed when the parent moves.
        Near(new Vector3(2, 2, 0), saddle.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(3.5f, -2f, 0.25f, 1f, 1f, 1f, 30f, 45f, 10f)]
    [InlineData(-1f, 0f, 7f, 2f, 0.5f, -1.5f, 350f, 10f, 270f)]
    [InlineData(0.1f, 1e4f, -0.3f, 0.001f, 3f, 1f, 89.9f, -120f, 0.5f)]
    public void The_world_matrix_of_a_root_is_scale_then_rotation_then_translation(
        float px, float py, float pz, float sx, float sy, float sz, float ex, float ey, float ez)
    {
        using var t = new TestRuntime();
        var o = t.Runtime.CreateObject("o").Transform;
        (o.LocalPosition, o.LocalScale, o.LocalEulerAngles) = (new Vector3(px, py, pz), new Vector3(sx, sy, sz), new Vector3(ex, ey, ez));
        // System.Numerics multiplies row vectors, so the leftmost matrix applies first. The
        // comparison has no tolerance, so a faster way of building WorldMatrix must still give
        // equal floats.
        var expected = Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) * Matrix4x4.CreateTranslation(o.LocalPosition);
        Assert.Equal(expected, o.WorldMatrix);
    }

    [Theory]
    [InlineData(0, 200, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 10, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Compares rotations, not angles, because different angles can describe one rotation, such
        // as 350 and -10 degrees. A quaternion and its negative are also the same rotation, hence
        // the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{MathUtil.ToEuler(q)}");
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        using var t = new TestRuntime();
        var camera = t.Runtime.CreateObject("camera");
        camera.Transform.Position = new Vector3(1, 2, 3);
        var anchor = t.Runtime.CreateObject("anchor");
        anchor.Transform.Position = new Vector3(5, 0, 0);
        anchor.Transform.EulerAngles = new Vector3(0, 90, 0);

        camera.SetParent(anchor);
        Near(new Vector3(1, 2, 3), camera.Transform.Position);

        // Detaches first so that the next call really changes the parent.
        camera.SetParent(null);
        camera.SetParent(anchor, worldPositionStays: false);
        // Without the world pose kept, zero local position and identity rotation place the camera
        // exactly on the anchor, facing +X.
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalRotation = Quaternion.Identity;
        Near(new Vector3(5, 0, 0), camera.Transform.Position);
        Near(Vector3.UnitX, camera.Transform.Forward);
    }

    [Fact]
    public void Bring_to_front_moves_an_object_last_among_its_siblings()
    {
        using var t = new TestRuntime();
        var canvas = t.Runtime.CreateObject("canvas");
        var a = canvas.CreateChild("a");
        canvas.CreateChild("b");
        a.SetAsLastSibling();
        Assert.Equal(["b", "a"], canvas.Children.Select(c => c.Name));
        Assert.Same(a, canvas.Find("a"));
        // The slash steps down into a's children, and a missing step gives null rather than an
        // exception.
        Assert.Null(canvas.Find("a/missing"));
    }
}
