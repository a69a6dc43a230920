using Furlong.Engine.Input;
using Furlong.Game.Race.World;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>The development scene that shows the courses.</summary>
public sealed class TrackPreviewTests : IDisposable
{
    private readonly GameRuntime _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_preview_changes_course_on_a_key_and_leaves_nothing_of_the_last_one_behind()
    {
        _game.Runtime.Scenes.ActivateNow(TrackPreviewScene.Name);
        _game.Host.RunFrames(2);
        var preview = _game.Runtime.FindFirst<TrackPreviewController>()!;
        var first = preview.Shown!;
        Assert.True(first.IsBuilt);
        var lamps = _game.Runtime.FindFirst<RaceEnvironment>()!.StreetLights;

        Press(Key.Right);
        Assert.Equal(1, preview.TrackIndex);
        Assert.False(preview.Touring);
        Assert.Single(_game.Runtime.FindAll<LevelTrack>());
        Assert.DoesNotContain(lamps.Children, lamp => lamp.Name.StartsWith(first.Track!.Id, StringComparison.Ordinal));

        Press(Key.Left);
        Press(Key.Left);
        Assert.Equal(GameRuntime.Content.Tracks.Count - 1, preview.TrackIndex);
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
        Assert.Contains(camera.Parent!, preview.Shown!.FlyByPoints);

        Press(Key.V);
        _game.Host.RunFrames(30);
        Assert.Equal(TrackPreviewController.View.Ride, preview.CurrentView);
        Assert.InRange(camera.Transform.Position.Y, 2f, 2.6f);
    }

    private void Press(Key key)
    {
        _game.Runtime.Input.SetKey(key, true);
        _game.Host.Step();
        _game.Runtime.Input.SetKey(key, false);
        _game.Host.Step();
    }
}
