/*
 * Runs gallery scripts against a headless game and checks the outcome, which holds an exit code
 * and a failure text. Play loads a script file, opens the gallery scene and runs the script to its
 * end or the frame limit. The last test covers the button names that such scripts click.
 */
using Furlong.Engine.Hosting;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Dev;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Tests.Menus;

public class GalleryScriptTests
{
    /// <summary>
    /// Hands the game out still alive so that the caller can look at its state after the run; the
    /// caller must dispose it.
    /// </summary>
    private static ScriptOutcome Play(string file, out GameRuntime game)
    {
        game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(UiGalleryScene.Name);
        return ScriptSession.RunHeadless(game.Host, ScriptParser.ParseFile(ScriptFiles.PathOf(file)), maxFrames: 20_000);
    }

    [Fact]
    public void The_gallery_script_passes()
    {
        var outcome = Play("gallery.script", out var game);
        using (game)
        {
            Assert.Equal(new ScriptOutcome(0, null), outcome);
            Assert.Equal(3, game.Runtime.Prefs.GetInt("galleryVisits"));
        }
    }

    [Fact]
    public void A_wrong_expectation_fails_on_its_own_line()
    {
        var outcome = Play("gallery-wrong.script", out var game);
        using (game)
        {
            Assert.Equal(new ScriptOutcome(1, "line 4: expect-text TotalBucks 9999: expected '9999', saw '1100'"), outcome);
        }
    }

    [Fact]
    public void A_covered_button_cannot_be_pressed_by_a_script()
    {
        using var game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(UiGalleryScene.Name);
        var script = ScriptParser.Parse("inline", ["click OpenDialog", "click AddCoins"]);

        var outcome = ScriptSession.RunHeadless(game.Host, script, maxFrames: 1000);

        Assert.Equal(1, outcome.ExitCode);
        Assert.StartsWith("line 2: click AddCoins: 'AddCoins' is covered by 'Dimmer'", outcome.Failure);
    }

    /// <summary>
    /// These two stay empty because only their names matter to the naming test below.
    /// </summary>
    private static void BeginRace() { }
    private static void SetDubaiLevel(int level) { }

    [Fact]
    public void Buttons_are_named_after_the_handler_and_argument_they_call()
    {
        Assert.Equal("BeginRace", ButtonNaming.For(BeginRace));
        Assert.Equal("SetDubaiLevel(4)", ButtonNaming.For<int>(SetDubaiLevel, 4));
        // A lambda has no handler name to show on a button, so it is refused even when it only
        // calls a named method.
        Assert.Throws<ArgumentException>(() => ButtonNaming.For(() => BeginRace()));
    }
}
