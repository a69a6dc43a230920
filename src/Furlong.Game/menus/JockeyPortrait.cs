using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus;

/// <summary>A rider's portrait badge: a coloured disc with the rider's initials.</summary>
public sealed class JockeyPortrait : Component
{
    public Image? Disc { get; set; }
    public Text? Initials { get; set; }

    /// <summary>Per rider: disc colour and initials, index = rider number.</summary>
    public List<(Color Colour, string Initials)> Portraits { get; } = new();

    public void Show(int rider)
    {
        if (rider < 0 || rider >= Portraits.Count) return;
        if (Disc != null) Disc.Color = Portraits[rider].Colour;
        if (Initials != null) Initials.Value = Portraits[rider].Initials;
    }

    /// <summary>"Sam Reed" gives "SR"; one word gives its first letter.</summary>
    public static string InitialsOf(string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length switch
        {
            0 => "?",
            1 => words[0][..1].ToUpperInvariant(),
            _ => string.Concat(words[0][..1], words[^1][..1]).ToUpperInvariant(),
        };
    }
}
