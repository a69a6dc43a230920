using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Game.Models;

/// <summary>A jockey colour scheme: jersey, sleeves, cap and the trim (collar, belt, boot tops).</summary>
public sealed record SilksScheme(string Name, Color Jersey, Color Sleeves, Color Cap, Color Trim);

public enum SilksPattern { Plain, Halves, Hoops, Stripes, Quarters, Stars, Diamonds, Sash, Spots, Chevrons }

/// <summary>
/// The jockey colours. Index i is jockey colour i everywhere: entry i of every rider's texture list,
/// the saddle cloth, and the race marker (<see cref="BootsStripColor"/>). <see cref="CreatePatternTexture"/>
/// paints two-colour silks patterns as textures.
/// </summary>
public static class SilksPalette
{
    public static IReadOnlyList<SilksScheme> Schemes { get; } =
    [
        new("Scarlet", Color.Rgb(214, 40, 48), Color.Rgb(250, 250, 250), Color.Rgb(214, 40, 48), Color.Rgb(250, 250, 250)),
        new("Royal", Color.Rgb(36, 84, 200), Color.Rgb(255, 210, 40), Color.Rgb(255, 210, 40), Color.Rgb(255, 210, 40)),
        new("Emerald", Color.Rgb(30, 150, 80), Color.Rgb(250, 250, 250), Color.Rgb(30, 150, 80), Color.Rgb(250, 250, 250)),
        new("Sunflower", Color.Rgb(255, 200, 30), Color.Rgb(30, 30, 36), Color.Rgb(30, 30, 36), Color.Rgb(30, 30, 36)),
        new("Violet", Color.Rgb(130, 60, 190), Color.Rgb(255, 140, 200), Color.Rgb(250, 250, 250), Color.Rgb(255, 140, 200)),
        new("Tangerine", Color.Rgb(255, 128, 24), Color.Rgb(24, 40, 96), Color.Rgb(255, 128, 24), Color.Rgb(24, 40, 96)),
        new("Sky", Color.Rgb(110, 190, 245), Color.Rgb(250, 250, 250), Color.Rgb(24, 40, 96), Color.Rgb(24, 40, 96)),
        new("Cerise", Color.Rgb(230, 40, 130), Color.Rgb(30, 30, 36), Color.Rgb(230, 40, 130), Color.Rgb(30, 30, 36)),
    ];

    /// <summary>The marker and saddle-cloth colour of each jockey colour (same length and order as <see cref="Schemes"/>).</summary>
    public static IReadOnlyList<Color> BootsStripColor { get; } = CreateStripColors();

    private static Color[] CreateStripColors()
    {
        var colors = new Color[Schemes.Count];
        for (int i = 0; i < colors.Length; i++) colors[i] = Schemes[i].Jersey;
        return colors;
    }

    /// <summary>
    /// Silks in two colours painted in a pattern. Texture u runs around a body and v from top to bottom,
    /// so hoops are horizontal bands and stripes vertical ones on a cylinder-mapped torso.
    /// </summary>
    public static TextureData CreatePatternTexture(SilksPattern pattern, Color primary, Color secondary, int size = 64)
    {
        var canvas = new TextureCanvas(new TextureData($"silks {pattern}", size, size));
        canvas.Fill(primary);
        switch (pattern)
        {
            case SilksPattern.Halves:
                canvas.Rect(0.5f, 0, 1, 1, secondary);
                break;
            case SilksPattern.Hoops:
                for (int i = 1; i < 8; i += 2) canvas.Rect(0, i / 8f, 1, (i + 1) / 8f, secondary);
                break;
            case SilksPattern.Stripes:
                for (int i = 1; i < 8; i += 2) canvas.Rect(i / 8f, 0, (i + 1) / 8f, 1, secondary);
                break;
            case SilksPattern.Quarters:
                canvas.Rect(0.5f, 0, 1, 0.5f, secondary);
                canvas.Rect(0, 0.5f, 0.5f, 1, secondary);
                break;
            case SilksPattern.Stars:
                // Odd rows are offset half a step; a star cut by an edge is finished at the other, so the body wraps.
                for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                {
                    var at = new Vector2((col + 0.5f + (row % 2) * 0.5f) / 3f, (row + 0.5f) / 3f);
                    canvas.Star(at, 0.13f, 0.055f, 5, secondary);
                    if (at.X > 0.8f) canvas.Star(at - Vector2.UnitX, 0.13f, 0.055f, 5, secondary);
                }
                break;
            case SilksPattern.Diamonds:
                canvas.Paint(0, 0, 1, 1, secondary, (x, y) =>
                {
                    float fx = x * 4f % 1f - 0.5f, fy = y * 4f % 1f - 0.5f;
                    return MathF.Abs(fx) + MathF.Abs(fy) < 0.4f;
                });
                break;
            case SilksPattern.Sash:
                canvas.Paint(0, 0, 1, 1, secondary, (x, y) => MathF.Abs(x - y) < 0.14f);
                break;
            case SilksPattern.Spots:
                canvas.Paint(0, 0, 1, 1, secondary, (x, y) =>
                {
                    float fx = x * 4f % 1f - 0.5f, fy = (y * 4f + (MathF.Floor(x * 4f) % 2f) * 0.5f) % 1f - 0.5f;
                    return fx * fx + fy * fy < 0.06f;
                });
                break;
            case SilksPattern.Chevrons:
                canvas.Paint(0, 0, 1, 1, secondary, (x, y) => (y * 4f + MathF.Abs(x - 0.5f) * 2f) % 1f < 0.42f);
                break;
        }
        canvas.Target.MarkChanged();
        return canvas.Target;
    }
}
