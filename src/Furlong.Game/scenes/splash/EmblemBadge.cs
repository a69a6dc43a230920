using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Splash;

/// <summary>The game's emblem: a white horse head over a round painted field in a gold ring, with a soft drop shadow.</summary>
internal static class EmblemBadge
{
    /// <summary>Builds the emblem filling <paramref name="holder"/> (a square); returns the field picture, whose sprite may change later.</summary>
    public static Image Build(UiKit ui, SceneObject holder, Sprite field)
    {
        float size = RectTransform.Of(holder).SizeDelta.X;
        float head = size * 0.6f;
        ui.Image(holder, "Shadow", UiTheme.Night.WithAlpha(0.4f), ui.Atlas.Circle)
            .Place(UiAnchor.Center, size * 0.03f, -size * 0.05f, size * 1.03f, size * 1.03f).RaycastTarget = false;
        var picture = ui.Image(holder, "Field", Color.White, field);
        picture.RaycastTarget = false;
        ui.Icon(holder, UiIcon.HorseHead, head, UiTheme.Night.WithAlpha(0.35f), "HeadShadow").Place(UiAnchor.Center, size * 0.04f, -size * 0.05f, head, head);
        ui.Icon(holder, UiIcon.HorseHead, head, Color.White, "Head").Place(UiAnchor.Center, size * 0.01f, 0f, head, head);
        return picture;
    }
}
