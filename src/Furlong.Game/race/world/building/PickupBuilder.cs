using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Audio;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Effects;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// Coin lines and magnets where the description puts them. A coin is a group ("Coins") holding the
/// pickup (trigger tagged "bonuscoin", its sound and <see cref="CoinAnim"/>, with a spinning coin under
/// it) and its sparkle burst. A magnet is a trigger tagged "Magnet" with a spinning horseshoe magnet.
/// Trigger volumes never move; only the visuals under them turn.
/// </summary>
internal static class PickupBuilder
{
    public const string CoinTag = "bonuscoin", MagnetTag = "Magnet";
    public const float CoinHeight = 1.4f, CoinRadius = 0.45f, PickupReach = 0.75f;
    public const int SparksPerCoin = 10;

    public static (List<CoinAnim> Coins, List<SceneObject> Magnets) Build(TrackBuild build)
    {
        var layout = build.Layout;
        var root = build.Root.CreateChild("Pickups");
        var spin = root.AddComponent<PickupSpin>();
        var coinMesh = CoinMesh();
        var spark = SparkleBurst.SparkMesh();
        var clip = SoundBank.Shared.Get(SoundNames.Coin);
        var random = new Random(build.Random.Next());

        var coins = new List<CoinAnim>();
        foreach (var line in layout.Entry.CoinLines)
        {
            int lane = build.RunLane(line.Lane);
            for (int k = 0; k < line.Count; k++)
            {
                var frame = layout.FrameAt(line.At + k * line.Spacing);
                var group = root.CreateChild("Coin " + coins.Count);
                Parts.Place(group, frame.Placement(layout.LaneOffset(lane), CoinHeight));

                var pickup = group.CreateChild("Coin pickup");
                pickup.Tag = CoinTag;
                TriggerSphere(pickup);
                pickup.AddComponent<AudioSource>().Clip = clip;
                var visual = Parts.Mesh(pickup, "Coin visual", coinMesh, build.Materials.Coin, isStatic: false, drawDistance: 130f);
                spin.Add(visual.Transform);

                var sparkle = group.CreateChild("Sparkle");
                sparkle.AddComponent<SparkleBurst>().AddSparks(SparksPerCoin, spark, build.Materials.Sparkle, random);
                var anim = pickup.AddComponent<CoinAnim>();
                anim.ParticleEffects = sparkle;
                anim.Coins = group;
                coins.Add(anim);
            }
        }

        var magnets = new List<SceneObject>();
        var magnetMesh = MagnetMesh();
        foreach (var spot in layout.Entry.MagnetSpots)
        {
            var magnet = root.CreateChild("Magnet " + magnets.Count);
            magnet.Tag = MagnetTag;
            Parts.Place(magnet, layout.FrameAt(spot.At).Placement(layout.LaneOffset(build.RunLane(spot.Lane)), CoinHeight));
            TriggerSphere(magnet);
            spin.Add(Parts.Mesh(magnet, "Magnet visual", magnetMesh, build.Materials.Props, isStatic: false, drawDistance: 130f).Transform);
            magnets.Add(magnet);
        }
        return (coins, magnets);
    }

    /// <summary>A coin standing on edge: a white rim (tinted by the coin material) round a pale face.</summary>
    public static Mesh CoinMesh() => new MeshBuilder()
        .Cylinder(CoinRadius, CoinRadius, 0.1f, 14, Color.White, Matrix4x4.CreateRotationX(MathF.PI / 2f))
        .Cylinder(CoinRadius * 0.62f, CoinRadius * 0.62f, 0.12f, 14, Color.Rgb(255, 236, 150), Matrix4x4.CreateRotationX(MathF.PI / 2f))
        .ToMesh("coin");

    private static void TriggerSphere(SceneObject o)
    {
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = PickupReach;
        sphere.IsTrigger = true;
    }

    /// <summary>A red horseshoe magnet with silver poles, standing on its bend.</summary>
    private static Mesh MagnetMesh()
    {
        var b = new MeshBuilder();
        var red = Color.Rgb(220, 40, 48);
        var silver = Color.Rgb(220, 224, 232);
        const int steps = 7;
        for (int i = 0; i < steps; i++)
        {
            float a = MathF.PI * (i + 0.5f) / steps;
            var at = Matrix4x4.CreateRotationZ(a - MathF.PI / 2f) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.32f, -MathF.Sin(a) * 0.32f, 0f);
            b.Box(new Vector3(0.16f, 0.16f, 0.16f), red, at);
        }
        foreach (float x in (ReadOnlySpan<float>)[-0.32f, 0.32f])
        {
            b.Box(new Vector3(0.16f, 0.3f, 0.16f), red, Matrix4x4.CreateTranslation(x, 0.13f, 0f));
            b.Box(new Vector3(0.17f, 0.14f, 0.17f), silver, Matrix4x4.CreateTranslation(x, 0.34f, 0f));
        }
        return b.ToMesh("magnet");
    }
}
