/*
 * This builds the smallest world a race can run in, so that tests can work out distances by hand.
 * The race asks for the surroundings through BuildEnvironment and for a course through AddCourse,
 * which only attaches a component to the level object. When that object is activated, the
 * component fills the levelData beside it with spawn points, paths and trigger volumes, then
 * reports the parts through the callback.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Gameplay;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// A tiny world for race tests: every course is a straight of <see cref="Length"/> metres run along +Z,
/// lanes 1.6 m apart from x = 0, a finishing volume 45 m before the line, the finish line across every
/// lane, paths running on 200 m past it, and optional jump markers and coins.
/// </summary>
internal sealed class StraightWorld : IRaceWorld
{
    public const float LaneWidth = 1.6f;

    public float Length { get; init; } = 150f;
    public IReadOnlyList<float> JumpMarkersAt { get; init; } = [];
    public IReadOnlyList<float> CoinsAt { get; init; } = [];

    public Surroundings BuildEnvironment(Runtime runtime, GameplayManager race)
    {
        race.flagMaterial = new Material("Flag");
        for (int i = 0; i < 6; i++) race.countryFlagTextures.Add(new TextureData("flag" + i, 2, 2));
        return new Surroundings([runtime.CreateObject("Lamps")], runtime.CreateObject("Rain"));
    }

    public void AddCourse(SceneObject levelObject, LevelEntry entry, Action<CourseParts> built)
    {
        // World and Built are assigned after the component is added, and OnEnable reads both, so
        // the level object must still be inactive here.
        var course = levelObject.AddComponent<StraightCourse>();
        course.World = this;
        course.Built = built;
    }

    /// <summary>Builds the straight when its level is first activated and fills the level's lanes.</summary>
    private sealed class StraightCourse : Component
    {
        public StraightWorld World = null!;
        public Action<CourseParts> Built = null!;
        private bool _built;

        protected override void OnEnable()
        {
            // OnEnable runs at each activation; without this flag a second one would add the lanes
            // and volumes again.
            if (_built) return;
            _built = true;
            var level = GetComponent<levelData>()!;
            // Lanes number one more than the opponents, to include the player. With 7 opponents
            // the width is 8 x 1.6 = 12.8 m and the middle of the lanes lies at x = 5.6.
            float length = World.Length, width = (level.opponents + 1) * LaneWidth, middle = level.opponents * LaneWidth / 2f;
            var flyBy = new List<SceneObject>();
            for (int i = 0; i < 2; i++)
            {
                var point = Owner.CreateChild("FlyBy" + i);
                point.Transform.Position = new Vector3(middle + 20f, 6f, 20f + 40f * i);
                point.SetActive(false);
                flyBy.Add(point);
            }
            var gate = Owner.CreateChild("Gate");
            level.anim = gate.AddComponent<GateDoors>();
            // The doors start disabled, so that enabling them can serve as the signal that the
            // gate opens.
            level.anim.Enabled = false;
            for (int lane = 0; lane <= level.opponents; lane++)
            {
                var spawn = Owner.CreateChild("Spawn" + lane);
                spawn.Transform.Position = new Vector3(lane * LaneWidth, 0f, 0f);
                level.Spawnpoints.Add(spawn.Transform);
                var path = Owner.CreateChild("Path" + lane).AddComponent<WaypointPath>();
                // Point i lies at z = 10 x (i + 1), so the first is already ahead of the spawn at
                // 0.
                for (float z = 10f; z <= length + 200f; z += 10f) path.Points.Add(new Vector3(lane * LaneWidth, 0f, z));
                level.WayPoints.Add(path);
            }
            // For 150 m this is index 15, whose point at z = 160 is the first beyond the line.
            level.EndingWaypoint1No = level.EndingWaypoint2No = (int)(length / 10f);
            level.FinishingCollider = Volume(Owner, "Finishing", "finishing", middle, length - 45f, width);
            var finishLine = Owner.CreateChild("FinishLine");
            Volume(finishLine, "FinishVolume", "finishline", middle, length, width);
            foreach (var at in World.JumpMarkersAt) Volume(Owner, "JumpMarker", "jump", middle, at, width);
            foreach (var at in World.CoinsAt) Volume(Owner, "Coin", "bonuscoin", middle, at, width);
            // The callback comes last, when the level's lists and colliders are complete.
            Built(new CourseParts(flyBy, gate, finishLine));
        }

        private static SceneObject Volume(SceneObject parent, string name, string tag, float x, float z, float width)
        {
            var o = parent.CreateChild(name);
            o.Tag = tag;
            o.Transform.Position = new Vector3(x, 1.5f, z);
            var box = o.AddComponent<BoxCollider>();
            // The extra 2 m carry the box past the outer lanes on both sides, and 3 m of height
            // around y = 1.5 reach from the ground up. As a trigger it reports horses without
            // stopping them.
            box.Size = new Vector3(width + 2f, 3f, 0.6f);
            box.IsTrigger = true;
            return o;
        }
    }

    /// <summary>The gate's opening: the race enables it at "Go".</summary>
    internal sealed class GateDoors : Behaviour;
}
