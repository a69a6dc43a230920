/*
 * Checks where a blob shadow falls, how far it stretches and how dark it is. Shadow makes a caster
 * of radius 1 at x = 4, z = -2, and ShadowPlacement.Of takes it with the sun's direction of
 * travel, or null for no sun. It returns null when no shadow is cast.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class ShadowPlacementTests
{
    private static BlobShadow Shadow(TestRuntime t, float height, float ground = 0f)
    {
        var o = t.Runtime.CreateObject("horse");
        o.Transform.LocalPosition = new Vector3(4, height, -2);
        var s = o.AddComponent<BlobShadow>();
        s.Radius = 1f;
        s.GroundHeight = ground;
        return s;
    }

    [Fact]
    public void Without_a_sun_the_shadow_lies_straight_below_and_round()
    {
        using var t = new TestRuntime();
        var at = ShadowPlacement.Of(Shadow(t, 1f, ground: 0.5f), null)!.Value;
        // X and Z come from the object, Y from the ground height and not from the object's own 1
        // m.
        Assert.Equal(new Vector3(4, 0.5f, -2), at.Center);
        Assert.Equal(1f, at.HalfU.Length(), 4);
        Assert.Equal(1f, at.HalfV.Length(), 4);
    }

    [Fact]
    public void A_low_sun_throws_the_shadow_away_from_it_and_stretches_it()
    {
        using var t = new TestRuntime();
        var sun = Vector3.Normalize(new Vector3(0, -0.5f, 1)); // low, travelling towards +Z
        var high = ShadowPlacement.Of(Shadow(t, 1f), Vector3.Normalize(new Vector3(0, -1, 0.1f)))!.Value;
        var low = ShadowPlacement.Of(Shadow(t, 1f), sun)!.Value;
        // This sun travels 2 m forward for each metre down, so a straight projection from 1 m up
        // lands at z = 0. The test asks only that it passes -1.
        Assert.True(low.Center.Z > -2f + 1f, $"centre {low.Center}");
        Assert.Equal(0f, low.Center.Y);
        Assert.True(low.HalfU.Length() > high.HalfU.Length());
        // A full projection would stretch the radius by about 2.24 at this angle, so the upper
        // bound also requires the stretch to be limited.
        Assert.InRange(low.HalfU.Length(), 1f, 2f);
        // The long axis may point either way along Z, hence the absolute value.
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(low.HalfU), Vector3.UnitZ)) > 0.99f);
    }

    [Theory]
    [InlineData(0.5f, true, 0.55f, 0.6f)]
    [InlineData(3f, true, 0.25f, 0.35f)]
    [InlineData(7f, false, 0f, 0f)]   // too high to cast one
    [InlineData(-2f, false, 0f, 0f)]  // below its ground
    public void Shadows_fade_with_height(float height, bool cast, float minDarkness, float maxDarkness)
    {
        using var t = new TestRuntime();
        var at = ShadowPlacement.Of(Shadow(t, height), null);
        Assert.Equal(cast, at.HasValue);
        // Darkness is checked only where a shadow is cast; the zero ranges of the other cases are
        // unused.
        if (at is { } a) Assert.InRange(a.Darkness, minDarkness, maxDarkness);
    }
}
