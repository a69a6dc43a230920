/*
 * Lists named openers that each take a language index, build a game on fresh in-memory
 * preferences, and drive it until a tutorial hint is lit. Both finish in Shown, which returns the
 * runtime or throws, so a caller never receives a screen without its hint.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Tests.Menus;
using Furlong.Game.Tests.Menus.Languages;
using Furlong.Game.Tutorial.Spotlight;

namespace Furlong.Game.Tests.Tutorial;

/// <summary>The menu guide and a race lesson under the spotlight, each as a new player meets it.</summary>
internal static class TutorialScreenOpeners
{
    public static readonly ScreenOpener[] All =
    [
        new("menu guide, career step", language =>
        {
            // Only the fixture's game is returned, so the fixture is not disposed here; the
            // runtime has to outlive this call.
            var f = new MenuFixture(Save(language));
            f.RunSeconds(1.1f);
            Career.CareerFixture.Press(f, "OpenMainMenu");
            Career.CareerFixture.Press(f, "OpenGameSelection");
            f.Step(2);
            return Shown(f.Game);
        }),
        new("race, hold lesson", language =>
        {
            var prefs = Save(language);
            StarterSave.Apply(prefs, GameRuntime.Content.Horses);
            prefs.SetInt("FirstTime", 1);
            var game = new GameRuntime(prefs);
            game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
            var race = GameplayManager.Live(game.Runtime)!;
            game.Host.RunUntil(() => race.Screen.Start.StartingPanel.ActiveInHierarchy, 60 * 20);
            race.BeginRace();
            if (race.Screen.Start.StartMessage.ActiveInHierarchy) race.CloseStartMessage();
            // The result of the wait is not checked here. If it runs out, Shown finds no lit
            // spotlight and throws.
            game.Host.RunUntil(() => Spotlight.Live(game.Runtime) is { Showing: true }, 60 * 10);
            return Shown(game);
        }),
    ];

    /// <summary>The runtime, once its spotlight shows a hint.</summary>
    private static GameRuntime Shown(GameRuntime game) =>
        Spotlight.Live(game.Runtime) is { Showing: true } ? game : throw new InvalidOperationException("the spotlight is not showing");

    /// <summary>
    /// Both language keys get the same index, so they cannot disagree.
    /// </summary>
    private static MemoryPreferences Save(int language)
    {
        var store = new MemoryPreferences();
        store.SetInt("language", language);
        store.SetInt("SelectedLanguage", language);
        return store;
    }
}
