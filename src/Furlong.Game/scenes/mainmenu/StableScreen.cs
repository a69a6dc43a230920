/*
 * Lays out the stable's controls and stores the ones that change with the shown horse in the
 * menu's StableRoom fields. Clicks go to handlers on the menu, so no game state is changed here
 * directly. StableStage must have run first, since the swatches are counted from the materials it
 * creates. StableGuide must run afterwards, because it looks up the arrows by name and uses the
 * buy and select buttons stored here.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Models;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The stable screen: arrows to browse, the coat swatches and the stunt on the left, buy (coins or a
/// rewarded ad), upgrade and select under the stat card.
/// </summary>
internal static class StableScreen
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var stable = m.Stable;
        var panel = screens.Stable;
        stable.horseselectionPanel = panel;

        // The guide finds this button and the next one by object name and throws if either is
        // missing, so the names must match the menu's handler names.
        kit.On(ui.IconButton(panel, "previousHorseBtn", UiIcon.ArrowLeft, ButtonStyle.Gold, 130), m.previousHorseBtn)
            .Place(UiAnchor.Left, 40, 40, 130, 130);
        // The inset of 780 keeps the arrow clear of the action block, which takes 700 plus a
        // margin of 40.
        kit.On(ui.IconButton(panel, "nextHorseBtn", UiIcon.ArrowRight, ButtonStyle.Gold, 130), m.nextHorseBtn)
            .Place(UiAnchor.Right, 780, 40, 130, 130);

        var coats = ui.Node(panel, "Coats").Place(UiAnchor.BottomLeft, 40, 40, 740, 150);
        var coatsBg = ui.Panel(coats, "Backdrop", UiTheme.Night.WithAlpha(0.75f));
        coatsBg.RaycastTarget = false;
        ui.Translate(ui.Label(coats, "CoatsLabel", "", UiTheme.Small, TextAnchor.UpperLeft, UiTheme.TextMuted, bold: true).Stretch(24, 10, 0, 0), "stable.coat");
        var swatches = ui.Node(coats, "Swatches").Stretch(24, 46, 24, 14);
        var row = swatches.AddComponent<StackLayout>();
        row.Vertical = false;
        row.Spacing = 18f;
        // The index picks the material in the handler's call and the palette colour for the
        // button's face, so both lists must share one order. Six swatches take 6 * 84 + 5 * 18 =
        // 594 of the 692 units available; a seventh would need 696.
        for (int i = 0; i < stable.horseMats.Count; i++)
        {
            var swatch = kit.On(ui.IconButton(swatches, "Button", UiIcon.HorseHead, ButtonStyle.Secondary, 84), m.changeHorseTexture, i);
            RectTransform.Of(swatch.Owner).SizeDelta = new System.Numerics.Vector2(84, 84);
            var face = UiNames.FaceOf(swatch).GetComponent<Image>()!;
            face.Color = CoatPalette.Coats[i].Body;
        }
        kit.On(ui.Translate(ui.Button(panel, "DoStuntHorse", "", ButtonStyle.Primary, 240, UiIcon.Star), "stable.stunt"), m.DoStuntHorse)
            .Place(UiAnchor.BottomLeft, 800, 56, 240, UiTheme.ButtonHeight);

        var actions = ui.Node(panel, "Actions").Place(UiAnchor.BottomRight, 40, 40, 700, 270);
        // The price of 0 is only a starting value; the text is kept in priceText so that it can be
        // updated.
        var price = ui.PriceButton(actions, 0, m.unlockHorse, 340);
        price.Owner.Name = "unlockhorse";
        price.Place(UiAnchor.TopLeft, 0, 0, 340, UiTheme.ButtonHeight);
        stable.unlockhorse = price;
        stable.priceText = UiNames.PriceOf(price);
        stable.BuyHorseRewardBtn = Named(kit.Rewarded(ui.Translate(ui.Button(actions, "Button", "", ButtonStyle.Success, 340, UiIcon.Star), "menu.freeWithAd"), m.BuyHorseRewardAd),
            "BuyHorseRewardBtn").Place(UiAnchor.TopRight, 0, 0, 340, UiTheme.ButtonHeight);
        // The switch leaves this panel and shows the upgrades screen.
        stable.upgradeHorse = Named(kit.On(ui.Translate(ui.Button(actions, "Button", "", ButtonStyle.Secondary, 340, UiIcon.ArrowUp), "menu.upgrade"), m.OpenHorseUpgrade,
            MenuKit.Switch([panel], [screens.Upgrades])), "upgradeHorse").Place(UiAnchor.BottomLeft, 0, 0, 340, UiTheme.ButtonHeight);
        // The toast text is built after selectHorse has run, so it reads the selectedHorse that
        // the click left behind.
        stable.selecthorse = Named(kit.On(ui.Translate(ui.Button(actions, "Button", "", ButtonStyle.Primary, 340, UiIcon.Check), "menu.select"), m.selectHorse,
            after: () => kit.Toast?.Show(m.Content.Horses.Horses[stable.selectedHorse].Name + m.Context.Text("stable.willRaceNext"))), "selecthorse")
            .Place(UiAnchor.BottomRight, 0, 0, 340, UiTheme.ButtonHeight);

    }

    /// <summary>
    /// Renames the scene object, not the visible label, and returns the same button so that the
    /// call can sit inside a chain.
    /// </summary>
    internal static Button Named(Button button, string name)
    {
        button.Owner.Name = name;
        return button;
    }
}
