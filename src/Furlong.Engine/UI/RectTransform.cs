using System.Numerics;
using System.Runtime.CompilerServices;

namespace Furlong.Engine.UI;

/// <summary>
/// The placement of a UI object inside its parent's rectangle. Units are canvas units (the 1920×1080
/// reference), y up. The anchors are fractions of the parent's rectangle; the pivot is the point of this
/// rectangle that <see cref="AnchoredPosition"/> places, measured from the anchors' reference point.
/// <see cref="AnchoredPosition"/> is the object's local position (x, y), so moving the transform moves the
/// rectangle, and the transform's local scale (x, y) scales it and its children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.LocalPosition;
            if (p.X != value.X || p.Y != value.Y) Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>The rectangle as the player sees it now, in window pixels (computed from the canvas down).</summary>
    public UiRect ScreenRect => Resolve().Rect;

    /// <summary>Size in canvas units before this object's own scale.</summary>
    public Vector2 Size => Resolve().Size;

    /// <summary>Window pixels per canvas unit at this object, including every scale above it.</summary>
    public Vector2 PixelsPerUnit => Resolve().Scale;

    /// <summary>The canvas this object is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }

    /// <summary>The rectangle object of a UI object, added when missing.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    private ResolvedRect Resolve()
    {
        if (Owner.GetComponent<Canvas>() is { } canvas) return canvas.RootRect();
        var parent = Owner.Parent?.GetComponent<RectTransform>();
        return parent == null ? ResolvedRect.Identity.Child(this) : parent.Resolve().Child(this);
    }
}

/// <summary>
/// A rectangle placed on the window: the pixel position of its pivot, pixels per unit on each axis, its
/// size in units and its turn in degrees (clockwise on screen). Derived from the parent's, top down.
/// </summary>
public readonly record struct ResolvedRect(Vector2 Origin, Vector2 Scale, Vector2 Size, Vector2 Pivot, float Rotation)
{
    public static readonly ResolvedRect Identity = new(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, 0f);

    public UiRect Rect
    {
        get
        {
            float w = Size.X * Scale.X, h = Size.Y * Scale.Y;
            float x = Origin.X - Pivot.X * w, top = Origin.Y - (1f - Pivot.Y) * h;
            if (w < 0) { x += w; w = -w; }
            if (h < 0) { top += h; h = -h; }
            return new UiRect(x, top, w, h);
        }
    }

    /// <summary>The placement of <paramref name="child"/> inside this rectangle.</summary>
    // Hot every frame: compiled optimised at first use, as ahead-of-time code looks components up out of line.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ResolvedRect Child(RectTransform child)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var size = (aMax - aMin) * Size + child.SizeDelta;
        // This rectangle's lower-left corner relative to its pivot, in units, y up.
        var corner = -Pivot * Size;
        var refMin = corner + aMin * Size;
        var refMax = corner + aMax * Size;
        var pivotPoint = refMin + (refMax - refMin) * child.Pivot + child.AnchoredPosition;
        var origin = Origin + new Vector2(pivotPoint.X * Scale.X, -pivotPoint.Y * Scale.Y);
        var ls = child.Transform.LocalScale;
        float turn = child.Transform.LocalRotation == Quaternion.Identity ? 0f : -child.Transform.LocalEulerAngles.Z;
        return new ResolvedRect(origin, Scale * new Vector2(ls.X, ls.Y), size, child.Pivot, Rotation + turn);
    }
}
