/*
 * Supplies the race with its surroundings and courses. BuildEnvironment comes first and fills the
 * two fields; AddCourse and Customize then use them, and skip the environment's part while they
 * are null.
 */
using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>The race world of the game: the shared racecourse surroundings and each level's course from tracks.json.</summary>
internal sealed class RaceWorld(GameContent content) : IRaceWorld
{
    private RaceEnvironment? _environment;
    private environmentCustomize? _customizer;

    public Surroundings BuildEnvironment(Runtime runtime, GameplayManager race)
    {
        var environment = RaceEnvironmentBuilder.Build(runtime, content);
        _environment = environment;
        _customizer = environmentCustomize.AddTo(environment);
        race.flagMaterial = environment.FlagMaterial;
        // Appends to the race's list, so a second call for the same race would add the textures
        // twice.
        race.countryFlagTextures.AddRange(environment.CountryFlagTextures);
        return new Surroundings([environment.StreetLightBase, environment.StreetLights], environment.Rain);
    }

    public void AddCourse(SceneObject levelObject, LevelEntry entry, Action<CourseParts> built)
    {
        // The handlers run in the order they are added: the caller gets the course parts first,
        // then the scenery choice, puddles and distance trigger follow. The banner is searched for
        // by name only once the track is built, so it must exist under that name by then.
        var course = levelObject.AddComponent<LevelTrack>();
        course.Track = content.Tracks.Get(entry.Track);
        course.Environment = _environment;
        course.Built += track => built(new CourseParts(track.FlyByPoints, track.Gate, track.FinishLineObject));
        course.Built += track =>
        {
            _customizer?.ShowChoice();
            if (track.Layout != null) _environment?.LayPuddles(track.Layout);
            RemainingDistanceSign.AddTrigger(track, track.Runtime.FindObject(nameof(CustomeCast.RemainingDistance)));
        };
    }

    /// <summary>Runs the day/night visit once the device class it tells about night exists.</summary>
    public void Customize(PerformanceCheck device)
    {
        // Does nothing if no environment was built. The device check is assigned before activation
        // so that it is there when the customizer starts.
        if (_customizer == null) return;
        _customizer.performanceCheck = device;
        _customizer.Owner.SetActive(true);
    }
}
