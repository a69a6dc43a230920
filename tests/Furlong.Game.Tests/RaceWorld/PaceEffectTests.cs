/*
 * Checks the effects that follow a horse's pace, using a bare runtime with one horse and one
 * camera rig. The constructor wires a SpeedView to the horse, the camera and the pivot the camera
 * hangs under, and each test then sets the horse's speed or throttle and runs frames. The effects
 * need those frames to react, so asserts come after a call to Seconds. Dust and night light are
 * added only by the tests that need them.
 */
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Effects;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>What the race's view and horses show of the pace: the camera's widening, surge kick and stand-back, the hooves' dust, the night light.</summary>
public class PaceEffectTests : IDisposable
{
    private readonly GameRuntime _game = new();
    private readonly HorseController _horse;
    private readonly SceneObject _pivot;
    private readonly Camera _camera;
    private readonly SpeedView _view;

    public PaceEffectTests()
    {
        var runtime = _game.Runtime;
        _horse = runtime.CreateObject("Horse").AddComponent<HorseController>();
        _horse.RunSpeed = 17f;
        _horse.Acceleration = 4f;
        _pivot = runtime.CreateObject("PivotCam");
        var lens = _pivot.CreateChild("Main Camera");
        _camera = lens.AddComponent<Camera>();
        _view = lens.AddComponent<SpeedView>();
        _view.Camera = _camera;
        _view.Horse = _horse;
        // The stand-back depends on the camera being a child of this object, which the first test
        // later undoes by moving the camera to another parent.
        _view.FollowPivot = _pivot;
    }

    /// <summary>
    /// Converts at 60 frames a second and drops any fraction, so 0.5 gives 30 frames.
    /// </summary>
    private void Seconds(float s) => _game.Host.RunFrames((int)(s * 60f));

    [Fact]
    public void The_view_widens_with_pace_kicks_out_and_streaks_on_a_surge_and_stands_back_only_while_slow_under_the_follow_pivot()
    {
        Seconds(0.5f);
        Assert.Equal(_view.BaseFieldOfView, _camera.FieldOfView);
        Assert.False(_view.Streaks.Enabled);
        // The horse is at rest, so the camera shows the full stand-back offset.
        Assert.Equal(new System.Numerics.Vector3(0f, SpeedView.StandUp, -SpeedView.StandBack), _camera.Transform.LocalPosition);

        _horse.Vertical = 1f;
        // Long enough for pace and view to settle, as the values read next are the baseline for
        // the surge.
        Seconds(8f);
        float cruising = _camera.FieldOfView;
        // Taken as 0 while the streaks are off, because their colour says nothing then.
        float gallopStreaks = _view.Streaks.Enabled ? _view.Streaks.Color.A : 0f;
        Assert.InRange(cruising - _view.BaseFieldOfView, SpeedView.SpeedWiden * 0.9f, SpeedView.SpeedWiden + 0.01f);
        Assert.True(_camera.Transform.LocalPosition.Z > -0.05f, "the view still stands back at full gallop");

        // A surge: the speed jumps up, the view kicks out, then settles back to the pace's width.
        _horse.RunSpeed = 24f;
        _horse.Acceleration = 40f;
        Seconds(0.2f);
        // Read shortly after the surge begins, before the kick has died away.
        Assert.True(_camera.FieldOfView > cruising + 3f, $"no kick: {_camera.FieldOfView} against {cruising}");
        Assert.True(_view.Streaks.Enabled && _view.Streaks.Color.A > gallopStreaks + 0.1f, "a surge shows no stronger streaks");
        // The widening and the kick add up, and their two limits together cap the view.
        Assert.True(_camera.FieldOfView <= _view.BaseFieldOfView + SpeedView.SpeedWiden + SpeedView.MaxKick + 0.01f);
        Seconds(4f);
        // The higher RunSpeed may leave the view slightly wider than before, but no more than half
        // a degree.
        Assert.InRange(_camera.FieldOfView, cruising - 0.1f, cruising + 0.5f);

        // Under another anchor (a side view) the camera keeps its anchor's place, bob aside.
        _camera.Owner.SetParent(_game.Runtime.CreateObject("sideCameraTarget"), worldPositionStays: false);
        // Slow enough that the view would stand back if it were still under the follow pivot, so a
        // Z of 0 shows that the parent decides. Only Z is compared because the bob may move the
        // camera on other axes.
        _horse.RunSpeed = 3f;
        Seconds(3f);
        Assert.Equal(0f, _camera.Transform.LocalPosition.Z);
    }

    [Fact]
    public void The_finishing_shots_field_of_view_is_the_rigs_while_the_horse_is_slow()
    {
        // The horse stands still, so nothing is added and the camera must show exactly the base
        // value.
        _view.BaseFieldOfView = 50f;
        Seconds(0.2f);
        Assert.Equal(50f, _camera.FieldOfView);
    }

    [Fact]
    public void Hooves_throw_up_dust_only_at_a_gallop_on_the_ground()
    {
        HoofDust.AddTo(_horse, seed: 1);
        // Includes inactive objects so that the count of two does not depend on the dust being on.
        var emitters = _horse.Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        Assert.Equal(2, emitters.Count);
        Seconds(0.5f);
        Assert.All(emitters, e => Assert.False(e.Enabled));

        _horse.Vertical = 1f;
        Seconds(5f);
        Assert.All(emitters, e => Assert.True(e.Enabled));
        // Flung backward, against the horse's heading.
        Assert.All(emitters, e => Assert.True(System.Numerics.Vector3.Dot(e.Velocity, _horse.Transform.Forward) < 0f));

        Assert.True(_horse.Jump());
        // Six frames later the horse is in the air, so the dust must stop although the pace is
        // still a gallop.
        Seconds(0.1f);
        Assert.All(emitters, e => Assert.False(e.Enabled));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.08f, true)]
    public void The_players_night_light_is_on_only_under_a_dark_sky(float exposure, bool on)
    {
        var rim = RimLight.AddTo(_horse.Owner);
        // Set after the light was added, so the light has to pick up the sky while running and not
        // just when created.
        _game.Runtime.Render.SkyExposure = exposure;
        Seconds(0.1f);
        Assert.Equal(on, rim.On);
    }

    public void Dispose() => _game.Dispose();
}
