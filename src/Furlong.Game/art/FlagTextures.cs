/*
 * Builds flag textures from code: Create checks the country index and returns a TextureData
 * holding a paint callback, which picks one private painter per country. Painters work in
 * fractions of the texture, with y running down from the top, so one design fits different sizes.
 * They layer opaque shapes, later ones covering earlier ones, so the order of draw calls is part
 * of each design.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Game.Art;

/// <summary>
/// The national flags of the race countries, drawn as plain geometric designs, indexed as the
/// country table orders them: 0 United Arab Emirates, 1 Pakistan, 2 United States, 3 Indonesia,
/// 4 India, 5 Brazil. Each is painted when first shown.
/// </summary>
public static class FlagTextures
{
    /// <summary>
    /// Bounds the check in Create; a new country needs this raised and its own case in Paint, whose
    /// default draws Brazil.
    /// </summary>
    public const int CountryCount = 6;

    public static TextureData Create(int country, int width = 192, int height = 128)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends
        // here, before any painting is due.
        if ((uint)country >= CountryCount)
            throw new ArgumentOutOfRangeException(nameof(country), $"Country {country} has no flag (0 to {CountryCount - 1}).");
        return new TextureData("flag " + country, width, height, Paint);

        void Paint(TextureData target)
        {
            var canvas = new TextureCanvas(target);
            switch (country)
            {
                case 0: Emirates(canvas); break;
                case 1: Pakistan(canvas); break;
                case 2: UnitedStates(canvas); break;
                case 3: Indonesia(canvas); break;
                case 4: India(canvas); break;
                default: Brazil(canvas); break;
            }
            target.MarkChanged();
        }
    }

    private static readonly Color White = Color.Rgb(255, 255, 255);

    private static void Emirates(TextureCanvas c)
    {
        c.Rect(0, 0, 1, 1 / 3f, Color.Rgb(0, 115, 47));
        c.Rect(0, 1 / 3f, 1, 2 / 3f, White);
        c.Rect(0, 2 / 3f, 1, 1, Color.Rgb(20, 20, 20));
        // Drawn last so that the red bar covers the left quarter of all three stripes.
        c.Rect(0, 0, 0.25f, 1, Color.Rgb(206, 17, 38));
    }

    private static void Pakistan(TextureCanvas c)
    {
        var green = Color.Rgb(1, 65, 28);
        c.Fill(green);
        c.Rect(0, 0, 0.25f, 1, White);
        var moon = new Vector2(0.625f, 0.5f);
        c.Circle(moon, 0.3f, White);
        // A smaller green disc, shifted up and right, cuts the white one into a crescent; the star
        // lies inside this disc, so it must follow.
        c.Circle(moon + new Vector2(0.06f, -0.06f), 0.25f, green);
        c.Star(new Vector2(0.7f, 0.38f), 0.1f, 0.04f, 5, White, 20f);
    }

    private static void UnitedStates(TextureCanvas c)
    {
        var red = Color.Rgb(178, 34, 52);
        c.Fill(White);
        // Even stripes of thirteen are red, giving seven, with red at top and bottom; the canton's
        // 7/13 height ends exactly on a stripe edge.
        for (int i = 0; i < 13; i += 2) c.Rect(0, i / 13f, 1, (i + 1) / 13f, red);
        const float cantonW = 0.4f, cantonH = 7f / 13f;
        c.Rect(0, 0, cantonW, cantonH, Color.Rgb(60, 59, 110));
        for (int row = 0; row < 9; row++)
        {
            int stars = row % 2 == 0 ? 6 : 5;
            for (int s = 0; s < stars; s++)
            {
                // Stars sit on twelfths of the canton: odd ones (1 to 11) in six-star rows, even
                // ones (2 to 10) in five-star rows, making 5 × 6 + 4 × 5 = 50.
                float x = cantonW * ((row % 2 == 0 ? 1f : 2f) + s * 2f) / 12f;
                float y = cantonH * (row + 1f) / 10f;
                c.Star(new Vector2(x, y), 0.022f, 0.009f, 5, White);
            }
        }
    }

    private static void Indonesia(TextureCanvas c)
    {
        c.Fill(White);
        c.Rect(0, 0, 1, 0.5f, Color.Rgb(206, 17, 38));
    }

    private static void India(TextureCanvas c)
    {
        c.Rect(0, 0, 1, 1 / 3f, Color.Rgb(255, 153, 51));
        c.Rect(0, 1 / 3f, 1, 2 / 3f, White);
        c.Rect(0, 2 / 3f, 1, 1, Color.Rgb(19, 136, 8));
        var navy = Color.Rgb(0, 0, 128);
        var centre = new Vector2(0.5f, 0.5f);
        c.Circle(centre, 0.14f, navy);
        c.Circle(centre, 0.115f, White);
        c.Circle(centre, 0.03f, navy);
        // Scales x offsets so the spokes keep their length at every angle: 128 / 192 gives 0.667.
        float aspect = (float)c.Target.Height / c.Target.Width;
        Span<Vector2> spoke = stackalloc Vector2[4];
        for (int i = 0; i < 24; i++)
        {
            float a = MathF.Tau * i / 24f;
            var dir = new Vector2(MathF.Cos(a) * aspect, MathF.Sin(a));
            var side = new Vector2(-MathF.Sin(a) * aspect, MathF.Cos(a)) * 0.006f;
            spoke[0] = centre + side; spoke[1] = centre - side;
            // Length 0.12 runs just past the white disc's 0.115, joining each spoke to the navy
            // ring.
            spoke[2] = centre + dir * 0.12f - side; spoke[3] = centre + dir * 0.12f + side;
            c.Polygon(spoke, navy);
        }
    }

    private static void Brazil(TextureCanvas c)
    {
        c.Fill(Color.Rgb(0, 151, 57));
        c.Polygon([new(0.5f, 0.08f), new(0.92f, 0.5f), new(0.5f, 0.92f), new(0.08f, 0.5f)], Color.Rgb(254, 221, 0));
        var centre = new Vector2(0.5f, 0.5f);
        const float r = 0.26f;
        // The radius is a share of the height, so its x extent shrinks with the aspect: 0.26 × 128
        // / 192 is about 0.173.
        float rx = r * c.Target.Height / c.Target.Width;
        var blue = Color.Rgb(0, 39, 118);
        c.Circle(centre, r, blue);
        // The white band: a thin arc of a larger circle, clipped to the blue disc.
        var arc = new Vector2(0.42f, 1.05f);
        c.Paint(centre.X - rx, centre.Y - r, centre.X + rx, centre.Y + r, White, (x, y) =>
        {
            float dx = (x - centre.X) / rx, dy = (y - centre.Y) / r;
            if (dx * dx + dy * dy > 1f) return false;
            // Measures x in heights too, so the band stays circular; at x = 0.5 it crosses near y
            // = 0.48.
            float ax = (x - arc.X) * c.Target.Width / c.Target.Height, ay = y - arc.Y;
            float d = MathF.Sqrt(ax * ax + ay * ay);
            return d > 0.56f && d < 0.6f;
        });
    }
}
