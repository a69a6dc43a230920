using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Models;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// The six coats the open world offers, one per horse of the stable's catalogue in its order, so a coat
/// index is also the horse. A saved horse index outside them falls back to coat 0.
/// </summary>
public sealed class OpenWorldCoats
{
    public const int Count = 6;

    public OpenWorldCoats(HorseTable horses)
    {
        for (int i = 0; i < Count; i++)
        {
            var coat = CoatPalette.Coats[i < horses.Horses.Count ? horses.Horses[i].Coat : i];
            Textures.Add(CoatPalette.CreateTexture(coat));
            Names.Add(i < horses.Horses.Count ? horses.Horses[i].Name : coat.Name);
        }
    }

    public List<TextureData> Textures { get; } = new();
    public List<string> Names { get; } = new();

    public static int Checked(int index) => index is >= 0 and < Count ? index : 0;
}
