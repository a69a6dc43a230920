using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>
/// A horse coat: the colours of its body regions, points, hair and markings. The regions let a
/// pinto show patches; solid coats give them one colour.
/// </summary>
public sealed record Coat(
    string Name, Color Barrel, Color Chest, Color Rump, Color NeckHead, Color UpperLegs,
    Color Points, Color Hoof, Color Hair, Color Muzzle, Color Face)
{
    internal static Coat Solid(string name, Color body, Color points, Color hair, Color muzzle, Color face, Color? hoof = null) =>
        new(name, body, body, body, body, body, points, hoof ?? Color.Rgb(58, 50, 46), hair, muzzle, face);
}

/// <summary>The coats the stable offers and the race hands out to opponents, in a fixed order.</summary>
public static class CoatPalette
{
    private static readonly Color Leather = Color.Rgb(92, 52, 30);
    private static readonly Color Metal = Color.Rgb(200, 204, 212);
    private static readonly Color Pad = Color.Rgb(245, 244, 238);
    private static readonly Color Eye = Color.Rgb(22, 16, 14);
    private static readonly Color Dark = Color.Rgb(40, 30, 28);

    public static IReadOnlyList<Coat> Coats { get; } =
    [
        Coat.Solid("Bay", Color.Rgb(146, 78, 38), Color.Rgb(38, 28, 24), Color.Rgb(30, 22, 20), Color.Rgb(70, 44, 32), Color.Rgb(146, 78, 38)),
        Coat.Solid("Chestnut", Color.Rgb(184, 92, 40), Color.Rgb(170, 84, 38), Color.Rgb(150, 70, 34), Color.Rgb(120, 64, 40), Color.Rgb(250, 248, 240)),
        Coat.Solid("Black", Color.Rgb(36, 34, 38), Color.Rgb(28, 26, 30), Color.Rgb(22, 20, 24), Color.Rgb(52, 48, 50), Color.Rgb(36, 34, 38)),
        Coat.Solid("Grey", Color.Rgb(196, 198, 204), Color.Rgb(120, 122, 128), Color.Rgb(232, 232, 236), Color.Rgb(90, 88, 92), Color.Rgb(210, 212, 216), Color.Rgb(70, 70, 74)),
        Coat.Solid("Palomino", Color.Rgb(226, 176, 92), Color.Rgb(214, 164, 84), Color.Rgb(252, 246, 226), Color.Rgb(160, 118, 80), Color.Rgb(252, 250, 244)),
        Coat.Solid("White", Color.Rgb(240, 238, 232), Color.Rgb(232, 230, 224), Color.Rgb(250, 250, 248), Color.Rgb(214, 186, 180), Color.Rgb(240, 238, 232), Color.Rgb(120, 112, 106)),
        new Coat("Pinto",
            Barrel: Color.Rgb(246, 244, 238), Chest: Color.Rgb(122, 66, 36), Rump: Color.Rgb(122, 66, 36),
            NeckHead: Color.Rgb(122, 66, 36), UpperLegs: Color.Rgb(246, 244, 238), Points: Color.Rgb(246, 244, 238),
            Hoof: Color.Rgb(150, 140, 128), Hair: Color.Rgb(40, 30, 26), Muzzle: Color.Rgb(200, 170, 160), Face: Color.Rgb(246, 244, 238)),
    ];

    /// <summary>The palette texture of a coat (see <see cref="HorseSwatch"/> for the texel order).</summary>
    public static TextureData CreateTexture(Coat coat) => PaletteTexture.Create("coat-" + coat.Name,
    [
        coat.Barrel, coat.Chest, coat.Rump, coat.NeckHead, coat.UpperLegs, coat.Points, coat.Hoof, coat.Hair,
        coat.Muzzle, coat.Face, Eye, Leather, Metal, Pad, Dark,
    ]);

    /// <summary>One material per coat, in palette order: the list a scene hands to its horses.</summary>
    public static List<Material> CreateMaterials()
    {
        var list = new List<Material>(Coats.Count);
        for (int i = 0; i < Coats.Count; i++) list.Add(CreateMaterial(Coats[i]));
        return list;
    }

    public static Material CreateMaterial(Coat coat) => new("Coat " + coat.Name, Color.White, CreateTexture(coat));
}
