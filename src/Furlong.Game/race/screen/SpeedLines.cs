using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// The speed streaks of the hold boost: white lines that shoot out from the middle of the screen toward
/// its edges and fade, each on its own phase, for as long as the object is shown.
/// </summary>
public sealed class SpeedLines : Behaviour
{
    private const float Inner = 330f, Outer = 1150f, Rate = 1.8f;
    private readonly List<(RectTransform Rect, Image Image, Vector2 Direction, float Phase)> _lines = new();

    public void Add(Image line, float angleDegrees, float phase)
    {
        float rad = MathUtil.Rad(angleDegrees);
        line.Transform.LocalEulerAngles = new Vector3(0f, 0f, -angleDegrees);
        _lines.Add((line.RectTransform, line, new Vector2(MathF.Sin(rad), MathF.Cos(rad)), phase));
    }

    protected override void Update()
    {
        float t = (float)Time.Time * Rate;
        for (int i = 0; i < _lines.Count; i++)
        {
            var (rect, image, direction, phase) = _lines[i];
            float p = t + phase;
            p -= MathF.Floor(p);
            rect.AnchoredPosition = direction * (Inner + (Outer - Inner) * p);
            image.Color = new Color(1f, 1f, 1f, 0.4f * MathF.Sin(p * MathF.PI));
        }
    }
}
