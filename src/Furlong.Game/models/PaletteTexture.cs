/*
 * Fills a palette so that texel i holds swatch i, the texel whose centre PaletteMesh.SwatchUv(i)
 * points at.
 */
using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>A one-row, point-filtered texture holding one swatch colour per texel.</summary>
internal static class PaletteTexture
{
    public static TextureData Create(string name, ReadOnlySpan<Color> swatches)
    {
        if (swatches.Length > PaletteMesh.Swatches) throw new ArgumentException($"Palette '{name}' has more than {PaletteMesh.Swatches} swatches.");
        var texture = new TextureData(name, PaletteMesh.Swatches, 1) { PointFiltered = true };
        // Swatches beyond the given list stay white, so a shorter list is accepted.
        texture.Fill(Color.White);
        for (int i = 0; i < swatches.Length; i++) texture.SetPixel(i, 0, swatches[i]);
        texture.MarkChanged();
        return texture;
    }
}
