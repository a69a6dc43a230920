using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>A big choice card of the career screens: an icon, a translated title and line of text on a raised button; wire it yourself.</summary>
internal static class ChoiceCard
{
    public const float Width = 700f, Height = 560f;

    public static Button Build(UiKit ui, SceneObject root, string titleKey, string blurbKey, UiIcon icon, float x, ButtonStyle style)
    {
        var button = ui.Button(root, "Button", "", style, Width);
        button.Place(UiAnchor.Center, x, -40, Width, Height);
        var face = UiNames.FaceOf(button);
        UiNames.LabelOf(button).Owner.SetActive(false);
        ui.Icon(face, icon, 220).Place(UiAnchor.Top, 0, 60, 220, 220);
        ui.Translate(ui.Label(face, "Title", "", UiTheme.Title, bold: true).Place(UiAnchor.Top, 0, 300, 640, 90), titleKey);
        ui.Translate(ui.Label(face, "Blurb", "", UiTheme.Body, TextAnchor.UpperCenter, UiTheme.Text).Place(UiAnchor.Top, 0, 400, 600, 120), blurbKey);
        return button;
    }

    /// <summary>
    /// The card's lock, named <paramref name="name"/>: a dimming veil with a lock badge in the corner;
    /// the menu hides it once the choice is open. Pieces that belong to the locked state go inside it.
    /// </summary>
    public static SceneObject Lock(UiKit ui, Button card, string name)
    {
        var group = ui.Node(card.Owner, name);
        var veil = ui.Panel(group, "Veil", UiTheme.Night.WithAlpha(0.45f), UiTheme.ButtonRadius);
        veil.RaycastTarget = false;
        ui.Icon(group, UiIcon.Lock, 120, UiTheme.Gold).Place(UiAnchor.TopRight, 30, 30, 120, 120);
        return group;
    }

    /// <summary>The video offer under a card.</summary>
    public static Button VideoOffer(UiKit ui, SceneObject parent) =>
        ui.Translate(ui.Button(parent, "Button", "", ButtonStyle.Success, 520, UiIcon.Star), "career.unlockVideo").Place(UiAnchor.Bottom, 0, -140, 520, 110);
}
