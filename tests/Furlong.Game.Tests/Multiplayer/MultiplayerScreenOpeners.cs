/*
 * Brings each multiplayer screen up in a given language and hands back the running game with that
 * screen showing. Rooms goes through the menu's own buttons, while Race starts the race scene
 * directly; both then apply the entry's own presses and run one more step or frame. Neither
 * disposes its fixture, so the caller owns the returned runtime and has to dispose of it.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Tests.Career;
using Furlong.Game.Tests.Menus;
using Furlong.Game.Tests.Menus.Languages;

namespace Furlong.Game.Tests.Multiplayer;

/// <summary>The multiplayer screens for the language walk: the rooms, a locked room, the matchmaking, the race's start, a lost wagered result and the pause.</summary>
internal static class MultiplayerScreenOpeners
{
    public static readonly ScreenOpener[] All =
    [
        new("multiplayer rooms", language => Rooms(language, _ => { })),
        new("multiplayer room locked", language => Rooms(language, f => f.PressShown("checkMode(3)"))),
        new("multiplayer matchmaking", language => Rooms(language, f =>
        {
            f.PressShown("FindRivals");
            f.RunSeconds(1f);
        })),
        new("multiplayer race start", language => Race(language, _ => { })),
        new("multiplayer result, lost wager", language => Race(language, f =>
        {
            f.ToGun();
            // Fourth place sends three riders over the line first, so the wager of 5000 is lost;
            // the 2.5 seconds give the result screen time to open.
            f.PlayerFinishes(4);
            f.Seconds(2.5f);
        }, wager: 5000)),
        new("multiplayer pause", language => Race(language, f => f.Companion.PauseBtn())),
    ];

    private static GameRuntime Rooms(int language, Action<MenuFixture> press)
    {
        // The language is written under both of its keys, and the multiplayer mode is unlocked so
        // that its button can be pressed.
        var f = CareerFixture.Menu(keys: [("language", language), ("SelectedLanguage", language), ("FirstTime", 1), ("Multiplayermodeunlocked", 1), ("TotalBucks", 1500)]);
        f.PressShown("OpenGameSelection");
        f.PressShown("GameSelectionBtn(1)");
        f.Step(2);
        press(f);
        f.Step();
        return f.Game;
    }

    private static GameRuntime Race(int language, Action<MpFixture> press, int wager = 0)
    {
        var f = new MpFixture(s =>
        {
            s.Settings.Language = language;
            s.Multiplayer.Wager = wager;
        });
        press(f);
        f.Frames(1);
        return f.Game;
    }
}
