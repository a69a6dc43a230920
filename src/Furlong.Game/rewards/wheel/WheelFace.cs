using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Rewards.Wheel;

/// <summary>
/// The wheel as a player sees it: coloured segments turned by <see cref="Angle"/> (degrees, negative
/// turns clockwise), segment i centred at i × 360 / N degrees anticlockwise from the pointer at the top
/// when the angle is 0 (so an angle of −i × 360 / N brings segment i under the pointer), each with its prize
/// label. The segments are radial fills from the top painted over each other, so a turn needs no
/// rotated pictures.
/// </summary>
public sealed class WheelFace : Component
{
    /// <summary>N + 1 discs filled radially from the top, drawn in this order.</summary>
    public List<Image> Layers { get; } = new();

    /// <summary>One label per segment, centred on it at <see cref="LabelRadius"/> from the middle.</summary>
    public List<RectTransform> Labels { get; } = new();
    public List<Color> Colours { get; } = new();
    public float LabelRadius { get; set; } = 200f;

    private readonly List<(float Start, int Segment)> _bounds = new();
    private float _angle;

    public float Angle
    {
        get => _angle;
        set { _angle = value; Paint(); }
    }

    public int Segments => Colours.Count;

    /// <summary>Where segment i's middle stands, clockwise from the top, in 0 … 360.</summary>
    public float MiddleOf(int segment) => Wrap(-segment * 360f / Segments - _angle);

    public void Paint()
    {
        int n = Segments;
        if (n == 0 || Layers.Count < n + 1) return;
        float sector = 360f / n;
        _bounds.Clear();
        for (int i = 0; i < n; i++) _bounds.Add((Wrap(MiddleOf(i) - sector / 2f), i));
        _bounds.Sort((a, b) => a.Start.CompareTo(b.Start));
        // The segment across the top fills the whole disc; each later boundary, from the last back to the
        // first, fills up to itself with the segment that ends there.
        int last = _bounds[n - 1].Segment;
        Fill(Layers[0], 1f, last);
        for (int k = n - 1; k >= 0; k--)
        {
            int ending = k == 0 ? last : _bounds[k - 1].Segment;
            Fill(Layers[n - k], _bounds[k].Start / 360f, ending);
        }
        for (int i = 0; i < Labels.Count && i < n; i++)
        {
            float rad = MiddleOf(i) * MathF.PI / 180f;
            Labels[i].AnchoredPosition = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * LabelRadius;
        }
    }

    private void Fill(Image layer, float amount, int segment)
    {
        layer.FillAmount = amount;
        layer.Color = Colours[segment];
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
