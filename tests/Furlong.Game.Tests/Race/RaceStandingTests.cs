/*
 * Exercises the standing read-outs, finish margin, result board, photo-finish camera and boost
 * feedback in simulated races. Racing fills a save, builds a RaceFixture from it and steps to the
 * gunshot; each test then advances the clock itself and disposes the fixture when it ends.
 * Expected values are mostly recomputed from horse positions, race.Progress or RaceTuning, then
 * compared with the text on screen through Text and Ordinal. Order matters within a test: a value
 * is read only after the seconds or frames that let the race reach it.
 */
using System.Globalization;
using Furlong.Engine.Audio;
using Furlong.Engine.Prefs;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;

namespace Furlong.Game.Tests.Race;

/// <summary>The place, clock and distance read-outs during a race, the margin at the finish, and what a graded tap shows and plays.</summary>
public class RaceStandingTests
{
    /// <summary>
    /// The level goes into the save before the fixture is built on it, so the race starts with that
    /// level. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static RaceFixture Racing(int level)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("NewTutorial1stTime1", 1);
        var f = new RaceFixture(prefs);
        f.ToGunshot();
        return f;
    }

    /// <summary>
    /// Takes the first component of type T, on an inactive object too, and reads the text component
    /// on the same object. It throws when there is no T or no text beside it, so a missing read-out
    /// fails the test.
    /// </summary>
    private static string Text<T>(RaceFixture f) where T : Engine.Component => f.Runtime.FindAll<T>(includeInactive: true)[0].GetComponent<Engine.UI.Text>()!.Value;

    [Fact]
    public void The_read_outs_follow_the_field_and_the_margin_matches_the_result()
    {
        using var f = Racing(3);
        var race = f.Race;
        var progress = race.Progress;
        int player = race.Field.PlayerLane;
        Assert.True(progress.Measured);
        Assert.Equal(new StraightWorld().Length, progress.Length, 1);
        for (int second = 0; second < 6; second++)
        {
            f.Seconds(1f);
            var horses = race.Field.Horses;
            float z = horses[player].Transform.Position.Z;
            // Horses within 0.05 of the player count as level, and the player is one of them, so
            // level is at least 1. With two horses clearly ahead and one alongside, ahead is 2 and
            // level is 2, and either place 3 or place 4 is accepted below. This keeps a near tie
            // from failing on rounding.
            int ahead = horses.Count(h => h.Transform.Position.Z > z + 0.05f), level = horses.Count(h => MathF.Abs(h.Transform.Position.Z - z) <= 0.05f);
            Assert.InRange(progress.PlaceOf(player), ahead + 1, ahead + level);
            Assert.Equal($"{Ordinal(progress.PlaceOf(player))} / {horses.Count}", Text<PlaceReadout>(f));
            // The remaining distance is rounded up, so 0.2 metres left must still read as 1 m.
            Assert.Equal($"{MathF.Ceiling(progress.Length - progress.Metres(player)):0} m", Text<DistanceToGo>(f));
            Assert.Equal(z, progress.Metres(player), 1); // the gate stands at 0 on the straight
        }
        Assert.True(f.Until(() => race.Result.Decided, 60f));
        float time = progress.FinishTime(player);
        Assert.InRange(time, progress.Clock - 0.1f, progress.Clock + 0.1f); // the moment its middle is on the line, a step either side of the report
        // A win must have a margin above zero; zero or a negative margin must go with a lost race.
        Assert.Equal(race.Result.Won, race.Result.Margin > 0f);
        Assert.Equal(race.Result.Margin, float.Parse(f.Runtime.Summary.Get("margin")!, CultureInfo.InvariantCulture), 2);
        // The time is cut, not rounded, to tenths: 34.68 gives 346, which is expected as 0:34.6.
        // The minute in the expected text is a fixed 0, so the check holds only for a time under
        // 60 seconds.
        int tenths = (int)(time * 10f);
        // Half a second more passes so that a clock still running would show a later time than the
        // expected one.
        f.Seconds(0.5f);
        Assert.Equal($"0:{tenths / 10:00}.{tenths % 10}", Text<RaceClock>(f)); // the clock stopped at the player's time
        Assert.Equal($"{Ordinal(race.Result.Place)} / {race.Field.Horses.Count}", Text<PlaceReadout>(f));
    }

    [Fact]
    public void The_board_lists_every_horse_with_picture_time_and_gap_and_the_chart_covers_the_whole_race()
    {
        using var f = Racing(3);
        var race = f.Race;
        Assert.True(f.Until(() => race.Result.Decided, 60f));
        var rows = race.Screen.Board.Rows;
        int field = race.Field.Horses.Count;
        Assert.All(rows.Take(field), row => Assert.True(row.Rider.Owner.ActiveSelf && row.Avatar.Sprite != null)); // the running horses too
        // NextRow reaches the size of the field only once all horses have been given a row, so
        // times and gaps may be read after this and not at the moment the player's result is
        // decided.
        Assert.True(f.Until(() => race.Places.NextRow == field, 30f), "the field never finished");
        f.Frames(1);
        var times = rows.Take(field).Select(row => TimeSpan.ParseExact(row.Time.Value, @"m\:ss\.ff", CultureInfo.InvariantCulture).TotalSeconds).ToList();
        Assert.Equal(times.Order(), times);
        // Row 0 is the leader and has no gap to check, so the loop starts at 1. Each gap is
        // recomputed from the printed times and compared to one decimal.
        for (int i = 1; i < field; i++) Assert.Equal(times[i] - times[0], double.Parse(rows[i].Gap.Value, CultureInfo.InvariantCulture), 1);
        Assert.Equal(1, rows.Count(row => row.You.ActiveSelf));
        var sectionals = f.Runtime.FindAll<Sectionals>()[0];
        Assert.Equal(Sectionals.Sections, sectionals.Recorded);
        Assert.All(sectionals.Speed, kmh => Assert.InRange(kmh, 0f, 150f));
        // The first ten sections are left out of the lower bound, which leaves room for a slow
        // start; the range check above still covers them.
        Assert.True(sectionals.Speed.Skip(10).All(kmh => kmh > 20f), "the horse stood still on the chart");
    }

    [Fact]
    public void The_photo_finish_camera_records_from_just_before_the_line_until_the_second_horse_is_past()
    {
        using var f = Racing(3);
        var progress = f.Race.Progress;
        var camera = PhotoFinishCamera.Live(f.Runtime)!;
        Assert.True(f.Until(() => camera.Recording, 60f));
        float leader = progress.Metres(progress.InPlace(1));
        // The wait ends as soon as recording is on, so the leader must still be between
        // StartBefore metres short of the line and the line itself.
        Assert.InRange(leader, progress.Length - PhotoFinishCamera.StartBefore, progress.Length);
        Assert.InRange(camera.SlitColumns, 1, PhotoFinishCamera.MaxSlit);
        Assert.True(f.Until(() => !camera.Recording, 30f));
        float second = progress.FinishTime(progress.InPlace(2));
        // The second horse needs a valid finish time, and the clock must have gone RunOn beyond
        // it. The 0.02 allows for the size of a step.
        Assert.True(second >= 0f && progress.Clock >= second + PhotoFinishCamera.RunOn - 0.02f, "stopped before the second horse was past");
        Assert.Equal(camera.Gap <= PhotoFinishCamera.Close, camera.IsPhoto);

        // A slit of two columns, red then blue, goes on after what is printed, the course's leading side first.
        const uint red = 0xFF0000FFu, blue = 0xFFFF0000u;
        // The slit is stored row by row with two pixels to a row, so row y occupies indices 2y and
        // 2y + 1. Row 3, for example, puts red at 6 and blue at 7.
        var slit = new uint[2 * PhotoFinishCamera.PrintHeight];
        for (int y = 0; y < PhotoFinishCamera.PrintHeight; y++) (slit[2 * y], slit[2 * y + 1]) = (red, blue);
        int before = camera.Written;
        camera.WriteSlit(slit, 2, PhotoFinishCamera.PrintHeight);
        Assert.Equal(before + 2, camera.Written);
        var print = camera.Print;
        // A print pixel is found at row times PrintWidth plus column. The new columns are before
        // and before + 1, as Written counts the columns already printed; Flip decides which colour
        // comes first.
        Assert.Equal(camera.Flip ? blue : red, print.Pixels[(PhotoFinishCamera.PrintHeight - 1) * PhotoFinishCamera.PrintWidth + before]);
        Assert.Equal(camera.Flip ? red : blue, print.Pixels[before + 1]);
    }

    [Fact]
    public void On_a_hold_to_race_level_the_press_pushes_the_horse_past_the_law_for_a_moment()
    {
        using var f = Racing(3);
        var race = f.Race;
        f.Seconds(1f);
        race.Boost2down();
        f.Frames(2);
        // The law's speed is the current speed in game units turned into metres per second and
        // scaled for the player's lane. It is worked out again after the wait because Current may
        // have moved on.
        float law = race.Speed.Current * RaceTuning.MetresPerSecondPerUnit * race.Field.LaneScale(race.Field.PlayerLane);
        Assert.True(race.Field.PlayerHorse!.RunSpeed > law + 0.5f, "no push");
        f.Seconds(0.6f);
        law = race.Speed.Current * RaceTuning.MetresPerSecondPerUnit * race.Field.LaneScale(race.Field.PlayerLane);
        Assert.InRange(race.Field.PlayerHorse.RunSpeed, law - 0.5f, law + 0.01f); // the push is spent; the law climbs a frame ahead
    }

    /// <summary>
    /// Reads the place text from the game's own translations, so the expected read-out follows the
    /// content table and not a string fixed in the test.
    /// </summary>
    private static string Ordinal(int place) => GameRuntime.Content.Translations.Text("race.place." + place, 0);

    /// <summary>
    /// A tap at 0.7 is graded perfect, at 0.2 too early and at 0.95 late. Each grade must bring its
    /// own message and accent sound, but only 0.7 may leave an impulse above 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.7f, "PERFECT !!", "PerfectAccent", true)]
    [InlineData(0.2f, "TOO EARLY !!", "EarlyAccent", false)]
    [InlineData(0.95f, "LATE !!", "LateAccent", false)]
    public void A_graded_tap_is_called_out_flashed_and_sounded_and_only_a_perfect_one_pushes(float slider, string message, string accent, bool pushes)
    {
        using var f = Racing(4);
        var race = f.Race;
        f.Seconds(1.5f);
        // No frame runs between setting the slider and the tap, so the grade comes from exactly
        // this value.
        race.Boosts.Slider.Value = slider;
        race.Boost();
        f.Frames(1);
        var callout = f.Runtime.FindAll<BoostCallout>()[0];
        Assert.True(f.Visible(callout.Face!.Owner));
        Assert.Equal(message, callout.Face.Value);
        Assert.True(f.Visible(f.Runtime.FindAll<EdgeFlash>(includeInactive: true)[0].Owner));
        Assert.Contains(accent, ((SilentAudioBackend)f.Runtime.Audio.Backend).Started);
        Assert.Equal(pushes, race.Boosts.Impulse > 0.9f);
        Assert.Equal(race.Speed.Current * RaceTuning.MetresPerSecondPerUnit, race.Field.PlayerHorse!.RunSpeed, 1); // a steered horse keeps the law's speed
        f.RealSeconds(2f);
        Assert.False(f.Visible(callout.Owner), "the call-out stays");
        Assert.Equal(0f, race.Boosts.Impulse);
    }
}
