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
    public static SceneObject Build(MenuKit kit)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var panel = ui.Node(kit.Canvas, "HorseUpgradePanel");
        m.HorseUpgradePanel = panel;

        var pieces = ui.Node(panel, "Pieces").Place(UiAnchor.TopLeft, 40, 190, 400, 840);
        var stack = pieces.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = 16f;
        stack.StretchCross = true;
        m.halterNf = Piece(kit, pieces, UpgradePart.Halter, m.HalterBtn);
        m.reinsNf = Piece(kit, pieces, UpgradePart.Reins, m.ReinsBtn);
        m.saddleNf = Piece(kit, pieces, UpgradePart.Saddle, m.SaddleBtn);
        m.stirrupNf = Piece(kit, pieces, UpgradePart.Stirrup, m.StirrupBtn);
        m.heelNf = Piece(kit, pieces, UpgradePart.Heel, m.HeelBtn);
        m.bitNf = Piece(kit, pieces, UpgradePart.Bit, m.BitBtn);

        var info = ui.Window(panel, "upgradeInfoPanel", "NEXT STEP", new Vector2(700, 400));
        info.Root.Place(UiAnchor.BottomRight, 40, 40, 700, 400);
        m.upgradeInfoPanel = info.Root;
        m.UpgradeNameLevel = info.Title;
        info.Title.Overflow = TextOverflow.Shrink;
        info.Title.Wrap = false;
        m.UpgradeStepName = ui.Label(info.Content, "UpgradeStepName", "", UiTheme.Heading, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true)
            .Place(UiAnchor.Top, 0, 10, 620, 70);
        ui.Label(info.Content, "Hint", "Each step adds the green numbers to the horse.", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted)
            .Place(UiAnchor.Top, 0, 84, 620, 44);
        var buy = ui.PriceButton(info.Content, 0, m.UpgradeBtn, 380);
        buy.OnClick.AddListener(() => m.buttonclickAudiosource?.Play());
        buy.Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
        buy.Owner.Name = "UpgradeButton";
        m.UpgradeButton = buy.Owner;
        m.upgradePrice = buy.Owner.Find("Face")!.Find("Price")!.GetComponent<Text>();
        info.Root.SetActive(false);

        panel.SetActive(false);
        return panel;
    }

    /// <summary>A piece button named after its handler, with its requirement dot (returned, hidden).</summary>
    private static SceneObject Piece(MenuKit kit, SceneObject pieces, UpgradePart part, Action handler)
    {
        var ui = kit.Ui;
        var button = kit.On(ui.Button(pieces, "Button", UpgradeParts.Pieces[(int)part].Label, ButtonStyle.Secondary, 400, UiIcon.ArrowUp), handler);
        RectTransform.Of(button.Owner).SizeDelta = new Vector2(400, 124);
        var dot = ui.Image(button.Owner, part.ToString().ToLowerInvariant() + "Nf", UiTheme.Red, ui.Atlas.Circle).Place(UiAnchor.TopRight, -10, -10, 44, 44);
        dot.RaycastTarget = false;
        ui.Label(dot.Owner, "Mark", "!", UiTheme.Small, bold: true);
        dot.Owner.SetActive(false);
        return dot.Owner;
    }
}
