/*
 * Builds the flags in two accumulators, a MeshBuilder for poles and a ClothWriter for cloth, so
 * that many flags end as two meshes. Build places each foot, Flag adds its pole, ball and cloth,
 * and only after the last flag are both turned into meshes. ClothWriter keeps per-vertex lists
 * beside the geometry, and Build hands them to FlagWave along with the cloth mesh and its
 * renderer.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// Flag poles along the grandstand roof and two tall masts on the apron by the winning post. Every
/// flag's cloth lies in one mesh drawn with the shared flag material, which <see cref="FlagWave"/> ripples.
/// </summary>
internal static class FlagBuilder
{
    public const float ClothLength = 2.1f, ClothHeight = 1.4f;
    private const int Columns = 8, Rows = 3;
    private static readonly Color PoleColour = Color.Rgb(225, 228, 234);

    public static FlagWave Build(SceneObject parent, RaceMaterials materials)
    {
        var root = parent.CreateChild("Flags");
        var poles = new MeshBuilder();
        var cloth = new ClothWriter();
        for (float x = VenuePlan.StandMinX + 6f; x < VenuePlan.StandMaxX; x += 18f)
            Flag(poles, cloth, new Vector3(x, 14.6f, VenuePlan.StandFrontZ + 0.8f), 4.5f);
        // Foot height 0 is the parent's own level, so these masts stand on whatever height the
        // parent object is given.
        foreach (float x in (ReadOnlySpan<float>)[-14f, 14f])
            Flag(poles, cloth, new Vector3(x, 0f, VenuePlan.StandFrontZ + 4.5f), 13f);
        Parts.Mesh(root, "Flag poles", poles.ToMesh("flag poles"), materials.Props);
        var mesh = cloth.ToMesh();
        var drawn = Parts.Mesh(root, "Flag cloth", mesh, materials.Flag, isStatic: false);

        var wave = root.AddComponent<FlagWave>();
        // Both arrays are in the mesh's vertex order, one entry per vertex, so entry i describes
        // vertex i.
        wave.Attach(drawn, mesh, cloth.Along.ToArray(), cloth.Phase.ToArray());
        return wave;
    }

    private static void Flag(MeshBuilder poles, ClothWriter cloth, Vector3 foot, float height)
    {
        // The cylinder is placed by its middle, hence half the height above the foot.
        poles.Cylinder(0.07f, 0.05f, height, 8, PoleColour, Matrix4x4.CreateTranslation(foot + new Vector3(0f, height / 2f, 0f)));
        poles.Sphere(0.11f, 8, 4, Color.Rgb(240, 200, 60), Matrix4x4.CreateTranslation(foot + new Vector3(0f, height + 0.08f, 0f)));
        cloth.Add(foot + new Vector3(0.06f, height - 0.1f, 0f));
    }

    /// <summary>Flag cloths, each a grid hanging from its top left corner along +X and facing ±Z; v runs down so the flag reads upright.</summary>
    private sealed class ClothWriter
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _indices = new();

        public List<float> Along { get; } = new();
        public List<float> Phase { get; } = new();

        public void Add(Vector3 corner)
        {
            // Vertices already written offset this flag's indices; 8 by 3 cells need 9 by 4 = 36
            // vertices, so the third flag starts at 72.
            int start = _positions.Count, w = Columns + 1;
            // Taken before this flag's indices are added: each flag adds 144, so phases run 0,
            // 1.872, 3.744 and neighbours differ.
            float phase = _indices.Count * 0.013f;
            for (int r = 0; r <= Rows; r++)
            for (int c = 0; c <= Columns; c++)
            {
                float u = (float)c / Columns, v = (float)r / Rows;
                _positions.Add(corner + new Vector3(u * ClothLength, -v * ClothHeight, 0f));
                _uvs.Add(new Vector2(u, v));
                // 0 at the pole edge, 1 at the free end.
                Along.Add(u);
                Phase.Add(phase);
            }
            for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                // Corners of one cell: a top left, b top right, d below a, e below b. Both
                // triangles wind to face -Z, matching the normals in ToMesh.
                int a = start + r * w + c, b = a + 1, d = a + w, e = d + 1;
                _indices.AddRange([a, b, e, a, e, d]);
            }
        }

        public Mesh ToMesh()
        {
            int n = _positions.Count;
            var normals = new Vector3[n];
            var colours = new Color[n];
            Array.Fill(normals, -Vector3.UnitZ);
            Array.Fill(colours, Color.White);
            return new Mesh("flag cloth", _positions.ToArray(), normals, colours, _uvs.ToArray(), _indices.ToArray());
        }
    }
}
