using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>The way a slider or scroll bar grows from its minimum to its maximum.</summary>
public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

internal static class SlideAxis
{
    public static bool IsVertical(SlideDirection d) => d is SlideDirection.BottomToTop or SlideDirection.TopToBottom;

    /// <summary>Where a window point lies along the track, 0 at the minimum end, 1 at the maximum (not clamped).</summary>
    public static float Along(UiRect track, Vector2 p, SlideDirection d) => d switch
    {
        SlideDirection.LeftToRight => (p.X - track.X) / MathF.Max(1e-3f, track.Width),
        SlideDirection.RightToLeft => (track.Right - p.X) / MathF.Max(1e-3f, track.Width),
        SlideDirection.BottomToTop => (track.Bottom - p.Y) / MathF.Max(1e-3f, track.Height),
        _ => (p.Y - track.Y) / MathF.Max(1e-3f, track.Height),
    };

    /// <summary>Track length in pixels.</summary>
    public static float Length(UiRect track, SlideDirection d) => IsVertical(d) ? track.Height : track.Width;

    /// <summary>Stretches a part over the fraction [<paramref name="from"/>, <paramref name="to"/>] of the track, full across.</summary>
    public static void Span(RectTransform part, SlideDirection d, float from, float to)
    {
        (Vector2 min, Vector2 max) = d switch
        {
            SlideDirection.LeftToRight => (new Vector2(from, 0f), new Vector2(to, 1f)),
            SlideDirection.RightToLeft => (new Vector2(1f - to, 0f), new Vector2(1f - from, 1f)),
            SlideDirection.BottomToTop => (new Vector2(0f, from), new Vector2(1f, to)),
            _ => (new Vector2(0f, 1f - to), new Vector2(1f, 1f - from)),
        };
        part.AnchorMin = min;
        part.AnchorMax = max;
    }
}
