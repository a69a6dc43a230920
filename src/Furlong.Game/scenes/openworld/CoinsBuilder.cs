/*
 * Places the open world's coins from the positions and areas in WorldPlan. Build gives street
 * coins and area coins the same mesh, spinner and running number, and Coin creates each one as a
 * trigger with a separate visual. Coins of an area are children of its trigger box, so CoinShow
 * can hide them as a group.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.OpenWorld;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Scenes.OpenWorld;

/// <summary>Single coins along the streets and coin areas whose coins show only while someone is inside.</summary>
internal static class CoinsBuilder
{
    private const float Height = 1.2f, Reach = 0.7f;

    public static void Build(SceneObject root, RaceMaterials materials)
    {
        var coins = root.CreateChild("Coins");
        var spin = coins.AddComponent<PickupSpin>();
        var mesh = PickupBuilder.CoinMesh();
        int n = 0;
        foreach (var at in WorldPlan.StreetCoins) Coin(coins, at, mesh, materials, spin, n++);
        for (int a = 0; a < WorldPlan.CoinAreas.Length; a++)
        {
            var (centre, half, count) = WorldPlan.CoinAreas[a];
            // The box is centred 2 above the area's centre and is 4 high, so it starts at ground
            // level.
            var area = Parts.Box(coins, "CoinArea " + a, Parts.At(centre + new Vector3(0, 2f, 0)), new Vector3(half * 2f, 4f, half * 2f), trigger: true, CoinShow.Tag).Owner;
            var show = area.AddComponent<CoinShow>();
            for (int k = 0; k < count; k++)
            {
                // Spreads the coins evenly on a circle: a count of 4 gives 0, 90, 180 and 270
                // degrees.
                float angle = MathF.Tau * k / count;
                // Relative to the box, whose origin is 2 up, so -0.8 puts the coin at 1.2 like
                // those in the street. With a half of 10 the ring has a radius of 5.
                var local = new Vector3(MathF.Cos(angle) * half * 0.5f, Height - 2f, MathF.Sin(angle) * half * 0.5f);
                Coin(area, local, mesh, materials, spin, n++, local: true);
            }
            // Must follow the loop, because only coins that already exist can be hidden.
            show.DisbaleChildren();
        }
    }

    private static void Coin(SceneObject parent, Vector3 at, Mesh mesh, RaceMaterials materials, PickupSpin spin, int n, bool local = false)
    {
        var coin = parent.CreateChild("Coin " + n);
        // The full name is needed because the plain name means this method here.
        coin.Tag = Furlong.Game.OpenWorld.Coin.Tag;
        // Street positions keep X and Z only; their own height is replaced.
        coin.Transform.LocalPosition = local ? at : at with { Y = Height };
        var sphere = coin.AddComponent<SphereCollider>();
        sphere.Radius = Reach;
        sphere.IsTrigger = true;
        coin.AddComponent<Coin>();
        // Only the visual spins, so the trigger stays still; for that reason it cannot be static.
        spin.Add(Parts.Mesh(coin, "Coin visual", mesh, materials.Coin, isStatic: false, drawDistance: 120f).Transform);
    }
}
