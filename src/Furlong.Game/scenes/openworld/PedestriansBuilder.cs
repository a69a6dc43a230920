/*
 * Sets up the town's pedestrians: a manager that knows the route and how to make a pedestrian, a
 * ring of trigger waypoints, and a trigger box over the town that carries the spawner. Build
 * creates no pedestrian itself; it gives the manager a callback to Create and returns the spawner,
 * which holds a reference to that manager.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Game.Models;
using Furlong.Game.OpenWorld.Pedestrians;
using Furlong.Game.OpenWorld.Rider;

namespace Furlong.Game.Scenes.OpenWorld;

/// <summary>The town's passers-by: one closed route, the manager with its cap, and the spawner volume over the town.</summary>
internal static class PedestriansBuilder
{
    public const int Cap = 12;
    /// <summary>
    /// Template indices run from 0 to 5. Create compares against this count, so changing it also
    /// changes which template runs.
    /// </summary>
    private const int Templates = 6;

    public static PedestrianSpawner Build(Runtime runtime, SceneObject root)
    {
        var system = root.CreateChild("PedestrianSystem");
        var manager = system.AddComponent<PedestrianSystemManager>();
        manager.maxSpawnLimit = Cap;
        manager.Templates = Templates;
        manager.pedestrians = i => Create(runtime, system, i);

        var loop = WorldPlan.PedestrianLoop;
        for (int i = 0; i < loop.Length; i++)
        {
            var point = system.CreateChild("Waypoint " + i);
            point.Tag = Waypoint.Tag;
            // The remainder wraps round, so the last waypoint faces the first and the route is
            // closed.
            var next = loop[(i + 1) % loop.Length];
            // Each waypoint faces the next one. Atan2 takes X before Z because heading 0 points
            // along +Z: from (4, -104) to (4, -74) gives 0 degrees, and from there to (14, -69)
            // about 63.
            point.Transform.SetPositionAndRotation(loop[i], MathUtil.FromEuler(0f, MathF.Atan2(next.X - loop[i].X, next.Z - loop[i].Z) * MathUtil.Rad2Deg, 0f));
            var sphere = point.AddComponent<SphereCollider>();
            sphere.Radius = 1.6f;
            sphere.IsTrigger = true;
            var waypoint = point.AddComponent<Waypoint>();
            waypoint.manager = manager;
            manager.waypointObjects.Add(waypoint);
        }

        var volume = system.CreateChild("PedestrianSpawner");
        // The centre and size must be derived from the same limits. With the town from -112 to 0
        // and 6 added at the north end, the box is 118 long and centred at Z = -53; in height it
        // covers 0 to 6.
        volume.Transform.Position = new Vector3(0f, 3f, (WorldPlan.TownMinZ + WorldPlan.TownEndZ + 6f) / 2f);
        volume.AddComponent<KinematicMover>();
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(160f, 6f, WorldPlan.TownEndZ + 6f - WorldPlan.TownMinZ);
        box.IsTrigger = true;
        var spawner = volume.AddComponent<PedestrianSpawner>();
        spawner.pediSystemManager = manager;
        return spawner;
    }

    private static Pedestrian Create(Runtime runtime, SceneObject parent, int template)
    {
        var anim = PedestrianBuilder.Build(runtime, template, template + 1, parent);
        var o = anim.Owner;
        o.AddComponent<KinematicMover>();
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        capsule.IsTrigger = true;
        var voice = o.AddComponent<AudioSource>();
        voice.Clip = RiderSounds.Hit;
        var pedestrian = o.AddComponent<Pedestrian>();
        pedestrian.anim = anim;
        pedestrian.audioSpurce = voice;
        // Only the last template, index 5, runs; the others walk.
        pedestrian.movementType = template == Templates - 1 ? MovementType.RUN : MovementType.WALK;
        pedestrian.walkSpeed = 1.3f;
        pedestrian.runSpeed = 2.6f;
        pedestrian.rotationSpeed = 3f;
        // Offsets of 0, 0.29, 0.58 and so on keep different templates from stepping in unison.
        anim.CycleOffset = template * 0.29f;
        return pedestrian;
    }
}
