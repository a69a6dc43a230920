using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Game.Models;

/// <summary>
/// The coats the stable offers and the race hands out to opponents, in the order opponents and the
/// catalogue use them, turned into palette textures for the models (see <see cref="HorseSwatch"/>).
/// Each region of the body takes the coat's body or marking colour, so a pinto shows patches, a grey
/// its dapples on the quarters and an appaloosa its spotted blanket. <see cref="CreateHairTexture"/>
/// paints the same coat as a tiling texture with a soft hair grain.
/// </summary>
public static class CoatPalette
{
    private static readonly Color Leather = Color.Rgb(92, 52, 30);
    private static readonly Color Metal = Color.Rgb(200, 204, 212);
    private static readonly Color Pad = Color.Rgb(245, 244, 238);
    private static readonly Color Eye = Color.Rgb(22, 16, 14);
    private static readonly Color Dark = Color.Rgb(40, 30, 28);
    private static readonly Color DarkHorn = Color.Rgb(58, 50, 46);
    private static readonly Color PaleHorn = Color.Rgb(150, 140, 128);
    private static readonly Color PinkMuzzle = Color.Rgb(200, 170, 165);

    public static IReadOnlyList<Coat> Coats { get; } =
    [
        new("Bay", Color.Rgb(122, 64, 30), Color.Rgb(30, 20, 16), CoatPattern.Solid, Color.Rgb(34, 24, 20)),
        new("Chestnut", Color.Rgb(168, 82, 36), Color.Rgb(120, 56, 24), CoatPattern.Solid, Color.Rgb(240, 236, 228)),
        new("Black", Color.Rgb(34, 30, 32), Color.Rgb(60, 56, 58), CoatPattern.Solid),
        new("Dapple grey", Color.Rgb(150, 152, 158), Color.Rgb(214, 216, 220), CoatPattern.Dappled, Color.Rgb(70, 70, 76)),
        new("Pinto", Color.Rgb(110, 62, 34), Color.Rgb(242, 238, 230), CoatPattern.Pinto, Color.Rgb(242, 238, 230)),
        new("Palomino", Color.Rgb(214, 168, 88), Color.Rgb(246, 232, 200), CoatPattern.Solid, Color.Rgb(246, 240, 226)),
        new("Appaloosa", Color.Rgb(232, 226, 214), Color.Rgb(64, 44, 34), CoatPattern.Spotted, Color.Rgb(64, 44, 34)),
    ];

    public static TextureData CreateTexture(Coat coat)
    {
        var body = coat.Body;
        var marking = coat.Marking;
        var points = coat.Socks ?? body.Scale(0.92f);
        bool whiteSocks = Luminance(points) > 0.6f;
        bool pale = Luminance(body) > 0.55f;
        var (barrel, chest, rump, neck, upper) = coat.Pattern switch
        {
            CoatPattern.Pinto => (marking, body, body, body, marking),
            CoatPattern.Dappled => (Color.Lerp(body, marking, 0.35f), body, Color.Lerp(body, marking, 0.55f), Color.Lerp(body, marking, 0.2f), body),
            CoatPattern.Spotted => (body, body, Color.Lerp(body, marking, 0.3f), body, body),
            _ => (body, body, body, body, body),
        };
        return PaletteTexture.Create("coat-" + coat.Name,
        [
            barrel, chest, rump, neck, upper, points, whiteSocks ? PaleHorn : DarkHorn, marking,
            pale ? PinkMuzzle : body.Scale(0.6f), whiteSocks ? Pad : neck, Eye, Leather, Metal, Pad, Dark,
        ]);
    }

    /// <summary>One material per coat, in palette order: the list a scene hands to its horses.</summary>
    public static List<Material> CreateMaterials()
    {
        var list = new List<Material>(Coats.Count);
        for (int i = 0; i < Coats.Count; i++) list.Add(CreateMaterial(Coats[i]));
        return list;
    }

    public static Material CreateMaterial(Coat coat) => new("Coat " + coat.Name, Color.White, CreateTexture(coat));

    private static float Luminance(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
