/*
 * Checks places in two ways: by handing horses straight to the finish line's CheckPosition, which
 * fixes the arrival order, and by letting a simulated race run until its result is decided. The
 * line's next position, its list of arrived horses and the board's next row advance together, and
 * the tests compare them with each other. The remaining tests follow the player's own finish: when
 * play counts as active, when the controls go, and when the AI takes over.
 */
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
        prefs.SetInt("NewTutorial1stTime1", 1); // the first-boost lesson passed: nobody taps here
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
        var player = f.Race.Field.Player!;
        var rival = f.Race.Field.Horses[0];
        var line = Line(f);
        // The order of the calls alone decides the places, as no frame runs between them. With the
        // player first the rival lands in row index 1, otherwise in row index 0, which is what the
        // row lookups below choose.
        foreach (var horse in playerReportedFirst ? new[] { player, rival } : [rival, player]) line.CheckPosition(horse);
        f.Frames(1);
        Assert.Equal(playerPlace, f.Race.Result.Place);
        Assert.Equal(won, f.Race.Result.Won);
        Assert.True(f.Visible(f.Race.Screen.Board.Panel));
        Assert.True(f.Visible(f.Race.Screen.Board.Rows[playerPlace - 1].You));
        Assert.Equal(f.Race.Field.Riders[0].Name, f.Race.Screen.Board.Rows[playerReportedFirst ? 1 : 0].Rider.NameText!.Value);
        // Board numbers count from 1, so the horse at index 0 shows "1" and the player shows its
        // lane plus one.
        Assert.Equal("1", f.Race.Screen.Board.Rows[playerReportedFirst ? 1 : 0].HorseNo.Value);
        Assert.Equal(f.Race.Field.SilksColours[f.Race.Field.Riders[0].Colour], f.Race.Screen.Board.Rows[playerReportedFirst ? 1 : 0].Rider.colorImage!.Color);
        Assert.Equal((f.Race.Field.PlayerLane + 1).ToString(), f.Race.Screen.Board.Rows[playerPlace - 1].HorseNo.Value);
        Assert.Equal(playerPlace.ToString(), f.Runtime.Summary.Get("place"));
    }

    [Fact]
    public void Play_is_active_from_the_gun_to_the_players_finish_except_while_paused()
    {
        // The setup is spelled out because Racing() already runs to the gun, and the state at the
        // start panel has to be seen first.
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetInt("NewTutorial1stTime1", 1);
        using var f = new RaceFixture(prefs);
        f.ToStartPanel();
        Assert.False(f.Race.InPlay);
        f.ToGunshot();
        Assert.True(f.Race.InPlay);
        f.Companion.PauseBtn();
        f.Frames(2);
        Assert.False(f.Race.InPlay);
        f.Companion.ResumeBtn();
        f.Frames(2);
        Assert.True(f.Race.InPlay);
        Assert.True(f.Until(() => f.Race.Result.Decided, 60f));
        Assert.False(f.Race.InPlay);
    }

    [Fact]
    public void A_horse_that_runs_through_the_finish_volume_again_keeps_its_place()
    {
        using var f = Racing();
        var player = f.Race.Field.Player!;
        Assert.True(f.Until(() => f.Race.Result.Decided, 60f));
        var line = Line(f);
        // Rivals may still arrive during the next two seconds, so the counters are compared by
        // growth and not by fixed values. If next is 2 with one horse in and three more arrive,
        // position must be 5; a second entry for the player would break the single-entry check.
        int next = line.position, finished = line.horses.Count, row = f.Race.Places.NextRow;
        var at = player.Transform.Position;
        player.Transform.Position = new Vector3(at.X, 0f, 140f);
        f.Seconds(2f);
        Assert.True(player.Transform.Position.Z > 160f, "the horse ran through the line again");
        Assert.True(line.horses.Count >= finished);
        Assert.Equal(next + line.horses.Count - finished, line.position);
        Assert.Equal(1, line.horses.Count(h => h == player));
        Assert.Equal(row + line.horses.Count - finished, f.Race.Places.NextRow);
    }

    [Fact]
    public void Horses_beyond_the_last_board_row_are_not_shown()
    {
        using var f = Racing(12);
        var screen = f.Race.Screen;
        // Only the board is cut to three rows; the field keeps its full size, so arrivals
        // outnumber rows.
        f.Race.Attach(screen with { Board = screen.Board with { Rows = screen.Board.Rows.Take(3).ToList() } });
        var line = Line(f);
        foreach (var horse in f.Race.Field.Horses) line.CheckPosition(horse);
        // Position is the next place to give, hence the minus one. Places go on being counted past
        // the board, while NextRow stops at the row count of 3.
        Assert.Equal(f.Race.Field.Horses.Count, line.position - 1);
        Assert.Equal(3, f.Race.Places.NextRow);
        Assert.True(f.Race.Result.Decided);
    }

    [Fact]
    public void The_finishing_volume_takes_the_controls_away_and_starts_the_finishing_shot()
    {
        using var f = Racing();
        // The drop in time scale marks the moment the player enters the finishing volume, which
        // comes before the line, so the result must still be open.
        Assert.True(f.Until(() => f.Runtime.Time.TimeScale < 1f, 60f), "the slow-motion shot never started");
        Assert.False(f.Visible(f.Race.Screen.Controls.Buttons));
        Assert.False(f.Visible(f.Race.Screen.Boost.Slider!.Owner));
        Assert.False(f.Race.Result.Decided, "the volume stands before the line");
    }

    [Fact]
    public void On_a_manual_level_the_AI_takes_the_horse_on_a_second_after_the_finish_and_the_finishing_volume_goes_after_ten()
    {
        using var f = Racing(7);
        var player = f.Race.Field.Player!;
        Assert.True(f.Until(() => f.Race.Result.Decided, 90f));
        Assert.False(player.ai!.Enabled);
        Assert.Equal(1, f.Prefs.GetInt("tutorialno"));
        // Just past the one-second delay; the nine seconds further down bring the total to 10.05,
        // just past the ten after which the volume goes.
        f.Seconds(1.05f);
        Assert.True(player.ai.Enabled && player.Agent!.ActiveSelf);
        var level = f.Race.Level.Script!;
        int resumed = f.Race.Field.PlayerLane == 0 ? level.EndingWaypoint1No : level.EndingWaypoint2No;
        // The AI picks up at the ending waypoint for the player's lane, and up to two more may
        // have been passed since it was switched on.
        Assert.InRange(player.ai.CurrentWaypoint, resumed, resumed + 2);
        Assert.True(level.FinishingCollider!.ActiveSelf);
        f.Seconds(9f);
        Assert.False(level.FinishingCollider.ActiveSelf);
    }
}
