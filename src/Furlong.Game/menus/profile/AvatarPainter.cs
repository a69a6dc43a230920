/*
 * Draws each rider picture from circles and masked shapes on a fresh square canvas, so no image
 * files are involved. Paint looks up one row of colours and lays the shapes down back to front:
 * backdrop, shoulders, face, features, then the helmet through Helmet. Later shapes cover earlier
 * ones, so the order of the calls is part of the picture. Positions and radii are fractions of the
 * canvas, with y growing downwards.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Game.Menus.Profile;

/// <summary>
/// The profile avatars: friendly round rider faces under a riding helmet, each in its own helmet,
/// stripe and backdrop colours and skin tone, drawn in code.
/// </summary>
internal static class AvatarPainter
{
    public const int Size = 128;

    /// <summary>One face: backdrop, skin, helmet, helmet stripe, and whether the helmet has a centre stripe or a band.</summary>
    private readonly record struct Look(Color Backdrop, Color Skin, Color Helmet, Color Stripe, bool CentreStripe, bool Freckles);

    /// <summary>
    /// A row's position is the index that Paint takes, so inserting or reordering rows changes
    /// which face an index gives.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(Color.Hex("#2E86DE"), Color.Hex("#F2C9A0"), Color.Hex("#E8494F"), Color.Hex("#FFFFFF"), true, false),
        new(Color.Hex("#45C75C"), Color.Hex("#8D5B3E"), Color.Hex("#FFC53D"), Color.Hex("#1B2A3A"), false, false),
        new(Color.Hex("#8E44AD"), Color.Hex("#E0AC7E"), Color.Hex("#14A8A2"), Color.Hex("#FFC53D"), true, true),
        new(Color.Hex("#FF8C1A"), Color.Hex("#F5D5B8"), Color.Hex("#1F558F"), Color.Hex("#E8494F"), false, true),
        new(Color.Hex("#E8494F"), Color.Hex("#C68642"), Color.Hex("#FFFFFF"), Color.Hex("#2E86DE"), true, false),
        new(Color.Hex("#14A8A2"), Color.Hex("#5C3A21"), Color.Hex("#FF8C1A"), Color.Hex("#FFFFFF"), false, false),
        new(Color.Hex("#FFC53D"), Color.Hex("#F2C9A0"), Color.Hex("#45C75C"), Color.Hex("#FFFFFF"), true, true),
        new(Color.Hex("#1F558F"), Color.Hex("#A86B45"), Color.Hex("#8E44AD"), Color.Hex("#FFC53D"), false, false),
        new(Color.Hex("#C2185B"), Color.Hex("#EBC3A0"), Color.Hex("#1B2A3A"), Color.Hex("#45C75C"), true, false),
        new(Color.Hex("#6D4C41"), Color.Hex("#D9A37A"), Color.Hex("#E8494F"), Color.Hex("#FFC53D"), false, true),
    ];

    public static int Count => Looks.Length;

    /// <summary>
    /// Accepts 0 to Count - 1; any other index throws at the array lookup. Each call builds a new
    /// texture, and nothing is cached here.
    /// </summary>
    public static TextureData Paint(int index)
    {
        var look = Looks[index];
        var c = new TextureCanvas(new TextureData("avatar " + index, Size, Size));
        c.Fill(Color.Clear);
        c.Circle(new Vector2(0.5f, 0.5f), 0.5f, look.Backdrop);
        // The inner disc leaves a rim 0.06 wide in the plain backdrop colour, about 8 of the 128
        // pixels.
        c.Circle(new Vector2(0.5f, 0.5f), 0.44f, look.Backdrop.Scale(1.15f));

        var face = new Vector2(0.5f, 0.6f);
        // The centre lies below the canvas, so only the cap from y 0.72 down shows; the face,
        // reaching 0.87, is painted over its middle.
        c.Circle(new Vector2(0.5f, 1.02f), 0.3f, look.Helmet.Scale(0.8f)); // shoulders in silks
        c.Circle(face, 0.27f, look.Skin);
        c.Circle(new Vector2(0.235f, 0.62f), 0.055f, look.Skin.Scale(0.92f)); // ears
        c.Circle(new Vector2(0.765f, 0.62f), 0.055f, look.Skin.Scale(0.92f));

        var ink = Color.Hex("#1B2A3A");
        c.Circle(new Vector2(0.41f, 0.6f), 0.035f, ink);
        c.Circle(new Vector2(0.59f, 0.6f), 0.035f, ink);
        c.Circle(new Vector2(0.42f, 0.59f), 0.012f, Color.White);
        c.Circle(new Vector2(0.6f, 0.59f), 0.012f, Color.White);
        var cheek = Color.Hex("#FF7A7A").WithAlpha(0.45f);
        c.Circle(new Vector2(0.35f, 0.69f), 0.04f, cheek);
        c.Circle(new Vector2(0.65f, 0.69f), 0.04f, cheek);
        // Three dots at x 0.44, 0.50 and 0.56; i % 2 drops the middle one by 0.015.
        if (look.Freckles)
            for (int i = 0; i < 3; i++) c.Circle(new Vector2(0.44f + i * 0.06f, 0.67f + (i % 2) * 0.015f), 0.008f, look.Skin.Scale(0.7f));
        Smile(c, new Vector2(0.5f, 0.7f), ink);

        Helmet(c, look);
        c.Target.MarkChanged();
        return c.Target;
    }

    /// <summary>A curved smile: the lower rim of a ring.</summary>
    private static void Smile(TextureCanvas c, Vector2 centre, Color ink) =>
        c.Paint(centre.X - 0.1f, centre.Y, centre.X + 0.1f, centre.Y + 0.1f, ink, (x, y) =>
        {
            // Keeps a ring between radii 0.075 and 0.1, cut to the part more than 0.02 below the
            // centre, which leaves an open arc.
            float d = Vector2.Distance(new Vector2(x, y), centre);
            return y > centre.Y + 0.02f && d > 0.075f && d < 0.1f;
        });

    /// <summary>The helmet: the top half of a dome over the brow, a peak, and a stripe or a band.</summary>
    private static void Helmet(TextureCanvas c, Look look)
    {
        // The dome's centre sits just below the brow line, so the cut at 0.5 falls near its widest
        // point, and its radius of 0.3 overhangs the face's 0.27.
        var dome = new Vector2(0.5f, 0.52f);
        const float r = 0.3f, brow = 0.5f;
        c.Paint(dome.X - r, dome.Y - r, dome.X + r, brow, look.Helmet, (x, y) => y <= brow && Vector2.Distance(new Vector2(x, y), dome) <= r);
        // Both trims repeat the dome's distance test so their ends follow its curve. The band ends
        // at 0.46, above the brow, so it needs no brow test.
        if (look.CentreStripe)
            c.Paint(0.455f, dome.Y - r, 0.545f, brow, look.Stripe, (x, y) => y <= brow && Vector2.Distance(new Vector2(x, y), dome) <= r);
        else
            c.Paint(dome.X - r, 0.4f, dome.X + r, 0.46f, look.Stripe, (x, y) => Vector2.Distance(new Vector2(x, y), dome) <= r);
        // The peak comes after the trims and hides the stripe's lower end. It is an ellipse with
        // half-axes 0.3 and 0.03: dividing by them turns the test into a unit circle, so (0.8,
        // 0.5) gives exactly 1, the rim.
        c.Paint(0.2f, 0.47f, 0.8f, 0.53f, look.Helmet.Scale(0.75f), (x, y) =>
        {
            float dx = (x - 0.5f) / 0.3f, dy = (y - 0.5f) / 0.03f;
            return dx * dx + dy * dy <= 1f;
        });
        c.Circle(new Vector2(0.4f, 0.32f), 0.04f, Color.White.WithAlpha(0.5f)); // shine
    }
}
