/*
 * Runs the mini game's controller on a MiniGameStage, a bare stage whose configure callback adds
 * just the parts a test needs, such as an end screen or an extra-life offer. Time advances through
 * Step and RunSeconds, so delays are checked by looking shortly before and after they are due. The
 * tests follow a run from scoring and levelling up through death, the extra-life offer and the
 * single payout at the end. The last ones test swipe reading without a stage.
 */
using Furlong.Engine.UI;
using Furlong.Game.MiniGame;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.MiniGame;

public class ControllerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_of_37_pays_exactly_37_into_TotalBucks_once_whatever_the_multiplier_history(bool victory)
    {
        using var s = new MiniGameStage();
        // A balance above zero shows that the run adds to the coins: 100 + 37 = 137.
        s.Runtime.Prefs.SetInt(ProgressKeys.TotalBucks, 100);
        s.Controller.ChangeScore(5);
        s.Controller.SetScoreMultiplier(2);
        s.Controller.ChangeScore(6);
        s.Controller.SetScoreMultiplier(3);
        s.Controller.ChangeScore(4);
        // The multiplier acts when points are added and does not touch earlier ones: 5 × 1, 6 × 2
        // and 4 × 3 make 29. The 8 points below at multiplier 1 bring the score to 37.
        Assert.Equal(5 + 12 + 12, s.Controller.score);
        s.Controller.SetScoreMultiplier(1);
        s.Controller.ChangeScore(8);

        // a second press, a second touch of the finish, the other ending: the run ends and pays once
        for (int i = 0; i < 2; i++)
        {
            // Two passes with two calls each ask for an ending four times, with different delays;
            // the first call must decide and the other three pay nothing.
            if (victory) s.Controller.Victory(0.5f); else s.Controller.GameOver(0.5f);
            s.Controller.GameOver(0f);
        }
        // Longer than the half-second delay, so the ending has run by the time the coins are read.
        s.RunSeconds(1f);

        Assert.Equal(137, s.Runtime.Prefs.GetInt(ProgressKeys.TotalBucks));
        // The coins go straight to the main balance, and the mini game's own coin key is not
        // written.
        Assert.False(s.Runtime.Prefs.HasKey(ProgressKeys.DefaultMiniGameCoinsKey));
        var screen = victory ? s.Controller.victoryCanvas : s.Controller.gameOverCanvas;
        Assert.Null(screen); // the bare stage has no end screens: the high score stays as it was
        Assert.Equal(0, s.Runtime.Prefs.GetInt(ProgressKeys.HighScore(MiniGameStage.SceneName)));
        Assert.True(s.Controller.isGameOver);
    }

    [Fact]
    public void The_end_screen_shows_the_score_and_the_high_score_changes_only_when_beaten()
    {
        using var s = new MiniGameStage(configure: c => c.gameOverCanvas = EndScreen(c));
        string key = ProgressKeys.HighScore(MiniGameStage.SceneName);
        s.Runtime.Prefs.SetInt(key, 40);
        // Set by hand beside the stored value, because the stage already exists when the
        // preference is written.
        s.Controller.highScore = 40;
        s.Controller.ChangeScore(37);
        s.Controller.GameOver(0f);
        // Even a delay of zero needs a frame before the end screen is filled in.
        s.Step();
        Assert.Equal(40, s.Runtime.Prefs.GetInt(key));
        Assert.Equal("SCORE 37", Line(s, BroxGameController.TextScoreName));
        Assert.Equal("HIGH SCORE 40", Line(s, BroxGameController.TextHighScoreName));

        using var better = new MiniGameStage(configure: c => c.gameOverCanvas = EndScreen(c));
        better.Runtime.Prefs.SetInt(key, 40);
        better.Controller.highScore = 40;
        // One point above the old record is the smallest score that must replace it; the 37 above
        // had to leave it at 40.
        better.Controller.ChangeScore(41);
        better.Controller.GameOver(0f);
        better.Step();
        Assert.Equal(41, better.Runtime.Prefs.GetInt(key));
        Assert.Equal("HIGH SCORE 41", Line(better, BroxGameController.TextHighScoreName));
    }

    /// <summary>
    /// The smallest end screen the controller can fill: a parent with two text children, found by
    /// the names it exposes.
    /// </summary>
    private static Furlong.Engine.SceneObject EndScreen(BroxGameController c)
    {
        var screen = c.Owner.CreateChild("GameOver");
        screen.CreateChild(BroxGameController.TextScoreName).AddComponent<Text>();
        screen.CreateChild(BroxGameController.TextHighScoreName).AddComponent<Text>();
        return screen;
    }

    /// <summary>
    /// The search covers nested children. A missing object or text component ends in a null
    /// reference, which fails the test.
    /// </summary>
    private static string Line(MiniGameStage s, string name) =>
        s.Controller.gameOverCanvas!.FindDeep(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Losing_the_last_life_offers_an_extra_life_after_two_seconds_and_the_death_line_holds_meanwhile()
    {
        using var s = new MiniGameStage(lives: 1, deathLine: true, configure: c => c.extraLifePopUp = c.Owner.CreateChild("Offer"));
        s.RunSeconds(1f);
        s.Player.Die(DeathTypes.Road);
        // 1.9 seconds and then 2.1 enclose the two-second wait, so an offer that comes too early
        // or too late is caught.
        s.RunSeconds(1.9f);
        Assert.False(s.Controller.extraLifePopUp!.ActiveSelf);
        s.RunSeconds(0.2f);
        Assert.True(s.Controller.extraLifePopUp.ActiveSelf);

        var line = s.Controller.deathLineObject!.Transform;
        // The target is kept as well as the position: had it moved on during the offer, the line
        // would leap forward once the run resumed.
        float held = line.Position.X, target = s.Controller.deathLine.deathLineTargetPosX;
        s.RunSeconds(5f);
        Assert.Equal(held, line.Position.X);
        Assert.Equal(target, s.Controller.deathLine.deathLineTargetPosX);

        s.Controller.GetExtraLifeReward();
        s.Step();
        Assert.False(s.Controller.extraLifePopUp.ActiveSelf);
        // The line follows from lower X, so it must stand more than 1.9 units below the last safe
        // position, or it could catch the character on return.
        Assert.True(line.Position.X < s.Player.LastSafePosition.X - 1.9f, "the line steps back behind the returning character");
        // The return is not immediate; 1.3 seconds covers it before life and character are
        // checked.
        s.RunSeconds(1.3f);
        Assert.Equal(1, s.Controller.lives);
        Assert.True(s.Player.Owner.ActiveSelf);
    }

    [Fact]
    public void A_completed_ad_of_reward_key_10_grants_the_extra_life_through_the_live_controller()
    {
        using var s = new MiniGameStage(lives: 1, configure: c => c.extraLifePopUp = c.Owner.CreateChild("Offer"));
        var grants = Furlong.Game.Scenes.Ads.RewardTargets.Create();
        s.Player.Die(DeathTypes.Train);
        s.RunSeconds(2.1f);

        var target = grants.Target(s.Runtime, Furlong.Game.Ads.RewardKeys.ExtraLife);
        // The reward key has to lead to the controller of the running stage, since the grant below
        // acts on the target found here.
        Assert.Same(s.Controller, target);
        grants.Grant(Furlong.Game.Ads.RewardKeys.ExtraLife, target!);
        s.RunSeconds(1.3f);
        Assert.Equal(1, s.Controller.lives);
        Assert.True(s.Player.Owner.ActiveSelf);
        // Taking the reward must also close the offer, not just restore the life.
        Assert.False(s.Controller.OfferingExtraLife);
    }

    [Fact]
    public void Declining_the_extra_life_ends_the_run_and_a_late_reward_gives_nothing()
    {
        using var s = new MiniGameStage(lives: 1, configure: c => c.extraLifePopUp = c.Owner.CreateChild("Offer"));
        s.Player.Die(DeathTypes.Water);
        s.RunSeconds(2.1f);
        s.Controller.EndGame();
        // The reward arrives after the player has declined, so the ended run must ignore it.
        s.Controller.GetExtraLifeReward();
        // Longer than the 1.3 seconds in which a granted life brings the character back, so its
        // absence is not just a delay.
        s.RunSeconds(2f);
        Assert.True(s.Controller.isGameOver);
        Assert.False(s.Controller.extraLifePopUp!.ActiveSelf);
        Assert.Equal(0, s.Controller.lives);
        Assert.False(s.Player.Owner.ActiveSelf);
    }

    /// <summary>
    /// The raised speed is compared with the maximum before it is taken over. 1 + 0.25 = 1.25 is
    /// below 1.5 and is accepted; 1.25 + 0.25 = 1.5 is not below it, so the speed stays at 1.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.5f, 1f)]    // the defaults: 1 + 1 is not below 1.5, so it never rises
    [InlineData(1f, 0.25f, 1.5f, 1.25f)]
    [InlineData(1.25f, 0.25f, 1.5f, 1.25f)]
    public void A_level_up_raises_the_death_line_only_below_its_maximum(float speed, float increase, float max, float expected)
    {
        var line = new DeathLine { deathLineSpeed = speed, deathLineSpeedIncrease = increase, deathLineSpeedMax = max };
        line.LevelUp();
        Assert.Equal(expected, line.deathLineSpeed);
    }

    [Fact]
    public void Five_points_level_up_once_and_with_the_defaults_the_death_line_stays_at_its_speed()
    {
        using var s = new MiniGameStage();
        s.Controller.ChangeScore(4);
        Assert.Equal(4, s.Controller.points.increaseCount);
        s.Controller.ChangeScore(1);
        // The fifth point completes the level and puts the counter back to 0.
        Assert.Equal(0, s.Controller.points.increaseCount);
        Assert.Equal(1f, s.Controller.deathLine.deathLineSpeed);
    }

    [Fact]
    public void Picking_up_a_running_power_up_refreshes_its_time_without_starting_it_again()
    {
        // The start adds 1 and the end adds 10, so the score tells what has run: 1 for one start,
        // 11 once it has ended, and 2 would mean it started twice.
        using var s = new MiniGameStage(configure: c =>
            c.powerups.Add(new Powerup { startFunctionA = "ChangeScore", startParamaterA = 1, startFunctionB = "", endFunctionA = "ChangeScore", endParamaterA = 10, endFunctionB = "", duration = 2f }));
        s.Controller.ActivatePowerup(0);
        s.RunSeconds(1.5f);
        s.Controller.ActivatePowerup(0);
        Assert.Equal(1, s.Controller.score);
        // The second pick-up at 1.5 seconds set the time back to the full 2. After 1.8 more, 0.2
        // is left; without the refresh it would have ended 0.5 seconds after that pick-up.
        s.RunSeconds(1.8f);
        Assert.Equal(1, s.Controller.score);
        s.RunSeconds(0.4f);
        Assert.Equal(11, s.Controller.score);
    }

    [Fact]
    public void Minimising_pauses_the_run_and_restoring_brings_back_its_speed()
    {
        using var s = new MiniGameStage(deathLine: true);
        // A speed other than 1 shows that the old value is brought back and not just a default.
        s.Controller.SetGameSpeed(1.5f);
        s.Runtime.NotifyApplicationPause(true);
        var line = s.Controller.deathLineObject!.Transform.Position;
        // Frames still run while paused, but at time scale 0 the death line must not move.
        s.Step(120);
        Assert.Equal(0f, s.Runtime.Time.TimeScale);
        Assert.Equal(line, s.Controller.deathLineObject.Transform.Position);
        s.Runtime.NotifyApplicationPause(false);
        Assert.Equal(1.5f, s.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Here y grows upward. The rows fit a limit of 10 on each axis: 200 by 5 fails on y, and 8 by
    /// 8 fails on both, although its diagonal is about 11.3 long.
    /// </summary>
    [Theory]
    [InlineData(200f, 5f, null)]       // along one axis only
    [InlineData(30f, 30f, "forward")]
    [InlineData(-30f, 30f, "left")]
    [InlineData(30f, -30f, "right")]
    [InlineData(-30f, -30f, "backward")]
    [InlineData(8f, 8f, null)]         // shorter than the swipe distance
    public void A_swipe_moves_along_its_diagonal_only(float dx, float dy, string? expected) =>
        Assert.Equal(expected, Swipe.Direction(new(100, 100), new(100 + dx, 100 + dy), 10f));

    [Fact]
    public void A_swipe_on_screen_is_read_with_y_upward_and_a_slow_one_moves_nothing()
    {
        var input = new Furlong.Engine.Input.InputState();
        var swipe = new Swipe();
        // Plays one drag as press, move and release. BeginFrame must follow each SetPointer so
        // that Read sees the new state, and the direction comes from the read at release.
        string? Drag(float seconds)
        {
            input.SetPointer(new(500, 500), true);
            input.BeginFrame();
            swipe.Read(input, 0f);
            input.SetPointer(new(560, 440), true); // right and up on the screen
            input.BeginFrame();
            // The whole duration of the drag is passed in this one read.
            swipe.Read(input, seconds);
            input.SetPointer(new(560, 440), false);
            input.BeginFrame();
            return swipe.Read(input, 0f);
        }
        // Screen y grows downward, so 500 to 440 is a move up; together with the move right it
        // gives forward.
        Assert.Equal(MoveDirections.Forward, Drag(0.2f));
        // The same Swipe object is used again, so the first drag must leave nothing behind that
        // would make this slow one count.
        Assert.Null(Drag(1.2f));
    }
}
