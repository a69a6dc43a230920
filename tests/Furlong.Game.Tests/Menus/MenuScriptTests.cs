using Furlong.Engine.Hosting;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Menus;

public class MenuScriptTests
{
    private static string ScriptPath(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Furlong.sln"))) return Path.Combine(dir.FullName, "tests", "scripts", file);
        throw new FileNotFoundException("The repository root (Furlong.sln) is not above the test binaries.");
    }

    [Fact]
    public void The_menu_script_presses_through_every_screen()
    {
        using var game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        var outcome = ScriptSession.RunHeadless(game.Host, ScriptParser.ParseFile(ScriptPath("menu.script")), maxFrames: 20_000);
        Assert.Equal(new ScriptOutcome(0, null), outcome);
    }
}
