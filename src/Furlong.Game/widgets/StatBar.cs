using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Widgets;

/// <summary>A labelled bar with its number: the fill covers value / max of the track.</summary>
public sealed class StatBar : Component
{
    public Text? Label { get; set; }
    public RectTransform? Fill { get; set; }
    public Text? Number { get; set; }

    public float Fraction { get; private set; }

    /// <summary>Fills to <paramref name="value"/> of <paramref name="max"/> and shows <paramref name="shown"/>.</summary>
    public void Set(float value, float max, long shown)
    {
        Fraction = max > 0f ? Math.Clamp(value / max, 0f, 1f) : 0f;
        if (Fill != null) Fill.AnchorMax = new Vector2(Fraction, 1f);
        Number?.SetNumber(shown);
    }
}
