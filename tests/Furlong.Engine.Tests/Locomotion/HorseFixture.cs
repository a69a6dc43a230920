/*
 * Adds a horse builder to PhysicsFixture and shares the capsule's dimensions, so tests can work
 * out contact distances from the same numbers the collider uses.
 */
using System.Numerics;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Physics;

namespace Furlong.Engine.Tests.Locomotion;

internal static class HorseFixture
{
    public const float Radius = 0.5f;
    public const float Height = 2f;

    /// <summary>A horse on layer "Horse" with an upright capsule whose foot is at the object's origin.</summary>
    public static HorseController Horse(this PhysicsFixture f, string name, Vector3 position, float heading = 0f)
    {
        var o = f.Runtime.CreateObject(name);
        o.Layer = TestLayers.Horse;
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        // The capsule is centred on its middle, so raising it by half of 2 m makes it span heights
        // 0 to 2 above the object.
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        return o.AddComponent<HorseController>();
    }
}
