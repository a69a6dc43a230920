/*
 * Drives the race cameras through RaceFixture and tells the current angle by the name of the
 * object the camera is parented to. AtStartPanel changes level 1's starting angle, and BeginRace
 * then shows it. The slow-motion tests advance real time with RealSeconds and compare it with game
 * time, which runs slower by the time scale.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>The five angles, the start angle rule, the slow-motion finishing shot and the far clip by device class.</summary>
public class CameraTests
{
    private static RaceFixture AtStartPanel(int startingCamera)
    {
        var f = new RaceFixture();
        // The level is changed before the fixture goes to the start panel; a later change could
        // miss the point where the angle is read.
        f.Race.Level.Normal[1]!.StartingCameraPosition = startingCamera;
        f.ToStartPanel();
        return f;
    }

    /// <summary>The anchor (or the follow view) the race camera sits under.</summary>
    private static string Angle(RaceFixture f) => f.Race.Cameras.Cam!.Owner.Parent!.Name;

    /// <summary>
    /// Next is the place in the button's round: 0 PivotCam, 1 sideCameraTarget, 2 HeadCameraTarget,
    /// 3 UpperCamTarget, 4 appositeSideCameraTarget. A starting value of 2 shows PivotCam and not
    /// the head camera, so 1 follows, as it does for 0. From the other starts the round begins
    /// again at 0.
    /// </summary>
    [Theory]
    [InlineData(0, "PivotCam", 1)]
    [InlineData(1, "sideCameraTarget", 0)]
    [InlineData(2, "PivotCam", 1)]
    [InlineData(3, "UpperCamTarget", 0)]
    [InlineData(4, "appositeSideCameraTarget", 0)]
    public void The_start_shows_the_levels_angle_and_the_button_then_goes_on_from_there(int startingCamera, string shown, int next)
    {
        using var f = AtStartPanel(startingCamera);
        f.Race.BeginRace();
        Assert.Equal(shown, Angle(f));
        Assert.Equal(next, f.Race.Cameras.Next);
    }

    [Fact]
    public void Five_presses_of_the_camera_button_go_round_every_angle_and_back()
    {
        using var f = AtStartPanel(3);
        f.Race.BeginRace();
        var seen = new List<(string Angle, bool Arrow)>();
        for (int i = 0; i < 5; i++)
        {
            f.Race.ChangeCameraangle();
            seen.Add((Angle(f), f.Race.Field.Player!.Arrow!.ActiveSelf));
        }
        Assert.Equal(
        [
            ("PivotCam", false), ("sideCameraTarget", true), ("HeadCameraTarget", false),
            ("UpperCamTarget", true), ("appositeSideCameraTarget", true),
        ], seen);
        // The fifth press used the last place, so the index has wrapped from 4 to 0.
        Assert.Equal(0, f.Race.Cameras.Next);
    }

    [Fact]
    public void The_finishing_shot_runs_a_slow_motion_beat_then_films_the_horse_from_the_front()
    {
        using var f = AtStartPanel(0);
        f.Race.BeginRace();
        f.Race.StartFinishActionCam();
        Assert.Equal("sideCameraTarget", Angle(f));
        Assert.Equal(50f, f.Race.Cameras.Cam!.FieldOfView);
        f.Seconds(0.42f);
        Assert.Equal(0.3f, f.Runtime.Time.TimeScale);
        double gameAt = f.Runtime.Time.Time;
        f.RealSeconds(2.9f); // 0.9 s of game time at 0.3 takes 3 s
        Assert.Equal(0.3f, f.Runtime.Time.TimeScale);
        // 2.9 real seconds at a scale of 0.3 give 0.87 s of game time.
        Assert.InRange(f.Runtime.Time.Time - gameAt, 0.85, 0.9);
        f.RealSeconds(0.2f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.Equal("PivotCam", Angle(f));
        Assert.Equal(60f, f.Race.Cameras.Cam.FieldOfView);
        Assert.Equal(200f, f.Race.Cameras.Target!.LocalEulerAngles.Y, 2);
        Assert.Equal((3f, 0.2f), (f.Race.Cameras.Follow!.Distance, f.Race.Cameras.Follow.Height));
    }

    [Fact]
    public void During_the_slow_motion_beat_every_race_wait_runs_at_0_3_speed()
    {
        // Level 4 is raced with the tap boost, whose lock is measured here.
        using var f = new RaceFixture(Prefs(("CurrentLevel", 4), ("NewTutorial1stTime1", 1)));
        f.ToGunshot();
        f.Race.StartFinishActionCam();
        f.Seconds(0.42f);
        f.Race.Boosts.Slider.Value = 0.7f;
        f.Race.Boost(); // its lock lasts 3.5 s of game time: 0.9 s of it in slow motion
        f.RealSeconds(2.9f);
        Assert.False(f.Race.Screen.Controls.Tap!.Interactable);
        // The first 0.9 s of the lock take 3 real seconds and the other 2.6 s run at full speed,
        // so it opens about 5.6 s after the tap. This check falls at 5.4 s and the last one at 5.7
        // s. A lock counted in real time would have opened at 3.5 s and failed here.
        f.RealSeconds(3.5f - 0.9f - 0.1f);
        Assert.False(f.Race.Screen.Controls.Tap.Interactable);
        f.RealSeconds(0.3f);
        Assert.True(f.Race.Screen.Controls.Tap.Interactable);
    }

    /// <summary>
    /// The rows stand on both sides of each limit: 1124 MB still gives 65 and 1125 MB gives 150.
    /// The higher bands begin at 3173 and 4273 MB.
    /// </summary>
    [Theory]
    [InlineData(1024, 65f)]
    [InlineData(1124, 65f)]
    [InlineData(1125, 150f)]
    [InlineData(3172, 150f)]
    [InlineData(3173, 300f)]
    [InlineData(4272, 300f)]
    [InlineData(4273, 450f)]
    public void The_far_clip_follows_the_devices_memory(int memoryMb, float farClip)
    {
        using var f = new RaceFixture(memoryMb: memoryMb);
        f.Frames(1);
        Assert.Equal(farClip, f.Race.Cameras.Cam!.FarClip);
    }

    private static MemoryPreferences Prefs(params (string Key, int Value)[] ints)
    {
        var prefs = new MemoryPreferences();
        foreach (var (key, value) in ints) prefs.SetInt(key, value);
        return prefs;
    }
}
