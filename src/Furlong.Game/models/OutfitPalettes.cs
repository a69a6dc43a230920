/*
 * Turns a person's build and clothing into the palette texture that colours the HumanParts meshes.
 * Both methods pass twelve colours to PaletteTexture.Create, and a colour's position in the list
 * is its HumanSwatch index, so adding or reordering a swatch means changing both lists.
 */
using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>Clothes of a passer-by.</summary>
public sealed record Outfit(string Name, Color Shirt, Color Trousers, Color Shoes);

/// <summary>Palette textures of people: a jockey in each silks scheme, a pedestrian in each outfit.</summary>
public static class OutfitPalettes
{
    private static readonly Color Breeches = Color.Rgb(246, 246, 242);
    private static readonly Color Boots = Color.Rgb(30, 26, 26);
    private static readonly Color Gloves = Color.Rgb(250, 250, 250);
    private static readonly Color Eye = Color.Rgb(25, 20, 20);
    private static readonly Color Dark = Color.Rgb(40, 36, 36);

    public static IReadOnlyList<Outfit> Outfits { get; } =
    [
        new("Denim", Color.Rgb(230, 90, 70), Color.Rgb(60, 80, 130), Color.Rgb(60, 40, 30)),
        new("Tweed", Color.Rgb(120, 100, 70), Color.Rgb(70, 66, 60), Color.Rgb(40, 30, 26)),
        new("Summer", Color.Rgb(250, 220, 90), Color.Rgb(240, 236, 220), Color.Rgb(200, 80, 60)),
        new("Teal", Color.Rgb(40, 160, 160), Color.Rgb(50, 50, 56), Color.Rgb(240, 240, 240)),
        new("Plum", Color.Rgb(140, 60, 120), Color.Rgb(30, 30, 36), Color.Rgb(30, 30, 36)),
        new("Sport", Color.Rgb(250, 250, 250), Color.Rgb(40, 90, 200), Color.Rgb(250, 250, 250)),
    ];

    /// <summary>The texture list of a jockey figure: entry i dresses it in <see cref="SilksPalette.Schemes"/>[i].</summary>
    public static List<TextureData> CreateSilks(HumanBuild build)
    {
        var list = new List<TextureData>(SilksPalette.Schemes.Count);
        for (int i = 0; i < SilksPalette.Schemes.Count; i++)
        {
            var s = SilksPalette.Schemes[i];
            // The peak has no colour of its own in the scheme and takes the cap's, scaled by 0.7.
            // Skin and hair come from the build, which is why each figure needs its own list.
            list.Add(PaletteTexture.Create($"silks-{build.Name}-{s.Name}",
                [s.Jersey, s.Sleeves, s.Cap, s.Trim, build.Skin, Breeches, Boots, s.Cap.Scale(0.7f), Gloves, build.Hair, Eye, Dark]));
        }
        return list;
    }

    /// <summary>
    /// A pedestrian's meshes do not use the Cap, Peak and Gloves swatches, but slots 2, 7 and 8 are
    /// still filled, with hair and skin, so that the entries after them keep their index.
    /// </summary>
    public static TextureData CreateClothes(HumanBuild build, Outfit outfit) => PaletteTexture.Create($"clothes-{build.Name}-{outfit.Name}",
        [outfit.Shirt, outfit.Shirt, build.Hair, outfit.Shirt.Scale(0.8f), build.Skin, outfit.Trousers, outfit.Shoes, build.Hair, build.Skin, build.Hair, Eye, Dark]);
}
