using Furlong.Engine;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Race.World.Building;

/// <summary>What the builders of one course share: where to put things, the layout, the environment's materials and the lanes run.</summary>
internal sealed class TrackBuild
{
    public TrackBuild(SceneObject root, TrackLayout layout, RaceEnvironment environment, int lanes)
    {
        Root = root;
        Layout = layout;
        Environment = environment;
        Lanes = lanes;
        Random = new Random(StableSeed(layout.Entry.Id));
    }

    public SceneObject Root { get; }
    public TrackLayout Layout { get; }
    public RaceEnvironment Environment { get; }
    public RaceMaterials Materials => Environment.Materials;
    public CourseLine Course => Layout.Course;

    /// <summary>Lanes run in this race (1 to 8); the course itself always has room for eight.</summary>
    public int Lanes { get; }

    /// <summary>Scenery draws, the same for a course every time it is built.</summary>
    public Random Random { get; }

    /// <summary>The lane a pickup described for <paramref name="lane"/> goes in: lanes nobody runs fold into the outermost one run.</summary>
    public int RunLane(int lane) => Math.Min(lane, Lanes - 1);

    private static int StableSeed(string text)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char c in text) h = (h ^ c) * 16777619;
            return h & 0x7fffffff;
        }
    }
}
