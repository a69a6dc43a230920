/*
 * Lays out the coin store once from the menu's content: a dimmer, a titled window and a grid of
 * pack cards. Build reads the amounts and the bonus horse's name, and Pack turns each into a card
 * whose button goes through the kit's rewarded wiring to the menu's handler for that pack. Amounts
 * and names are copied into labels here, so later changes to the content do not show by
 * themselves.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>The coin store: four rewarded packs, each a card with its coins and a watch button.</summary>
internal static class StoreScreen
{
    public static void Build(MenuKit kit, SceneObject root)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var packs = m.Content.Menu.CoinPacks;
        // PackHorse is an index into the horse list; one outside the list throws here, while the
        // menu is being built.
        var horse = m.Content.Horses.Horses[packs.PackHorse].Name.ToUpperInvariant();
        ui.Dimmer(root).Stretch(0, 150, 0, 0);
        var window = ui.Window(root, "StoreWindow", "", new Vector2(1640, 720));
        ui.Translate(window.Title, "store.title");
        window.Root.Place(UiAnchor.Center, 0, -70, 1640, 720);
        var grid = ui.Node(window.Content, "Packs").AddComponent<GridLayout>();
        // Four cells and three gaps take 4 * 370 + 3 * 28 = 1564, which fits the 1640 wide window.
        // A fifth column or wider cells would not.
        grid.CellSize = new Vector2(370, 540);
        grid.Columns = 4;
        grid.Spacing = 28;
        // The amount shown and the handler are paired only by these calls, so they must be changed
        // together. An empty extra leaves the line under the coins blank, for packs shown without
        // the horse.
        Pack(kit, grid.Owner, packs.Pack1, "", m.watchVideoGetCoinsPack1);
        Pack(kit, grid.Owner, packs.Pack2Bucks, "", m.WatchAdGetCoinsPack2Buck);
        Pack(kit, grid.Owner, packs.Pack2, "+ " + horse, m.watchVideoGetCoinsPack2);
        Pack(kit, grid.Owner, packs.Pack3, "+ " + horse, m.watchVideoGetCoinsPack3);
    }

    private static void Pack(MenuKit kit, SceneObject grid, int coins, string extra, Action request)
    {
        var ui = kit.Ui;
        var card = ui.Panel(grid, "Pack", UiTheme.PanelLight);
        card.RaycastTarget = false;
        ui.Icon(card.Owner, UiIcon.Coin, 170).Place(UiAnchor.Top, 0, 40, 170, 170);
        // The invariant culture keeps the digits the same whatever the device's language.
        ui.Label(card.Owner, "Coins", coins.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Title, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true)
            .Place(UiAnchor.Top, 0, 230, 340, 80);
        ui.Label(card.Owner, "Extra", extra, UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true).Place(UiAnchor.Top, 0, 316, 340, 50);
        // The button is made without a handler; the request is attached by Rewarded, not as a
        // plain click.
        kit.Rewarded(ui.Translate(ui.Button(card.Owner, "Button", "", ButtonStyle.Success, 300, UiIcon.ArrowRight), "store.watch"), request)
            .Place(UiAnchor.Bottom, 0, 30, 300, UiTheme.ButtonHeight);
    }
}
