using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.MiniGame;

namespace Furlong.Game.Scenes.MiniGame;

/// <summary>The pieces the mini game's builders put together: the shared materials, block meshes and touch volumes.</summary>
internal sealed class MiniGameStage(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;

    /// <summary>Every block mesh is coloured per vertex and lit through this one material.</summary>
    public Material Voxel { get; } = new("Voxel");

    public Material Lamps { get; } = new("Voxel lamps") { Unlit = true };

    /// <summary>The storm behind the character: see-through, so the lanes it swallows still show.</summary>
    public Material Storm { get; } = new("Voxel storm", Color.White.WithAlpha(0.75f)) { Transparent = true };

    public Material Ghost { get; } = new("Voxel ghost", Color.White.WithAlpha(0.45f)) { Transparent = true };

    /// <summary>The bright, soft daylight of the toy world.</summary>
    public void Light(SceneObject root)
    {
        var render = Runtime.Render;
        render.Reset();
        render.SkyTop = Color.Hex("#7FD3FF");
        render.SkyHorizon = Color.Hex("#DFF6FF");
        render.Ambient = Color.Rgb(150, 160, 175);
        render.FogColor = Color.Hex("#DFF6FF");
        render.FogStart = 40f;
        render.FogEnd = 90f;
        var sun = root.CreateChild("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, 120f, 0f);
        sun.AddComponent(new Light { Intensity = 1.05f, Color = Color.Hex("#FFF6E5") });
    }

    public MeshRenderer Mesh(SceneObject parent, string name, Mesh mesh, Material? material = null) =>
        parent.CreateChild(name).AddComponent(new MeshRenderer { Mesh = mesh, Material = material ?? Voxel });

    /// <summary>A hidden root that moves as one: every volume under it belongs to its body, so moving it never rebuilds the physics.</summary>
    public SceneObject Body(string name)
    {
        var o = Runtime.CreateObject(name);
        o.SetActive(false); // its parts wake when it is first laid, with the values the builder gave them
        o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return o;
    }

    /// <summary>A trigger volume of <paramref name="size"/> centred at <paramref name="center"/> on <paramref name="owner"/>.</summary>
    public static BoxCollider Volume(SceneObject owner, Vector3 size, Vector3 center)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A touch block on <paramref name="owner"/> running <paramref name="functions"/> for the character.</summary>
    public static BroxBlock Block(SceneObject owner, params TouchFunction[] functions)
    {
        var block = owner.AddComponent<BroxBlock>();
        block.touchFunctions.AddRange(functions);
        return block;
    }
}
