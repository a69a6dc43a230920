using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World;

/// <summary>
/// Flag poles along the grandstand roof and two tall masts on the apron by the winning post. Every
/// flag shows the shared flag material and hangs the one cloth mesh that <see cref="FlagWave"/> ripples.
/// </summary>
internal static class FlagBuilder
{
    public const float ClothLength = 2.1f, ClothHeight = 1.4f;
    private const int Columns = 8, Rows = 3;
    private static readonly Color PoleColour = Color.Rgb(225, 228, 234);

    public static FlagWave Build(SceneObject parent, RaceMaterials materials)
    {
        var root = parent.CreateChild("Flags");
        var cloth = Cloth();
        var poles = new MeshBuilder();
        int n = 0;
        for (float x = VenuePlan.StandMinX + 6f; x < VenuePlan.StandMaxX; x += 18f)
            Flag(root, poles, cloth, materials, new Vector3(x, 14.6f, VenuePlan.StandFrontZ + 0.8f), 4.5f, n++);
        foreach (float x in (ReadOnlySpan<float>)[-14f, 14f])
            Flag(root, poles, cloth, materials, new Vector3(x, 0f, VenuePlan.StandFrontZ + 4.5f), 13f, n++);
        Parts.Mesh(root, "Flag poles", poles.ToMesh("flag poles"), materials.Props);

        var wave = root.AddComponent<FlagWave>();
        wave.Cloth = cloth;
        return wave;
    }

    private static void Flag(SceneObject root, MeshBuilder poles, Mesh cloth, RaceMaterials materials, Vector3 foot, float height, int index)
    {
        poles.Cylinder(0.07f, 0.05f, height, 8, PoleColour, Matrix4x4.CreateTranslation(foot + new Vector3(0f, height / 2f, 0f)));
        poles.Sphere(0.11f, 8, 4, Color.Rgb(240, 200, 60), Matrix4x4.CreateTranslation(foot + new Vector3(0f, height + 0.08f, 0f)));
        var flag = Parts.Mesh(root, "Flag " + index, cloth, materials.Flag, isStatic: false);
        flag.Transform.LocalPosition = foot + new Vector3(0.06f, height - 0.1f, 0f);
    }

    /// <summary>A grid hanging from its top left corner along +X, facing ±Z; v runs down so the flag reads upright.</summary>
    private static Mesh Cloth()
    {
        int w = Columns + 1, h = Rows + 1;
        var positions = new Vector3[w * h];
        var normals = new Vector3[w * h];
        var colours = new Color[w * h];
        var uvs = new Vector2[w * h];
        for (int r = 0; r < h; r++)
        for (int c = 0; c < w; c++)
        {
            int i = r * w + c;
            float u = (float)c / Columns, v = (float)r / Rows;
            positions[i] = new Vector3(u * ClothLength, -v * ClothHeight, 0f);
            normals[i] = -Vector3.UnitZ;
            colours[i] = Color.White;
            uvs[i] = new Vector2(u, v);
        }
        var indices = new int[Columns * Rows * 6];
        int k = 0;
        for (int r = 0; r < Rows; r++)
        for (int c = 0; c < Columns; c++)
        {
            int a = r * w + c, b = a + 1, d = a + w, e = d + 1;
            indices[k++] = a; indices[k++] = b; indices[k++] = e;
            indices[k++] = a; indices[k++] = e; indices[k++] = d;
        }
        return new Mesh("flag cloth", positions, normals, colours, uvs, indices);
    }
}
