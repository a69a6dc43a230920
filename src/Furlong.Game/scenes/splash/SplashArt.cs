using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Scenes.Splash;

/// <summary>
/// The splash and loading pictures, painted in code: a soft glow, the studio's badge (a lucky horseshoe rising over a lane
/// through green fields) and the game emblem's round field, a racecourse landscape by day and in
/// the evening light of race time.
/// </summary>
internal static class SplashArt
{
    private const int MarkSize = 320, EmblemSize = 256;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static readonly Color Navy = Color.Hex("#0B2545");
    private static readonly Color GoldLight = Color.Hex("#FFE08A");
    private static readonly Color Gold = Color.Hex("#FFC53D");
    private static readonly Color GoldDeep = Color.Hex("#C98A0C");
    private static readonly Color Cream = Color.Hex("#F6E7C8");

    /// <summary>The landscape of the emblem's field at one time of day.</summary>
    private readonly record struct Daylight(Color SkyTop, Color SkyLow, Color Sun, Vector2 SunAt, float SunRadius,
        Color FarHill, Color NearHill, Color Rail, bool Stars);

    private static readonly Daylight Day = new(Color.Hex("#6EC3F5"), Color.Hex("#DDF3FF"), Color.Hex("#FFF4B8"),
        new Vector2(0.7f, 0.3f), 0.075f, Color.Hex("#74C25E"), Color.Hex("#3F9A49"), Color.White, Stars: false);

    private static readonly Daylight Evening = new(Color.Hex("#1D2B63"), Color.Hex("#FF9A4A"), Color.Hex("#FFC76B"),
        new Vector2(0.36f, 0.6f), 0.12f, Color.Hex("#35663F"), Color.Hex("#22492B"), Color.Hex("#FFE3B0"), Stars: true);

    /// <summary>A white glow fading softly to nothing at its rim, to tint and lay behind a logo.</summary>
    public static Sprite SoftGlow() => new("soft glow", ArtCanvas.Paint("soft glow", 128, p =>
    {
        float t = MathUtil.Clamp01(1f - Vector2.Distance(p, Centre) / 0.5f);
        return Color.White.WithAlpha(t * t * (3f - 2f * t));
    }));

    public static Sprite StudioMark() => new("studio mark", ArtCanvas.Paint("studio mark", MarkSize, StudioMarkShade));

    /// <summary>The emblem's field by day (the start picture) or in the evening (once loading begins).</summary>
    public static Sprite EmblemField(bool evening)
    {
        var light = evening ? Evening : Day;
        string name = evening ? "emblem evening" : "emblem day";
        return new Sprite(name, ArtCanvas.Paint(name, EmblemSize, p => EmblemShade(p, light)));
    }

    private static Color StudioMarkShade(Vector2 p)
    {
        float d = Vector2.Distance(p, Centre);
        if (d > 0.49f) return Color.Clear;
        if (d > 0.465f) return Navy;
        if (d > 0.44f) return Gold;

        const float horizon = 0.64f;
        var shoeCentre = new Vector2(0.5f, 0.43f);
        float fromShoe = Vector2.Distance(p, shoeCentre);
        if (MathF.Abs(fromShoe - 0.19f) < 0.052f && ArtCanvas.DegreesFromUp(p, shoeCentre) > 36f)
            return IsNailHole(p, shoeCentre) ? GoldDeep : Color.Lerp(GoldLight, Gold, (p.Y - 0.24f) / 0.4f);

        if (p.Y < horizon) return Color.Lerp(Color.Hex("#4FD1C9"), Color.Hex("#14A8A2"), p.Y / horizon);
        float depth = (p.Y - horizon) / (1f - horizon);
        float laneHalf = 0.012f + 0.2f * depth;
        float across = MathF.Abs(p.X - 0.5f);
        if (across < laneHalf)
        {
            // A dashed centre line that lengthens toward the viewer.
            bool dash = across < laneHalf * 0.07f && MathF.Sqrt(depth) * 9f % 1f < 0.5f;
            return dash ? Color.White : Cream;
        }
        return MathF.Sin(p.X * 40f + depth * 6f) > 0.2f ? Color.Hex("#45C75C") : Color.Hex("#3BB350");
    }

    /// <summary>Three nail holes down each branch of the shoe.</summary>
    private static bool IsNailHole(Vector2 p, Vector2 shoeCentre)
    {
        ReadOnlySpan<float> angles = [62f, 102f, 142f];
        foreach (float a in angles)
        {
            float rad = a * MathF.PI / 180f;
            var offset = new Vector2(MathF.Sin(rad) * 0.19f, -MathF.Cos(rad) * 0.19f);
            if (Vector2.Distance(p, shoeCentre + offset) < 0.016f) return true;
            if (Vector2.Distance(p, shoeCentre + new Vector2(-offset.X, offset.Y)) < 0.016f) return true;
        }
        return false;
    }

    private static Color EmblemShade(Vector2 p, Daylight light)
    {
        float d = Vector2.Distance(p, Centre);
        if (d > 0.49f) return Color.Clear;
        if (d > 0.425f) return Color.Lerp(GoldLight, GoldDeep, MathUtil.Clamp01((p.X + p.Y - 0.4f) / 1.2f));
        if (d > 0.41f) return GoldDeep;

        float railY = 0.8f;
        if (p.Y > railY - 0.005f && p.Y < railY + 0.012f) return light.Rail;
        if (p.Y > railY - 0.04f && p.Y < railY + 0.05f && p.X * 12.5f % 1f < 0.12f) return light.Rail;
        if (p.Y > 0.72f + 0.025f * MathF.Sin(p.X * 5f + 0.6f)) return light.NearHill;
        if (p.Y > 0.6f + 0.045f * MathF.Sin(p.X * 7f + 1.3f)) return light.FarHill;
        if (Vector2.Distance(p, light.SunAt) < light.SunRadius) return light.Sun;
        if (light.Stars && IsStar(p)) return Color.White.WithAlpha(0.85f);
        return Color.Lerp(light.SkyTop, light.SkyLow, MathUtil.Clamp01((p.Y - 0.1f) / 0.55f));
    }

    /// <summary>A scatter of small stars in the upper sky.</summary>
    private static bool IsStar(Vector2 p)
    {
        ReadOnlySpan<float> xs = [0.3f, 0.46f, 0.62f, 0.74f, 0.25f, 0.55f, 0.82f];
        ReadOnlySpan<float> ys = [0.2f, 0.13f, 0.22f, 0.34f, 0.38f, 0.31f, 0.45f];
        for (int i = 0; i < xs.Length; i++)
            if (Vector2.Distance(p, new Vector2(xs[i], ys[i])) < 0.008f + 0.004f * (i % 3)) return true;
        return false;
    }
}
