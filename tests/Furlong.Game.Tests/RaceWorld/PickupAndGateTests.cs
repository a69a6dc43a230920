/*
 * Checks the parts of a course that play out over time: coins, their sparkle, the gate doors and
 * the fly-by shots. Each test builds a course, starts a piece by playing, enabling or activating
 * it, runs for a set time and compares its state. Three of them also switch the piece off and on
 * and check it with no frame in between, so the reset has to happen in the switching itself. Each
 * case has a stage of its own.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>The timed pieces of a course: a coin being picked up, the gate opening, the fly-by shots.</summary>
public sealed class PickupAndGateTests : IDisposable
{
    private readonly CourseStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The times bracket the two changes: 0.1 and 0.25 s lie either side of the mesh going at 0.2
    /// s, and 1.1 and 1.3 s either side of the group going at 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, true)]
    [InlineData(0.25f, false, true)]
    [InlineData(1.1f, false, true)]
    [InlineData(1.3f, false, false)]
    public void A_played_coin_hides_its_mesh_after_a_fifth_of_a_second_and_its_group_a_second_later(float after, bool meshShown, bool groupShown)
    {
        var (track, _) = _stage.Build("dubai-oval");
        _stage.Step();
        var coin = track.CoinPickups[0];
        Assert.False(coin.ParticleEffects!.ActiveSelf);

        coin.Play();
        Assert.True(coin.ParticleEffects.ActiveSelf);
        // Switched off at once and not along with the mesh, so the coin cannot be touched again
        // while it still shows.
        Assert.False(coin.GetComponent<Collider>()!.Enabled);
        Assert.True(coin.GetComponent<AudioSource>()!.IsPlaying);
        _stage.Game.Host.RunSeconds(after);

        // In the last case the group is already inactive, and the renderer would not be found
        // without includeInactive.
        Assert.Equal(meshShown, coin.Owner.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Enabled);
        Assert.Equal(groupShown, coin.Coins!.ActiveSelf);
    }

    [Fact]
    public void A_coins_sparkle_bursts_outward_and_shrinks_away_each_time_it_is_shown()
    {
        var (track, _) = _stage.Build("brazil-sprint");
        _stage.Step();
        var sparkle = track.CoinPickups[0].ParticleEffects!;
        var sparks = sparkle.Children;
        Assert.Equal(PickupBuilder.SparksPerCoin, sparks.Count);

        // Activating the object starts the burst, with no call to Play on the coin.
        sparkle.SetActive(true);
        Assert.All(sparks, s => Assert.True(s.Transform.LocalPosition.Length() < 0.01f));
        _stage.Game.Host.RunSeconds(0.3f);
        Assert.All(sparks, s => Assert.True(s.Transform.LocalPosition.Length() > 0.3f && s.Transform.LocalScale.X > 0f));
        _stage.Game.Host.RunSeconds(1f);
        // Sparks end at a scale of exactly zero but stay in place as children, ready for the next
        // showing.
        Assert.All(sparks, s => Assert.Equal(0f, s.Transform.LocalScale.X));

        sparkle.SetActive(false);
        sparkle.SetActive(true);
        Assert.All(sparks, s => Assert.True(s.Transform.LocalPosition.Length() < 0.01f && s.Transform.LocalScale.X > 0.1f));
    }

    [Fact]
    public void Enabling_the_gate_swings_every_door_open_within_its_opening_time_and_again_after_a_restart()
    {
        var (track, record) = _stage.Build("pakistan-oval");
        var gate = track.GateDoors!;
        // Half a second with the gate disabled shows that time alone does not open it.
        _stage.Step(30);
        Assert.Equal(0f, gate.Openness);
        // Each stall has two leaves, left and right, for the largest number of lanes.
        Assert.Equal(2 * TrackLayout.MaxLanes, gate.DoorCount);
        var door = track.Gate!.Find("Door 0L")!.Transform;
        var closed = door.Forward;

        // Opens the gate through the record, as the race does; the record's anim and the track's
        // GateDoors are the same object.
        record.anim!.Enabled = true;
        _stage.Game.Host.RunSeconds(StartingGate.OpenSeconds / 2f);
        Assert.InRange(gate.Openness, 0.3f, 0.7f);
        // In total 1.5 times the opening time has passed, so a value of exactly 1 also shows that
        // the openness stops there.
        _stage.Game.Host.RunSeconds(StartingGate.OpenSeconds);
        Assert.Equal(1f, gate.Openness);
        // The left leaf swings forward, away from the horse in the stall.
        Assert.True(Vector3Dot(door.Right, track.Gate.Transform.Forward) > 0.9f);

        gate.Enabled = false;
        gate.Enabled = true;
        // Closed again straight after enabling, before a frame has run; the door itself must be
        // back as well, not just the number.
        Assert.Equal(0f, gate.Openness);
        Assert.True(Vector3Dot(door.Forward, closed) > 0.999f);
    }

    [Fact]
    public void Fly_by_shots_start_over_when_switched_on_again()
    {
        var (track, _) = _stage.Build("india-eight");
        Assert.InRange(track.FlyByPoints.Count, 4, 6);
        Assert.All(track.FlyByPoints, p => Assert.False(p.ActiveSelf));

        var shot = track.FlyByPoints[0];
        var dolly = shot.GetComponent<FlyByDolly>()!;
        shot.SetActive(true);
        // Read before a frame runs, so this is where the camera move begins.
        var start = shot.Transform.Position;
        _stage.Game.Host.RunSeconds(2f);
        var later = shot.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(start, later) > 5f);
        // A dot product above 0.5 means the shot looks within 60 degrees of the direction from its
        // start to LookFrom, a loose check because the camera has moved on by then.
        Assert.True(Vector3Dot(shot.Transform.Forward, System.Numerics.Vector3.Normalize(dolly.LookFrom - start)) > 0.5f);

        shot.SetActive(false);
        shot.SetActive(true);
        Assert.Equal(start, shot.Transform.Position);
    }

    private static float Vector3Dot(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Dot(a, b);
}
