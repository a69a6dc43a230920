/*
 * Shows one course at a time and steers the camera and caption around it. ShowTrack replaces the
 * level object, its LevelTrack and its field of horses, then calls SetView, which restarts the
 * current view. Update handles the keys first and then runs that view: Orbit and Ride place the
 * camera each frame, while fly-by shots carry it as a child. _viewTime is shared by the tour and
 * the shots, and both SetView and ShowShot reset it.
 */
using System.Numerics;
using System.Text;
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Dev;

/// <summary>Runs the track preview: which course is shown, how the camera looks at it, and the caption.</summary>
public sealed class TrackPreviewController : Behaviour
{
    public const float TourSeconds = 14f, RideSpeed = 15f, RideHeight = 2.3f;
    public enum View { Orbit, FlyBy, Ride }

    private readonly StringBuilder _caption = new();
    private readonly List<Engine.Rendering.Material> _coats = Models.CoatPalette.CreateMaterials();
    private List<Engine.Locomotion.HorseController> _field = new();
    private SceneObject? _level;
    /// <summary>
    /// _yaw and _pitch are in degrees, _distance is a zoom factor on the orbit distance, and _ride
    /// is the distance covered along the lap.
    /// </summary>
    private float _viewTime, _yaw = -35f, _pitch = 28f, _distance = 1f, _ride;
    private int _shot;

    public required IReadOnlyList<TrackEntry> Tracks { get; init; }
    public required IReadOnlyList<Country> Countries { get; init; }
    public required RaceEnvironment Environment { get; init; }
    public required SceneObject Camera { get; init; }
    public required Text Caption { get; init; }

    public int TrackIndex { get; private set; }
    public View CurrentView { get; private set; }
    public bool Touring { get; private set; }
    public LevelTrack? Shown { get; private set; }
    public bool Night { get; private set; }
    public bool FieldRunning { get; private set; }

    protected override void Start() => ShowTrack(0);

    protected override void Update()
    {
        var input = Runtime.Input;
        // Choosing a course by hand ends the tour; the tour's own step in the last branch leaves
        // Touring on.
        if (input.GetKeyDown(Key.Right)) { Touring = false; ShowTrack(TrackIndex + 1); }
        else if (input.GetKeyDown(Key.Left)) { Touring = false; ShowTrack(TrackIndex - 1); }
        else if (Touring && _viewTime >= TourSeconds) ShowTrack(TrackIndex + 1);
        if (input.GetKeyDown(Key.T)) Touring = !Touring;
        // The 3 must match the number of View values, or the cycle skips a view or reaches one
        // that does not exist.
        if (input.GetKeyDown(Key.V)) SetView((View)(((int)CurrentView + 1) % 3));
        if (input.GetKeyDown(Key.G) && Shown?.GateDoors is { } doors)
        {
            doors.Enabled = true;
            TrackPreviewField.Start(_field);
            FieldRunning = true;
        }
        if (input.GetKeyDown(Key.N)) SetNight(!Night);
        // Keys 1 to 6 pick shots 0 to 5; a key beyond the course's shots does nothing. The view is
        // set directly because SetView would show shot 0 first.
        for (int k = 0; k < 6; k++)
            if (input.GetKeyDown(Key.D1 + k) && Shown != null && k < Shown.FlyByPoints.Count)
            {
                CurrentView = View.FlyBy;
                ShowShot(k);
            }

        _viewTime += Time.DeltaTime;
        switch (CurrentView)
        {
            case View.Orbit: Orbit(input); break;
            case View.FlyBy: if (_viewTime >= FlyByBuilder.ShotSeconds) ShowShot(_shot + 1); break;
            default: Ride(); break;
        }
    }

    private void ShowTrack(int index)
    {
        // The second remainder handles negative indexes: with 5 courses, -1 becomes -1 + 5 = 4,
        // the last course, and 5 becomes 0.
        TrackIndex = (index % Tracks.Count + Tracks.Count) % Tracks.Count;
        // The camera may still be a child of a fly-by point of the outgoing course, so it is taken
        // back before that level is destroyed.
        Camera.SetParent(Owner, worldPositionStays: false);
        _level?.Destroy();
        _level = Runtime.CreateObject("Level " + Tracks[TrackIndex].Id);
        // The object stays inactive until both components are on it, so neither runs as part of an
        // active level that lacks the other.
        _level.SetActive(false);
        _level.AddComponent<PreviewLevel>();
        Shown = _level.AddComponent(new LevelTrack { Track = Tracks[TrackIndex], Environment = Environment });
        _level.SetActive(true);
        // The field hangs under the level object, so destroying the level removes its horses too.
        // Their followers start disabled, which is why FieldRunning goes back to false.
        _field = TrackPreviewField.Build(Runtime, Shown, _coats);
        FieldRunning = false;
        SetView(CurrentView);
    }

    private void SetView(View view)
    {
        CurrentView = view;
        _viewTime = 0f;
        _ride = 0f;
        Camera.SetParent(Owner, worldPositionStays: false);
        // ShowShot moves the camera from the owner to the first point. On a course without points
        // it returns at once and the camera stays with the owner.
        if (view == View.FlyBy) ShowShot(0);
        WriteCaption();
    }

    private void ShowShot(int shot)
    {
        if (Shown == null || Shown.FlyByPoints.Count == 0) return;
        var points = Shown.FlyByPoints;
        // Switching the points off first leaves just the chosen one active, whichever was shown
        // before.
        for (int i = 0; i < points.Count; i++) points[i].SetActive(false);
        // Wraps after the last shot: with 4 points, shot 3 is followed by 4 % 4 = 0.
        _shot = shot % points.Count;
        _viewTime = 0f;
        points[_shot].SetActive(true);
        Camera.SetParent(points[_shot], worldPositionStays: false);
        // A zero local pose makes the camera take on the point's position and rotation, and follow
        // it if it moves.
        Camera.Transform.LocalPosition = Vector3.Zero;
        Camera.Transform.LocalRotation = Quaternion.Identity;
        WriteCaption();
    }

    /// <summary>The night look the race's day/night variation gives: lamps on, no sun, a dark sky, rain.</summary>
    private void SetNight(bool night)
    {
        Night = night;
        Environment.StreetLights.SetActive(night);
        Environment.directionLight.SetActive(!night);
        Environment.Rain.SetActive(night);
        Runtime.Render.SkyExposure = night ? environmentCustomize.NightExposure : environmentCustomize.DayExposure;
        WriteCaption();
    }

    private void Orbit(InputState input)
    {
        if (Shown?.Layout is not { } layout) return;
        if (input.PointerHeld)
        {
            _yaw += input.PointerDelta.X * 0.3f;
            // The pitch stays between 5 and 80 degrees, so the view neither drops level with the
            // ground nor tips over the top.
            _pitch = MathUtil.Clamp(_pitch + input.PointerDelta.Y * 0.2f, 5f, 80f);
        }
        // Zoom multiplies: one unit of scroll scales the distance by 0.9, two by 0.8, within 0.2
        // to 2.5.
        _distance = MathUtil.Clamp(_distance * (1f - input.ScrollDelta * 0.1f), 0.2f, 2.5f);
        if (Touring) _yaw += Time.DeltaTime * 6f;
        // Look at the course leaning toward the finish and the grandstand, from no further than the haze allows.
        var (centre, radius) = layout.Extent();
        // The target moves 35 percent of the way from the course's centre to the world origin: a
        // centre at x = 100 gives 65.
        var target = Vector3.Lerp(centre, Vector3.Zero, 0.35f);
        var look = MathUtil.FromEuler(_pitch, _yaw, 0f);
        // The base distance is capped before zoom: a radius of 200 gives 260, while 300 would give
        // 390 and is held at 330.
        Camera.Transform.Position = target - Vector3.Transform(Vector3.UnitZ, look) * MathF.Min(radius * 1.3f, 330f) * _distance;
        Camera.Transform.Rotation = look;
    }

    /// <summary>Rides the middle lane from the gate at a gallop, looking down the lane; once the field runs, rides beside its middle horse.</summary>
    private void Ride()
    {
        if (Shown?.Layout is not { } layout) return;
        const int lane = TrackLayout.MaxLanes / 2;
        Vector3 eye, ahead;
        // With fewer horses than the middle lane needs, the camera keeps to the lane ride even
        // when the field runs.
        if (FieldRunning && lane < _field.Count)
        {
            var horse = _field[lane].Transform;
            eye = horse.Position - horse.Forward * 6.5f + horse.Right * 2.2f + new Vector3(0f, RideHeight + 0.4f, 0f);
            ahead = horse.Position + horse.Forward * 8f + new Vector3(0f, 1.2f, 0f);
        }
        else
        {
            // Wrapping at the lap length keeps the ride going round without a reset; SetView puts
            // it back to the start.
            _ride = (_ride + Time.DeltaTime * RideSpeed) % layout.LapLength;
            eye = layout.LanePoint(lane, _ride, RideHeight);
            ahead = layout.LanePoint(lane, _ride + 25f, 1.6f);
        }
        Camera.Transform.Position = eye;
        Camera.Transform.Rotation = MathUtil.LookRotation(ahead - eye, Vector3.UnitY);
    }

    /// <summary>
    /// Rebuilds the whole caption from current state, so a change to the view, shot or night must
    /// be stored before this is called. The builder is reused to save allocations.
    /// </summary>
    private void WriteCaption()
    {
        var track = Tracks[TrackIndex];
        _caption.Clear();
        // Without a layout the lap reads 0; both lengths lose their fraction.
        _caption.Append(track.Name).Append("  ·  ").Append(Countries[track.Country].Title).Append("  ·  ").Append(track.Shape)
            .Append("  ·  lap ").Append((int)(Shown?.Layout?.LapLength ?? 0f)).Append(" m, race ").Append((int)track.Length).Append(" m");
        if (track.HasHurdles) _caption.Append(", ").Append(track.HurdleDistances.Count).Append(" hurdles");
        _caption.Append("   [").Append(CurrentView);
        if (Night) _caption.Append(", night");
        // Shots count from 0 inside and from 1 on screen, to match the number keys.
        if (CurrentView == View.FlyBy && Shown != null && Shown.FlyByPoints.Count > 0) _caption.Append(' ').Append(_shot + 1);
        _caption.Append("]   ←/→ course  T tour  V view  G gate  N night  1-6 shots");
        Caption.SetText(_caption);
    }
}
