using Furlong.Engine.UI;
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads.Screen;

/// <summary>
/// Where a banner may stand without covering a control or a read-out: at its corner at full size if it
/// can, else slid inward along its edge, else shrunk (to three quarters, then half) and tried again.
/// The banner gives way, never the screen below; when no place is free it is not drawn.
/// </summary>
public static class BannerPlacement
{
    private static readonly float[] Scales = { 1f, 0.75f, 0.5f };
    private const int Slides = 10;

    /// <summary>The scale and the inward slide (pixels) for a banner whose full-size rectangle is <paramref name="full"/>; null when none is free.</summary>
    public static (float Scale, float Slide)? Find(UiRect full, BannerCorner corner, float screenWidth, IReadOnlyList<UiRect> controls)
    {
        float step = screenWidth * 0.5f / Slides;
        foreach (var scale in Scales)
            for (int i = 0; i <= Slides; i++)
            {
                var rect = At(full, corner, scale, i * step);
                if (rect.X < 0f || rect.Right > screenWidth) break;
                if (!Covers(rect, controls)) return (scale, i * step);
            }
        return null;
    }

    /// <summary>The banner's rectangle at <paramref name="scale"/>, slid <paramref name="slide"/> pixels away from its corner.</summary>
    public static UiRect At(UiRect full, BannerCorner corner, float scale, float slide)
    {
        float w = full.Width * scale, h = full.Height * scale;
        float x = corner == BannerCorner.TopRight ? full.Right - w - slide : full.X + slide;
        float y = corner == BannerCorner.BottomLeft ? full.Bottom - h : full.Y;
        return new UiRect(x, y, w, h);
    }

    private static bool Covers(UiRect rect, IReadOnlyList<UiRect> controls)
    {
        for (int i = 0; i < controls.Count; i++)
            if (rect.Intersect(controls[i]).HasArea) return true;
        return false;
    }
}
