/*
 * Checks what happens to a hurdle part when a mover walks into it, with no course or surroundings
 * needed. Part places a tagged box with its ColliderData at the origin, Mover places a capsule on
 * its -Z side, and running frames lets WalkForward push the capsule into the box. The outcome is
 * read from the hit flag, the part's layer and its Rigidbody, which the part does not have until
 * it is knocked.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.World.Components;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>A knockable hurdle part met by movers on a bare runtime.</summary>
public sealed class HurdlePartTests : IDisposable
{
    private readonly GameRuntime _game = new();

    public void Dispose() => _game.Dispose();

    private Runtime Runtime => _game.Runtime;

    [Theory]
    [InlineData(ColliderData.Type.Simple, true)]
    [InlineData(ColliderData.Type.Advance, false)]
    public void The_first_horse_contact_knocks_the_part_onto_the_knocked_layer(ColliderData.Type type, bool flies)
    {
        var part = Part(type, mass: 2.5f);
        Mover("Horse", new Vector3(0f, 0f, -3f));
        // The gap is 3 m less the 0.4 m radius and the part's 0.08 m half depth, so 2.52 m. At 8
        // m/s contact comes after about 19 frames, and the rest let the part fly or fall.
        _game.Host.RunFrames(90);

        var data = part.GetComponent<ColliderData>()!;
        Assert.True(data.hit);
        Assert.Equal(GameLayers.KnockedHurdle, part.Layer);
        var body = part.GetComponent<Rigidbody>()!;
        // The body takes its mass from the ColliderData.
        Assert.Equal(2.5f, body.Mass);
        // The part's forward is +Z: a flung part travels that way, a falling one stays where it stood.
        Assert.Equal(flies, part.Transform.Position.Z > 1f);
        Assert.InRange(part.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Later_contacts_and_other_movers_change_nothing()
    {
        var part = Part(ColliderData.Type.Simple, mass: 1f);
        Mover("Untagged", new Vector3(0f, 0f, -3f));
        // Just enough for the roughly 19 frames the walk to the part takes.
        _game.Host.RunFrames(20);
        var data = part.GetComponent<ColliderData>()!;
        Assert.False(data.hit);
        Assert.Null(part.GetComponent<Rigidbody>());

        // Setting the flag by hand makes the next horse contact a later one. With no body and the
        // default layer still in place, a reaction to it would show.
        data.hit = true;
        // Half a metre to the side is still within the box's 0.7 m half width, so this horse does
        // meet the part.
        Mover("Horse", new Vector3(0.5f, 0f, -3f));
        _game.Host.RunFrames(20);
        Assert.Null(part.GetComponent<Rigidbody>());
        Assert.Equal(PhysicsLayers.Default, part.Layer);
    }

    /// <summary>A solid part at the origin facing +Z, as the hurdle builder makes them.</summary>
    private SceneObject Part(ColliderData.Type type, float mass)
    {
        var part = Runtime.CreateObject("Panel");
        part.Tag = "hurdle";
        var box = part.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.4f, 1f, 0.16f);
        // Raised by half its height so the box stands on y = 0, as the capsule of a mover does.
        box.Center = new Vector3(0f, 0.5f, 0f);
        var data = part.AddComponent<ColliderData>();
        data.type = type;
        data.mass = mass;
        return part;
    }

    /// <summary>A kinematic body that walks toward +Z into whatever stands in its way.</summary>
    private void Mover(string tag, Vector3 at)
    {
        var o = Runtime.CreateObject("Mover " + tag);
        o.Tag = tag;
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        o.AddComponent<KinematicMover>();
        o.AddComponent<WalkForward>();
    }

    private sealed class WalkForward : Behaviour
    {
        /// <summary>
        /// At 60 frames a second a step is about 0.13 m, shorter than the part's 0.16 m depth.
        /// </summary>
        protected override void Update() => GetComponent<KinematicMover>()!.Move(new Vector3(0f, 0f, 8f * Time.DeltaTime));
    }
}
