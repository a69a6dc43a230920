using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;

namespace Furlong.Game.Scenes.Ui;

/// <summary>
/// The game's UI pieces in the house style, for scene builders to compose: canvases, panels, labels,
/// icons, raised buttons named after their handlers, bars, lists and overlays. Each piece returns what
/// a controller keeps a reference to; place it with <see cref="UiPlacement"/>.
/// </summary>
public sealed partial class UiKit(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;
    public UiAtlas Atlas { get; } = UiAtlas.Shared;

    /// <summary>A root canvas scaled so the whole 1920×1080 reference fits the window; it grows along the longer side.</summary>
    public Canvas Canvas(string name, int sortOrder = 0)
    {
        var c = Runtime.CreateObject(name).AddComponent<Canvas>();
        c.ScaleMode = CanvasScaleMode.Expand;
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An empty UI object (a group or a layout slot), filling its parent.</summary>
    public SceneObject Node(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        RectTransform.Of(o);
        return o.Stretch();
    }

    public Image Image(SceneObject parent, string name, Color color, Sprite? sprite = null)
    {
        var o = parent.CreateChild(name);
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        img.Type = sprite is { Border.IsEmpty: false } ? ImageType.Sliced : ImageType.Simple;
        o.Stretch();
        return img;
    }

    /// <summary>A rounded, nine-sliced panel.</summary>
    public Image Panel(SceneObject parent, string name, Color color, int radius = UiTheme.PanelRadius) =>
        Image(parent, name, color, Atlas.Panel(radius));

    /// <summary>A soft shadow under a piece of the given size (placed by the caller, usually centred under it).</summary>
    public Image Shadow(SceneObject parent, string name = "Shadow") => Image(parent, name, UiTheme.Shadow, Atlas.Shadow);

    public Image Icon(SceneObject parent, UiIcon icon, float size, Color? color = null, string? name = null)
    {
        var img = Image(parent, name ?? icon.ToString(), color ?? Color.White, Atlas.Icon(icon));
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img.Place(UiAnchor.Center, 0, 0, size, size);
    }

    public Text Label(SceneObject parent, string name, string text, float size = UiTheme.Body,
        TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool bold = false, bool shadow = true)
    {
        var o = parent.CreateChild(name);
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = color ?? UiTheme.Text;
        t.Bold = bold;
        t.Shadow = shadow;
        o.Stretch();
        return t;
    }

    /// <summary>A full-screen layer that dims what is behind it and catches every press.</summary>
    public Image Dimmer(SceneObject parent, string name = "Dimmer") => Image(parent, name, UiTheme.Dim);
}
