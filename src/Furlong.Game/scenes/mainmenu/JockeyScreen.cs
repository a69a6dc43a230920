/*
 * Builds the rider browser on the given panel and registers its parts with m.Jockeys, through
 * which the menu updates them. Build adds the two arrows, then RecordCard, BuyPanel and
 * ColourPanel, which don't call one another and share only the panel and the menu. The arrows, the
 * price button, the video button and the swatches all call menu methods; no choice of rider is
 * kept here. Portraits and swatches are tied to riders and colour schemes by list position.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Menus;
using Furlong.Game.Models;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The jockey screen: arrows to browse the riders, the record card with the portrait, and under it
/// either the buy panel (coins or a rewarded ad) or the colour choices of an owned rider.
/// </summary>
internal static class JockeyScreen
{
    /// <summary>
    /// Disc colours chosen by a rider's Model modulo the array's length, so riders may share a
    /// colour. Adding or removing an entry changes the colour of riders whose remainder changes.
    /// </summary>
    private static readonly Color[] PortraitColours =
        [Color.Hex("#E8494F"), Color.Hex("#3C7CC0"), Color.Hex("#45C75C"), Color.Hex("#FF8C1A"), Color.Hex("#9B59D0")];

    public static void Build(MenuKit kit, SceneObject panel)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        m.Jockeys.jockySelectionPanel = panel;

        kit.On(ui.IconButton(panel, "changeJockeyPrev", UiIcon.ArrowLeft, ButtonStyle.Gold, 130), m.changeJockeyPrev)
            .Place(UiAnchor.Left, 40, 40, 130, 130);
        // The record card covers 40 to 740 from the right edge, so an offset of 780 keeps this
        // arrow 40 clear of it.
        kit.On(ui.IconButton(panel, "changeJockeyNext", UiIcon.ArrowRight, ButtonStyle.Gold, 130), m.changeJockeyNext)
            .Place(UiAnchor.Right, 780, 40, 130, 130);

        RecordCard(kit, panel);
        BuyPanel(kit, panel);
        ColourPanel(kit, panel);
    }

    /// <summary>
    /// Gives the menu the title, the portrait and the three value texts to refill as riders change.
    /// The title starts as "RIDER", and its object is renamed to match the field that holds it.
    /// </summary>
    private static void RecordCard(MenuKit kit, SceneObject panel)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var room = m.Jockeys;
        var card = ui.Window(panel, "JockeyRecord", "RIDER", new Vector2(700, 560));
        card.Root.Place(UiAnchor.TopRight, 40, 190, 700, 560).KeepBannersOff();
        card.Title.Owner.Name = "horsenameText";
        room.horsenameText = card.Title;

        var disc = ui.Image(card.Content, "defaultMainSprite", PortraitColours[0], ui.Atlas.Circle).Place(UiAnchor.TopLeft, 0, 0, 200, 200);
        var ring = ui.Image(disc.Owner, "Ring", UiTheme.Gold, ui.Atlas.Ring);
        ring.RaycastTarget = false;
        var initials = ui.Label(disc.Owner, "Initials", "", UiTheme.Title, bold: true);
        var portrait = disc.Owner.AddComponent<JockeyPortrait>();
        portrait.Disc = disc;
        portrait.Initials = initials;
        // Adds one portrait per jockey in list order, so a jockey's index is also the portrait's
        // index. With five colours, Model 7 gives 7 % 5 = 2, the third colour. Model must not be
        // negative, as the remainder would then be an invalid index.
        for (int j = 0; j < room.jockeys.Count; j++)
            portrait.Portraits.Add((PortraitColours[room.jockeys[j].Model % PortraitColours.Length], JockeyPortrait.InitialsOf(room.jockeys[j].Name)));
        // Runs after the loop so that index 0 already has an entry, and after Disc and Initials
        // are set.
        portrait.Show(0);
        room.defaultMainSprite = portrait;

        var record = ui.Node(card.Content, "Record").Stretch(230, 0, 0, 0);
        var stack = record.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = 10f;
        stack.StretchCross = true;
        room.winsText = Line(ui, record, "jockey.wins", "winsText");
        room.avgWinsOddsText = Line(ui, record, "jockey.avgOdds", "avgWinsOddsText");
        room.TotalFameText = Line(ui, record, "jockey.fame", "TotalFameText");
    }

    /// <summary>
    /// Makes one caption and value row and returns only the value text, which the caller stores for
    /// the menu. The caption fills 5% to 45% of the width and the value 45% to 95%; both shrink
    /// rather than wrap, so a long translation can't run into the number.
    /// </summary>
    private static Text Line(UiKit ui, SceneObject record, string labelKey, string valueName)
    {
        var row = ui.Panel(record, labelKey, UiTheme.PanelLight, 16);
        row.RaycastTarget = false;
        // The width is left at 0 because the parent stack is vertical and stretches its children
        // across; only the height of 100 counts here.
        RectTransform.Of(row.Owner).SizeDelta = new Vector2(0, 100);
        var label = ui.Translate(ui.Label(row.Owner, "Label", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true).Across(0.05f, 0.45f), labelKey);
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
        var value = ui.Label(row.Owner, valueName, "", UiTheme.Heading, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Across(0.45f, 0.95f);
        value.Wrap = false;
        value.Overflow = TextOverflow.Shrink;
        return value;
    }

    /// <summary>
    /// Occupies the same rectangle as ColourPanel (700 by 270 in the bottom right corner), so the
    /// menu should show only one of them at a time. This one starts hidden.
    /// </summary>
    private static void BuyPanel(MenuKit kit, SceneObject panel)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var buy = ui.Node(panel, "buyJockey").Place(UiAnchor.BottomRight, 40, 40, 700, 270);
        ui.Panel(buy, "Backdrop", UiTheme.Night.WithAlpha(0.75f)).Stretch(-16, -16, -16, -16).RaycastTarget = false;
        ui.Translate(ui.Label(buy, "Locked", "", UiTheme.Body, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true).Place(UiAnchor.Top, 0, 20, 700, 60), "jockey.forHire");
        var price = ui.PriceButton(buy, 0, m.BuyJockey, 340);
        // The sound is a second listener beside BuyJockey. The source is looked up at press time,
        // and a null source just means no sound.
        price.OnClick.AddListener(() => m.Context.Sounds.buttonclickAudiosource?.Play());
        price.Place(UiAnchor.BottomLeft, 0, 0, 340, UiTheme.ButtonHeight);
        m.Jockeys.jockeyPricetext = UiNames.PriceOf(price);
        kit.Rewarded(ui.Translate(ui.Button(buy, "Button", "", ButtonStyle.Success, 340, UiIcon.Star), "menu.freeWithAd"), m.WatchVideoToUnlockJokey)
            .Place(UiAnchor.BottomRight, 0, 0, 340, UiTheme.ButtonHeight);
        m.Jockeys.buyJockey = buy;
        buy.SetActive(false);
    }

    private static void ColourPanel(MenuKit kit, SceneObject panel)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var colours = ui.Node(panel, "JockeyColorPanel").Place(UiAnchor.BottomRight, 40, 40, 700, 270);
        var bg = ui.Panel(colours, "Backdrop", UiTheme.Night.WithAlpha(0.75f));
        bg.RaycastTarget = false;
        ui.Translate(ui.Label(colours, "Title", "", UiTheme.Small, TextAnchor.UpperLeft, UiTheme.TextMuted, bold: true).Stretch(24, 14, 0, 0), "jockey.silks");
        var grid = ui.Node(colours, "Swatches").Stretch(24, 60, 24, 20).AddComponent<GridLayout>();
        // Four cells of 140 with three gaps of 18 take 614 of the 652 left between the side
        // margins. The height left is 270 - 60 - 20 = 190, enough for two rows of 84.
        grid.CellSize = new Vector2(140, 84);
        grid.Columns = 4;
        grid.Spacing = 18;
        var schemes = SilksPalette.Schemes;
        for (int c = 0; c < schemes.Count; c++)
        {
            // The scheme's index is what the press sends, so the order of SilksPalette.Schemes
            // decides which colour a swatch applies as well as how it looks.
            var swatch = kit.On(ui.Button(grid.Owner, "Button", "", ButtonStyle.Secondary, 140), m.changejockeycolor, c);
            var face = UiNames.FaceOf(swatch);
            face.GetComponent<Image>()!.Color = schemes[c].Jersey;
            ui.Panel(face, "Sleeves", schemes[c].Sleeves, 16).Place(UiAnchor.Center, 0, 0, 110, 22).RaycastTarget = false;
        }
        m.Jockeys.JockeyColorPanel = colours;
    }
}
