using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Multiplayer;
using Furlong.Game.Progress;
using Furlong.Game.Race;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Scenes.Gameplay;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Multiplayer;

/// <summary>
/// The scene "MultiPlayerLevel": the race controller and its companion, the racecourse with one course per
/// race length, the cast the riders spawn from, the cameras, the sounds and the race screen.
/// </summary>
public static class MultiplayerScene
{
    /// <summary>The course of each race length: a short oval and a long one, with hurdles where the player steers and jumps.</summary>
    public static readonly IReadOnlyList<string> SimpleCourses = ["dubai-oval", "usa-oval"], ManualCourses = ["dubai-hurdles", "usa-hurdles"];

    /// <summary>The player races the inside lane: the side view looks from the infield across the riders, the other side from beyond them.</summary>
    private static readonly Vector3 SideCamera = new(-4f, 2.9f, 0.6f), OppositeSideCamera = new(7f, 3.6f, 0.6f);

    public static void Build(Runtime runtime, GameContent content)
    {
        var environment = RaceEnvironmentBuilder.Build(runtime, content);
        var manager = runtime.CreateObject("MultiplayerGM");
        var race = manager.AddComponent<MultiplayerGM>();
        var companion = manager.AddComponent<MultiplayerDGM>();

        var cast = new ModelCast(runtime, content);
        race.Field.Cast = cast;
        race.Field.SilksColours.AddRange(cast.SilksColours);
        race.Field.Coats.AddRange(cast.Coats);
        race.Field.SideCameraOffset = SideCamera;
        race.Field.OppositeCameraOffset = OppositeSideCamera;
        race.StatLimits = HorseStatLimits.Of(content.Horses, content.Upgrades);
        companion.FameByJockey = content.Jockeys.Jockeys.Select(j => j.TotalFame).ToArray();
        for (int length = 0; length < SimpleCourses.Count; length++)
        {
            race.simpleCourses.Add(Course(runtime, content.Tracks.Get(SimpleCourses[length]), environment, race, "SimpleCourse" + length));
            race.manualCourses.Add(Course(runtime, content.Tracks.Get(ManualCourses[length]), environment, race, "ManualCourse" + length));
        }

        race.Cameras = RaceCameras.CreateRig(runtime);
        var device = manager.AddComponent<PerformanceCheck>();
        device.cameras.Add(race.Cameras.Cam);
        device.lightPoles.Add(environment.StreetLightBase);
        device.lightPoles.Add(environment.StreetLights);
        device.rain = environment.Rain;
        race.Audio = RaceSounds.Create(manager);
        RaceSounds.Hooves(manager, race.Audio, () => race.Field.Player?.Horse, () => race.Course?.GetComponent<LevelTrack>());

        var screen = MpHud.Build(new UiKit(runtime), race, companion, MpRoomInfo.Read(new SaveData(runtime.Prefs)));
        screen = screen with { Result = screen.Result with { Particles = ResultEffects.Build(runtime) } };
        race.Attach(screen);
        companion.Attach(screen);
    }

    /// <summary>An inactive course for six lanes; once raced it hands the race its finish line, fly-by and gate, and puts away its coins.</summary>
    private static MpCourse Course(Runtime runtime, TrackEntry track, RaceEnvironment environment, MultiplayerGM race, string name)
    {
        var root = runtime.CreateObject(name);
        root.SetActive(false);
        var course = root.AddComponent<MpCourse>();
        var builder = root.AddComponent<LevelTrack>();
        builder.Track = track;
        builder.Environment = environment;
        builder.Built += built =>
        {
            course.Gate = built.Gate;
            course.JumpMarkers.AddRange(built.JumpMarkers);
            race.FlyBy.Points.Clear();
            race.FlyBy.Points.AddRange(built.FlyByPoints);
            if (built.FinishLineObject != null) built.FinishLineObject.AddComponent<MpFinishLine>().GM = race;
            for (int i = 0; i < built.CoinPickups.Count; i++) built.CoinPickups[i].Owner.SetActive(false);
        };
        return course;
    }
}
