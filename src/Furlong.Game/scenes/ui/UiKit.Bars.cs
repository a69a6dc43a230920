using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Ui;

public sealed partial class UiKit
{
    private const float TopBarHeight = 150f;

    /// <summary>
    /// The bar along the top of a screen: a back button named after <paramref name="onBack"/> on the left,
    /// the title in the middle and a coin counter (its text named <paramref name="coinsName"/>) on the right.
    /// </summary>
    public TopBarParts TopBar(SceneObject parent, string title, Action onBack, string coinsName, long coins)
    {
        var root = parent.CreateChild("TopBar").Band(top: true, TopBarHeight);
        var bg = root.AddComponent<Image>();
        bg.Sprite = Atlas.Gradient;
        bg.Color = UiTheme.Night.WithAlpha(0.85f);
        bg.RaycastTarget = false;
        var back = IconButton(root, UiIcon.ArrowLeft, onBack, ButtonStyle.Secondary);
        back.Place(UiAnchor.Left, 36, 0, 110, 110);
        var titleText = Label(root, "Title", title, UiTheme.Title, bold: true).Place(UiAnchor.Center, 0, 0, 1000, 110);
        var pill = Panel(root, "CoinCounter", UiTheme.Night.WithAlpha(0.8f), 48).Place(UiAnchor.Right, 36, 0, 360, 96);
        pill.RaycastTarget = false;
        Icon(pill.Owner, UiIcon.Coin, 84).Place(UiAnchor.Left, 8, 0, 84, 84);
        var count = Label(pill.Owner, coinsName, "", UiTheme.Heading, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Stretch(100, 0, 30, 0);
        count.SetNumber(coins);
        return new TopBarParts(root, back, titleText, count);
    }

    /// <summary>A stat row: label on the left, a rounded bar, and the number on the right.</summary>
    public StatBar StatBar(SceneObject parent, string name, string label, Color fill)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, 760, 70);
        var bar = root.AddComponent<StatBar>();
        bar.Label = Label(root, "Label", label, UiTheme.Small, TextAnchor.MiddleLeft, bold: true).Across(0f, 0.3f);
        bar.Label.Wrap = false;
        bar.Label.Overflow = TextOverflow.Shrink;
        var track = Panel(root, "Track", UiTheme.Track, 16).Across(0.31f, 0.84f, 14f);
        track.RaycastTarget = false;
        var fillImage = Panel(track.Owner, "Fill", fill, 16);
        fillImage.RaycastTarget = false;
        var frt = RectTransform.Of(fillImage.Owner);
        // The fill grows from the left edge: its right anchor is the fraction.
        frt.AnchorMin = Vector2.Zero;
        frt.AnchorMax = new Vector2(0f, 1f);
        frt.Pivot = new Vector2(0f, 0.5f);
        frt.SizeDelta = Vector2.Zero;
        frt.AnchoredPosition = Vector2.Zero;
        bar.Fill = frt;
        bar.Number = Label(root, "Number", "0", UiTheme.Body, TextAnchor.MiddleRight, bold: true).Across(0.85f, 1f);
        bar.Number.Wrap = false;
        bar.Number.Overflow = TextOverflow.Shrink;
        return bar;
    }

    /// <summary>A row of tabs calling <paramref name="onSelect"/> with their index; each tab is named "Handler(i)".</summary>
    public TabStripParts TabStrip(SceneObject parent, string name, IReadOnlyList<string> labels, Action<int> onSelect, float tabWidth = 300f)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Top, 0, 0, labels.Count * (tabWidth + 16f), UiTheme.ButtonHeight + 20f);
        var row = root.AddComponent<StackLayout>();
        row.Vertical = false;
        row.StretchCross = false;
        row.Spacing = 16f;
        var tabs = new List<Button>();
        var highlights = new List<SceneObject>();
        for (int i = 0; i < labels.Count; i++)
        {
            var tab = Wire(Button(root, "Tab", labels[i], ButtonStyle.Secondary, tabWidth), onSelect, i);
            var glow = Image(tab.Owner, "Selected", UiTheme.Gold, Atlas.Frame(UiTheme.ButtonRadius)).Stretch(-8, -8, -8, -8);
            glow.RaycastTarget = false;
            tabs.Add(tab);
            highlights.Add(glow.Owner);
        }
        var parts = new TabStripParts(root, tabs, highlights);
        parts.Select(0);
        return parts;
    }

    /// <summary>
    /// A masked scroll view with a scroll bar. Items go in <see cref="ScrollParts.Content"/>, which grows
    /// to fit them: a grid of <paramref name="lines"/> fixed columns (vertical) or rows (horizontal).
    /// </summary>
    public ScrollParts ScrollGrid(SceneObject parent, string name, bool vertical, Vector2 cell, int lines, float spacing = 24f)
    {
        var root = parent.CreateChild(name).Stretch();
        var bg = root.AddComponent<Image>();
        bg.Sprite = Atlas.Panel(24);
        bg.Type = ImageType.Sliced;
        bg.Color = UiTheme.Night.WithAlpha(0.5f);
        var viewport = Node(root, "Viewport").Stretch(16, 16, vertical ? 56 : 16, vertical ? 16 : 56);
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateChild("Content");
        var crt = RectTransform.Of(content);
        // Fixed on the growing axis (the grid sizes it), stretched across the other.
        crt.AnchorMin = vertical ? new Vector2(0f, 1f) : Vector2.Zero;
        crt.AnchorMax = vertical ? Vector2.One : new Vector2(0f, 1f);
        crt.Pivot = new Vector2(0f, 1f);
        crt.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Columns = vertical ? lines : 0;
        grid.Rows = vertical ? 1 : lines;
        grid.Padding = Padding.All(spacing * 0.5f);
        grid.FitContent = true;
        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;

        var barObj = root.CreateChild(name + "Bar");
        var track = barObj.AddComponent<Image>();
        track.Sprite = Atlas.Panel(16);
        track.Type = ImageType.Sliced;
        track.Color = UiTheme.Track;
        if (vertical) barObj.SideBand(right: true, 28f, inset: 14f, endMargin: 16f);
        else barObj.Band(top: false, 28f, inset: 14f, sideMargin: 16f);
        var handle = Panel(Node(barObj, "SlidingArea"), "Handle", UiTheme.Gold, 16);
        var bar = barObj.AddComponent<Scrollbar>();
        bar.Direction = vertical ? SlideDirection.BottomToTop : SlideDirection.LeftToRight;
        bar.HandleRect = RectTransform.Of(handle.Owner);
        bar.TargetGraphic = handle;
        handle.RaycastTarget = false;
        RectTransform.Of(handle.Owner).SizeDelta = Vector2.Zero;
        if (vertical) scroll.VerticalScrollbar = bar; else scroll.HorizontalScrollbar = bar;
        return new ScrollParts(scroll, content, bar);
    }
}
