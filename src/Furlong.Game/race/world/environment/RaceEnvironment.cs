using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// What every level of the race scene shares, made by <see cref="RaceEnvironmentBuilder.Build"/>: the
/// sun, the land, the grandstand with its crowd and flags, the lamps, the rain, and the materials the
/// course is drawn with. The race and the day/night variation switch these; each level's
/// <see cref="LevelTrack"/> dresses them for its course.
/// </summary>
public sealed class RaceEnvironment : Component
{
    /// <summary>The sun: an object with a directional light (hidden at night).</summary>
    public required SceneObject directionLight { get; init; }

    /// <summary>Lamp heads and their lights, shown at night.</summary>
    public required SceneObject StreetLights { get; init; }

    /// <summary>Lamp poles.</summary>
    public required SceneObject StreetLightBase { get; init; }

    /// <summary>Falling rain around the camera, and the puddles on the course; hidden until a night race asks for it.</summary>
    public required SceneObject Rain { get; init; }

    public required SceneObject Ground { get; init; }
    public required SceneObject Grandstand { get; init; }
    public required CrowdMotion Crowd { get; init; }
    public required FlagWave Flags { get; init; }
    public required RaceMaterials Materials { get; init; }

    public Light Sun => directionLight.GetComponent<Light>()!;

    /// <summary>The running surface every course is drawn with.</summary>
    public Material TrackMat => Materials.Track;

    /// <summary>The surfaces <see cref="TrackMat"/> may show, indexed by <see cref="RunningSurface"/>: sand, turf, wet turf, dirt.</summary>
    public IReadOnlyList<TextureData> TrackTextures => RaceTextures.TrackSurfaces;

    /// <summary>The material of every flag; the race gives it <c>CountryFlagTextures[currentCountry]</c>.</summary>
    public Material FlagMaterial => Materials.Flag;

    /// <summary>The flags of the career countries 0 to 5.</summary>
    public IReadOnlyList<TextureData> CountryFlagTextures => RaceTextures.CountryFlags;

    public void ShowSurface(RunningSurface surface) => TrackMat.Texture = TrackTextures[(int)surface];

    /// <summary>Lays standing water on <paramref name="course"/>'s running surface, shown only while it rains.</summary>
    public SceneObject LayPuddles(TrackLayout course) => Puddles.Lay(Rain, course, Materials.Puddles);
}
