/*
 * Gives the physics tests a runtime they step by hand, builders for simple objects and a log of
 * what those objects were told. A test creates objects, attaches a Recorder through Listen where
 * it wants to hear notices, calls Run and then reads Heard or the recorder's Collisions. Disposing
 * the fixture disposes the runtime.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

/// <summary>A runtime driven frame by frame, with helpers to build volumes and bodies.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public Runtime Runtime { get; } = new(new RuntimeOptions { Clock = new Timing.ManualWallClock(), Seed = 1 });
    public PhysicsWorld Physics => Runtime.Physics;

    /// <summary>What every <see cref="Recorder"/> of this fixture heard, in order.</summary>
    public List<string> Heard { get; } = new();

    public void Run(int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(dt);
    }

    /// <summary>
    /// Rounding matters because seconds / dt can fall just under a whole number, and a plain cast
    /// would then drop a frame.
    /// </summary>
    public void RunSeconds(float seconds, float dt = Frame) => Run((int)MathF.Round(seconds / dt), dt);

    /// <summary>
    /// Adds no body, so the box is static until a test gives it one.
    /// </summary>
    public SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var o = Runtime.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A kinematic body with a ball collider.</summary>
    public SceneObject Ball(string name, Vector3 position, float radius = 0.25f, int layer = 0)
    {
        var o = Runtime.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        o.AddComponent<KinematicMover>();
        return o;
    }

    /// <summary>
    /// All recorders made here write to the same list, which keeps the order of notices across
    /// objects.
    /// </summary>
    public Recorder Listen(SceneObject o)
    {
        var r = o.AddComponent<Recorder>();
        r.Sink = Heard;
        return r;
    }

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes every notice its object gets as "receiver verb other".</summary>
internal sealed class Recorder : Behaviour, ITriggerHandler, ICollisionHandler
{
    public List<string>? Sink;
    /// <summary>
    /// Runs for both trigger and collision enters, after the notice is logged, but not for exits.
    /// </summary>
    public Action<Collider>? OnEnter;
    public readonly List<Collision> Collisions = new();

    public void OnTriggerEnter(Collider other)
    {
        Sink?.Add($"{Owner.Name} enter {other.Owner.Name}");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Sink?.Add($"{Owner.Name} exit {other.Owner.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Sink?.Add($"{Owner.Name} hit {collision.Object.Name}");
        OnEnter?.Invoke(collision.Collider);
    }
}
