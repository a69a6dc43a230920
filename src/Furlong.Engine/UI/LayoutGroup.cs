using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>Inner margins of a layout group, in units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>
/// Places the active children of its object every layout pass, before they are laid out themselves.
/// With <see cref="FitContent"/> the object's size along the growing axis follows its children
/// (that axis's anchors must then coincide, as a scroll view's content has them).
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }
    public float Spacing { get; set; } = 10f;
    public bool FitContent { get; set; }

    /// <summary>Places the children inside <paramref name="size"/> units; called by the layout pass.</summary>
    internal abstract void Arrange(RectTransform self, Vector2 size);

    /// <summary>Pins a child's top-left corner at (<paramref name="x"/>, <paramref name="y"/>) units from the parent's top left, y down.</summary>
    private protected static void PlaceTopLeft(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x, -y);
    }

    private protected static RectTransform? ArrangedChild(SceneObject parent, int index)
    {
        var c = parent.GetChild(index);
        return c.ActiveSelf && !c.IsDestroyed ? c.GetComponent<RectTransform>() : null;
    }
}

/// <summary>A row or column of children, each at its own size along the axis, spaced evenly.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; set; } = true;

    /// <summary>Children fill the cross axis (less the padding) instead of keeping their own size.</summary>
    public bool StretchCross { get; set; } = true;

    internal override void Arrange(RectTransform self, Vector2 size)
    {
        var obj = self.Owner;
        float cursor = Vertical ? Padding.Top : Padding.Left;
        float crossSpace = Vertical ? size.X - Padding.Left - Padding.Right : size.Y - Padding.Top - Padding.Bottom;
        bool any = false;
        for (int i = 0; i < obj.ChildCount; i++)
        {
            if (ArrangedChild(obj, i) is not { } child) continue;
            if (any) cursor += Spacing;
            any = true;
            var own = child.SizeDelta;
            if (Vertical)
            {
                float w = StretchCross ? crossSpace : own.X;
                PlaceTopLeft(child, Padding.Left + (crossSpace - w) * 0.5f, cursor, new Vector2(w, own.Y));
                cursor += own.Y;
            }
            else
            {
                float h = StretchCross ? crossSpace : own.Y;
                PlaceTopLeft(child, cursor, Padding.Top + (crossSpace - h) * 0.5f, new Vector2(own.X, h));
                cursor += own.X;
            }
        }
        if (!FitContent) return;
        var sd = self.SizeDelta;
        self.SizeDelta = Vertical ? new Vector2(sd.X, cursor + Padding.Bottom) : new Vector2(cursor + Padding.Right, sd.Y);
    }
}

/// <summary>
/// Equal cells in rows and columns: a fixed number of <see cref="Columns"/> growing downwards, or (with
/// <see cref="Columns"/> 0) a fixed number of <see cref="Rows"/> growing to the right.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200f, 200f);
    public int Columns { get; set; } = 3;
    public int Rows { get; set; } = 1;

    internal override void Arrange(RectTransform self, Vector2 size)
    {
        var obj = self.Owner;
        int n = 0;
        bool byColumns = Columns > 0;
        int perLine = Math.Max(1, byColumns ? Columns : Rows);
        for (int i = 0; i < obj.ChildCount; i++)
        {
            if (ArrangedChild(obj, i) is not { } child) continue;
            int line = n / perLine, slot = n % perLine;
            int col = byColumns ? slot : line, row = byColumns ? line : slot;
            PlaceTopLeft(child, Padding.Left + col * (CellSize.X + Spacing), Padding.Top + row * (CellSize.Y + Spacing), CellSize);
            n++;
        }
        if (!FitContent) return;
        int lines = (n + perLine - 1) / perLine;
        var sd = self.SizeDelta;
        self.SizeDelta = byColumns
            ? new Vector2(sd.X, Padding.Top + Padding.Bottom + Extent(lines, CellSize.Y))
            : new Vector2(Padding.Left + Padding.Right + Extent(lines, CellSize.X), sd.Y);
    }

    private float Extent(int count, float cell) => count == 0 ? 0f : count * cell + (count - 1) * Spacing;
}
