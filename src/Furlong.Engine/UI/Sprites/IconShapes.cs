/*
 * Turns an icon value into signed distances that SdfPainter samples at each pixel of an atlas
 * cell. UiAtlas runs Draw as part of its paint recipe, possibly again when dropped pixels are
 * read, so the shapes depend on constants alone. Coin and Trophy stack coloured layers, where a
 * later call covers an earlier one; the other icons merge their parts into one distance and paint
 * it once in white. Holes are cut in the distance itself, because painting a layer can only add
 * coverage.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.UI.Sprites;

/// <summary>How each icon is drawn, in icon units (-1..1, y down), as layers of signed-distance shapes.</summary>
internal static class IconShapes
{
    private static readonly Color White = Color.White;
    private static readonly Vector2[] StarTips = Sdf.StarPoints(5, 0.98f, 0.42f);
    /// <summary>
    /// Shared by the coin and the trophy, so a change of size shows on both.
    /// </summary>
    private static readonly Vector2[] CoinStar = Sdf.StarPoints(5, 0.4f, 0.18f);
    /// <summary>
    /// Traced in order round the head, nose to the left. Sdf.Polygon accepts either winding but no
    /// crossing edges, and two equal neighbouring points would make it divide by zero.
    /// </summary>
    private static readonly Vector2[] HorseOutline =
    [
        new(0.66f, 0.94f), new(0.02f, 0.94f), new(-0.08f, 0.46f), new(-0.5f, 0.36f), new(-0.8f, 0.24f),
        new(-0.9f, 0.04f), new(-0.74f, -0.2f), new(-0.3f, -0.52f), new(-0.08f, -0.7f), new(0.0f, -0.97f),
        new(0.17f, -0.68f), new(0.44f, -0.44f), new(0.64f, 0.08f),
    ];
    private static readonly Vector2[] Speaker =
    [
        new(-0.78f, -0.24f), new(-0.44f, -0.24f), new(-0.02f, -0.62f), new(-0.02f, 0.62f), new(-0.44f, 0.24f), new(-0.78f, 0.24f),
    ];
    private static readonly Vector2[] ArrowHead = [new(-0.9f, 0f), new(-0.08f, -0.74f), new(-0.08f, 0.74f)];

    /// <summary>
    /// Units scale with the cell: at 128 pixels one unit is 128 / 2 - 3 = 61 pixels, so the cell
    /// ends near ±1.05 and anything drawn beyond that is cut off.
    /// </summary>
    public static void Draw(SdfPainter painter, AtlasCell cell, UiIcon icon)
    {
        switch (icon)
        {
            case UiIcon.Coin: Coin(painter, cell); break;
            case UiIcon.Star: painter.Icon(cell, p => Sdf.Polygon(p, StarTips), White); break;
            case UiIcon.Lock: painter.Icon(cell, Lock, White); break;
            case UiIcon.ArrowLeft: painter.Icon(cell, p => Arrow(p), White); break;
            case UiIcon.ArrowRight: painter.Icon(cell, p => Arrow(Sdf.Turn(p, 180f)), White); break;
            // The sample point is turned, not the shape. For the up arrow, the pixel at (0, -0.9)
            // becomes (-0.9, 0), which is the tip of the left-pointing head, so the tip appears at
            // the top.
            case UiIcon.ArrowUp: painter.Icon(cell, p => Arrow(Sdf.Turn(p, 90f)), White); break;
            case UiIcon.ArrowDown: painter.Icon(cell, p => Arrow(Sdf.Turn(p, -90f)), White); break;
            case UiIcon.PointingHand: painter.Icon(cell, Hand, White); break;
            case UiIcon.Check:
                // Both strokes share the point (-0.2, 0.5) and a radius, so their round ends form
                // a smooth elbow.
                painter.Icon(cell, p => Sdf.Union(Sdf.Segment(p, new(-0.66f, 0.02f), new(-0.2f, 0.5f), 0.17f),
                    Sdf.Segment(p, new(-0.2f, 0.5f), new(0.7f, -0.52f), 0.17f)), White);
                break;
            case UiIcon.Cross:
                painter.Icon(cell, p => Sdf.Union(Sdf.Segment(p, new(-0.62f, -0.62f), new(0.62f, 0.62f), 0.18f),
                    Sdf.Segment(p, new(-0.62f, 0.62f), new(0.62f, -0.62f), 0.18f)), White);
                break;
            case UiIcon.Gear: painter.Icon(cell, Gear, White); break;
            case UiIcon.SoundOn: painter.Icon(cell, SoundOn, White); break;
            case UiIcon.SoundOff:
                painter.Icon(cell, p => Sdf.Union(Sdf.Polygon(p, Speaker),
                    Sdf.Union(Sdf.Segment(p, new(0.28f, -0.3f), new(0.86f, 0.3f), 0.1f), Sdf.Segment(p, new(0.28f, 0.3f), new(0.86f, -0.3f), 0.1f))), White);
                break;
            case UiIcon.Trophy: Trophy(painter, cell); break;
            case UiIcon.HorseHead: painter.Icon(cell, Horse, White); break;
            case UiIcon.Timer: painter.Icon(cell, Timer, White); break;
            case UiIcon.Pause:
                painter.Icon(cell, p => Sdf.Union(Sdf.Box(p, new Vector2(-0.34f, 0f), new Vector2(0.2f, 0.7f), 0.08f),
                    Sdf.Box(p, new Vector2(0.34f, 0f), new Vector2(0.2f, 0.7f), 0.08f)), White);
                break;
            // UiAtlas draws each UiIcon value, so a new member without a case here makes painting
            // the atlas throw.
            default: throw new ArgumentOutOfRangeException(nameof(icon), icon, null);
        }
    }

    private static void Coin(SdfPainter painter, AtlasCell cell)
    {
        var rim = Color.Rgb(196, 124, 8);
        // The full disc goes down first; the face of radius 0.84 then leaves 0.13 units of it
        // showing as the rim.
        painter.Icon(cell, p => Sdf.Circle(p, Vector2.Zero, 0.97f), rim);
        // The shading runs from 0 at the top of the face (y -0.84) to 1 at its bottom (y 0.84).
        painter.Icon(cell, p => Sdf.Circle(p, Vector2.Zero, 0.84f),
            p => Color.Lerp(Color.Rgb(255, 226, 92), Color.Rgb(240, 166, 20), (p.Y + 0.84f) / 1.68f));
        painter.Icon(cell, p => Sdf.Ring(p, Vector2.Zero, 0.66f, 0.035f), Color.Rgb(214, 140, 10, 200));
        painter.Icon(cell, p => Sdf.Polygon(p - new Vector2(0f, 0.03f), CoinStar), Color.Rgb(255, 244, 190));
        // A shine across the upper left.
        painter.Icon(cell, p => Sdf.Intersect(Sdf.Ring(p, Vector2.Zero, 0.74f, 0.05f), p.X + p.Y + 0.5f), Color.Rgb(255, 255, 255, 150));
    }

    private static float Lock(Vector2 p)
    {
        float body = Sdf.Box(p, new Vector2(0f, 0.3f), new Vector2(0.66f, 0.52f), 0.16f);
        // The half-plane y + 0.24 is negative above the ring's centre, so just the upper half of
        // the ring survives.
        float arch = Sdf.Intersect(Sdf.Ring(p, new Vector2(0f, -0.24f), 0.4f, 0.11f), p.Y + 0.24f);
        // The legs carry on from the arch's ends at x ±0.4 with the same 0.11 half thickness, and
        // run down past the body's top edge at y -0.22 so that no gap opens.
        float legs = Sdf.Union(Sdf.Segment(p, new(-0.4f, -0.24f), new(-0.4f, 0.0f), 0.11f), Sdf.Segment(p, new(0.4f, -0.24f), new(0.4f, 0.0f), 0.11f));
        float keyhole = Sdf.Union(Sdf.Circle(p, new Vector2(0f, 0.2f), 0.13f), Sdf.Box(p, new Vector2(0f, 0.4f), new Vector2(0.055f, 0.17f), 0.03f));
        return Sdf.Union(Sdf.Subtract(body, keyhole), Sdf.Union(arch, legs));
    }

    /// <summary>
    /// Points left. Subtracting 0.04 grows the head by that much and rounds its corners, moving the
    /// tip from -0.9 to -0.94; the shaft starts at x -0.18, inside the head, which hides the joint.
    /// </summary>
    private static float Arrow(Vector2 p) =>
        Sdf.Union(Sdf.Polygon(p, ArrowHead) - 0.04f, Sdf.Box(p, new Vector2(0.32f, 0f), new Vector2(0.5f, 0.21f), 0.08f));

    private static float Hand(Vector2 p)
    {
        float finger = Sdf.Segment(p, new(-0.1f, -0.8f), new(-0.1f, 0.0f), 0.17f);
        float palm = Sdf.Box(p, new Vector2(0.1f, 0.42f), new Vector2(0.46f, 0.44f), 0.22f);
        // The circles rise above the palm's top edge at y -0.02 and read as folded fingers.
        float knuckles = Sdf.Union(Sdf.Circle(p, new Vector2(0.2f, 0.02f), 0.16f), Sdf.Circle(p, new Vector2(0.44f, 0.08f), 0.15f));
        float thumb = Sdf.Segment(p, new(-0.34f, 0.36f), new(-0.62f, 0.06f), 0.15f);
        return Sdf.Union(Sdf.Union(finger, palm), Sdf.Union(knuckles, thumb));
    }

    private static float Gear(Vector2 p)
    {
        float d = Sdf.Circle(p, Vector2.Zero, 0.64f);
        // Eight teeth, one per 45° turn of the sample point. Each reaches from y -0.96 to -0.56
        // before turning, so it sinks 0.08 into the disc of radius 0.64.
        for (int i = 0; i < 8; i++)
            d = Sdf.Union(d, Sdf.Box(Sdf.Turn(p, i * 45f), new Vector2(0f, -0.76f), new Vector2(0.16f, 0.2f), 0.05f));
        return Sdf.Subtract(d, Sdf.Circle(p, Vector2.Zero, 0.27f));
    }

    private static float SoundOn(Vector2 p)
    {
        float speaker = Sdf.Polygon(p, Speaker);
        // Two sound waves: arcs to the right of the speaker, within ±50° of the horizontal.
        float wedge = Sdf.Intersect(-p.X + 0.12f, MathF.Abs(p.Y) - p.X * 1.19f);
        float waves = Sdf.Union(Sdf.Ring(p, new Vector2(0.02f, 0f), 0.42f, 0.075f), Sdf.Ring(p, new Vector2(0.02f, 0f), 0.74f, 0.075f));
        // The wedge trims the waves alone, before the speaker is joined; uncut, the rings would
        // circle behind it. The slope 1.19 is the tangent of 50°.
        return Sdf.Union(speaker, Sdf.Intersect(waves, wedge));
    }

    private static void Trophy(SdfPainter painter, AtlasCell cell)
    {
        static float Shape(Vector2 p)
        {
            // Keeps the circle below y -0.74, which gives the bowl a flat rim.
            float bowl = Sdf.Intersect(Sdf.Circle(p, new Vector2(0f, -0.52f), 0.62f), -(p.Y + 0.74f));
            float handles = Sdf.Union(Sdf.Ring(p, new Vector2(-0.58f, -0.38f), 0.22f, 0.07f), Sdf.Ring(p, new Vector2(0.58f, -0.38f), 0.22f, 0.07f));
            float stem = Sdf.Box(p, new Vector2(0f, 0.3f), new Vector2(0.1f, 0.22f), 0.03f);
            float plinth = Sdf.Box(p, new Vector2(0f, 0.56f), new Vector2(0.28f, 0.07f), 0.03f);
            float basePlate = Sdf.Box(p, new Vector2(0f, 0.78f), new Vector2(0.46f, 0.13f), 0.05f);
            return Sdf.Union(Sdf.Union(bowl, handles), Sdf.Union(stem, Sdf.Union(plinth, basePlate)));
        }
        // Colour is picked by position, not by part: below y 0.62 it is brown, which takes in the
        // base plate from 0.65 to 0.91, so moving the plate means moving this limit too. Above it,
        // the gold darkens from left to right.
        painter.Icon(cell, Shape, p => p.Y > 0.62f ? Color.Rgb(120, 72, 30)
            : Color.Lerp(Color.Rgb(255, 224, 90), Color.Rgb(230, 150, 18), (p.X + 0.8f) / 1.6f));
        painter.Icon(cell, p => Sdf.Polygon(p - new Vector2(0f, -0.36f), CoinStar), Color.Rgb(255, 248, 210));
    }

    private static float Horse(Vector2 p)
    {
        float head = Sdf.Polygon(p, HorseOutline) - 0.03f;
        float eye = Sdf.Circle(p, new Vector2(-0.3f, -0.22f), 0.07f);
        float nostril = Sdf.Circle(p, new Vector2(-0.72f, 0.06f), 0.05f);
        // Eye and nostril are real holes, so whatever lies behind the icon shows through them.
        return Sdf.Subtract(Sdf.Subtract(head, eye), nostril);
    }

    private static float Timer(Vector2 p)
    {
        // Centre of the ring and start of both hands. The button, the neck and the hands' far ends
        // have their own coordinates and must be moved along with it.
        var c = new Vector2(0f, 0.1f);
        float ring = Sdf.Ring(p, c, 0.74f, 0.09f);
        float button = Sdf.Box(p, new Vector2(0f, -0.86f), new Vector2(0.16f, 0.08f), 0.03f);
        // Spans y -0.80 to -0.64, overlapping the button's lower edge (-0.78) and the ring's top
        // (-0.73) to tie them together.
        float neck = Sdf.Box(p, new Vector2(0f, -0.72f), new Vector2(0.06f, 0.08f), 0f);
        float hands = Sdf.Union(Sdf.Segment(p, c, new Vector2(0f, -0.36f), 0.075f), Sdf.Segment(p, c, new Vector2(0.3f, 0.1f), 0.075f));
        return Sdf.Union(Sdf.Union(ring, button), Sdf.Union(neck, hands));
    }
}
