using Furlong.Engine.UI;
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads.Screen;

/// <summary>A banner's place: its scale, how far (pixels) it slides inward along its edge and how far it moves off that edge.</summary>
public readonly record struct BannerPlace(float Scale, float Slide, float Drop);

/// <summary>
/// Where a banner may stand without covering a control or a read-out. Rows are tried in order: its own
/// edge first, then the edge of each band the screen offers (<see cref="BannerBand"/>), the banner as
/// far in from it as its home is from the screen's edge. On each row it stands at its corner at full
/// size if it can, else slides inward, else shrinks (to three quarters, then half) and tries again.
/// The banner gives way, never the screen below; when no place is free it is not drawn.
/// </summary>
public static class BannerPlacement
{
    private static readonly float[] Scales = { 1f, 0.75f, 0.5f };
    private const int Slides = 10;

    /// <summary>The first free place for a banner whose full-size rectangle at home is <paramref name="full"/>; null when none is free.</summary>
    public static BannerPlace? Find(UiRect full, BannerCorner corner, UiRect screen, IReadOnlyList<UiRect> keepOff, IReadOnlyList<UiRect> bands)
    {
        if (OnRow(full, corner, screen, 0f, keepOff) is { } home) return home;
        for (int i = 0; i < bands.Count; i++)
        {
            float drop = Bottom(corner) ? screen.Bottom - bands[i].Bottom : bands[i].Y - screen.Y;
            if (OnRow(full, corner, screen, drop, keepOff) is { } place) return place;
        }
        return null;
    }

    /// <summary>The banner's rectangle at <paramref name="scale"/>, slid <paramref name="slide"/> pixels from its corner and moved <paramref name="drop"/> pixels off its edge.</summary>
    public static UiRect At(UiRect full, BannerCorner corner, float scale, float slide, float drop = 0f)
    {
        float w = full.Width * scale, h = full.Height * scale;
        float x = corner == BannerCorner.TopRight ? full.Right - w - slide : full.X + slide;
        float y = Bottom(corner) ? full.Bottom - h - drop : full.Y + drop;
        return new UiRect(x, y, w, h);
    }

    private static BannerPlace? OnRow(UiRect full, BannerCorner corner, UiRect screen, float drop, IReadOnlyList<UiRect> keepOff)
    {
        float step = screen.Width * 0.5f / Slides;
        foreach (var scale in Scales)
            for (int i = 0; i <= Slides; i++)
            {
                var rect = At(full, corner, scale, i * step, drop);
                if (rect.X < screen.X || rect.Right > screen.Right || rect.Y < screen.Y || rect.Bottom > screen.Bottom) break;
                if (!Covers(rect, keepOff)) return new BannerPlace(scale, i * step, drop);
            }
        return null;
    }

    private static bool Bottom(BannerCorner corner) => corner == BannerCorner.BottomLeft;

    private static bool Covers(UiRect rect, IReadOnlyList<UiRect> keepOff)
    {
        for (int i = 0; i < keepOff.Count; i++)
            if (rect.Intersect(keepOff[i]).HasArea) return true;
        return false;
    }
}
