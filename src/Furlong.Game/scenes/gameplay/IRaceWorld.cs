using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Race;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>What a level's course gives the race once it is built.</summary>
/// <param name="FlyByPoints">The pre-race shots, inactive; the race camera is parented under them in turn.</param>
/// <param name="Gate">The starting gate, hidden a few seconds after the start.</param>
/// <param name="FinishLine">The finish line; its child trigger ("finishline") spans every lane.</param>
public sealed record CourseParts(IReadOnlyList<SceneObject> FlyByPoints, SceneObject? Gate, SceneObject? FinishLine);

/// <summary>What of the shared surroundings the device class switches off on small devices.</summary>
/// <param name="LightPoles">The lamps and their poles.</param>
/// <param name="Rain">The rain, shown on a night race when the device can afford it.</param>
public sealed record Surroundings(IReadOnlyList<SceneObject> LightPoles, SceneObject? Rain);

/// <summary>The world of the race scene: the shared surroundings and each level's course.</summary>
public interface IRaceWorld
{
    /// <summary>Builds what every level shares (sky, sun, ground, stands, flags) and gives the race its flag material.</summary>
    Surroundings BuildEnvironment(Runtime runtime, GameplayManager race);

    /// <summary>
    /// Gives the (inactive) level object its course: when the object is first activated the course is
    /// built, fills the level's lanes and reports its parts through <paramref name="built"/>.
    /// </summary>
    void AddCourse(SceneObject levelObject, LevelEntry entry, Action<CourseParts> built);
}
