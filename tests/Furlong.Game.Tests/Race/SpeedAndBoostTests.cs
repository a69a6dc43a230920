/*
 * Each test starts a race at the gunshot, sets speed, stamina or slider directly, and steps frames
 * to see what the race makes of them. A tap goes through Boost, which grades the slider, takes
 * stamina and sets a target speed and duration; holding goes through the race button or Boost2 in
 * short slices. Both share one stamina store and one pending expiry. Stepping matters because the
 * speed law and the screen catch up only as frames run.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>The speed law, the tap boost's grades and lock, stamina, the hold button's slices and the first-boost lesson.</summary>
public class SpeedAndBoostTests
{
    private const int AutoLevel = 3, SemiAutoLevel = 4;
    private static readonly Game.Content.HorseEntry Horse = GameRuntime.Content.Horses.Horses[0];

    /// <summary>
    /// The preferences are filled before the fixture receives them, as they choose the level. The
    /// lesson counts as done by default; otherwise it would stop time in the middle of tests that
    /// let the slider sweep. The caller disposes the fixture.
    /// </summary>
    private static RaceFixture Racing(int level, int boostLessonDone = 1)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("NewTutorial1stTime1", boostLessonDone);
        var f = new RaceFixture(prefs);
        f.ToGunshot();
        return f;
    }

    [Theory]
    [InlineData(AutoLevel, true, 1f)]
    [InlineData(AutoLevel, false, -0.5f)]
    [InlineData(SemiAutoLevel, true, 0.25f)]
    [InlineData(SemiAutoLevel, false, -0.25f)]
    public void Speed_climbs_and_decays_by_shares_of_power(int level, bool boosting, float shareOfPower)
    {
        using var f = Racing(level);
        var race = f.Race;
        race.Stamina.InUse = boosting;
        race.Speed.Target = race.Speed.Top;
        // The formula below is a straight line, so it holds only while speed meets no limit.
        // Starting low for the climb and higher for the decay leaves room for half a second of
        // change.
        float from = boosting ? 1.8f : 2.2f;
        race.Speed.Current = from;
        f.Seconds(0.5f);
        Assert.Equal(from + 0.5f * Horse.StaminaTime * shareOfPower, race.Speed.Current, 2);
        Assert.InRange(race.Screen.Meters.Speed!.Value - race.Speed.Current, -0.02f, 0.02f); // the bar shows the frame before's speed
    }

    [Fact]
    public void A_slow_horse_reaches_cruising_speed_in_one_frame_and_a_fast_one_drops_to_a_lower_target_in_one_frame()
    {
        using var f = Racing(AutoLevel);
        var race = f.Race;
        race.Speed.Current = 0.5f;
        f.Frames(1);
        Assert.Equal(Horse.Defaultspeed, race.Speed.Current);

        race.Speed.Current = race.Speed.Top;
        // A slider at 0.2 grades as too early, which sets the target to top speed / 1.3, below the
        // current speed.
        race.Boosts.Slider.Value = 0.2f;
        race.Boost();
        f.Frames(1);
        Assert.Equal(race.Speed.Top / 1.3f, race.Speed.Current, 4);
        f.Frames(1); // the horse runs at the speed the law left the frame before
        Assert.Equal(race.Speed.Top / 1.3f * RaceTuning.MetresPerSecondPerUnit, race.Field.PlayerHorse!.RunSpeed, 3);
    }

    /// <summary>
    /// The perfect window runs from 0.5 to 0.89 with both ends included. The divisor cuts speed and
    /// duration alike: an early tap boosts for 3.5 / 1.3, about 2.7 s, a late one for 3.5 / 1.2,
    /// about 2.9 s. Each grade costs the same whole unit of stamina.
    /// </summary>
    [Theory]
    [InlineData(0.49f, "TOO EARLY !!", "red", "NotPerfectPush", 1.3f)]
    [InlineData(0.5f, "PERFECT !!", "green", "perfectPush", 1f)]
    [InlineData(0.89f, "PERFECT !!", "green", "perfectPush", 1f)]
    [InlineData(0.8901f, "LATE !!", "orange", "NotPerfectPush", 1.2f)]
    public void A_tap_is_graded_by_where_the_slider_stands(float slider, string message, string border, string sound, float divisor)
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.Boosts.Slider.Value = slider;
        race.Boost();
        f.Frames(1);
        Assert.Equal(message, race.Screen.Boost.Info!.Value);
        Assert.True(f.Visible(race.Screen.Boost.Info.Owner) && f.Visible(race.Screen.Boost.Border!.Owner));
        var borders = new Dictionary<string, Engine.Rendering.Color> { ["red"] = Boosts.Red, ["green"] = Boosts.Green, ["orange"] = Boosts.Orange };
        Assert.Equal(borders[border], race.Screen.Boost.Border.Color);
        Assert.Equal(message == "PERFECT !!" ? 0f : 1f, race.Screen.Boost.Info.Color.R);
        Assert.Contains(sound, ((SilentAudioBackend)f.Runtime.Audio.Backend).Started);
        Assert.Equal(race.Speed.Top / divisor, race.Speed.Target, 5);
        Assert.Equal(3.5f / divisor, race.Boosts.LastDuration, 5);
        Assert.Equal(Horse.TotalStamina - 1f, race.Stamina.Left);
    }

    [Fact]
    public void A_tap_locks_the_boost_for_3_5_seconds_and_the_slider_sweeps_again_from_0()
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.Boosts.Slider.Value = 0.7f;
        race.Boost();
        double tappedAt = f.Runtime.Time.Time;
        // (seconds after the tap, message shown, border shown, boost ready)
        foreach (var (at, message, border, ready) in new[] { (1.4f, true, true, false), (1.6f, false, true, false), (3.6f, false, false, true) })
        {
            // Each step covers only what is left since the tap, so frame rounding in one step does
            // not carry over into the next.
            f.Seconds(at - (float)(f.Runtime.Time.Time - tappedAt));
            Assert.Equal((message, border, ready), (f.Visible(race.Screen.Boost.Info!.Owner), f.Visible(race.Screen.Boost.Border!.Owner), race.Screen.Controls.Tap!.Interactable));
        }
        Assert.True(race.Boosts.Slider.Running);
        Assert.InRange(race.Boosts.Slider.Value, 0f, 0.1f);
        Assert.False(race.Stamina.InUse); // a perfect boost lasts 3.5 s
    }

    [Fact]
    public void A_tap_with_a_little_stamina_left_still_takes_a_whole_unit_and_later_taps_boost_no_more()
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.Stamina.Left = 0.3f;
        race.Boosts.Slider.Value = 0.7f;
        race.Boost();
        // Stamina is not clamped at 0: 0.3 - 1 leaves -0.7. Having some left is enough to start a
        // boost.
        Assert.Equal(-0.7f, race.Stamina.Left, 5);
        Assert.True(race.Stamina.InUse);
        f.Seconds(3.6f);
        Assert.False(race.Stamina.InUse);
        // A late position gives a message different from the first tap's, which shows the second
        // tap was still graded although it neither boosted nor cost stamina.
        race.Boosts.Slider.Value = 0.95f;
        race.Boost();
        f.Frames(1);
        Assert.Equal("LATE !!", race.Screen.Boost.Info!.Value);
        Assert.Equal(-0.7f, race.Stamina.Left, 5);
        Assert.False(race.Stamina.InUse);
    }

    /// <summary>
    /// A slice occupies seven frames, so charges fall on frames 1, 8, 15 and so on. In 60 frames
    /// the last falls on 57, which makes nine slices and 0.9 units.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]   // the first frame charges a slice
    [InlineData(7, 1)]   // it lasts 0.1 s; the pending expiry ends it at the end of the 7th frame
    [InlineData(8, 2)]   // the next frame held charges the next one
    [InlineData(60, 9)]  // a second of holding: about one unit
    public void Holding_the_race_button_charges_0_1_stamina_per_tenth_of_a_second(int framesHeld, int slices)
    {
        using var f = Racing(AutoLevel);
        var finger = new Finger(f.Runtime);
        var hold = f.Runtime.FindObject("boost2Btn");
        Assert.True(finger.Hold(hold));
        f.Frames(framesHeld);
        // Lifting before the next frame keeps that frame from charging another slice.
        finger.Lift();
        f.Frames(1);
        Assert.Equal(Horse.TotalStamina - 0.1f * slices, f.Race.Stamina.Left, 4);
        Assert.Equal(f.Race.Stamina.Left, f.Race.Screen.Meters.Stamina!.Value, 4);
        f.Seconds(0.15f);
        Assert.False(f.Race.Stamina.InUse, "the boost lapses with the slice after the release");
    }

    [Fact]
    public void Holding_the_race_button_without_stamina_does_nothing()
    {
        using var f = Racing(AutoLevel);
        f.Race.Stamina.Left = 0f;
        f.Race.Boost2down();
        f.Seconds(0.5f);
        Assert.False(f.Race.Stamina.InUse);
        Assert.Equal(Horse.Defaultspeed, f.Race.Speed.Current);
    }

    /// <summary>
    /// The perfect tap alone would last 3.5 s. The slice charged at 1 s runs out about 0.1 s later
    /// and ends the whole boost, so at 1.2 s none is in use.
    /// </summary>
    [Fact]
    public void A_hold_slice_after_a_tap_replaces_the_taps_expiry()
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.Boosts.Slider.Value = 0.7f;
        race.Boost();
        f.Seconds(1f);
        race.Boost2();
        f.Seconds(0.2f);
        Assert.False(race.Stamina.InUse);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_boost_lesson_stops_time_inside_the_window_until_the_tap(int lessonDone, bool stops)
    {
        using var f = Racing(SemiAutoLevel, lessonDone);
        var race = f.Race;
        race.Boosts.Slider.Running = true;
        f.Seconds(1.3f);
        float slider = race.Boosts.Slider.Value;
        Assert.Equal(stops, f.Runtime.Time.TimeScale == 0f);
        Assert.Equal(stops, f.Visible(race.Screen.Boost.Lesson));
        // The control case ends here: with the lesson done, time keeps running and there is no
        // freeze to release.
        if (!stops)
        {
            Assert.True(slider > 0.75f, "without the lesson the slider sweeps on");
            return;
        }
        Assert.InRange(slider, 0.7f, 0.89f);
        double frozenAt = f.Runtime.Time.Time;
        // Real time passes while game time stands still, so neither the clock nor the slider may
        // move however long the player waits.
        f.RealSeconds(2f);
        Assert.Equal(frozenAt, f.Runtime.Time.Time);
        Assert.Equal(slider, race.Boosts.Slider.Value);

        // The tap goes through the button itself, proving it still answers at time scale 0. The
        // slider froze inside the perfect window, so the grade must be perfect.
        new Finger(f.Runtime).Tap(race.Screen.Controls.Tap!.Owner);
        f.Frames(2);
        Assert.Equal("PERFECT !!", race.Screen.Boost.Info!.Value);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Visible(race.Screen.Boost.Lesson));
        Assert.Equal(1, f.Prefs.GetInt("NewTutorial1stTime1"));
    }
}
