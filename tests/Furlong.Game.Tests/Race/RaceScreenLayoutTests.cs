/*
 * Compares where things stand once the race is under way: screen rectangles for the magnet badge,
 * world positions for the camera and the gate. Both tests start from Racing, which returns a
 * fixture already at the gunshot; the caller owns it and must dispose it.
 */
using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;

namespace Furlong.Game.Tests.Race;

/// <summary>What the race screen must not hide: the meters' labels under the magnet badge, the field under the gate's roof.</summary>
public class RaceScreenLayoutTests
{
    private static RaceFixture Racing(int level)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("NewTutorial1stTime1", 1);
        var f = new RaceFixture(prefs);
        f.ToGunshot();
        return f;
    }

    private static UiRect Rect(SceneObject o) => RectTransform.Of(o).ScreenRect;

    [Fact]
    public void The_magnet_badge_leaves_the_meters_and_the_pause_button_readable()
    {
        using var f = Racing(3);
        f.Race.ShowIcons();
        f.Frames(1);
        var magnet = f.Race.Screen.Meters.Magnet;
        Assert.True(f.Visible(magnet));
        // Settles the layout by hand, since the badge has only just been shown and its rectangle
        // is read next.
        f.Runtime.Ui.UpdateLayout();
        var badge = Rect(magnet);
        var meters = f.Race.Screen.Meters;
        var pause = f.Runtime.FindObject(nameof(Furlong.Game.Race.DefaultGameManager.PauseBtn))!;
        // Two bars are tested by their labels alone, so the badge may touch the stamina bar
        // itself; the speed and coin groups must be clear as a whole.
        foreach (var covered in new[] { meters.Speed.Owner.Find("Label")!, meters.Stamina.Owner.Find("Label")!, meters.Speed.Owner.Parent!, pause, meters.Coins.Owner.Parent! })
            Assert.False(badge.Intersect(Rect(covered)).HasArea, $"the magnet badge covers {covered.Name}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_gate_goes_before_the_follow_view_trails_the_horse_over_its_roof(int level)
    {
        using var f = Racing(level);
        var gate = f.Race.Starter.Gate!;
        Assert.True(gate.ActiveSelf, "the gate stands at the gun");
        var camera = f.Race.Cameras.Cam.Transform;
        // Until it goes, the camera stays well behind the stalls' back.
        for (int frame = 0; frame < 90 && gate.ActiveSelf; frame++)
        {
            // Signed distance along the gate's forward axis: a camera 10 m behind its origin gives
            // -10, and any offset at right angles to that axis counts for nothing.
            float along = System.Numerics.Vector3.Dot(camera.Position - gate.Transform.Position, gate.Transform.Forward);
            Assert.True(along < Furlong.Game.Race.World.Building.GateBuilder.StallBack - 3f, $"the camera is {along:0.0} m from the gate with its roof still up");
            f.Frames(1);
        }
        Assert.False(gate.ActiveSelf, "the gate still stands 1.5 s after the gun");
    }
}
