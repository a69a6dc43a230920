using Furlong.Engine;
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
        var root = screens.GameSelection;
        m.GameSelectionPanel = root;
        m.cariermodeSelectionpanel = screens.Career;

        var career = ChoiceCard.Build(ui, root, "CAREER", "Race through six countries and climb fifteen levels in each.", UiIcon.Trophy, -420, ButtonStyle.Secondary);
        kit.On(career, m.GameSelectionBtn, 0, after: () =>
        {
            MenuKit.Switch([screens.Countries, screens.Levels, screens.ExpertLevels, screens.LevelDetails], [screens.ModeChoice])();
            m.StartBeginnerExpertMode();
            m.CheckStartMode();
        });
        m.carrierBtn = career.Owner;

        var multiplayer = ChoiceCard.Build(ui, root, "MULTIPLAYER", "Wager coins against five riders.", UiIcon.HorseHead, 420, ButtonStyle.Secondary);
        kit.On(multiplayer, m.GameSelectionBtn, 1, after: () =>
        {
            m.startMode();
            m.LoadMultiplayerLevel();
        });
        m.MultiplayerBtn = multiplayer.Owner;
        m.MultiplayerModeButton = multiplayer;
        m.multiplayerLock = ChoiceCard.Lock(ui, multiplayer, "multiplayerLock");
        // The video offer belongs to the lock: it shows exactly while the mode is locked.
        kit.Rewarded(ChoiceCard.Under(ui, m.multiplayerLock, "UNLOCK WITH VIDEO"), m.WatchVideoUnlockMultiplayer);
    }
}
