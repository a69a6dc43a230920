/*
 * Drives the course preview scene through its keys and checks the course, camera and horses that
 * result. Each test activates the scene on its own game, runs two frames, then finds the
 * controller and reads its state after key presses. Press is the route for input, while RunSeconds
 * and RunFrames let tours, camera and gallop move on.
 */
using Furlong.Engine.Input;
using Furlong.Game.Dev;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Dev;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>The development scene that shows the courses.</summary>
public sealed class TrackPreviewTests : IDisposable
{
    private readonly GameRuntime _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_preview_changes_course_on_a_key_or_on_tour_and_leaves_nothing_of_the_last_one_behind()
    {
        _game.Runtime.Scenes.ActivateNow(TrackPreviewScene.Name);
        _game.Host.RunFrames(2);
        var preview = _game.Runtime.FindFirst<TrackPreviewController>()!;
        // Held from before the change, because its track id is needed later to recognise lamps
        // that belong to the first course.
        var first = preview.Shown!;
        Assert.True(first.IsBuilt);
        var lamps = _game.Runtime.FindFirst<RaceEnvironment>()!.StreetLights;

        Press(Key.Right);
        Assert.Equal(1, preview.TrackIndex);
        Assert.Single(_game.Runtime.FindAll<LevelTrack>());
        // Lamp names begin with the id of their course, so a leftover lamp shows by its prefix.
        Assert.DoesNotContain(lamps.Children, lamp => lamp.Name.StartsWith(first.Track!.Id, StringComparison.Ordinal));
        Press(Key.Left);
        // The index goes from 1 to 0, and the second press wraps it round to the last course.
        Press(Key.Left);
        Assert.Equal(GameRuntime.Content.Tracks.Count - 1, preview.TrackIndex);

        Press(Key.T);
        // The tenth of a second carries the clock past the tour's interval. From the last course
        // the tour wraps to index 0.
        _game.Host.RunSeconds(TrackPreviewController.TourSeconds + 0.1f);
        Assert.Equal(0, preview.TrackIndex);
        // Changing course by hand also ends the tour.
        Press(Key.Right);
        Assert.False(preview.Touring);
    }

    [Fact]
    public void The_view_key_goes_from_the_orbit_to_the_fly_by_to_a_ride_at_horse_height()
    {
        _game.Runtime.Scenes.ActivateNow(TrackPreviewScene.Name);
        _game.Host.RunFrames(2);
        var preview = _game.Runtime.FindFirst<TrackPreviewController>()!;
        var camera = preview.Camera;
        Assert.True(camera.Transform.Position.Y > 50f);

        Press(Key.V);
        Assert.Equal(TrackPreviewController.View.FlyBy, preview.CurrentView);
        // In the fly-by the camera hangs as a child on one of the course's fly-by points, so its
        // parent tells which view is really in use.
        Assert.Contains(camera.Parent!, preview.Shown!.FlyByPoints);

        Press(Key.V);
        _game.Host.RunFrames(30);
        Assert.Equal(TrackPreviewController.View.Ride, preview.CurrentView);
        Assert.InRange(camera.Transform.Position.Y, 2f, 2.6f);
    }

    [Fact]
    public void The_gate_key_opens_the_gate_and_the_field_gallops_off_down_its_lanes()
    {
        _game.Runtime.Scenes.ActivateNow(TrackPreviewScene.Name);
        _game.Host.RunFrames(2);
        var preview = _game.Runtime.FindFirst<TrackPreviewController>()!;
        var track = preview.Shown!;
        var horses = track.Owner.Find("Field")!.Children;
        Assert.Equal(TrackLayout.MaxLanes, horses.Count);
        // The list takes the positions now. A lazy query would read them again after the gallop
        // and compare each horse with itself.
        var starts = horses.Select(h => h.Transform.Position).ToList();

        Press(Key.G);
        _game.Host.RunSeconds(3f);

        Assert.Equal(1f, track.GateDoors!.Openness);
        for (int lane = 0; lane < horses.Count; lane++)
        {
            var at = horses[lane].Transform.Position;
            Assert.True(System.Numerics.Vector3.Distance(at, starts[lane]) > 20f, $"horse {lane} is still near the gate");
            // The distance is negative inside the running surface, so a horse exactly on the edge
            // fails as well.
            Assert.True(track.Layout!.DistanceToSurface(at) < 0f, $"horse {lane} left the running surface");
        }
    }

    private void Press(Key key)
    {
        // Down for one frame and up for the next: without the release, a second press of the same
        // key would not be a new one.
        _game.Runtime.Input.SetKey(key, true);
        _game.Host.Step();
        _game.Runtime.Input.SetKey(key, false);
        _game.Host.Step();
    }
}
