/*
 * Tests ParticleField, which works out a particle's position and age from the emitter, its index,
 * the time and a centre, with no simulation step between frames. Emitter builds the shared rain
 * setup, and the tests sample it directly to check its bounds, its behaviour around a moving
 * camera, its count by quality and its fading.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class ParticleTests
{
    private static ParticleEmitter Emitter(TestRuntime t, bool followCamera)
    {
        var o = t.Runtime.CreateObject("rain");
        o.Transform.LocalPosition = new Vector3(5, 10, 5);
        var e = o.AddComponent<ParticleEmitter>();
        e.FollowCamera = followCamera;
        e.BoxSize = new Vector3(20, 4, 20);
        e.Velocity = new Vector3(1, -12, 0);
        e.VelocityJitter = new Vector3(0.5f, 2, 0.5f);
        e.Gravity = new Vector3(0, -3, 0);
        e.Lifetime = 0.8f;
        return e;
    }

    [Fact]
    public void Particles_are_a_function_of_time_and_stay_inside_their_reach()
    {
        using var t = new TestRuntime();
        var e = Emitter(t, followCamera: false);
        var center = ParticleField.Center(e, Vector3.Zero);
        var reach = ParticleField.Reach(e, center);
        // Steps of 0.37 up to 4.81 cover about six lifetimes of 0.8, so particles are caught at
        // many ages and after several restarts.
        for (double time = 0; time < 5; time += 0.37)
        for (int i = 0; i < 200; i++)
        {
            var p = ParticleField.Sample(e, i, time, center);
            // A second call with the same arguments must agree exactly, which rules out state
            // carried from one sample to the next.
            Assert.Equal(p, ParticleField.Sample(e, i, time, center));
            Assert.True(reach.Contains(p.Position), $"particle {i} at {time}: {p.Position} outside {reach}");
            Assert.InRange(p.Age, 0f, 1f);
        }
        Assert.NotEqual(ParticleField.Sample(e, 3, 1.0, center).Position, ParticleField.Sample(e, 3, 1.1, center).Position);
    }

    [Fact]
    public void Rain_that_follows_the_camera_surrounds_it_and_stays_put_in_the_world_as_it_moves()
    {
        using var t = new TestRuntime();
        var e = Emitter(t, followCamera: true);
        var camera = new Vector3(300, 2, -150);
        // The box is 20 wide, so a shift of 0.5 in x and 0.25 in z wraps about 2.5% and 1.25% of
        // evenly spread particles, some 19 of 500. The limit of 450 leaves room for chance.
        var moved = camera + new Vector3(0.5f, 0, 0.25f);
        int unchanged = 0;
        for (int i = 0; i < 500; i++)
        {
            var p = ParticleField.Sample(e, i, 2.0, camera);
            // The margin of a thousandth allows for rounding at the box's faces.
            var half = e.BoxSize * 0.5f + new Vector3(1e-3f);
            Assert.True(new Bounds(camera - half, camera + half).Contains(p.Position));
            if (Vector3.Distance(p.Position, ParticleField.Sample(e, i, 2.0, moved).Position) < 1e-3f) unchanged++;
        }
        Assert.InRange(unchanged, 450, 500); // only those wrapped across the box's edge jump
    }

    /// <summary>
    /// The counts are 35%, 70% and 100% of 600, the number at the highest of these levels.
    /// </summary>
    [Theory]
    [InlineData(0, 210)]
    [InlineData(1, 420)]
    [InlineData(2, 600)]
    public void Fewer_particles_at_lower_quality(int quality, int expected)
    {
        using var t = new TestRuntime();
        var e = Emitter(t, followCamera: true);
        Assert.Equal(expected, ParticleField.Count(e, QualityProfile.For(quality)));
    }

    /// <summary>
    /// The fade is the same at both ends: ages 0.1 and 0.9 are each half visible. Values are
    /// compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1f, 0f)]
    public void Particles_fade_in_and_out(float age, float visible) => Assert.Equal(visible, ParticleField.Fade(age), 3);
}
