/*
 * Pairs each mini game screen with a function that brings it up in a given language. Scene builds
 * a fresh runtime, activates the scene, applies the opener's own presses to the live controller
 * and runs on for a moment so that the screen can appear. The runtime is returned still open, so
 * disposing of it falls to the caller.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Common;
using Furlong.Game.MiniGame;
using Furlong.Game.Tests.Menus.Languages;

namespace Furlong.Game.Tests.MiniGame;

/// <summary>The mini game's screens for the language walk, each brought up as a player reaches it.</summary>
internal static class MiniGameScreenOpeners
{
    public static readonly ScreenOpener[] All =
    [
        new("mini game shop", language => Scene(language, SceneNames.MiniGameMenu, _ => { })),
        new("mini game start", language => Scene(language, SceneNames.MiniMainGame, _ => { })),
        new("mini game play", language => Scene(language, SceneNames.MiniMainGame, c => c.Unpause())),
        new("mini game pause", language => Scene(language, SceneNames.MiniMainGame, c => { c.Unpause(); c.Pause(); })),
        new("mini game extra life", language => Scene(language, SceneNames.MiniMainGame, c =>
        {
            c.Unpause();
            // With one life left the death uses up the last, which brings the extra life offer;
            // the 2.2 seconds give it time to appear.
            c.lives = 1;
            c.ActiveCharacter!.GetComponent<BroxPlayer>()!.Die(DeathTypes.Road);
        }, seconds: 2.2f)),
        new("mini game over", language => Scene(language, SceneNames.MiniMainGame, c => { c.Unpause(); c.ChangeScore(12); c.GameOver(0f); })),
        new("mini game victory", language => Scene(language, SceneNames.MiniMainGame, c => { c.Unpause(); c.Victory(0f); })),
    ];

    private static GameRuntime Scene(int language, string scene, Action<BroxGameController> press, float seconds = 0.1f)
    {
        var store = new MemoryPreferences();
        // Both language keys are set before the scene is activated, so its texts are built in that
        // language.
        store.SetInt("language", language);
        store.SetInt("SelectedLanguage", language);
        var game = new GameRuntime(store);
        game.Runtime.Scenes.ActivateNow(scene);
        game.Host.RunFrames(2);
        // Without a live controller the presses are skipped, so a scene that has none can still be
        // opened.
        if (BroxGameController.Live(game.Runtime) is { } controller) press(controller);
        game.Host.RunSeconds(seconds);
        return game;
    }
}
