using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>One row of the results board: the rider's name and silks colour.</summary>
public sealed class playerpanelData : Component
{
    public Text? NameText;
    public Image? colorImage;
}
