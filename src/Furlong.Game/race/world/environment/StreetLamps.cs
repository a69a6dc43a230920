using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// Collects street lamps and then adds them in two parts: the poles (one static mesh under the
/// environment's StreetLightBase) and the glowing heads with their point lights (under StreetLights,
/// which the night variation shows).
/// </summary>
internal sealed class StreetLamps
{
    public const float Height = 8f, Reach = 1.6f;
    private static readonly Color Metal = Color.Rgb(70, 74, 84);

    private readonly MeshBuilder _poles = new();
    private readonly MeshBuilder _heads = new();
    private readonly List<Vector3> _lights = new();

    public int Count => _lights.Count;

    /// <summary>A lamp standing at <paramref name="foot"/> with its head leaning toward <paramref name="toward"/> (horizontal).</summary>
    public void Add(Vector3 foot, Vector3 toward)
    {
        toward = Vector3.Normalize(new Vector3(toward.X, 0f, toward.Z));
        float heading = MathF.Atan2(toward.X, toward.Z);
        var turn = Matrix4x4.CreateRotationY(heading);
        _poles.Cylinder(0.12f, 0.08f, Height, 6, Metal, Matrix4x4.CreateTranslation(foot + new Vector3(0f, Height / 2f, 0f)));
        _poles.Box(new Vector3(0.1f, 0.1f, Reach), Metal, Matrix4x4.CreateTranslation(0f, Height - 0.1f, Reach / 2f) * turn * Matrix4x4.CreateTranslation(foot));
        var head = foot + toward * Reach + new Vector3(0f, Height - 0.25f, 0f);
        _heads.Box(new Vector3(0.5f, 0.18f, 0.36f), Color.White, turn * Matrix4x4.CreateTranslation(head));
        _lights.Add(head - new Vector3(0f, 0.2f, 0f));
    }

    /// <summary>Adds what was collected; returns the objects made, so their owner can hide or remove them.</summary>
    public List<SceneObject> AddTo(SceneObject poleParent, SceneObject lightParent, RaceMaterials materials, string name)
    {
        var made = new List<SceneObject>();
        if (_lights.Count == 0) return made;
        made.Add(Parts.Mesh(poleParent, name + " poles", _poles.ToMesh(name + " lamp poles"), materials.Props).Owner);
        made.Add(Parts.Mesh(lightParent, name + " heads", _heads.ToMesh(name + " lamp heads"), materials.Glow).Owner);
        for (int i = 0; i < _lights.Count; i++)
        {
            var lamp = lightParent.CreateChild(name + " lamp " + i);
            lamp.Transform.LocalPosition = _lights[i];
            var light = lamp.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Color = Color.Rgb(255, 218, 160);
            light.Range = 24f;
            light.Intensity = 1.3f;
            made.Add(lamp);
        }
        return made;
    }
}
