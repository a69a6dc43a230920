/*
 * Checks rays against each collider shape, then the filters and ordering of ray queries, and last
 * the rays a camera makes from screen points. Most rays start at the origin and run along +Z
 * toward objects placed on that axis, so expected distances are the object's Z minus its half
 * size. The camera test links the two sides by casting the camera's rays at boxes placed where the
 * view should show them.
 */
using System.Numerics;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The turned box's near corner is at x = -0.1 and z = 5 - 0.707. The ray passes 0.1 to its
    /// right, and a face at 45 degrees recedes by the same 0.1, giving about 4.393. The scaled ball
    /// has 2 on Y alone yet is hit at 4, so its radius of 0.5 grows to 1 in all directions.
    /// </summary>
    public static TheoryData<string, float, Vector3> Targets => new()
    {
        { "box", 4.5f, -Vector3.UnitZ },
        { "turned box", 5f - MathF.Sqrt(0.5f) + 0.1f, Vector3.Normalize(new Vector3(1f, 0f, -1f)) }, // just right of the near corner
        { "ball", 4.5f, -Vector3.UnitZ },
        { "capsule side", 4.5f, -Vector3.UnitZ },
        { "scaled ball", 4f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void HitsTheNearSurfaceWithItsNormal(string target, float distance, Vector3 normal)
    {
        using var f = new PhysicsFixture();
        var o = f.Runtime.CreateObject(target);
        o.Transform.Position = new Vector3(0f, 0f, 5f);
        switch (target)
        {
            case "box": o.AddComponent<BoxCollider>(); break;
            case "turned box":
                o.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
                o.Transform.Position = new Vector3(-0.1f, 0f, 5f);
                o.AddComponent<BoxCollider>();
                break;
            case "ball": o.AddComponent<SphereCollider>(); break;
            case "capsule side": o.AddComponent<CapsuleCollider>(); break;
            // Handles "scaled ball"; a new row without its own case would land here as well.
            default:
                o.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                o.AddComponent<SphereCollider>();
                break;
        }

        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsLayers.AllMask, out var hit));
        Assert.Same(o, hit.Object);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.Equal(normal.X, hit.Normal.X, 2);
        Assert.Equal(normal.Z, hit.Normal.Z, 2);
    }

    [Fact]
    public void MasksTriggersRangeAndOrder()
    {
        using var f = new PhysicsFixture();
        // The near faces are at 2.5, 5.5 and 8.5. Triggers are skipped unless asked for, so the
        // first ray passes this box and finds the animal.
        f.Box("near trigger", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        f.Box("animal", new Vector3(0f, 0f, 6f), Vector3.One, layer: TestLayers.Animal);
        f.Box("far", new Vector3(0f, 0f, 9f), Vector3.One);
        var all = new List<RaycastHit>();
        int animalMask = 1 << TestLayers.Animal;

        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsLayers.AllMask, out var hit));
        Assert.Equal("animal", hit.Object.Name);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsLayers.AllMask, out hit, includeTriggers: true));
        Assert.Equal("near trigger", hit.Object.Name);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, ~animalMask, out hit));
        Assert.Equal("far", hit.Object.Name);
        // A range of 5 ends before the animal's face at 5.5, and the trigger in between does not
        // count.
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, PhysicsLayers.AllMask, out _));
        Assert.False(f.Physics.Raycast(new Vector3(0f, 0f, 6f), Vector3.UnitZ, 2f, animalMask, out _)); // starts inside

        // Casting back from z = 20 reverses the order in which the boxes were made, so the result
        // shows sorting by distance along the ray.
        f.Physics.RaycastAll(new Vector3(0f, 0f, 20f), -Vector3.UnitZ, 100f, PhysicsLayers.AllMask, all, includeTriggers: true);
        Assert.Equal(["far", "animal", "near trigger"], all.Select(h => h.Object.Name));
    }

    [Fact]
    public void ScreenPointsPickWhatTheCameraShows()
    {
        using var f = new PhysicsFixture();
        var eye = f.Runtime.CreateObject("camera");
        eye.Transform.Position = new Vector3(0f, 2f, -10f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 90f;
        // 10 m ahead the view spans ±10 m vertically and ±10·16/9 m across.
        f.Box("left", new Vector3(-0.8f * 10f * 16f / 9f, 2f, 0f), Vector3.One);
        f.Box("top right", new Vector3(0.8f * 10f * 16f / 9f, 2f + 10f, 0f), Vector3.One);

        var centre = camera.ScreenPointToRay(960f, 540f, 1920f, 1080f);
        // A tenth of the width maps to -0.8 of the half width, which is where the left box stands.
        // Screen Y runs downward, so 0 in the next ray is the top edge, 10 m above the camera's
        // height.
        var left = camera.ScreenPointToRay(1920f * 0.1f, 540f, 1920f, 1080f);
        var topRight = camera.ScreenPointToRay(1920f * 0.9f, 0f, 1920f, 1080f);

        Assert.Equal(1f, centre.Direction.Z, 4);
        // Rays start on the near plane rather than at the camera itself.
        Assert.Equal(-10f + camera.NearClip, centre.Origin.Z, 4);
        Assert.True(f.Physics.Raycast(left, 50f, PhysicsLayers.AllMask, out var hit));
        Assert.Equal("left", hit.Object.Name);
        Assert.True(f.Physics.Raycast(topRight, 50f, PhysicsLayers.AllMask, out hit));
        Assert.Equal("top right", hit.Object.Name);
    }
}
