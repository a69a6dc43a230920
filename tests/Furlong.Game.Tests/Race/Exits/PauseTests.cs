/*
 * Drives a whole race up to the gun, pauses it through the companion's buttons or the back key,
 * and checks the time scale, the dialog and the controls. The time scale is the state the steps
 * share: pausing sets it to 0, resuming to 1, and a trip through the background may change it
 * depending on device memory. The cases are therefore run in sequence on one fixture, and each
 * step relies on the pause state left by the one before.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race.Exits;

/// <summary>The pause screen: how it holds by device memory, through the background, and what resuming brings back.</summary>
public class PauseTests
{
    /// <summary>
    /// The level must be in the preferences before the fixture is built on them. The race has then
    /// reached the gun when the fixture is returned, and the caller disposes it.
    /// </summary>
    private static RaceFixture Racing(int level, int memoryMb = 4096)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        var f = new RaceFixture(prefs, memoryMb: memoryMb);
        f.ToGunshot();
        return f;
    }

    [Theory]
    [InlineData(4096, true, 0f)]
    [InlineData(1024, true, 0f)]
    [InlineData(1023, false, 1f)]
    public void A_pause_holds_through_the_background_only_on_large_devices(int memoryMb, bool controlsHidden, float scaleAfterReturn)
    {
        using var f = Racing(3, memoryMb);
        f.Runtime.Time.TimeScale = 0.3f; // a slow-motion shot running when the player pauses
        f.Companion.PauseBtn();
        Assert.True(f.Visible(f.Companion.Screen.Dialogs.Pause));
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.Equal(controlsHidden, !f.Visible(f.Companion.Screen.Controls.OptionalPanels));

        f.Runtime.Time.TimeScale = 1f; // something else restarts time during the pause
        f.Frames(1);
        // With 1024 MB or more the pause sets the scale back to 0 within a frame. At 1023 MB it is
        // set just once, so the outside value of 1 survives.
        Assert.Equal(controlsHidden ? 0f : 1f, f.Runtime.Time.TimeScale);

        f.Runtime.NotifyApplicationPause(true);
        // Going to the background stops time at either size; only the return differs, to 0 at 1024
        // MB and to 1 at 1023 MB.
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Runtime.NotifyApplicationPause(false);
        Assert.Equal(scaleAfterReturn, f.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(1, null, false)] // hold to race
    [InlineData(3, StartSequence.TapBoost, true)] // a hold-to-race level raced with the tap boost chosen
    [InlineData(4, null, true)] // a steered level
    public void Resuming_runs_time_and_brings_back_the_controls_the_race_had(int level, int? chosen, bool tap)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("NewTutorial1stTime1", 1);
        using var f = new RaceFixture(prefs);
        f.ToGunshot(chosen);
        var controls = f.Race.Screen.Controls;
        Assert.Equal(tap, f.Visible(controls.Tap!.Owner));
        Assert.Equal(!tap, f.Visible(controls.Hold!.Owner));
        f.Companion.PauseBtn();
        f.Seconds(0.5f);
        float z = f.Race.Field.Player!.Transform.Position.Z;
        f.Frames(30);
        // An exact comparison is fair here, since at time scale 0 the horse must not move at all
        // in 30 frames.
        Assert.Equal(z, f.Race.Field.Player.Transform.Position.Z);

        f.Companion.ResumeBtn();
        f.Frames(2);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Visible(f.Companion.Screen.Dialogs.Pause));
        Assert.Equal(tap, f.Visible(controls.Tap.Owner));
        Assert.Equal(!tap, f.Visible(controls.Hold.Owner));
        Assert.Equal(tap, controls.TapCaption.ActiveSelf);
        Assert.Equal(!tap, controls.HoldCaption.ActiveSelf);
        Assert.Equal(tap, f.Race.Boosts.Slider.Running);
        // Once resumed, the pause must have let go: the same round trip now ends at 1, not 0.
        f.Runtime.NotifyApplicationPause(true);
        f.Runtime.NotifyApplicationPause(false);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_back_key_pauses_a_running_race_and_resumes_it()
    {
        using var f = Racing(3);
        f.Runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        f.Frames(1);
        Assert.True(f.Companion.Pause.EveryFrame);
        // The key is released for a frame so that the next press counts as a new one.
        f.Runtime.Input.SetKey(Engine.Input.Key.Escape, false);
        f.Frames(1);
        f.Runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        f.Frames(1);
        Assert.False(f.Companion.Pause.EveryFrame);
        Assert.True(f.Visible(f.Race.Screen.Controls.Buttons));
    }
}
