/*
 * Builds the open world in a given language and brings it to one screen, for a walk that looks at
 * each screen in turn. Each entry pairs a name with a function that returns the running game.
 */
using Furlong.Game.Tests.Menus.Languages;

namespace Furlong.Game.Tests.OpenWorld;

/// <summary>The open world's screens for the language walk: on foot, riding, choosing a horse, paused and leaving.</summary>
internal static class OpenWorldScreenOpeners
{
    public static readonly ScreenOpener[] All =
    [
        new("open world on foot", language => Open(language, _ => { })),
        new("open world riding", language => Open(language, f => f.MountWaitingHorse())),
        new("open world horse panel", language => Open(language, f => f.World.OpenHorseSelection())),
        new("open world paused", language => Open(language, f => f.World.PauseGame())),
        new("open world leaving", language => Open(language, f => f.World.Home())),
    ];

    private static GameRuntime Open(int language, Action<OpenWorldFixture> reach)
    {
        // The language goes in through the save callback because the fixture runs that before it
        // activates the scene.
        var f = new OpenWorldFixture(s =>
        {
            s.Settings.Language = language;
            s.Settings.SelectedLanguage = language;
        });
        reach(f);
        f.Step(2);
        // The fixture is not disposed here, since that would dispose the game being returned; the
        // caller owns it from now on.
        return f.Game;
    }
}
