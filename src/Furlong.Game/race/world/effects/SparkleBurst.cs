using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Effects;

/// <summary>
/// A burst of little gems: every time its object is activated the sparks shoot out from its centre
/// along fixed directions, slow down, sink and shrink away over <see cref="Lifetime"/> seconds.
/// </summary>
public sealed class SparkleBurst : Behaviour
{
    private readonly List<(Transform Spark, Vector3 Velocity)> _sparks = new();
    private float _age;

    public float Lifetime { get; set; } = 0.8f;
    public float SparkSize { get; set; } = 0.16f;

    /// <summary>Shape shared by every spark: a small diamond that looks the same from any side.</summary>
    public static Mesh SparkMesh() => new MeshBuilder().Sphere(0.5f, 4, 2, Color.White).ToMesh("spark");

    /// <summary>Adds <paramref name="count"/> sparks drawn with <paramref name="mesh"/>, flying out on directions drawn from <paramref name="random"/>.</summary>
    internal void AddSparks(int count, Mesh mesh, Material material, Random random)
    {
        for (int i = 0; i < count; i++)
        {
            var dir = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 1.4f - 0.2f, (float)random.NextDouble() * 2f - 1f);
            if (dir.LengthSquared() < 1e-3f) dir = Vector3.UnitY;
            var spark = Parts.Mesh(Owner, "Spark " + i, mesh, material, isStatic: false);
            _sparks.Add((spark.Transform, Vector3.Normalize(dir) * (2.2f + (float)random.NextDouble() * 1.6f)));
        }
        Pose();
    }

    protected override void OnEnable()
    {
        _age = 0f;
        Pose();
    }

    protected override void Update()
    {
        if (_age >= Lifetime) return;
        _age = MathF.Min(Lifetime, _age + Time.DeltaTime);
        Pose();
    }

    private void Pose()
    {
        float t = _age, life = MathUtil.Clamp01(1f - _age / Lifetime);
        // Sparks ease out (drag) and sink a little as they fade.
        float travel = t * (1f - 0.45f * t / Lifetime);
        for (int i = 0; i < _sparks.Count; i++)
        {
            var (spark, velocity) = _sparks[i];
            spark.LocalPosition = velocity * travel + new Vector3(0f, -1.5f * t * t, 0f);
            spark.LocalScale = new Vector3(SparkSize * life);
            spark.LocalRotation = MathUtil.FromEuler(0f, t * 540f + i * 37f, 45f);
        }
    }
}
