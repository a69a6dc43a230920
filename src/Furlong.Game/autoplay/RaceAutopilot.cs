using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Progress;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Building;

namespace Furlong.Game.Autoplay;

/// <summary>
/// Races a career level as a steady player would: it presses start, lets the control step run (or
/// starts at once), reacts to the gun after a moment drawn from the run's seed (0.15 to 0.45 s), holds
/// the race button while stamina lasts on hold-to-race levels, taps the boost in
/// the middle of its green window, steers along its lane with the arrow buttons, jumps at the jump
/// markers where the player must, and ends the run a few seconds after its horse finishes, or, given a
/// <see cref="RaceExit"/>, presses that way out of the result screen and ends once the next scene has
/// started. It reads only what the screen shows (panels, bars, the slider) and where its horse and the
/// markers are. A prompt or full-screen ad over the race is answered first (<see cref="ServicePrompts"/>).
/// The summary adds the result's keys and, with a way out, <c>exit=</c>.
/// </summary>
public sealed class RaceAutopilot : IAutopilot
{
    private const double ReadSeconds = 0.8, QuitAfterFinish = 3.0, ExitAppearsWithin = 30.0, LingerInNextScene = 1.0;
    private const float TapFrom = 0.6f, TapTo = 0.8f, IdleSeconds = 0.5f;
    private const float SteerDeadband = 2.5f, AimAhead = 10f, JumpReach = 0.8f, MarkerScan = 12f;
    private const int NearSearchBack = 3, NearSearchAhead = 8;
    private const double ReactionFrom = 0.15, ReactionTo = 0.45;

    private readonly Runtime _runtime;
    private readonly RaceExit? _exit;
    private readonly Finger _finger;
    private readonly Controls _controls;
    private readonly ServicePrompts _prompts;
    private readonly List<Transform> _markers = new();
    private GameplayManager? _race;
    private bool _markersFound;
    private int _near = -1;
    private double _panelSince = -1, _finishedAt = -1, _exitPressedAt = -1, _nextSceneAt = -1;
    private int _loadsBeforeExit;
    private float _lastSlider = -1f, _sliderStill;
    private readonly Random _reactions;
    private double _gunSeenAt = -1, _reaction;

    public RaceAutopilot(Runtime runtime, RaceExit? exit = null)
    {
        _runtime = runtime;
        _exit = exit;
        _finger = new Finger(runtime);
        _controls = new Controls(runtime);
        _reactions = new Random(runtime.Random.Seed);
        _prompts = new ServicePrompts(runtime, _finger);
    }

    public void BeforeFrame()
    {
        _finger.BeforeFrame();
        if (_prompts.Handle())
        {
            _panelSince = -1;
            return;
        }
        if (_exitPressedAt >= 0)
        {
            WaitForNextScene();
            return;
        }
        var race = GameplayManager.Live(_runtime);
        if (!race.IsAlive()) return;
        if (!ReferenceEquals(race, _race)) NewRace(race!);
        if (race!.Result.Decided) AfterFinish();
        else if (!race.Starter.Started) ThroughTheStart(race);
        else Drive(race);
    }

    private void NewRace(GameplayManager race)
    {
        _race = race;
        _controls.Clear();
        _markers.Clear();
        _markersFound = false;
        _near = -1;
        _finishedAt = -1;
        _panelSince = -1;
        _gunSeenAt = -1;
        _reaction = ReactionFrom + _reactions.NextDouble() * (ReactionTo - ReactionFrom);
    }

    private double Now => _runtime.Time.RealtimeSinceStartup;

    /// <summary>Start panel, start message and control step, each pressed after a moment's reading.</summary>
    private void ThroughTheStart(GameplayManager race)
    {
        var button = _controls.Get("BeginRace");
        if (!_finger.CanPress(button)) button = _controls.Get(nameof(GameplayManager.CloseStartMessage));
        if (!_finger.CanPress(button)) button = _controls.Get(nameof(GameplayManager.LetsStart));
        if (!_finger.CanPress(button))
        {
            _panelSince = -1;
            return;
        }
        if (_panelSince < 0) _panelSince = Now;
        if (Now - _panelSince >= ReadSeconds && _finger.Tap(button)) _panelSince = -1;
    }

    private void Drive(GameplayManager race)
    {
        // A player takes a moment to react to the gun; how long comes from the run's seed.
        if (_gunSeenAt < 0) _gunSeenAt = Now;
        if (Now - _gunSeenAt < _reaction) return;
        if (!_markersFound)
        {
            FindMarkers(_runtime, _markers);
            _markersFound = true;
        }
        var horse = race.Field.Player;
        if (horse?.Horse == null) return;
        float stamina = race.Screen.Meters.Stamina.Value;

        var jump = _controls.Get(nameof(GameplayManager.horseJump));
        if (_finger.CanPress(jump) && MarkerAhead(horse))
        {
            _finger.Tap(jump);
            return;
        }

        var tap = _controls.Get("boost1Btn");
        if (stamina > 0f && GoodMomentToTap(race, _finger.CanPress(tap)))
        {
            _finger.Tap(tap);
            return;
        }

        var hold = _controls.Get("boost2Btn");
        if (_runtime.Ui.IsVisible(hold!))
        {
            if (stamina > 0f) _finger.Hold(hold);
            else if (_finger.Down == hold) _finger.Lift();
            return;
        }
        Steer(horse);
    }

    /// <summary>
    /// The boost can be tapped and the sweeping marker is in the green window, or the slider has stood
    /// still for a while with the boost ready (the first tap sets it going; the first-boost lesson stops it
    /// inside the window).
    /// </summary>
    private bool GoodMomentToTap(GameplayManager race, bool ready)
    {
        float value = race.Screen.Boost.Slider.Value;
        bool moving = value != _lastSlider;
        _sliderStill = ready && !moving ? _sliderStill + _runtime.Time.UnscaledDeltaTime : 0f;
        _lastSlider = value;
        return ready && ((moving && value >= TapFrom && value <= TapTo) || _sliderStill >= IdleSeconds);
    }

    /// <summary>Holds the arrow toward a point of its lane some way ahead while the heading is off by more than a little.</summary>
    private void Steer(PlayerScript horse)
    {
        var left = _controls.Get("Left");
        var right = _controls.Get("Right");
        var follower = horse.ai;
        if (follower == null || follower.PathPoints.Count == 0 || !_runtime.Ui.IsVisible(left!))
        {
            if (_finger.Down == left || _finger.Down == right) _finger.Lift();
            return;
        }
        var points = follower.PathPoints;
        var at = horse.Transform.Position;
        var aim = AimPoint(points, at);
        float wanted = MathF.Atan2(aim.X - at.X, aim.Z - at.Z) * MathUtil.Rad2Deg;
        float error = MathUtil.DeltaAngle(horse.Transform.EulerAngles.Y, wanted);
        if (error > SteerDeadband) _finger.Hold(right);
        else if (error < -SteerDeadband) _finger.Hold(left);
        else if (_finger.Down == left || _finger.Down == right) _finger.Lift();
    }

    /// <summary>The first lane point at least <see cref="AimAhead"/> metres on from the point nearest the horse.</summary>
    private Vector3 AimPoint(List<Vector3> points, Vector3 at)
    {
        int count = points.Count;
        if (_near < 0 || _near >= count) _near = Nearest(points, at, 0, count);
        else _near = Nearest(points, at, _near - NearSearchBack, NearSearchBack + NearSearchAhead + 1);
        int aim = _near;
        for (int step = 0; step < count && Vector3.DistanceSquared(points[aim], at) < AimAhead * AimAhead; step++) aim = (aim + 1) % count;
        return points[aim];
    }

    private static int Nearest(List<Vector3> points, Vector3 at, int from, int span)
    {
        int count = points.Count, best = 0;
        float bestDistance = float.MaxValue;
        for (int k = 0; k < span; k++)
        {
            int i = ((from + k) % count + count) % count;
            float d = Vector3.DistanceSquared(points[i], at);
            if (d < bestDistance) (bestDistance, best) = (d, i);
        }
        return best;
    }

    /// <summary>A jump marker just ahead: close enough that the horse would take it by itself.</summary>
    private bool MarkerAhead(PlayerScript horse)
    {
        if (horse.Horse!.IsJumping) return false;
        var at = horse.Transform.Position;
        var forward = horse.Transform.Forward;
        float reach = JumpReach + 2f * horse.Horse.Speed / 60f;
        for (int i = 0; i < _markers.Count; i++)
        {
            if (!_markers[i].Owner.ActiveInHierarchy) continue;
            var to = _markers[i].Position - at;
            float along = Vector3.Dot(to, forward);
            if (along > 0f && along <= reach && to.LengthSquared() < MarkerScan * MarkerScan) return true;
        }
        return false;
    }

    private void AfterFinish()
    {
        if (_finishedAt < 0)
        {
            _finger.Lift();
            _finishedAt = Now;
            _panelSince = -1;
            return;
        }
        if (_exit == null)
        {
            if (Now - _finishedAt >= QuitAfterFinish) End();
            return;
        }
        if (Now - _finishedAt >= ExitAppearsWithin)
        {
            _runtime.Summary.Set("exit", "missing");
            End();
            return;
        }
        var button = FirstPressable(_exit.Buttons);
        if (button == null)
        {
            _panelSince = -1;
            return;
        }
        if (_panelSince < 0) _panelSince = Now;
        if (Now - _panelSince < ReadSeconds) return;
        _loadsBeforeExit = _runtime.Scenes.LoadCount;
        if (!_finger.Tap(button)) return;
        _exitPressedAt = Now;
        _runtime.Summary.Set("exit", _exit.Name);
    }

    /// <summary>After the way out: the run ends a moment after the next scene has started.</summary>
    private void WaitForNextScene()
    {
        var scenes = _runtime.Scenes;
        if (_nextSceneAt < 0)
        {
            if (scenes.LoadCount > _loadsBeforeExit && !scenes.IsLoading) _nextSceneAt = Now;
            else if (Now - _exitPressedAt >= ExitAppearsWithin) End();
            return;
        }
        if (Now - _nextSceneAt >= LingerInNextScene) End();
    }

    private SceneObject? FirstPressable(IReadOnlyList<string> names)
    {
        for (int i = 0; i < names.Count; i++)
        {
            var control = _controls.Get(names[i]);
            if (_finger.CanPress(control)) return control;
        }
        return null;
    }

    /// <summary>Ends the run with the keys a result leaves behind.</summary>
    private void End()
    {
        var save = new SaveData(_runtime.Prefs);
        var summary = _runtime.Summary;
        summary.Set(ProgressKeys.TotalBucks, save.Currency.TotalBucks);
        summary.Set(ProgressKeys.DubaiLevels, save.Career.PlayableLevels(0));
        summary.Set(ProgressKeys.CurrentLevel, save.MenuToRace.CurrentLevel);
        _runtime.Device.Quit();
    }

    private static void FindMarkers(Runtime runtime, List<Transform> into)
    {
        for (int i = 0; i < runtime.Roots.Count; i++) Collect(runtime.Roots[i], into);
    }

    private static void Collect(SceneObject o, List<Transform> into)
    {
        if (o.CompareTag(HurdleBuilder.JumpTag)) into.Add(o.Transform);
        for (int i = 0; i < o.ChildCount; i++) Collect(o.GetChild(i), into);
    }


    /// <summary>
    /// The race screen's controls by name: every object of a name is looked up once per race, and each
    /// call takes the one a finger could press (several share a name, e.g. the winner's and the loser's
    /// RETRY), as a script's lookup does.
    /// </summary>
    private sealed class Controls(Runtime runtime)
    {
        private readonly Dictionary<string, List<SceneObject>> _found = new();

        public void Clear() => _found.Clear();

        public SceneObject? Get(string name)
        {
            if (!_found.TryGetValue(name, out var all) || all.Count == 0 || all.TrueForAll(o => o.IsDestroyed))
            {
                all = ScriptTargets.All(runtime, name);
                if (all.Count > 0) _found[name] = all;
            }
            return ScriptTargets.Best(runtime, all);
        }
    }
}
