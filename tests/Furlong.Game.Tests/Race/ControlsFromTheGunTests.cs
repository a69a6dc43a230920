using Furlong.Engine.Hosting;
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// The boost a race runs with from the gun: the level's own (the hold button on hold-to-race levels,
/// the tap boost on steered ones) unless the control step chose the other, and the tap boost's slider
/// sweeps from the gun, so the first tap is graded by where it really stands.
/// </summary>
public class ControlsFromTheGunTests
{
    private static RaceFixture Racing(int level, int? chosen = null, int boostLessonDone = 1)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("NewTutorial1stTime1", boostLessonDone);
        var f = new RaceFixture(prefs);
        f.ToGunshot(chosen);
        return f;
    }

    [Theory]
    [InlineData(1, null, false)] // hold to race, no control step
    [InlineData(3, null, false)] // hold to race, the control step left as it comes
    [InlineData(3, StartSequence.TapBoost, true)]
    [InlineData(4, null, true)] // steered, start message
    [InlineData(6, null, true)] // steered, control step
    [InlineData(6, StartSequence.HoldToRace, false)]
    [InlineData(7, null, true)] // manual
    public void The_race_runs_with_the_levels_boost_or_the_one_chosen(int level, int? chosen, bool tap)
    {
        using var f = Racing(level, chosen);
        var controls = f.Race.Screen.Controls;
        f.Frames(2);
        Assert.Equal(tap, f.Visible(controls.Tap.Owner));
        Assert.Equal(!tap, f.Visible(controls.Hold.Owner));
        Assert.Equal(tap, controls.TapCaption.ActiveSelf);
        Assert.Equal(!tap, controls.HoldCaption.ActiveSelf);
        Assert.Equal(tap, f.Race.Boosts.Slider.Running);
        Assert.Equal(tap ? 1 : 0, f.Prefs.GetInt("manualcontrols"));
    }

    [Theory]
    [InlineData(4, null, 0.5f, "TOO EARLY !!")]
    [InlineData(4, null, 1.0f, "PERFECT !!")]
    [InlineData(7, null, 1.0f, "PERFECT !!")]
    [InlineData(3, StartSequence.TapBoost, 1.0f, "PERFECT !!")]
    [InlineData(6, null, 1.6f, "LATE !!")]
    public void The_first_tap_is_graded_by_where_the_slider_stands_since_the_gun(int level, int? chosen, float afterGun, string grade)
    {
        using var f = Racing(level, chosen);
        f.Seconds(afterGun);
        float at = f.Race.Boosts.Slider.Value;
        Assert.InRange(at, 0.6f * afterGun - 0.05f, 0.6f * afterGun + 0.05f);
        Assert.InRange(f.Race.Screen.Boost.Slider.Value, at - 0.02f, at); // the bar shows the frame before's value
        var finger = f.Finger();
        Assert.True(finger.Tap(f.Race.Screen.Controls.Tap.Owner));
        f.Frames(2);
        Assert.Equal(grade, f.Race.Screen.Boost.Info.Value);
    }

    [Fact]
    public void The_first_boost_lesson_stops_the_first_sweep_inside_the_window()
    {
        using var f = Racing(6, boostLessonDone: 0);
        f.Seconds(1.5f);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Visible(f.Race.Screen.Boost.Lesson));
        Assert.InRange(f.Race.Boosts.Slider.Value, 0.7f, 0.89f);
        Assert.True(new Finger(f.Runtime).Tap(f.Race.Screen.Controls.Tap.Owner));
        f.Frames(2);
        Assert.Equal("PERFECT !!", f.Race.Screen.Boost.Info.Value);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_boost_script_taps_in_the_green_a_second_after_the_gun()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 6);
        prefs.SetInt("NewTutorial1stTime1", 1);
        using var game = new GameRuntime(prefs);
        game.Runtime.Scenes.ActivateNow(Common.SceneNames.GamePlay);
        var outcome = ScriptSession.RunHeadless(game.Host, ScriptParser.ParseFile(ScriptFiles.PathOf("boost.script")), maxFrames: 20_000);
        Assert.Equal(new ScriptOutcome(0, null), outcome);
    }
}
