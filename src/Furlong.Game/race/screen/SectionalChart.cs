using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// Draws the recorded <see cref="Sectionals"/> when the results show: a column per section as tall as the
/// speed (gold where a boost was in force), a dot per section at the stamina left, and a mark in the
/// grade's colour where each tap was taken. The builder makes the columns, dots and marks.
/// </summary>
public sealed class SectionalChart : Behaviour
{
    public Sectionals? Record;
    public float Height;
    public Color Cruise, Boost, StaminaColour;
    public float TopSpeedKmh = 100f;
    public Text? TopLabel;

    private readonly List<(RectTransform Rect, Image Image)> _columns = new();
    private readonly List<RectTransform> _dots = new();
    private readonly List<(RectTransform Rect, Image Image)> _marks = new();
    private float _width;

    public void AddColumn(Image column) => _columns.Add((column.RectTransform, column));
    public void AddDot(Image dot) => _dots.Add(dot.RectTransform);
    public void AddMark(Image mark) => _marks.Add((mark.RectTransform, mark));

    /// <summary>The chart's width: columns stand side by side across it.</summary>
    public void SetWidth(float width) => _width = width;

    protected override void OnEnable() => Draw();

    private void Draw()
    {
        if (Record == null) return;
        float top = TopSpeedKmh;
        for (int i = 0; i < Record.Recorded; i++) top = MathF.Max(top, Record.Speed[i]);
        top = MathF.Ceiling(top / 10f) * 10f;
        TopLabel?.SetNumber((long)top);
        for (int i = 0; i < _columns.Count; i++)
        {
            var (rect, image) = _columns[i];
            bool shown = i < Record.Recorded;
            rect.Owner.SetActive(shown);
            if (i < _dots.Count) _dots[i].Owner.SetActive(shown);
            if (!shown) continue;
            float h = MathF.Max(2f, Record.Speed[i] / top * Height);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, h);
            image.Color = Record.Boosting[i] ? Boost : Cruise;
            if (i < _dots.Count) _dots[i].AnchoredPosition = new Vector2(_dots[i].AnchoredPosition.X, Record.StaminaShare[i] * Height);
        }
        for (int i = 0; i < _marks.Count; i++)
        {
            var (rect, image) = _marks[i];
            bool shown = i < Record.Taps.Count;
            rect.Owner.SetActive(shown);
            if (!shown) continue;
            var (share, grade) = Record.Taps[i];
            rect.AnchoredPosition = new Vector2(share * _width, rect.AnchoredPosition.Y);
            image.Color = grade switch { TapBorder.Green => Boosts.Green, TapBorder.Orange => Boosts.Orange, _ => Boosts.Red };
        }
    }
}
