using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Profile;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The game choice after PLAY: the career, which goes on to beginner or expert mode, and the
/// multiplayer race, locked (with a video offer) until it is earned.
/// </summary>
internal static class GameSelectionScreen
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var locks = m.Modes;
        var games = m.Games;
        var root = screens.GameSelection;
        games.GameSelectionPanel = root;
        games.cariermodeSelectionpanel = screens.Career;

        RiderCard(ui, root);

        var career = ChoiceCard.Build(ui, root, "career.career", "career.careerBlurb", UiIcon.Trophy, -420, ButtonStyle.Secondary);
        kit.On(career, m.GameSelectionBtn, 0, after: () =>
        {
            MenuKit.Switch([screens.Countries, screens.Levels, screens.ExpertLevels, screens.LevelDetails], [screens.ModeChoice])();
            m.StartBeginnerExpertMode();
            m.CheckStartMode();
        });
        games.carrierBtn = career.Owner;

        var multiplayer = ChoiceCard.Build(ui, root, "career.multiplayer", "career.multiplayerBlurb", UiIcon.HorseHead, 420, ButtonStyle.Secondary);
        kit.On(multiplayer, m.GameSelectionBtn, 1, after: () =>
        {
            m.startMode();
            screens.Multiplayer.SetActive(true);
        });
        games.MultiplayerBtn = multiplayer.Owner;
        locks.MultiplayerModeButton = multiplayer;
        locks.multiplayerLock = ChoiceCard.Lock(ui, multiplayer, "multiplayerLock");
        // The video offer belongs to the lock: it shows exactly while the mode is locked.
        kit.Rewarded(ChoiceCard.VideoOffer(ui, locks.multiplayerLock), m.WatchVideoUnlockMultiplayer);
    }

    /// <summary>Who is racing: the profile's avatar, name and flag, as the shared profile holds them when the screen opens.</summary>
    private static void RiderCard(UiKit ui, SceneObject root)
    {
        var card = ui.Panel(root, "RiderCard", UiTheme.Night.WithAlpha(0.8f), 48).Place(UiAnchor.Top, 0, 170, 640, 96);
        card.RaycastTarget = false;
        var loader = card.Owner.AddComponent<ProfileLoader>();
        ui.Translate(ui.Label(card.Owner, "RacingAs", "", UiTheme.Tiny, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true).Place(UiAnchor.Left, 30, 0, 130, 40), "career.racingAs");
        loader.avatarImage = ui.Image(card.Owner, "avatarImage", Engine.Rendering.Color.White).Place(UiAnchor.Left, 170, 0, 80, 80);
        loader.avatarImage.RaycastTarget = false;
        loader.nameText = ui.Label(card.Owner, "nameText", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Text, bold: true).Stretch(270, 0, 140, 0);
        loader.nameText.Wrap = false;
        loader.nameText.Overflow = TextOverflow.Shrink;
        loader.countryFlagImage = ui.Image(card.Owner, "countryFlagImage", Engine.Rendering.Color.White).Place(UiAnchor.Right, 30, 0, 90, 60);
        loader.countryFlagImage.RaycastTarget = false;
    }
}
