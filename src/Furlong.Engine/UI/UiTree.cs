using System.Numerics;
using System.Runtime.CompilerServices;

namespace Furlong.Engine.UI;

/// <summary>
/// Walks of a canvas's tree, top down, computing each rectangle from its parent's on the way: the
/// layout pass (layout groups place their children before those are laid out), pointer hit tests in
/// reverse drawing order, and the visibility test the scripts and tests use. Children without a
/// rectangle (3D objects under a canvas) and inactive objects are skipped.
/// </summary>
public static class UiTree
{
    public static void ApplyLayouts(Canvas canvas) => ApplyLayouts(canvas.Owner, canvas.RootRect());

    // Hot every frame: compiled optimised at first use, as ahead-of-time code looks components up out of line.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyLayouts(SceneObject node, ResolvedRect rect)
    {
        if (node.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(RectTransform.Of(node), rect.Size);
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!IsPartOfTree(child, out var rt)) continue;
            ApplyLayouts(child, rect.Child(rt));
        }
    }

    /// <summary>
    /// An active child with a rectangle, and not a canvas of its own (a nested canvas is a layer of its
    /// own, drawn and hit in its sort order).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool IsPartOfTree(SceneObject child, out RectTransform rect)
    {
        rect = null!;
        if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null) return false;
        if (child.GetComponent<RectTransform>() is not { } rt) return false;
        rect = rt;
        return true;
    }

    /// <summary>The topmost raycast-target graphic of the canvas at window point <paramref name="p"/>.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 p) => Hit(canvas.Owner, canvas.RootRect(), p, UiRect.Unbounded, blocks: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Graphic? Hit(SceneObject node, ResolvedRect rect, Vector2 p, UiRect clip, bool blocks)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        var r = rect.Rect;
        if (node.GetComponent<RectMask>() is { Enabled: true }) clip = clip.Intersect(r);
        if (!clip.Contains(p)) return null; // nothing below a mask reaches past it
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (!IsPartOfTree(child, out var rt)) continue;
            var hit = Hit(child, rect.Child(rt), p, clip, blocks);
            if (hit != null) return hit;
        }
        if (!blocks || !r.Contains(p)) return null;
        return node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } g ? g : null;
    }

    /// <summary>
    /// Active, on an enabled canvas, not faded out by a group, and with some of its rectangle inside the
    /// window and inside every mask above it. An object without a rectangle counts when it is active.
    /// </summary>
    public static bool IsVisible(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        if (obj.GetComponent<RectTransform>() is not { } rt) return true;
        if (rt.Canvas is not { IsActiveAndEnabled: true } canvas) return false;
        if (CanvasGroup.EffectiveAlpha(obj) <= 0.001f) return false;
        var d = obj.Runtime.Device;
        var rect = rt.ScreenRect.Intersect(new UiRect(0, 0, d.ScreenWidth, d.ScreenHeight));
        for (var o = obj.Parent; o != null && rect.HasArea; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is { Enabled: true } && o.GetComponent<RectTransform>() is { } mrt)
                rect = rect.Intersect(mrt.ScreenRect);
            if (o == canvas.Owner) break;
        }
        return rect.HasArea;
    }
}
