using Furlong.Engine;

namespace Furlong.Game.Ads.Screen;

/// <summary>
/// Marks a screen element a banner must not cover while it shows (a read-out, a badge, a bar): the
/// banner slots give way to it as they give way to a control a finger can press.
/// </summary>
public sealed class BannerKeepOut : Component
{
}

public static class BannerKeepOutMarks
{
    /// <summary>Keeps banners off <paramref name="element"/> while it shows; returns it.</summary>
    public static SceneObject KeepBannersOff(this SceneObject element)
    {
        if (element.GetComponent<BannerKeepOut>() == null) element.AddComponent<BannerKeepOut>();
        return element;
    }
}
