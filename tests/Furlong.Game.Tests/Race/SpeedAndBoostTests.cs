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
        race.StaminaUse = boosting;
        race.maxSpeed = race.maximumspeed;
        float from = boosting ? 1.8f : 2.2f;
        race.currentspeed = from;
        f.Seconds(0.5f);
        Assert.Equal(from + 0.5f * Horse.StaminaTime * shareOfPower, race.currentspeed, 2);
        Assert.InRange(race.speedBar!.Value - race.currentspeed, -0.02f, 0.02f); // the bar shows the frame before's speed
    }

    [Fact]
    public void A_slow_horse_reaches_cruising_speed_in_one_frame_and_a_fast_one_drops_to_a_lower_target_in_one_frame()
    {
        using var f = Racing(AutoLevel);
        var race = f.Race;
        race.currentspeed = 0.5f;
        f.Frames(1);
        Assert.Equal(Horse.Defaultspeed, race.currentspeed);

        race.currentspeed = race.maximumspeed;
        race.selectingslidervalue = 0.2f;
        race.Boost();
        f.Frames(1);
        Assert.Equal(race.maximumspeed / 1.3f, race.currentspeed, 4);
        f.Frames(1); // the horse runs at the speed the law left the frame before
        Assert.Equal(race.maximumspeed / 1.3f * RaceTuning.MetresPerSecondPerUnit, race.playerHorse!.RunSpeed, 3);
    }

    [Theory]
    [InlineData(0.49f, "TOO EARLY !!", "red", "NotPerfectPush", 1.3f)]
    [InlineData(0.5f, "PERFECT !!", "green", "perfectPush", 1f)]
    [InlineData(0.89f, "PERFECT !!", "green", "perfectPush", 1f)]
    [InlineData(0.8901f, "LATE !!", "orange", "NotPerfectPush", 1.2f)]
    public void A_tap_is_graded_by_where_the_slider_stands(float slider, string message, string border, string sound, float divisor)
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.selectingslidervalue = slider;
        race.Boost();
        f.Frames(1);
        Assert.Equal(message, race.boostInfo!.Value);
        Assert.True(f.Visible(race.boostInfo.Owner) && f.Visible(race.HighlightedBorder!.Owner));
        var borders = new Dictionary<string, Engine.Rendering.Color> { ["red"] = race.red, ["green"] = race.green, ["orange"] = race.orange };
        Assert.Equal(borders[border], race.HighlightedBorder.Color);
        Assert.Equal(message == "PERFECT !!" ? 0f : 1f, race.boostInfo.Color.R);
        Assert.Contains(sound, ((SilentAudioBackend)f.Runtime.Audio.Backend).Started);
        Assert.Equal(race.maximumspeed / divisor, race.maxSpeed, 5);
        Assert.Equal(3.5f / divisor, race.timestamina, 5);
        Assert.Equal(Horse.TotalStamina - 1f, race.TotalStamina);
    }

    [Fact]
    public void A_tap_locks_the_boost_for_3_5_seconds_and_the_slider_sweeps_again_from_0()
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.selectingslidervalue = 0.7f;
        race.Boost();
        double tappedAt = f.Runtime.Time.Time;
        // (seconds after the tap, message shown, border shown, boost ready)
        foreach (var (at, message, border, ready) in new[] { (1.4f, true, true, false), (1.6f, false, true, false), (3.6f, false, false, true) })
        {
            f.Seconds(at - (float)(f.Runtime.Time.Time - tappedAt));
            Assert.Equal((message, border, ready), (f.Visible(race.boostInfo!.Owner), f.Visible(race.HighlightedBorder!.Owner), race.boost1Btn!.Interactable));
        }
        Assert.True(race.startboostslider);
        Assert.InRange(race.selectingslidervalue, 0f, 0.1f);
        Assert.False(race.StaminaUse); // a perfect boost lasts 3.5 s
    }

    [Fact]
    public void A_tap_with_a_little_stamina_left_still_takes_a_whole_unit_and_later_taps_boost_no_more()
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.TotalStamina = 0.3f;
        race.selectingslidervalue = 0.7f;
        race.Boost();
        Assert.Equal(-0.7f, race.TotalStamina, 5);
        Assert.True(race.StaminaUse);
        f.Seconds(3.6f);
        Assert.False(race.StaminaUse);
        race.selectingslidervalue = 0.95f;
        race.Boost();
        f.Frames(1);
        Assert.Equal("LATE !!", race.boostInfo!.Value);
        Assert.Equal(-0.7f, race.TotalStamina, 5);
        Assert.False(race.StaminaUse);
    }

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
        finger.Lift();
        f.Frames(1);
        Assert.Equal(Horse.TotalStamina - 0.1f * slices, f.Race.TotalStamina, 4);
        Assert.Equal(f.Race.TotalStamina, f.Race.staminaBar!.Value, 4);
        f.Seconds(0.15f);
        Assert.False(f.Race.StaminaUse, "the boost lapses with the slice after the release");
    }

    [Fact]
    public void Holding_the_race_button_without_stamina_does_nothing()
    {
        using var f = Racing(AutoLevel);
        f.Race.TotalStamina = 0f;
        f.Race.Boost2down();
        f.Seconds(0.5f);
        Assert.False(f.Race.StaminaUse);
        Assert.Equal(Horse.Defaultspeed, f.Race.currentspeed);
    }

    [Fact]
    public void A_hold_slice_after_a_tap_replaces_the_taps_expiry()
    {
        using var f = Racing(SemiAutoLevel);
        var race = f.Race;
        race.selectingslidervalue = 0.7f;
        race.Boost();
        f.Seconds(1f);
        race.Boost2();
        f.Seconds(0.2f);
        Assert.False(race.StaminaUse);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_boost_lesson_stops_time_inside_the_window_until_the_tap(int lessonDone, bool stops)
    {
        using var f = Racing(SemiAutoLevel, lessonDone);
        var race = f.Race;
        race.startboostslider = true;
        f.Seconds(1.3f);
        float slider = race.selectingslidervalue;
        Assert.Equal(stops, f.Runtime.Time.TimeScale == 0f);
        Assert.Equal(stops, f.Visible(race.NewTutorialMsgBG));
        if (!stops)
        {
            Assert.True(slider > 0.75f, "without the lesson the slider sweeps on");
            return;
        }
        Assert.InRange(slider, 0.7f, 0.89f);
        double frozenAt = f.Runtime.Time.Time;
        f.RealSeconds(2f);
        Assert.Equal(frozenAt, f.Runtime.Time.Time);
        Assert.Equal(slider, race.selectingslidervalue);

        new Finger(f.Runtime).Tap(race.boost1Btn!.Owner);
        f.Frames(2);
        Assert.Equal("PERFECT !!", race.boostInfo!.Value);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Visible(race.NewTutorialMsgBG));
        Assert.Equal(1, f.Prefs.GetInt("NewTutorial1stTime1"));
    }
}
