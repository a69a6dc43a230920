using System.Numerics;

namespace Furlong.Engine.Rendering.Textures;

/// <summary>
/// Paints flat shapes onto a texture in unit coordinates (0,0 top left, 1,1 bottom right) with
/// 4×4 supersampled edges, for flags, silks and markings.
/// </summary>
public sealed class TextureCanvas
{
    private const int Samples = 4;

    public TextureCanvas(TextureData target) => Target = target;

    public TextureData Target { get; }

    public void Fill(Color c) => Target.Fill(c);

    /// <summary>An axis-aligned rectangle, its edges blended by the exact share of each pixel it covers.</summary>
    public void Rect(float x0, float y0, float x1, float y1, Color c)
    {
        int w = Target.Width, h = Target.Height;
        int px0 = Math.Max(0, (int)MathF.Floor(x0 * w)), px1 = Math.Min(w - 1, (int)MathF.Ceiling(x1 * w));
        int py0 = Math.Max(0, (int)MathF.Floor(y0 * h)), py1 = Math.Min(h - 1, (int)MathF.Ceiling(y1 * h));
        for (int py = py0; py <= py1; py++)
        {
            float cy = Overlap(py, y0 * h, y1 * h);
            for (int px = px0; px <= px1; px++) Blend(px, py, c, cy * Overlap(px, x0 * w, x1 * w));
        }
    }

    private static float Overlap(int pixel, float from, float to) => MathUtil.Clamp01(MathF.Min(pixel + 1, to) - MathF.Max(pixel, from));

    /// <summary>A circle; the radius is in units of the texture height so it stays round on a wide texture.</summary>
    public void Circle(Vector2 center, float radius, Color c)
    {
        float rx = radius * Target.Height / Target.Width;
        Paint(center.X - rx, center.Y - radius, center.X + rx, center.Y + radius, c,
            (x, y) => Sq((x - center.X) / rx) + Sq((y - center.Y) / radius) <= 1f);
    }

    /// <summary>A closed polygon (even-odd rule) in unit coordinates.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color c)
    {
        var pts = points.ToArray();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in pts)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        Paint(x0, y0, x1, y1, c, (x, y) => InsidePolygon(pts, x, y));
    }

    /// <summary>A star with <paramref name="points"/> tips; sizes in units of the texture height.</summary>
    public void Star(Vector2 center, float outer, float inner, int points, Color c, float rotationDegrees = 0f)
    {
        float aspect = (float)Target.Height / Target.Width;
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = (i & 1) == 0 ? outer : inner;
            float a = MathUtil.Rad(rotationDegrees) + MathF.PI * i / points - MathF.PI / 2f;
            pts[i] = center + new Vector2(MathF.Cos(a) * r * aspect, MathF.Sin(a) * r);
        }
        Polygon(pts, c);
    }

    /// <summary>Paints every pixel of the box that <paramref name="inside"/> covers, blended by coverage (rows in parallel).</summary>
    public void Paint(float x0, float y0, float x1, float y1, Color c, Func<float, float, bool> inside)
    {
        int w = Target.Width, h = Target.Height;
        int px0 = Math.Max(0, (int)MathF.Floor(x0 * w)), px1 = Math.Min(w - 1, (int)MathF.Ceiling(x1 * w));
        int py0 = Math.Max(0, (int)MathF.Floor(y0 * h)), py1 = Math.Min(h - 1, (int)MathF.Ceiling(y1 * h));
        Parallel.For(py0, py1 + 1, py =>
        {
            for (int px = px0; px <= px1; px++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                for (int sx = 0; sx < Samples; sx++)
                    if (inside((px + (sx + 0.5f) / Samples) / w, (py + (sy + 0.5f) / Samples) / h)) hits++;
                Blend(px, py, c, hits / (float)(Samples * Samples));
            }
        });
    }

    private void Blend(int px, int py, Color c, float coverage)
    {
        float blend = coverage * c.A;
        if (blend <= 0f) return;
        Target.SetPixel(px, py, blend >= 0.999f ? c : Color.Lerp(Target.GetPixel(px, py), c.WithAlpha(1f), blend));
    }

    private static bool InsidePolygon(Vector2[] pts, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static float Sq(float v) => v * v;
}
