using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;

namespace Furlong.Game.Menus.Profile;

/// <summary>A selection border to be made on demand: a rounded outline of a colour, standing out around what it marks.</summary>
public sealed class BorderTemplate : Component
{
    public Color color = Color.White;
    public int radius = 24;
    public float outset = 8f;

    /// <summary>Makes a border as the last child of <paramref name="parent"/>, so it is drawn on top.</summary>
    public SceneObject CreateUnder(SceneObject parent)
    {
        var border = parent.CreateChild("SelectionBorder");
        var rt = RectTransform.Of(border);
        rt.AnchorMin = System.Numerics.Vector2.Zero;
        rt.AnchorMax = System.Numerics.Vector2.One;
        rt.SizeDelta = new System.Numerics.Vector2(2f * outset, 2f * outset);
        var image = border.AddComponent<Image>();
        image.Sprite = UiAtlas.Shared.Frame(radius);
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        border.SetAsLastSibling();
        return border;
    }
}
