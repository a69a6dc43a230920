using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Scenes.Ui;

/// <summary>Where in its parent a piece sits.</summary>
public enum UiAnchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Short placements for scene layouts. <c>Place(anchor, x, y, w, h)</c> puts a piece of size w × h at an
/// anchor of its parent; on an axis where the anchor is an edge, the offset is the distance in from that
/// edge, and on a centred axis it moves right (x) and up (y).
/// </summary>
public static class UiPlacement
{
    public static T Place<T>(this T c, UiAnchor anchor, float x, float y, float w, float h) where T : Component
    {
        c.Owner.Place(anchor, x, y, w, h);
        return c;
    }

    public static SceneObject Place(this SceneObject obj, UiAnchor anchor, float x, float y, float w, float h)
    {
        int col = (int)anchor % 3, row = (int)anchor / 3;
        var point = new Vector2(col * 0.5f, 1f - row * 0.5f);
        var rt = RectTransform.Of(obj);
        rt.AnchorMin = point;
        rt.AnchorMax = point;
        rt.Pivot = point;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(col switch { 0 => x, 2 => -x, _ => x }, row switch { 0 => -y, 2 => y, _ => y });
        return obj;
    }

    /// <summary>Fills the parent less the given margins.</summary>
    public static T Stretch<T>(this T c, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Component
    {
        c.Owner.Stretch(left, top, right, bottom);
        return c;
    }

    public static SceneObject Stretch(this SceneObject obj, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var rt = RectTransform.Of(obj);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        rt.AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return obj;
    }

    /// <summary>Spans the fraction [<paramref name="from"/>, <paramref name="to"/>] of the parent's width, full height less <paramref name="inset"/>.</summary>
    public static T Across<T>(this T c, float from, float to, float inset = 0f) where T : Component
    {
        var rt = RectTransform.Of(c.Owner);
        rt.AnchorMin = new Vector2(from, 0f);
        rt.AnchorMax = new Vector2(to, 1f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(0f, -2f * inset);
        rt.AnchoredPosition = Vector2.Zero;
        return c;
    }

    /// <summary>A full-width band along the top (or bottom) edge, <paramref name="inset"/> in from it.</summary>
    public static SceneObject Band(this SceneObject obj, bool top, float height, float inset = 0f, float sideMargin = 0f)
    {
        var rt = RectTransform.Of(obj);
        float y = top ? 1f : 0f;
        rt.AnchorMin = new Vector2(0f, y);
        rt.AnchorMax = new Vector2(1f, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.SizeDelta = new Vector2(-2f * sideMargin, height);
        rt.AnchoredPosition = new Vector2(0f, top ? -inset : inset);
        return obj;
    }

    /// <summary>A full-height band along the right (or left) edge, <paramref name="inset"/> in from it.</summary>
    public static SceneObject SideBand(this SceneObject obj, bool right, float width, float inset = 0f, float endMargin = 0f)
    {
        var rt = RectTransform.Of(obj);
        float x = right ? 1f : 0f;
        rt.AnchorMin = new Vector2(x, 0f);
        rt.AnchorMax = new Vector2(x, 1f);
        rt.Pivot = new Vector2(x, 0.5f);
        rt.SizeDelta = new Vector2(width, -2f * endMargin);
        rt.AnchoredPosition = new Vector2(right ? -inset : inset, 0f);
        return obj;
    }
}
