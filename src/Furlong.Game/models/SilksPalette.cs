using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Game.Models;

/// <summary>A jockey colour scheme: jersey, sleeves, cap and the trim (collar, belt, boot tops).</summary>
public sealed record SilksScheme(string Name, Color Jersey, Color Sleeves, Color Cap, Color Trim);

/// <summary>
/// The jockey colours. Index i is jockey colour i everywhere: entry i of every rider's texture list,
/// the saddle cloth, and the race marker (<see cref="BootsStripColor"/>).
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
}
