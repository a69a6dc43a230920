using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>
/// Places a course's scenery and batches it: props are drawn into one mesh per ground cell of
/// <see cref="CellSize"/> metres and per layer (so distant cells cull), and every spot is checked to
/// keep clear of the running surface and the grandstand's ground.
/// </summary>
internal sealed class Scatter
{
    public const float CellSize = 140f;

    /// <summary>What a prop is: everyday scenery, small detail that only better quality levels draw, or far backdrop.</summary>
    public enum Layer { Scenery, Detail, Backdrop }

    private readonly Dictionary<(Layer, int, int), MeshBuilder> _cells = new();
    private readonly SceneObject _root;
    private readonly List<(Vector3 At, float Radius)> _taken = new();

    public Scatter(TrackBuild build, SceneObject root)
    {
        Build = build;
        _root = root;
        (Centre, Radius) = build.Layout.Extent();
    }

    public TrackBuild Build { get; }
    public TrackLayout Layout => Build.Layout;
    public Random Random => Build.Random;
    public RaceMaterials Materials => Build.Materials;
    public SceneObject Root => _root;

    /// <summary>The point on the land below or above <paramref name="p"/>: props stand there (sunk a little where a lawn lies higher).</summary>
    public static Vector3 OnGround(Vector3 p) => p with { Y = VenuePlan.GroundLevel };

    /// <summary>The nearest clear spot for a prop of <paramref name="radius"/>, searching outward from the course on bearings nearest <paramref name="bearing"/> first, or null.</summary>
    public Vector3? NearestClear(float bearing, float radius)
    {
        for (float reach = radius; reach < Radius + 3f * radius; reach += 10f)
        for (int k = 0; k < 13; k++)
        {
            float a = bearing + (k % 2 == 0 ? 1f : -1f) * ((k + 1) / 2) * MathF.PI / 12f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var at = OnGround(Centre + dir * reach);
            if (IsClear(at, radius)) return at;
        }
        return null;
    }

    /// <summary>The middle of the course and the radius of a circle round it.</summary>
    public Vector3 Centre { get; }
    public float Radius { get; }

    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    /// <summary>The mesh of the cell that <paramref name="at"/> falls in, for <paramref name="layer"/>.</summary>
    public MeshBuilder At(Vector3 at, Layer layer = Layer.Scenery)
    {
        var key = (layer, (int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!_cells.TryGetValue(key, out var b)) _cells[key] = b = new MeshBuilder();
        return b;
    }

    /// <summary>True when a prop of <paramref name="radius"/> at <paramref name="at"/> keeps clear of the course, the stand and bigger props placed before.</summary>
    public bool IsClear(Vector3 at, float radius, float margin = 2f)
    {
        if (Layout.IsNearSurface(at, radius + margin)) return false;
        if (at.X > VenuePlan.StandMinX - radius - 6f && at.X < VenuePlan.StandMaxX + radius + 6f
            && at.Z < VenuePlan.StandFrontZ + radius + 6f && at.Z > VenuePlan.StandBackZ - 24f - radius) return false;
        for (int i = 0; i < _taken.Count; i++)
            if (Vector2.Distance(new(at.X, at.Z), new(_taken[i].At.X, _taken[i].At.Z)) < radius + _taken[i].Radius) return false;
        return true;
    }

    /// <summary>True when a rectangle of ground keeps a few metres clear of the course.</summary>
    public bool IsClearFootprint(float minX, float maxX, float minZ, float maxZ) => !Layout.Clearance.Touches(minX, maxX, minZ, maxZ, 3f);

    /// <summary>Marks ground as used by a large prop, so later props keep off it.</summary>
    public void Take(Vector3 at, float radius) => _taken.Add((at, radius));

    /// <summary>A clear spot beside the course, <paramref name="near"/> to <paramref name="far"/> metres off a rail (negative: inside), or null.</summary>
    public Vector3? BesideCourse(float near, float far, float radius, int tries = 12)
    {
        for (int i = 0; i < tries; i++)
        {
            var frame = Layout.FrameAt(Range(0f, Layout.LapLength));
            float off = Range(near, far);
            var at = OnGround(frame.Offset(off >= 0f ? Layout.Width + off : off));
            if (IsClear(at, radius)) return at;
        }
        return null;
    }

    /// <summary>A clear spot on a ring <paramref name="near"/> to <paramref name="far"/> metres beyond the course's circle, or null.</summary>
    public Vector3? AroundCourse(float near, float far, float radius, int tries = 12)
    {
        for (int i = 0; i < tries; i++)
        {
            float a = Range(0f, MathF.Tau), d = Radius + Range(near, far);
            var at = OnGround(Centre + new Vector3(MathF.Sin(a) * d, 0f, MathF.Cos(a) * d));
            if (IsClear(at, radius)) return at;
        }
        return null;
    }

    /// <summary>Adds the batched cells to the scene: backdrop always, detail from quality 1 and within a shorter distance.</summary>
    public void Finish()
    {
        foreach (var ((layer, x, z), b) in _cells)
        {
            if (b.VertexCount == 0) continue;
            string name = $"{layer} {x},{z}";
            var mesh = b.ToMesh($"{Layout.Entry.Id} {name}");
            switch (layer)
            {
                case Layer.Detail: Parts.Mesh(_root, name, mesh, Materials.Props, minQuality: 1, drawDistance: 180f); break;
                case Layer.Backdrop: Parts.Mesh(_root, name, mesh, Materials.Props); break;
                default: Parts.Mesh(_root, name, mesh, Materials.Props, drawDistance: 420f); break;
            }
        }
        _cells.Clear();
    }
}
