using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Scenes.Ads;
using Furlong.Game.Scenes.Rewards;

namespace Furlong.Game.Tests.Rewards;

public class RewardsScriptTests
{
    [Fact]
    public void The_rewards_script_meets_every_reward_as_a_new_player()
    {
        using var game = new GameRuntime();
        // As in a real run: the ads object and the rewards object before the first scene.
        AdsBootstrap.Install(game.Runtime, GameRuntime.Content, AdTable.Load());
        RewardsObject.Install(game.Runtime, GameRuntime.Content, RewardTable.Shared);
        game.Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        var outcome = ScriptSession.RunHeadless(game.Host, ScriptParser.ParseFile(ScriptFiles.PathOf("rewards.script")), maxFrames: 20_000);
        Assert.Equal(new ScriptOutcome(0, null), outcome);
    }
}
