using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>Low-poly buildings for the surroundings, drawn into a mesh builder with vertex colours.</summary>
internal static class Structures
{
    private static Matrix4x4 T(Vector3 at) => Matrix4x4.CreateTranslation(at);

    /// <summary>
    /// A tower of alternating wall and glass bands, turned <paramref name="heading"/> radians, with an
    /// optional spire. The bands stack, so only the top one has a roof and none has an underside.
    /// </summary>
    public static void Tower(MeshBuilder b, Vector3 foot, float width, float depth, float height, float heading, Color wall, Color glass, bool spire = false)
    {
        const BoxFaces sides = BoxFaces.Left | BoxFaces.Right | BoxFaces.Back | BoxFaces.Front;
        var turn = Matrix4x4.CreateRotationY(heading);
        int bands = Math.Max(2, (int)(height / 7f));
        float band = height / bands;
        for (int i = 0; i < bands; i++)
        {
            float y = band * (i + 0.5f);
            var glassFaces = i == bands - 1 ? sides | BoxFaces.Top : sides;
            Shapes.Box(b, new Vector3(width, band * 0.55f, depth), glass, turn * T(foot + new Vector3(0f, y + band * 0.2f, 0f)), glassFaces);
            Shapes.Box(b, new Vector3(width * 1.02f, band * 0.45f, depth * 1.02f), wall, turn * T(foot + new Vector3(0f, y - band * 0.28f, 0f)), sides);
        }
        if (spire) b.Cone(MathF.Min(width, depth) * 0.3f, height * 0.35f, 6, wall, T(foot + new Vector3(0f, height * 1.17f, 0f)));
    }

    /// <summary>A flat-roofed house with a door, for villages in the distance.</summary>
    public static void House(MeshBuilder b, Vector3 foot, float size, float heading, Color wall, Color roof)
    {
        var turn = Matrix4x4.CreateRotationY(heading);
        b.Box(new Vector3(size, size * 0.7f, size * 0.8f), wall, turn * T(foot + new Vector3(0f, size * 0.35f, 0f)));
        b.Box(new Vector3(size * 1.1f, size * 0.12f, size * 0.9f), roof, turn * T(foot + new Vector3(0f, size * 0.76f, 0f)));
        b.Box(new Vector3(size * 0.22f, size * 0.4f, 0.05f), Color.Rgb(90, 60, 40), Matrix4x4.CreateTranslation(0f, size * 0.2f, size * 0.41f) * turn * T(foot));
    }

    /// <summary>A farmhouse with a pitched red roof.</summary>
    public static void Farmhouse(MeshBuilder b, Vector3 foot, float size, float heading)
    {
        var turn = Matrix4x4.CreateRotationY(heading);
        b.Box(new Vector3(size * 1.6f, size * 0.8f, size), Color.Rgb(246, 240, 226), turn * T(foot + new Vector3(0f, size * 0.4f, 0f)));
        var ridge = Matrix4x4.CreateRotationX(MathF.PI / 4f) * Matrix4x4.CreateScale(1f, 0.55f, 1f) * turn * T(foot + new Vector3(0f, size * 0.8f, 0f));
        b.Box(new Vector3(size * 1.7f, size * 0.76f, size * 0.76f), Color.Rgb(178, 58, 44), ridge);
    }

    /// <summary>A dome on a drum: the half sphere stands on <paramref name="at"/>.</summary>
    public static void Dome(MeshBuilder b, Vector3 at, float radius, Color color, Color finial)
    {
        b.Cylinder(radius * 0.95f, radius * 0.95f, radius * 0.35f, 12, color.Scale(0.94f), T(at + new Vector3(0f, radius * 0.17f, 0f)));
        b.Sphere(radius, 12, 8, color, T(at + new Vector3(0f, radius * 0.35f, 0f)));
        b.Cone(radius * 0.12f, radius * 0.6f, 6, finial, T(at + new Vector3(0f, radius * 1.55f, 0f)));
    }

    /// <summary>A slim tower with balconies and a small dome.</summary>
    public static void Minaret(MeshBuilder b, Vector3 foot, float height, Color color, Color trim)
    {
        b.Cylinder(height * 0.06f, height * 0.045f, height, 8, color, T(foot + new Vector3(0f, height / 2f, 0f)));
        foreach (float t in (ReadOnlySpan<float>)[0.55f, 0.85f])
            b.Cylinder(height * 0.08f, height * 0.08f, height * 0.03f, 8, trim, T(foot + new Vector3(0f, height * t, 0f)));
        Dome(b, foot + new Vector3(0f, height, 0f), height * 0.07f, color, trim);
    }

    /// <summary>A stepped temple: shrinking terraces under a small shrine.</summary>
    public static void SteppedTemple(MeshBuilder b, Vector3 foot, float size, Color stone)
    {
        float y = 0f;
        for (int i = 0; i < 5; i++)
        {
            float s = size * (1f - i * 0.17f), h = size * 0.12f;
            b.Box(new Vector3(s, h, s), stone.Scale(1f - i * 0.04f), T(foot + new Vector3(0f, y + h / 2f, 0f)));
            y += h;
        }
        b.Cone(size * 0.14f, size * 0.35f, 4, stone.Scale(0.85f), T(foot + new Vector3(0f, y + size * 0.17f, 0f)));
    }

    /// <summary>A volcano: a wide cone cut off at the top, with a dark crater rim.</summary>
    public static void Volcano(MeshBuilder b, Vector3 at, float radius, float height)
    {
        b.Cylinder(radius, radius * 0.16f, height, 9, Color.Rgb(108, 120, 84), T(at + new Vector3(0f, height / 2f, 0f)));
        b.Cylinder(radius * 0.55f, radius * 0.15f, height * 0.42f, 9, Color.Rgb(96, 84, 72), T(at + new Vector3(0f, height * 0.8f, 0f)));
        b.Cylinder(radius * 0.13f, radius * 0.13f, height * 0.02f, 9, Color.Rgb(60, 52, 48), T(at + new Vector3(0f, height * 1.01f, 0f)));
    }
}
