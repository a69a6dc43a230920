using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Rewards.Shuffle;

/// <summary>
/// The shuffle's prizes on a circle turned by <see cref="Angle"/> (degrees, positive anticlockwise):
/// item i stands at i × 360 / N anticlockwise from the top when the angle is 0. Items near the top grow
/// and show solid; those away from it shrink and fade (within <see cref="angleFalloff"/> degrees).
/// </summary>
public sealed class RewardCarousel : Component
{
    private readonly List<List<Graphic>> _graphics = new();
    private readonly List<float> _alphas = new();
    private float _angle;

    public List<RectTransform> Items { get; } = new();
    public float Radius { get; set; } = 260f;
    public float maxScale { get; set; } = 1.2f;
    public float minScale { get; set; } = 0.6f;
    public float minAlpha { get; set; } = 0.25f;
    public float angleFalloff { get; set; } = 90f;

    public float Angle
    {
        get => _angle;
        set { _angle = value; Paint(); }
    }

    public void Paint()
    {
        if (_graphics.Count != Items.Count) CollectGraphics();
        int n = Items.Count;
        for (int i = 0; i < n; i++)
        {
            float clockwise = -i * 360f / n - _angle;
            float rad = clockwise * MathF.PI / 180f;
            Items[i].AnchoredPosition = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * Radius;
            float fromTop = MathF.Abs(((clockwise % 360f) + 540f) % 360f - 180f);
            float d = MathF.Min(1f, fromTop / angleFalloff);
            float w = Math.Clamp(1f - d * d, 0f, 1f);
            float s = minScale + w * (maxScale - minScale);
            Items[i].Transform.LocalScale = new Vector3(s, s, 1f);
            float alpha = minAlpha + w * (1f - minAlpha);
            var graphics = _graphics[i];
            for (int g = 0; g < graphics.Count; g++) graphics[g].Color = graphics[g].Color.WithAlpha(_alphas[Base(i) + g] * alpha);
        }
    }

    private int Base(int item)
    {
        int at = 0;
        for (int i = 0; i < item; i++) at += _graphics[i].Count;
        return at;
    }

    /// <summary>Each item's graphics and their own opacity, which the fade scales.</summary>
    private void CollectGraphics()
    {
        _graphics.Clear();
        _alphas.Clear();
        foreach (var item in Items)
        {
            var graphics = item.Owner.GetComponentsInChildren<Graphic>(includeInactive: true);
            _graphics.Add(graphics);
            foreach (var g in graphics) _alphas.Add(g.Color.A);
        }
    }
}
