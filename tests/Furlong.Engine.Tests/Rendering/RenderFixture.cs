/*
 * Sets up a small scene in a fresh test runtime and runs a render queue over it. The constructor
 * places the camera, Box and Lamp add objects to the same runtime, and Build fills the one queue
 * the fixture holds. Disposing the fixture disposes the runtime with everything the helpers put in
 * it.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

/// <summary>A runtime with a camera at the origin looking along +Z (60°, 16:9, 0.1–100 m) and helpers to place boxes.</summary>
internal sealed class RenderFixture : IDisposable
{
    public const float Aspect = 16f / 9f;

    private readonly TestRuntime _t = new();

    public RenderFixture()
    {
        var cam = Runtime.CreateObject("camera");
        Camera = cam.AddComponent<Camera>();
        Camera.FarClip = 100f;
    }

    public Runtime Runtime => _t.Runtime;
    public Camera Camera { get; }
    public RenderQueue Queue { get; } = new();
    public Material Paint { get; } = new("paint");

    /// <summary>
    /// Shared by all fixtures, so tests can recognise it by reference. It reaches half a metre
    /// either way from the object's position.
    /// </summary>
    public static Mesh UnitBox { get; } = new MeshBuilder().Box(Vector3.One, Color.White).ToMesh("box");

    public MeshRenderer Box(Vector3 position, Material? material = null, bool isStatic = false, SceneObject? parent = null)
    {
        // Under a parent, the position set next is relative to that parent.
        var o = parent?.CreateChild("box") ?? Runtime.CreateObject("box");
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = UnitBox;
        r.Material = material ?? Paint;
        r.IsStatic = isStatic;
        return r;
    }

    public Light Lamp(Vector3 position, float range = 10f)
    {
        var o = Runtime.CreateObject("lamp");
        o.Transform.LocalPosition = position;
        var l = o.AddComponent<Light>();
        l.Kind = LightKind.Point;
        l.Range = range;
        return l;
    }

    public RenderQueue Build(int quality = 2)
    {
        // Repeated calls work on the same queue, so its batches can carry over from one build to
        // the next.
        Queue.Build(Runtime.Render, Camera, Aspect, quality);
        return Queue;
    }

    public void Dispose() => _t.Dispose();
}
