/*
 * Builds the country cards and the lock notice under screens.Countries, and hands the parts that
 * change later to the menu's country board (m.Countries). Build walks the countries in content
 * order and gives Card an index and a grid position for each; LockNotice then adds one hidden
 * pop-up that all the cards share. A country's index is at once its press argument, its flag
 * number and its place in the board's lists, so the order of creation matters.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The six countries of beginner mode as flag cards in two rows. An open card shows how many of its
/// levels are playable; a locked one is veiled with a lock, and pressing it shows the lock notice with
/// the country's name, how to open it, and a video offer.
/// </summary>
internal static class CountryScreen
{
    private static readonly Vector2 CardSize = new(520, 360);

    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var root = screens.Countries;
        m.Countries.CountrySelection = root;
        var countries = m.Content.Countries.Countries;
        for (int i = 0; i < countries.Count; i++)
        {
            // Column is i % 3 and row is i < 3, measured from the screen's centre. Country 4 gives
            // x = (1 - 1) * 580 = 0 and y = -210, passed on as -230. Cards 520 wide at a pitch of
            // 580 leave gaps of 60. The grid holds six: an index of 6 would land exactly on card
            // 3.
            float x = (i % 3 - 1) * 580f, y = i < 3 ? 210f : -210f;
            Card(kit, root, i, countries[i], x, y - 20f);
        }
        LockNotice(kit, root);
    }

    /// <summary>
    /// Appends exactly one entry to countryLevelTexts, modesCountry and Mode per call. Build calls
    /// it in index order, so entry n of all three lists belongs to country n as long as the lists
    /// start empty; skipping an append for one card would shift the later ones.
    /// </summary>
    private static void Card(MenuKit kit, SceneObject root, int country, Country info, float x, float y)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var board = m.Countries;
        var card = root.CreateChild("Card").Place(UiAnchor.Center, x, y, CardSize.X, CardSize.Y);
        var back = card.AddComponent<Image>();
        back.Sprite = ui.Atlas.Panel(UiTheme.PanelRadius);
        back.Type = ImageType.Sliced;
        back.Color = UiTheme.PanelLight;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = back;
        // The press passes the country's index, not its title, so reordering the content changes
        // what a card selects.
        kit.On(button, m.setEnviornmentNo, country);

        // The open look comes first: the menu shows a card's first child exactly when it is open.
        var open = ui.Node(card, "Open");
        var levels = ui.Label(open, "Levels", "", UiTheme.Body, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true).Place(UiAnchor.Bottom, 0, 22, 460, 50);
        board.countryLevelTexts.Add(levels);

        ui.Image(card, "Frame", UiTheme.PanelEdge, ui.Atlas.Frame(UiTheme.PanelRadius)).RaycastTarget = false;
        var flagBack = ui.Panel(card, "FlagBack", Engine.Rendering.Color.White, 16).Place(UiAnchor.Top, 0, 26, 318, 214);
        flagBack.RaycastTarget = false;
        // Flags is read with the same index as the countries, so it needs a picture at that
        // position for each country shown.
        var flag = ui.Image(flagBack.Owner, "Flag", Engine.Rendering.Color.White, ProfilePictures.Shared.Flags[country]).Stretch(7, 7, 7, 7);
        flag.RaycastTarget = false;
        ui.Label(card, "Title", info.Title, UiTheme.Heading, bold: true).Place(UiAnchor.Bottom, 0, 72, 480, 60);

        var locked = ui.Node(card, "myLock");
        ui.Panel(locked, "Veil", UiTheme.Night.WithAlpha(0.6f), UiTheme.PanelRadius).RaycastTarget = false;
        ui.Icon(locked, UiIcon.Lock, 130, UiTheme.Gold).Place(UiAnchor.Center, 0, 30, 130, 130);
        ui.Translate(ui.Label(locked, "Locked", "", UiTheme.Body, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true).Place(UiAnchor.Bottom, 0, 22, 460, 50), "career.locked");

        var status = card.AddComponent<CountryStatusCheck>();
        status.myLock = locked;
        board.modesCountry.Add(status);
        card.AddComponent<CardPulse>();
        board.Mode.Add(card);
    }

    /// <summary>
    /// The notice is shared, so it holds no country of its own: locationText and modeUnlockText
    /// start empty and are handed to the board to be filled for the card pressed.
    /// </summary>
    private static void LockNotice(MenuKit kit, SceneObject root)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var board = m.Countries;
        var notice = ui.Node(root, "UnlockCountryWithAd");
        ui.Dimmer(notice);
        var window = ui.Window(notice, "Window", "", new Vector2(1000, 600), m.CloseCountryLockNotice);
        ui.Translate(window.Title, "career.countryLocked");
        ui.Icon(window.Content, UiIcon.Lock, 110, UiTheme.Gold).Place(UiAnchor.Top, 0, 0, 110, 110);
        board.locationText = ui.Label(window.Content, "locationText", "", UiTheme.Title, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true)
            .Place(UiAnchor.Top, 0, 110, 900, 80);
        board.modeUnlockText = ui.Label(window.Content, "modeUnlockText", "", UiTheme.Body).Place(UiAnchor.Top, 0, 195, 880, 90);
        // VideoOffer puts its button 140 below its parent's bottom edge, which suits a card. The
        // second Place overrides that and brings the button inside the window.
        kit.Rewarded(ChoiceCard.VideoOffer(ui, window.Content), m.UnlockCurrentCountryWithAd).Place(UiAnchor.Bottom, 0, 0, 520, UiTheme.ButtonHeight);
        notice.SetActive(false);
        board.UnlockCountryWithAd = notice;
    }
}
