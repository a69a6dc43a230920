using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Tutorial.Spotlight;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Tutorial;

/// <summary>
/// The lesson and guide overlay on its own canvas, over the scene's screens and under the full-screen
/// ads and the save notice: the four shade pieces, the blinking frame, the bobbing hand, the hint and a guide's skip button.
/// </summary>
public static class SpotlightBuilder
{
    public const int SortOrder = 500;

    public static Spotlight Build(UiKit ui)
    {
        var canvas = ui.Canvas(Spotlight.ObjectName, SortOrder);
        canvas.UseSafeArea = false;
        var spotlight = canvas.Owner.AddComponent<Spotlight>();
        var layer = ui.Node(canvas.Owner, "BlackScreen");
        spotlight.Layer = layer;

        string[] sides = ["ShadeTop", "ShadeBottom", "ShadeLeft", "ShadeRight"];
        for (int i = 0; i < sides.Length; i++)
            spotlight.Shade[i] = RectTransform.Of(ui.Dimmer(layer, sides[i]).Owner); // catches every press outside the hole
        for (int i = 0; i < sides.Length; i++)
        {
            var edge = ui.Image(layer, "Frame", UiTheme.Gold);
            edge.RaycastTarget = false;
            spotlight.Frame[i] = edge;
        }

        var holder = ui.Node(layer, "tutorialShift1Btn");
        var hand = ui.Icon(holder, UiIcon.PointingHand, 130, UiTheme.Gold, "Hand");
        spotlight.HandBob = hand.Owner.AddComponent<PointerBob>();
        spotlight.Hand = RectTransform.Of(holder);
        spotlight.HandPicture = hand.Transform;

        var panel = ui.Panel(layer, "InfoPanel1", UiTheme.Night.WithAlpha(0.94f), 28);
        panel.RaycastTarget = false;
        var hint = ui.Label(panel.Owner, "infoPanelText", "", UiTheme.Body, color: UiTheme.Gold, bold: true).Stretch(24, 8, 24, 8);
        hint.Overflow = TextOverflow.Shrink;
        spotlight.HintPanel = RectTransform.Of(panel.Owner);
        spotlight.HintText = hint.Owner.AddComponent<Localtizationtext>();

        // Above the shade, so a guide can always be left.
        var skip = ui.Translate(ui.Button(layer, "Button", "", ButtonStyle.Secondary, 240), "guide.skip");
        UiKit.Wire(skip, spotlight.SkipGuide);
        spotlight.Skip = RectTransform.Of(skip.Owner);
        skip.Owner.SetActive(false);

        layer.SetActive(false);
        return spotlight;
    }
}
