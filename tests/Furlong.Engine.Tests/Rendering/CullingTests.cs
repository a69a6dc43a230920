/*
 * Tests the camera's view volume and its screen rays against positions worked out by hand. The
 * frustum comes from the view matrix times the projection matrix, the same product that the ray
 * test uses to bring a point on the ray back to its pixel.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class CullingTests
{
    [Theory]
    [InlineData(0, 0, 10, 1, true)]      // straight ahead
    [InlineData(0, 0, -10, 1, false)]    // behind the camera
    [InlineData(0, 0, 150, 1, false)]    // beyond the far clip
    [InlineData(0, 0, 100.5f, 2, true)]  // straddles the far clip
    [InlineData(0, 0, 0.05f, 0.02f, false)] // in front of the near clip
    [InlineData(-40, 0, 10, 1, false)]   // far to the left
    [InlineData(-12, 0, 10, 4, true)]    // pokes in at the left edge (half-width at 10 m is about 10.3 m)
    [InlineData(0, 12, 10, 1, false)]    // above the top edge (half-height at 10 m is about 5.8 m)
    public void The_view_volume_keeps_boxes_that_touch_it(float x, float y, float z, float size, bool visible)
    {
        using var f = new RenderFixture();
        var frustum = new Frustum(f.Camera.ViewMatrix * f.Camera.ProjectionMatrix(RenderFixture.Aspect));
        // The size is the full edge length: at z = 100.5 with size 2 the box spans 99.5 to 101.5,
        // and at x = -12 with size 4 it reaches in to -10.
        var half = new Vector3(size / 2);
        var centre = new Vector3(x, y, z);
        Assert.Equal(visible, frustum.Intersects(new Bounds(centre - half, centre + half)));
    }

    [Fact]
    public void A_camera_turned_right_sees_plus_x_and_not_plus_z()
    {
        using var f = new RenderFixture();
        // A yaw of 90 degrees swings the view from +z to +x.
        f.Camera.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var frustum = new Frustum(f.Camera.ViewMatrix * f.Camera.ProjectionMatrix(RenderFixture.Aspect));
        Assert.True(frustum.Contains(new Vector3(10, 0, 0)));
        Assert.False(frustum.Contains(new Vector3(0, 0, 10)));
        Assert.False(frustum.Contains(new Vector3(-10, 0, 0)));
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(0, 0)]
    [InlineData(1280, 720)]
    [InlineData(200, 600)]
    public void A_screen_ray_projects_back_onto_its_pixel(float px, float py)
    {
        using var f = new RenderFixture();
        f.Camera.Transform.Position = new Vector3(3, 2, -5);
        f.Camera.Transform.LocalEulerAngles = new Vector3(20, 30, 0);
        var (origin, direction) = f.Camera.ScreenPointToRay(new Vector2(px, py), 1280, 720);

        // Each point along the ray must land on the same pixel, so the distance of 25 is free to
        // change as long as it stays in front of the camera.
        var clip = Vector4.Transform(new Vector4(origin + direction * 25f, 1f), f.Camera.ViewMatrix * f.Camera.ProjectionMatrix(1280f / 720f));
        // Divides by W, then maps -1..1 to pixels, with y flipped because rows count downwards. A
        // clip position of (0, 0) gives (640, 360), the middle of the screen.
        var back = new Vector2((clip.X / clip.W + 1f) * 0.5f * 1280f, (1f - clip.Y / clip.W) * 0.5f * 720f);

        Assert.InRange(Vector2.Distance(new Vector2(px, py), back), 0f, 0.05f);
        Assert.InRange(direction.Length(), 0.999f, 1.001f);
    }
}
