using Furlong.Engine;

namespace Furlong.Game.Ads.Screen;

/// <summary>
/// Marks a screen element a banner must not cover while it shows (a read-out, a badge, a bar): the
/// banner slots give way to it as they give way to a control a finger can press.
/// </summary>
public sealed class BannerKeepOut : Component
{
}

/// <summary>
/// Marks a strip a screen leaves free for banners: a banner with no free place at its corner may stand
/// along the strip's edge instead (a top banner along its top, the box along its bottom), still clear
/// of every control and marked element.
/// </summary>
public sealed class BannerBand : Component
{
}

public static class BannerKeepOutMarks
{
    /// <summary>Keeps banners off <paramref name="element"/> while it shows; returns it.</summary>
    public static SceneObject KeepBannersOff(this SceneObject element) => Mark<BannerKeepOut>(element);

    /// <summary>Offers <paramref name="strip"/> to the banners while it shows; returns it.</summary>
    public static SceneObject OfferToBanners(this SceneObject strip) => Mark<BannerBand>(strip);

    private static SceneObject Mark<T>(SceneObject element) where T : Component, new()
    {
        if (element.GetComponent<T>() == null) element.AddComponent<T>();
        return element;
    }
}
