/*
 * Checks how canvases, anchored rectangles and layout components turn their settings into screen
 * pixels. Canvas units are multiplied by ScaleFactor, which comes from the window size and a 1920
 * × 1080 reference. Anchors, pivots and offsets have y pointing up, while ScreenRect has its
 * origin at the top left with y pointing down, so expected values for bottom-anchored pieces are
 * measured from the window height.
 */
using System.Numerics;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the geometric mean of the two ratios, sqrt(w/1920 · h/1080). When the window
    /// has the shape of the reference both ratios agree, as with 1280 × 720, and the scale is
    /// simply that ratio.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.6667f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1080, 1080, 0.75f)]   // sqrt(1080/1920 · 1)
    [InlineData(2560, 1080, 1.1547f)] // sqrt(2560/1920 · 1)
    public void Canvas_scales_the_reference_by_the_blend_of_width_and_height(int w, int h, float scale)
    {
        using var ui = new UiFixture(w, h);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
    }

    /// <summary>
    /// Here the smaller ratio sets the scale. For 900 × 700 that is 900/1920 = 0.46875, so the root
    /// is 1920 wide and 700 / 0.46875 = 1493.33 tall.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(900, 700, 1920f, 1493.33f)]  // narrower: taller than the reference, never narrower
    [InlineData(1900, 800, 2565f, 1080f)]    // wider: wider than the reference, never shorter
    public void An_expanding_canvas_always_holds_the_whole_reference(int w, int h, float width, float height)
    {
        using var ui = new UiFixture(w, h);
        ui.Canvas.ScaleMode = CanvasScaleMode.Expand;
        var root = ui.Canvas.RootRect();
        // Compared to whole units, which is why the table can use rounded sizes.
        Assert.Equal(width, root.Size.X, 0);
        Assert.Equal(height, root.Size.Y, 0);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void Anchored_pieces_keep_their_place_at_any_window_size(int w, int h)
    {
        using var ui = new UiFixture(w, h);
        float k = ui.Canvas.ScaleFactor;
        // A bar stretched along the top with 20-unit margins, 100 units tall.
        var bar = RectTransform.Of(ui.Canvas.Owner.CreateChild("bar"));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        // Across stretched anchors SizeDelta is added to the parent's width, so -40 leaves 20
        // units free on each side. In y both anchors meet, so 100 is the height itself.
        bar.SizeDelta = new Vector2(-40f, 100f);
        bar.AnchoredPosition = new Vector2(0f, -20f);
        // A 200-unit square at the bottom right corner, 10 units in, scaled twice by its parent.
        var holder = RectTransform.Of(ui.Canvas.Owner.CreateChild("holder"));
        // With the pivot in the same corner as the anchors, the later doubling grows the square up
        // and to the left and leaves its 10-unit gaps unchanged.
        holder.AnchorMin = holder.AnchorMax = holder.Pivot = new Vector2(1f, 0f);
        holder.SizeDelta = new Vector2(200f, 200f);
        holder.AnchoredPosition = new Vector2(-10f, 10f);
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Stretched over its parent with no extra size, so it reports the holder's rectangle,
        // including the inherited scale.
        var square = RectTransform.Of(holder.Owner.CreateChild("square"));
        square.AnchorMin = Vector2.Zero;
        square.AnchorMax = Vector2.One;
        square.SizeDelta = Vector2.Zero;

        var b = bar.ScreenRect;
        Assert.Equal(20f * k, b.X, 2);
        Assert.Equal(20f * k, b.Y, 2);
        Assert.Equal(w - 40f * k, b.Width, 2);
        Assert.Equal(100f * k, b.Height, 2);

        var s = square.ScreenRect;
        Assert.Equal(w - 10f * k, s.Right, 2);
        Assert.Equal(h - 10f * k, s.Bottom, 2);
        // 200 units doubled by the parent's scale, then turned into pixels by the canvas scale.
        Assert.Equal(400f * k, s.Width, 2);
    }

    [Fact]
    public void The_canvas_lays_out_inside_the_safe_area()
    {
        using var ui = new UiFixture();
        // Given as x, y, width and height, so the area starts 100 px from the left and its bottom
        // edge is at y = 1040.
        ui.Runtime.Device.SafeArea = (100, 0, 1720, 1040);
        var corner = RectTransform.Of(ui.Canvas.Owner.CreateChild("corner"));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(0f, 0f);
        corner.SizeDelta = new Vector2(50f, 50f);

        var r = corner.ScreenRect;
        Assert.Equal(100f, r.X, 2);
        // The square sits on the bottom of the safe area, and its top edge is one scaled height
        // above that. Reading the scale from the canvas keeps the check independent of how the
        // safe area affects it.
        Assert.Equal(1040f - 50f * ui.Canvas.ScaleFactor, r.Y, 2);
    }

    [Fact]
    public void Stack_and_grid_layouts_place_active_children_and_fit_their_content()
    {
        using var ui = new UiFixture();
        var column = ui.Box("column", 0, 0, 300, 10);
        var stack = column.AddComponent<StackLayout>();
        // The order is left, top, right, bottom: children start at x 10 and y 20, and are 300 − 10
        // − 10 = 280 wide.
        stack.Padding = new Padding(10, 20, 10, 5);
        stack.Spacing = 8;
        stack.FitContent = true;
        var a = ui.Box("a", 0, 0, 50, 40, column);
        // Its large height would be obvious in the result if an inactive child still took up room.
        var hidden = ui.Box("hidden", 0, 0, 50, 999, column);
        hidden.SetActive(false);
        var b = ui.Box("b", 0, 0, 50, 60, column);

        var gridObj = ui.Box("grid", 1000, 0, 500, 10);
        var grid = gridObj.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Columns = 3;
        grid.Spacing = 10;
        grid.FitContent = true;
        for (int i = 0; i < 7; i++) ui.Box($"cell{i}", 0, 0, 1, 1, gridObj);

        // Runs the layout directly, so the rectangles can be checked without advancing a frame.
        ui.Runtime.Ui.UpdateLayout();

        Assert.Equal(new UiRect(10, 20, 280, 40), RectTransform.Of(a).ScreenRect);
        // The top is 20 + 40 + 8 = 68: padding, the first child and one gap. The hidden child
        // between them adds neither height nor a second gap.
        Assert.Equal(new UiRect(10, 68, 280, 60), RectTransform.Of(b).ScreenRect);
        Assert.Equal(20 + 40 + 8 + 60 + 5, RectTransform.Of(column).ScreenRect.Height, 2);
        // Index 4 in three columns is row 1, column 1, so x = 1000 + 100 + 10 and y = 50 + 10. The
        // 1 × 1 size the cell was made with gives way to CellSize.
        Assert.Equal(new UiRect(1110, 60, 100, 50), RectTransform.Of(gridObj.Find("cell4")!).ScreenRect);
        // Seven cells in three columns need three rows, the last one partly filled, with two gaps
        // between them.
        Assert.Equal(3 * 50 + 2 * 10, RectTransform.Of(gridObj).ScreenRect.Height, 2);
    }
}
