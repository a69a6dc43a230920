/*
 * Checks how scene lighting is derived from render settings, the active lights and the camera's
 * far clip: the degree of night, sky and ambient colours, fog distances and the sun. Most tests
 * pass bare settings to SceneLighting.From; the sun test needs a runtime, because the sun is found
 * among the scene's lights.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class SceneLightingTests
{
    /// <summary>
    /// Equal bounds pin the value: exposure 0.6 and above is full day, 0.08 and below full night.
    /// Only 0.35, in between, is given leeway.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0f)]
    [InlineData(0.35f, 0.2f, 0.8f)]
    [InlineData(0.08f, 1f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void Night_follows_exposure(float exposure, float minNight, float maxNight)
    {
        var settings = new RenderSettings { SkyExposure = exposure };
        Assert.InRange(SceneLighting.From(settings, 300f).Night, minNight, maxNight);
    }

    [Fact]
    public void The_night_sky_is_darker_and_bluer_than_the_day_sky()
    {
        var day = SceneLighting.From(new RenderSettings(), 300f);
        var night = SceneLighting.From(new RenderSettings { SkyExposure = 0.08f }, 300f);
        Assert.True(night.SkyTop.B < day.SkyTop.B * 0.5f);
        // The ratio of blue to red compares hue alone, so a merely darker sky would not pass.
        Assert.True(night.SkyHorizon.B / night.SkyHorizon.R > day.SkyHorizon.B / day.SkyHorizon.R);
        Assert.True(night.Ambient.G < day.Ambient.G);
    }

    /// <summary>
    /// The fog may end at 98% of the far clip at most: 150 gives 147 and 65 gives 63.7. The start
    /// is held to 60% of that end: 0.6 × 63.7 = 38.22, while 0.6 × 147 = 88.2 leaves 80 alone.
    /// </summary>
    [Theory]
    [InlineData(80f, 400f, 450f, 80f, 400f)]   // the device's far clip lies beyond the fog
    [InlineData(80f, 400f, 150f, 80f, 147f)]   // fog ends just inside the far clip
    [InlineData(80f, 400f, 65f, 38.22f, 63.7f)] // the smallest far clip: the fog starts earlier as well
    public void Fog_is_pulled_inside_the_far_clip(float start, float end, float farClip, float expectedStart, float expectedEnd)
    {
        var lighting = SceneLighting.From(new RenderSettings { FogStart = start, FogEnd = end }, farClip);
        Assert.Equal(expectedStart, lighting.FogStart, 2);
        Assert.Equal(expectedEnd, lighting.FogEnd, 2);
    }

    [Fact]
    public void The_sun_is_the_first_active_directional_light()
    {
        using var t = new TestRuntime();
        var hidden = t.Runtime.CreateObject("hidden sun");
        // Kind keeps its default, directional, as it does for the real sun below; only being
        // inactive rules this one out.
        hidden.AddComponent<Light>();
        hidden.SetActive(false);
        var lamp = t.Runtime.CreateObject("lamp").AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        Assert.False(SceneLighting.From(t.Runtime.Render, 300f).HasSun);

        var sun = t.Runtime.CreateObject("sun");
        sun.Transform.LocalEulerAngles = new Vector3(90, 0, 0); // pointing straight down
        sun.AddComponent<Light>().Intensity = 0.5f;
        var lighting = SceneLighting.From(t.Runtime.Render, 300f);
        Assert.True(lighting.HasSun);
        Assert.True(Vector3.Distance(-Vector3.UnitY, lighting.SunDirection) < 1e-4f);
        Assert.Equal(0.5f, lighting.SunColor.R, 3);
    }
}
