using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// The frame's light as the renderer applies it, derived from <see cref="RenderSettings"/>: sky,
/// ambient and sun scaled by exposure, fog pulled inside the far clip so nothing pops at its edge,
/// and how much of night it is (lamp pools, halos and stars fade in with it).
/// </summary>
public readonly struct SceneLighting
{
    /// <summary>Exposure below this is full night for lamps and stars; above <see cref="DayExposure"/> is full day.</summary>
    public const float NightExposure = 0.1f;
    public const float DayExposure = 0.6f;

    private static readonly Color NightTint = new(0.62f, 0.78f, 1.25f);

    public float ExposureScale { get; init; }
    public float Night { get; init; }
    public Color SkyTop { get; init; }
    public Color SkyHorizon { get; init; }
    public Color Ambient { get; init; }
    public bool HasSun { get; init; }

    /// <summary>The direction sunlight travels (unit length).</summary>
    public Vector3 SunDirection { get; init; }
    public Color SunColor { get; init; }
    public bool Fog { get; init; }
    public Color FogColor { get; init; }
    public float FogStart { get; init; }
    public float FogEnd { get; init; }

    public static SceneLighting From(RenderSettings settings, float farClip)
    {
        float exposure = MathF.Max(0f, settings.SkyExposure);
        // Perceptual: the night race's 0.08 reads as a dark blue evening, not a black screen.
        float k = MathF.Min(MathF.Sqrt(exposure), 2f);
        float t = MathUtil.Clamp01((exposure - NightExposure) / (DayExposure - NightExposure));
        var sun = settings.Sun;
        float night = 1f - t * t * (3f - 2f * t);
        // Dim light reads bluer to the eye; the night race looks like night, not a grey day.
        var tint = Color.Lerp(Color.White, NightTint, night);
        float fogEnd = MathF.Min(settings.FogEnd, farClip * 0.98f);
        float fogStart = MathF.Min(settings.FogStart, fogEnd * 0.6f);
        return new SceneLighting
        {
            ExposureScale = k,
            Night = night,
            SkyTop = settings.SkyTop.Scale(k) * tint,
            SkyHorizon = settings.SkyHorizon.Scale(k) * tint,
            Ambient = settings.Ambient.Scale(k) * tint,
            HasSun = sun != null,
            SunDirection = sun != null ? SafeDirection(sun.Transform.Forward) : -Vector3.UnitY,
            SunColor = sun != null ? sun.Color.Scale(sun.Intensity * k) : Color.Black,
            Fog = settings.Fog,
            FogColor = settings.FogColor.Scale(k) * tint,
            FogStart = fogStart,
            FogEnd = fogEnd,
        };
    }

    private static Vector3 SafeDirection(Vector3 v) => v.LengthSquared() < 1e-10f ? -Vector3.UnitY : Vector3.Normalize(v);
}
