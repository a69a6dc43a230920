using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race;

/// <summary>
/// An authoring aid: while enabled it draws its waypoints as spheres of radius 0.5 in
/// <see cref="spherecolor"/> and joins them, last back to first, with lines in <see cref="Linecolor"/>.
/// It changes nothing in a race; the scene adds it to every lane when its debug switch is on.
/// </summary>
public sealed class WayPointScript : Component
{
    private const float SphereRadius = 0.5f, LineWidth = 0.08f;

    public readonly List<Vector3> waypoints = new();
    public Color Linecolor = new(0f, 1f, 0f, 1f);
    public Color spherecolor = new(0f, 1f, 1f, 0.3f);

    private SceneObject? _drawing;

    protected override void OnEnable()
    {
        _drawing ??= Draw();
        _drawing.SetActive(true);
    }

    protected override void OnDisable() => _drawing?.SetActive(false);

    private SceneObject Draw()
    {
        var drawing = Runtime.CreateObject(Owner.Name + " waypoints");
        Add(drawing, "Spheres", Spheres(), spherecolor);
        Add(drawing, "Lines", Lines(), Linecolor);
        return drawing;
    }

    /// <summary>The spheres, one per waypoint.</summary>
    public Mesh Spheres()
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < waypoints.Count; i++) mesh.Sphere(SphereRadius, 10, 6, Color.White, Matrix4x4.CreateTranslation(waypoints[i]));
        return mesh.ToMesh("Waypoint spheres");
    }

    /// <summary>The lines between consecutive waypoints and the closing line from the last to the first.</summary>
    public Mesh Lines()
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < waypoints.Count && waypoints.Count > 1; i++)
        {
            var from = waypoints[i];
            var to = waypoints[(i + 1) % waypoints.Count];
            float length = Vector3.Distance(from, to);
            if (length < 1e-4f) continue;
            var along = MathUtil.LookRotation(to - from, Vector3.UnitY);
            var at = Matrix4x4.CreateFromQuaternion(along) * Matrix4x4.CreateTranslation((from + to) / 2f);
            mesh.Box(new Vector3(LineWidth, LineWidth, length), Color.White, at);
        }
        return mesh.ToMesh("Waypoint lines");
    }

    private static void Add(SceneObject parent, string name, Mesh mesh, Color color)
    {
        var renderer = parent.CreateChild(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color) { Unlit = true, Transparent = color.A < 1f };
    }
}
