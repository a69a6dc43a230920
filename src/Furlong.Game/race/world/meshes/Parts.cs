using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Meshes;

/// <summary>Small helpers the world builders share for putting meshes and volumes into the scene.</summary>
internal static class Parts
{
    /// <summary>A child drawing <paramref name="mesh"/>; static parts are batched and must never move.</summary>
    public static MeshRenderer Mesh(SceneObject parent, string name, Mesh mesh, Material material,
        bool isStatic = true, int minQuality = 0, float drawDistance = 0f)
    {
        var o = parent.CreateChild(name);
        return o.AddComponent(new MeshRenderer
        {
            Mesh = mesh, Material = material, IsStatic = isStatic, MinQuality = minQuality, DrawDistance = drawDistance,
        });
    }

    /// <summary>A child with a box volume placed by <paramref name="frame"/> at its centre.</summary>
    public static BoxCollider Box(SceneObject parent, string name, Matrix4x4 frame, Vector3 size, bool trigger, string tag = "Untagged")
    {
        var o = parent.CreateChild(name);
        o.Tag = tag;
        Place(o, frame);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Sets an object's local position and rotation from a placement matrix (no scale).</summary>
    public static void Place(SceneObject o, Matrix4x4 frame)
    {
        Matrix4x4.Decompose(frame, out _, out var rotation, out var translation);
        o.Transform.LocalPosition = translation;
        o.Transform.LocalRotation = rotation;
    }

    /// <summary>A placement at <paramref name="at"/> turned <paramref name="heading"/> radians about +Y.</summary>
    public static Matrix4x4 At(Vector3 at, float heading = 0f) =>
        Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(at);
}
