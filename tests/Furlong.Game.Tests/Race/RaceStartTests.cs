/*
 * Checks the way from the start panel to running horses: the countdown pictures and sounds, the
 * gate, the start message, and the controls and AI of the three race modes. Level writes the
 * chosen level into a fresh save, and RaceFixture steps either to the start panel, where a test
 * calls BeginRace itself, or straight to the gunshot. Times in the tests are simulated seconds,
 * added up from the last step. Picture reduces the countdown screen to one name, so that a test
 * can compare it at each moment.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Prefs;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

public class RaceStartTests
{
    private static MemoryPreferences Level(int level)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        return prefs;
    }

    /// <summary>
    /// Looks at the pictures in the order 3, 2, 1, go and returns the first visible one, or null
    /// when none is. If two were visible at once, only the earlier would be reported.
    /// </summary>
    private static string? Picture(RaceFixture f)
    {
        var c = f.Race.Screen.Start;
        foreach (var (name, o) in new[] { ("3", c.Three), ("2", c.Two), ("1", c.One), ("go", c.Go) })
            if (f.Visible(o)) return name;
        return null;
    }

    [Fact]
    public void The_countdown_shows_3_2_1_go_with_its_sounds_then_fires_the_gun_and_lets_the_horses_go()
    {
        using var f = new RaceFixture(Level(3));
        f.ToStartPanel();
        f.Race.BeginRace();
        f.Race.LetsStart();
        var sounds = (SilentAudioBackend)f.Runtime.Audio.Backend;
        // (seconds after "start now", picture shown, clip started by then, race started)
        var timeline = new (float At, string? Picture, string Clip, bool Started)[]
        {
            (0.1f, null, "", false), (0.3f, "3", "Three", false), (1.3f, "2", "Two", false), (2.3f, "1", "One", false),
            (3.3f, "go", "Go", false), (3.8f, "go", "gunshot", true), (4.3f, null, "CrowdMurmur", true),
        };
        float elapsed = 0f;
        foreach (var (at, picture, clip, started) in timeline)
        {
            // The times in the table count from the start, so only the difference is run: from 0.3
            // to 1.3 is one second. The rows must stay in rising order.
            f.Seconds(at - elapsed);
            elapsed = at;
            Assert.Equal(picture, Picture(f));
            if (clip.Length > 0) Assert.Contains(clip, sounds.Started);
            Assert.Equal(started, f.Race.Starter.Started);
            // Only the Go row goes on to the gate checks: its animation is already on while the
            // gate object is still active.
            if (clip != "Go") continue;
            Assert.True(f.Race.Level.Script!.anim!.Enabled, "the gate opens on Go");
            Assert.True(f.Race.Starter.Gate!.ActiveSelf, "the gate stands until the horses are let go");
        }
        // By now 4.3 + 5.1 = 9.4 seconds have passed since the countdown was started, and the gate
        // must be gone.
        f.Seconds(5.1f);
        Assert.False(f.Race.Starter.Gate!.ActiveSelf);
    }

    /// <summary>
    /// Left alone, the race shows no picture at 2.9 seconds and "3" at 3.3. With LetsStart the
    /// countdown begins at once, so "go" is up at 3.5 and nothing is left at 4.5. A second
    /// countdown begun at 3 seconds would show "3" at 3.5 and "2" at 4.5, so both checks would
    /// catch it.
    /// </summary>
    [Fact]
    public void The_control_step_starts_the_countdown_after_3_seconds_or_at_once_with_start_now()
    {
        using var waiting = new RaceFixture(Level(3));
        waiting.ToStartPanel();
        waiting.Race.BeginRace();
        Assert.True(waiting.Visible(waiting.Race.Screen.Start.ControlStep));
        waiting.Seconds(2.9f);
        Assert.Null(Picture(waiting));
        waiting.Seconds(0.4f);
        Assert.Equal("3", Picture(waiting));
        Assert.False(waiting.Visible(waiting.Race.Screen.Start.ControlStep));

        using var hurried = new RaceFixture(Level(3));
        hurried.ToStartPanel();
        hurried.Race.BeginRace();
        hurried.Race.LetsStart();
        hurried.Seconds(3.5f);
        Assert.Equal("go", Picture(hurried));
        hurried.Seconds(1f);
        Assert.Null(Picture(hurried)); // the cancelled call does not start a second countdown
    }

    [Theory]
    [InlineData(1)] // a start message
    [InlineData(2)] // no control step
    public void A_level_without_the_control_step_starts_at_once_or_after_its_message(int level)
    {
        using var f = new RaceFixture(Level(level));
        f.ToStartPanel();
        f.Race.BeginRace();
        Assert.False(f.Visible(f.Race.Screen.Start.ControlStep));
        bool message = f.Race.Level.Script!.startMsg;
        Assert.Equal(message, f.Visible(f.Race.Screen.Start.StartMessage));
        f.Seconds(0.3f);
        // With a start message the countdown must hold back until CloseStartMessage; without one,
        // "3" is already visible after 0.3 seconds.
        Assert.Equal(message ? null : "3", Picture(f));
        if (!message) return;
        f.Race.CloseStartMessage();
        f.Seconds(0.3f);
        Assert.Equal("3", Picture(f));
    }

    /// <summary>
    /// Each row gives a level, the mode it must run in, the visibility of the four input buttons in
    /// their list order, whether the hold button replaces the tap button, and whether the camera
    /// button shows.
    /// </summary>
    [Theory]
    [InlineData(3, RaceMode.Auto, new[] { true, false, false, true }, true, true)]
    [InlineData(4, RaceMode.SemiAuto, new[] { false, false, false, false }, false, true)]
    [InlineData(7, RaceMode.Manual, new[] { true, false, true, false }, false, false)]
    public void With_the_gunshot_the_controls_of_the_levels_mode_appear(int level, RaceMode mode, bool[] inputButtons, bool hold, bool camera)
    {
        using var f = new RaceFixture(Level(level));
        f.ToGunshot();
        f.Seconds(1.1f); // the jump panel comes a second after the horses are let go
        Assert.Equal(mode, f.Race.Mode);
        Assert.Equal(inputButtons, f.Race.Screen.Controls.Inputs.Select(f.Visible));
        Assert.Equal(hold, f.Visible(f.Race.Screen.Controls.Hold!.Owner));
        Assert.Equal(!hold, f.Visible(f.Race.Screen.Controls.Tap!.Owner));
        // The steering buttons are tested as a pair: outside Auto both must be visible, while in
        // Auto it is enough that one is hidden.
        Assert.Equal(mode != RaceMode.Auto, f.Visible(f.Race.Screen.Controls.Left!.Owner) && f.Visible(f.Race.Screen.Controls.Right!.Owner));
        Assert.Equal(camera, f.Visible(f.Race.Screen.Controls.CameraButton));
    }

    [Theory]
    [InlineData(3, RaceMode.Auto)]
    [InlineData(4, RaceMode.SemiAuto)]
    [InlineData(7, RaceMode.Manual)]
    public void The_AI_runs_the_opponents_and_on_hold_to_race_levels_the_player_too(int level, RaceMode mode)
    {
        using var f = new RaceFixture(Level(level));
        f.ToGunshot();
        f.Frames(1);
        var player = f.Race.Field.Player!;
        // In Auto the player's AI and its agent must both be on. In the other modes the check
        // fails only if both are on together.
        Assert.Equal(mode == RaceMode.Auto, player.ai!.Enabled && player.Agent!.ActiveSelf);
        Assert.Equal(mode == RaceMode.Auto ? 0f : 1f, player.Horse!.Vertical);
        Assert.All(f.Race.Field.Horses.Where(h => h != player), h => Assert.True(h.ai!.Enabled));
        // One frame after the gunshot no horse has its start flag yet; 1.05 seconds later all of
        // them must have it, and the jump panel is up.
        Assert.DoesNotContain(f.Race.Field.Horses, h => h.start);
        f.Seconds(1.05f);
        Assert.All(f.Race.Field.Horses, h => Assert.True(h.start));
        Assert.True(f.Visible(f.Race.Screen.Controls.JumpPanel));
    }
}
