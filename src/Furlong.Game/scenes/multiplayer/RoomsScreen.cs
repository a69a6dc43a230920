/*
 * Assembles the room selection and connects it to the components that run it. Build puts
 * MultiplayerRooms and roomsScheckingScript on the root, then RoomCard and WagerSelector fill
 * their lists in index order while creating the cards and buttons. Those indices tie everything
 * together: a card's number is what its click sends, and it also picks the room's name, horse,
 * wager and race. Matchmaking is built last under the same root, which is then hidden until the
 * menu opens it.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Content;
using Furlong.Game.Multiplayer.Matchmaking;
using Furlong.Game.Scenes.MainMenu;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Multiplayer;

/// <summary>
/// The menu's multiplayer entrance over the whole menu: four room cards (horse, mode, length, wager),
/// the wager selector, the room message, the first-visit hint and FIND RIVALS, which opens the matchmaking.
/// </summary>
internal static class RoomsScreen
{
    /// <summary>Each room's race: (mode, length). The open paddock and the gold room follow the track by themselves.</summary>
    public static readonly IReadOnlyList<(int Mode, int Length)> RoomRaces = [(0, 0), (1, 0), (0, 1), (1, 1)];

    /// <summary>
    /// CardGap is the distance between card centres, not the space between cards: 430 minus the
    /// width of 400 leaves 30 free.
    /// </summary>
    private const float CardWidth = 400f, CardHeight = 380f, CardGap = 430f;

    /// <summary>
    /// Order matters here: the cards must exist before the hint can listen to their clicks, and the
    /// root is hidden only once everything is in place.
    /// </summary>
    public static void Build(MenuKit kit, SceneObject root, GameContent content)
    {
        var ui = kit.Ui;
        // Drawn over the top bar: the screen carries its own title, back button and balance.
        root.SetAsLastSibling();
        var entrance = root.AddComponent<MultiplayerRooms>();
        var rooms = root.AddComponent<roomsScheckingScript>();
        entrance.Rooms = rooms;
        ui.Image(root, "Backdrop", UiTheme.Night.WithAlpha(0.96f));
        var window = ui.Window(root, "Window", "", new Vector2(1820, 1020), entrance.CloseRooms);
        ui.Translate(window.Title, "multiplayer.roomsTitle");
        var area = window.Content;

        // Adds the cards in room order, so position n in scripts is the same room that card n
        // passes to checkMode.
        for (int n = 0; n < RoomRaces.Count; n++) rooms.scripts.Add(RoomCard(kit, area, rooms, content, n));
        var hint = root.AddComponent<PointerOn>();
        // Points at the lower right of the first card: X(0) is -645, so the hand is centred at
        // -455, 270 below the top of a card 380 high.
        hint.pointer = ui.Icon(area, UiIcon.PointingHand, 120, Engine.Rendering.Color.White, "pointer").Place(UiAnchor.Top, X(0) + CardWidth / 2f - 10f, CardHeight - 110, 120, 120).Owner;
        hint.pointer.SetActive(false);
        // The list holds the highlights, not the cards, so the button is reached through the
        // highlight's parent. RoomCard guarantees that parent; moving the highlight elsewhere on
        // the card would break this lookup. Choosing any room dismisses the hint.
        for (int n = 0; n < rooms.modeRoomsList.Count; n++)
            rooms.modeRoomsList[n].Parent!.GetComponent<Button>()!.OnClick.AddListener(hint.Pointeroff);

        // Fits between the cards and the wager row: it covers 400 to 470 below the top, and the
        // row starts at 490.
        var info = ui.Panel(area, "infoPanel", UiTheme.RedDark.WithAlpha(0.9f), 28).Place(UiAnchor.Top, 0, CardHeight + 20, 900, 70);
        rooms.infoPanel = info.Owner;
        rooms.infoPanelText = ui.Label(info.Owner, "infoPanelText", "", UiTheme.Body, bold: true);
        info.Owner.SetActive(false);

        rooms.Bet = WagerSelector(kit, area);
        ui.Translate(ui.Label(area, "WagerNote", "", UiTheme.Small, color: UiTheme.TextMuted), "multiplayer.wagerNote").Place(UiAnchor.Bottom, 0, 150, 1400, 50);
        kit.On(ui.Translate(ui.Button(area, "", "", ButtonStyle.Primary, 520, UiIcon.HorseHead), "multiplayer.findRivals"), entrance.FindRivals)
            .Place(UiAnchor.Bottom, 0, 10, 520, UiTheme.ButtonHeight);

        // Created after the room widgets under the same root, so it is drawn over them and
        // disappears with the root.
        entrance.Matchmaking = MatchmakingScreen.Build(kit, root, content);
        root.SetActive(false);
    }

    /// <summary>
    /// Centres four cards around the middle: rooms 0 to 3 give -645, -215, 215 and 645. The 1.5 is
    /// half of the last index, so another number of rooms needs another value.
    /// </summary>
    private static float X(int room) => (room - 1.5f) * CardGap;

    /// <summary>Room <paramref name="n"/>: its name, horse, race and wager on a card that chooses it, with its highlight.</summary>
    private static RaceModeLength RoomCard(MenuKit kit, SceneObject parent, roomsScheckingScript rooms, GameContent content, int n)
    {
        // Room n reads entry n of the name keys, horses, races and wagers, so each of those needs
        // an entry for every room, in the same order.
        var ui = kit.Ui;
        var card = kit.On(ui.Button(parent, "", "", ButtonStyle.Secondary, CardWidth), rooms.checkMode, n).Place(UiAnchor.Top, X(n), 0, CardWidth, CardHeight);
        var face = UiNames.FaceOf(card);
        // The button's own caption is hidden because the card shows several labels on its face
        // instead.
        UiNames.LabelOf(card).Owner.SetActive(false);
        ui.Translate(ui.Label(face, "Room", "", UiTheme.Heading, color: UiTheme.Gold, bold: true), MpRooms.NameKeys[n]).Place(UiAnchor.Top, 0, 24, CardWidth - 30, 60);
        ui.Icon(face, UiIcon.HorseHead, 90).Place(UiAnchor.Top, 0, 96, 90, 90);
        ui.Label(face, "Horse", content.Horses.Horses[n].Name, UiTheme.Body, bold: true).Place(UiAnchor.Top, 0, 196, CardWidth - 30, 50);
        var (mode, length) = RoomRaces[n];
        ui.Translate(ui.Label(face, "Mode", "", UiTheme.Small, color: UiTheme.TextMuted, bold: true), mode == 1 ? "race.mode.manual" : "race.mode.auto").Place(UiAnchor.Top, -90, 252, 180, 40);
        ui.Translate(ui.Label(face, "Length", "", UiTheme.Small, color: UiTheme.TextMuted, bold: true), MpRooms.LengthKeys[length]).Place(UiAnchor.Top, 90, 252, 200, 40);
        WagerLabel(ui, face, MpRooms.Wagers[n]).Place(UiAnchor.Top, 0, 296, CardWidth - 40, 56);
        // Parented to the card itself rather than its face, which the hint in Build relies on, and
        // 10 larger on each side so that it shows as a frame around the card.
        var highlight = ui.Image(card.Owner, "Selected", UiTheme.Gold, ui.Atlas.Frame(UiTheme.ButtonRadius)).Stretch(-10, -10, -10, -10);
        highlight.RaycastTarget = false;
        highlight.Owner.SetActive(false);
        rooms.modeRoomsList.Add(highlight.Owner);
        // Carries the room's mode and length on the card, so the selection code can read them from
        // the component without knowing RoomRaces.
        var race = card.Owner.AddComponent<RaceModeLength>();
        race.raceMode = mode;
        race.raceLength = length;
        return race;
    }

    /// <summary>"NO WAGER", or the amount beside a coin.</summary>
    private static Text WagerLabel(UiKit ui, SceneObject parent, int wager)
    {
        // A wager of zero returns early with a translated text and no coin; other amounts are
        // shown as a number.
        if (wager == 0) return ui.Translate(ui.Label(parent, "Wager", "", UiTheme.Body, color: UiTheme.Gold, bold: true), "multiplayer.noWager");
        var label = ui.Label(parent, "Wager", "", UiTheme.Body, color: UiTheme.Gold, bold: true);
        label.SetNumber(wager);
        // The coin is a child of the label, so it follows wherever the caller places the returned
        // text.
        ui.Icon(label.Owner, UiIcon.Coin, 48).Place(UiAnchor.Left, 60, 0, 48, 48);
        return label;
    }

    /// <summary>The four wager buttons with their highlights; captions above the balance read "Not Enough Points".</summary>
    private static SelectBet WagerSelector(MenuKit kit, SceneObject parent)
    {
        // Fills two parallel lists on SelectBet, captions and highlights, so that entry k of each
        // belongs to the button that sends k to buttonNo. Adding to one list without the other
        // would shift the selection.
        var ui = kit.Ui;
        var row = ui.Node(parent, "SelectBet").Place(UiAnchor.Top, 0, CardHeight + 110, 1700, 120);
        var bet = row.AddComponent<SelectBet>();
        ui.Translate(ui.Label(row, "Title", "", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true), "multiplayer.wagerTitle").Place(UiAnchor.TopLeft, 0, -6, 330, 70);
        ui.Icon(row, UiIcon.Coin, 44).Place(UiAnchor.BottomLeft, 0, 8, 44, 44);
        bet.balanceText = ui.Label(row, "balanceText", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Place(UiAnchor.BottomLeft, 54, 4, 270, 52);
        // Buttons start right of the title and balance, at 340, 680, 1020 and 1360 for k from 0 to
        // 3; the last ends at 1680, inside the row's 1700.
        for (int k = 0; k < MpRooms.Count; k++)
        {
            var button = kit.On(ui.Button(row, "", "", ButtonStyle.Gold, 320), bet.buttonNo, k).Place(UiAnchor.Left, 340 + k * 340, 0, 320, UiTheme.ButtonHeight);
            var caption = UiNames.LabelOf(button);
            if (k == 0) ui.Translate(caption, "multiplayer.noWager");
            else caption.SetNumber(MpRooms.Wagers[k]);
            bet.wager.Add(caption);
            var highlight = ui.Image(button.Owner, "Selected", UiTheme.Green, ui.Atlas.Frame(UiTheme.ButtonRadius)).Stretch(-10, -10, -10, -10);
            highlight.RaycastTarget = false;
            // The first button, no wager, starts out highlighted, so exactly one choice is marked
            // before any click.
            highlight.Owner.SetActive(k == 0);
            bet.HighlightedPanel.Add(highlight.Owner);
        }
        return bet;
    }
}
