using System.Numerics;
using Furlong.Engine.Prefs;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>Places by arrival at the finish line, the results board, and what follows the player's finish.</summary>
public class FinishTests
{
    private static RaceFixture Racing(int level = 3)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        var f = new RaceFixture(prefs);
        f.ToGunshot();
        return f;
    }

    private static FinishLine Line(RaceFixture f) => f.Runtime.FindAll<FinishLine>()[0];

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 2, false)]
    public void Horses_reported_in_one_frame_are_placed_in_report_order(bool playerReportedFirst, int playerPlace, bool won)
    {
        using var f = Racing();
        var player = f.Race.currentPlayerHorse!;
        var rival = f.Race.opponentHorse[0];
        var line = Line(f);
        foreach (var horse in playerReportedFirst ? new[] { player, rival } : [rival, player]) line.CheckPosition(horse);
        f.Frames(1);
        Assert.Equal(playerPlace, f.Race.playerPlace);
        Assert.Equal(won, f.Race.win);
        Assert.True(f.Visible(f.Race.scorePanel));
        Assert.True(f.Visible(f.Race.you[playerPlace - 1]));
        Assert.Equal(f.Race.gamePlayers[0].Name, f.Race.positonPanel[playerReportedFirst ? 1 : 0].NameText!.Value);
        Assert.Equal("1", f.Race.HorseNoText[playerReportedFirst ? 1 : 0].Value);
        Assert.Equal(f.Race.bootsStripColor[f.Race.gamePlayers[0].color], f.Race.positonPanel[playerReportedFirst ? 1 : 0].colorImage!.Color);
        Assert.Equal((f.Race.playerSpawnPosition + 1).ToString(), f.Race.HorseNoText[playerPlace - 1].Value);
        Assert.Equal(playerPlace.ToString(), f.Runtime.Summary.Get("place"));
    }

    [Fact]
    public void A_horse_that_runs_through_the_finish_volume_again_keeps_its_place()
    {
        using var f = Racing();
        var player = f.Race.currentPlayerHorse!;
        Assert.True(f.Until(() => f.Race.LevelCompletebool, 60f));
        var line = Line(f);
        int next = line.position, finished = line.horses.Count, row = f.Race.currentPosition;
        var at = player.Transform.Position;
        player.Transform.Position = new Vector3(at.X, 0f, 140f);
        f.Seconds(2f);
        Assert.True(player.Transform.Position.Z > 160f, "the horse ran through the line again");
        Assert.True(line.horses.Count >= finished);
        Assert.Equal(next + line.horses.Count - finished, line.position);
        Assert.Equal(1, line.horses.Count(h => h == player));
        Assert.Equal(row + line.horses.Count - finished, f.Race.currentPosition);
    }

    [Fact]
    public void Horses_beyond_the_last_board_row_are_not_shown()
    {
        using var f = Racing(12);
        f.Race.positonPanel.RemoveRange(3, f.Race.positonPanel.Count - 3);
        var line = Line(f);
        foreach (var horse in f.Race.opponentHorse) line.CheckPosition(horse);
        Assert.Equal(f.Race.opponentHorse.Count, line.position - 1);
        Assert.Equal(3, f.Race.currentPosition);
        Assert.True(f.Race.LevelCompletebool);
    }

    [Fact]
    public void The_finishing_volume_takes_the_controls_away_and_starts_the_finishing_shot()
    {
        using var f = Racing();
        Assert.True(f.Until(() => f.Runtime.Time.TimeScale < 1f, 60f), "the slow-motion shot never started");
        Assert.False(f.Visible(f.Race.GameplayButtonsPanel));
        Assert.False(f.Visible(f.Race.boostSlider!.Owner));
        Assert.False(f.Race.LevelCompletebool, "the volume stands before the line");
    }

    [Fact]
    public void On_a_manual_level_the_AI_takes_the_horse_on_a_second_after_the_finish_and_the_finishing_volume_goes_after_ten()
    {
        using var f = Racing(7);
        var player = f.Race.currentPlayerHorse!;
        Assert.True(f.Until(() => f.Race.LevelCompletebool, 90f));
        Assert.False(player.ai!.Enabled);
        Assert.Equal(1, f.Prefs.GetInt("tutorialno"));
        f.Seconds(1.05f);
        Assert.True(player.ai.Enabled && player.Agent!.ActiveSelf);
        var level = f.Race.currentlevelScript!;
        int resumed = f.Race.playerSpawnPosition == 0 ? level.EndingWaypoint1No : level.EndingWaypoint2No;
        Assert.InRange(player.ai.CurrentWaypoint, resumed, resumed + 2);
        Assert.True(level.FinishingCollider!.ActiveSelf);
        f.Seconds(9f);
        Assert.False(level.FinishingCollider.ActiveSelf);
    }
}
