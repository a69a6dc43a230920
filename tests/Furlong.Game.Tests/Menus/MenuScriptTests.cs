using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Ads;
using Furlong.Game.Scenes.Rewards;

namespace Furlong.Game.Tests.Menus;

public class MenuScriptTests
{
    [Fact]
    public void The_menu_script_presses_through_every_screen()
    {
        using var game = new GameRuntime();
        // As in a real run: the ads object with the first run's privacy dialogue and notification prompt,
        // and the rewards object whose task panel opens when a task is done.
        AdsBootstrap.Install(game.Runtime, GameRuntime.Content, AdTable.Load());
        RewardsObject.Install(game.Runtime, GameRuntime.Content, RewardTable.Shared);
        game.Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        var outcome = ScriptSession.RunHeadless(game.Host, ScriptParser.ParseFile(ScriptFiles.PathOf("menu.script")), maxFrames: 20_000);
        Assert.Equal(new ScriptOutcome(0, null), outcome);
    }
}
