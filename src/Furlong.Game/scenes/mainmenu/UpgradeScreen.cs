/*
 * Builds the upgrade screen under the given panel and stores its live parts in the menu's upgrade
 * shop. Piece makes one button per upgrade part, adds its level label to the shop and returns the
 * dot, which Build files under the part's number. The info window starts hidden, with empty texts
 * and a price of 0, so the shop has to fill it before showing it.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Progress;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The upgrade screen: the six piece buttons (each with its requirement dot) on the left and, once a
/// piece is chosen, the panel with its next step, price and buy button; the stat card shows the gains.
/// </summary>
internal static class UpgradeScreen
{
    public static void Build(MenuKit kit, SceneObject panel)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var shop = m.Upgrades;
        shop.HorseUpgradePanel = panel;

        var pieces = ui.Node(panel, "Pieces").Place(UiAnchor.TopLeft, 40, 190, 340, 840);
        var stack = pieces.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = 16f;
        stack.StretchCross = true;
        // Indexed by the numeric value of the part, so the order here must follow the UpgradePart
        // values; a swapped pair would make a button act on another piece.
        var handlers = new Action[] { m.HalterBtn, m.ReinsBtn, m.SaddleBtn, m.StirrupBtn, m.HeelBtn, m.BitBtn };
        // Dots are stored by part number, but the level texts are appended in the order of this
        // loop. The two indexes agree only while UpgradeParts.All runs in numeric order.
        foreach (var part in UpgradeParts.All) shop.Dots[(int)part] = Piece(kit, pieces, part, handlers[(int)part]);

        var info = ui.Window(panel, "upgradeInfoPanel", "", new Vector2(700, 320));
        info.Root.Place(UiAnchor.BottomRight, 40, 40, 700, 320);
        shop.upgradeInfoPanel = info.Root;
        shop.UpgradeNameLevel = info.Title;
        info.Title.Owner.Name = "UpgradeNameLevel";
        // The title holds text of varying length set later, so it shrinks on one line instead of
        // wrapping.
        info.Title.Overflow = TextOverflow.Shrink;
        info.Title.Wrap = false;
        shop.UpgradeStepName = ui.Label(info.Content, "UpgradeStepName", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true)
            .Place(UiAnchor.Left, 0, 0, 290, UiTheme.ButtonHeight);
        var buy = ui.PriceButton(info.Content, 0, m.UpgradeBtn, 320);
        // Added beside the purchase handler passed above. The sound is looked up at each click,
        // and a missing source just means silence.
        buy.OnClick.AddListener(() => m.Context.Sounds.buttonclickAudiosource?.Play());
        buy.Place(UiAnchor.Right, 0, 0, 320, UiTheme.ButtonHeight);
        buy.Owner.Name = "UpgradeButton";
        // The shop gets the button's object, to act on it as a whole, and its price label
        // separately, to change the text.
        shop.UpgradeButton = buy.Owner;
        shop.upgradePrice = UiNames.PriceOf(buy);
        info.Root.SetActive(false);
    }

    /// <summary>A piece button named after its handler, with its requirement dot (returned, hidden).</summary>
    private static SceneObject Piece(MenuKit kit, SceneObject pieces, UpgradePart part, Action handler)
    {
        var ui = kit.Ui;
        var button = kit.On(ui.Translate(ui.Button(pieces, "Button", "", ButtonStyle.Secondary, 340), UpgradeParts.Pieces[(int)part].LabelKey), handler);
        RectTransform.Of(button.Owner).SizeDelta = new Vector2(340, 124);
        var face = UiNames.FaceOf(button);
        // The name stops 120 short of the right edge, leaving room for the right-aligned level
        // text, which itself ends 24 from the edge.
        UiNames.LabelOf(button).Stretch(24, 0, 120, 0).Alignment = TextAnchor.MiddleLeft;
        var level = ui.Label(face, "Level", "", UiTheme.Body, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Stretch(0, 0, 24, 0);
        kit.Menu.Upgrades.pieceLevelTexts.Add(level);
        // The negative offsets push the dot 10 past the button's top right corner. It ignores
        // raycasts, so a tap on it does not stop at the dot.
        var dot = ui.Image(button.Owner, part.ToString().ToLowerInvariant() + "Nf", UiTheme.Red, ui.Atlas.Circle).Place(UiAnchor.TopRight, -10, -10, 44, 44);
        dot.RaycastTarget = false;
        ui.Label(dot.Owner, "Mark", "!", UiTheme.Small, bold: true);
        dot.Owner.SetActive(false);
        return dot.Owner;
    }
}
