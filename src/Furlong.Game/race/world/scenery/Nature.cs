using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>
/// Low-poly plants, rocks and land forms, drawn into a mesh builder at a ground point with vertex
/// colours. Trunks are open tubes: their ends sit in the ground and under the leaves.
/// </summary>
internal static class Nature
{
    private static readonly Color Bark = Color.Rgb(122, 86, 58);
    private static readonly Color PalmBark = Color.Rgb(150, 116, 76);

    private static Matrix4x4 T(Vector3 at) => Matrix4x4.CreateTranslation(at);

    /// <summary>A palm: a leaning, ringed trunk and a crown of drooping fronds.</summary>
    public static void Palm(MeshBuilder b, Vector3 foot, float height, Random random)
    {
        float lean = (float)random.NextDouble() * MathF.Tau;
        var bend = new Vector3(MathF.Sin(lean), 0f, MathF.Cos(lean)) * height * 0.12f;
        const int pieces = 5;
        for (int i = 0; i < pieces; i++)
        {
            float t0 = (float)i / pieces, t1 = (float)(i + 1) / pieces;
            var mid = foot + bend * ((t0 + t1) / 2f) * ((t0 + t1) / 2f) + new Vector3(0f, height * (t0 + t1) / 2f, 0f);
            var tone = i % 2 == 0 ? PalmBark : PalmBark.Scale(0.86f);
            b.Cylinder(0.26f - 0.03f * i, 0.23f - 0.03f * i, height / pieces + 0.02f, 6, tone, T(mid), caps: false);
        }
        var crown = foot + bend + new Vector3(0f, height, 0f);
        int fronds = 7;
        float turn = (float)random.NextDouble() * MathF.Tau;
        for (int f = 0; f < fronds; f++)
        {
            float a = turn + MathF.Tau * f / fronds;
            var green = Color.Rgb(58 + f % 3 * 14, 140 + f % 2 * 22, 56);
            var frond = Matrix4x4.CreateTranslation(0f, 0f, 1.35f) * Matrix4x4.CreateRotationX(0.5f + f % 2 * 0.2f)
                        * Matrix4x4.CreateRotationY(a) * T(crown);
            Shapes.Box(b, new Vector3(0.7f, 0.06f, 2.7f), green, frond);
        }
        for (int c = 0; c < 3; c++)
            b.Sphere(0.16f, 5, 3, Color.Rgb(110, 80, 40), T(crown + new Vector3(MathF.Sin(c * 2.1f) * 0.25f, -0.25f, MathF.Cos(c * 2.1f) * 0.25f)));
    }

    /// <summary>A broadleaf tree: a short trunk under two or three overlapping leafy blobs.</summary>
    public static void RoundTree(MeshBuilder b, Vector3 foot, float height, Random random, Color leaves)
    {
        b.Cylinder(0.28f, 0.2f, height * 0.45f, 6, Bark, T(foot + new Vector3(0f, height * 0.22f, 0f)), caps: false);
        int blobs = 2 + random.Next(2);
        for (int i = 0; i < blobs; i++)
        {
            float r = height * (0.3f - 0.05f * i);
            var at = foot + new Vector3(((float)random.NextDouble() - 0.5f) * height * 0.3f, height * (0.62f + 0.12f * i), ((float)random.NextDouble() - 0.5f) * height * 0.3f);
            b.Sphere(r, 7, 5, leaves.Scale(0.9f + 0.2f * (float)random.NextDouble()), T(at));
        }
    }

    /// <summary>A tall, slim tree (poplar or cypress): stacked cones on a thin trunk.</summary>
    public static void SlimTree(MeshBuilder b, Vector3 foot, float height, Color leaves)
    {
        b.Cylinder(0.14f, 0.1f, height * 0.25f, 5, Bark, T(foot + new Vector3(0f, height * 0.12f, 0f)), caps: false);
        b.Cylinder(height * 0.13f, height * 0.02f, height * 0.8f, 7, leaves, T(foot + new Vector3(0f, height * 0.58f, 0f)));
    }

    /// <summary>A fir: three stacked cones, dark green.</summary>
    public static void Fir(MeshBuilder b, Vector3 foot, float height)
    {
        b.Cylinder(0.2f, 0.15f, height * 0.2f, 5, Bark, T(foot + new Vector3(0f, height * 0.1f, 0f)), caps: false);
        for (int i = 0; i < 3; i++)
            b.Cone(height * (0.3f - 0.07f * i), height * 0.4f, 7, Color.Rgb(40, 96 + i * 10, 58), T(foot + new Vector3(0f, height * (0.38f + 0.2f * i), 0f)));
    }

    public static void Bush(MeshBuilder b, Vector3 foot, float size, Color leaves) =>
        b.Sphere(size, 6, 4, leaves, Matrix4x4.CreateScale(1f, 0.7f, 1f) * T(foot + new Vector3(0f, size * 0.45f, 0f)));

    public static void Rock(MeshBuilder b, Vector3 foot, float size, Random random) =>
        b.Sphere(size, 5, 3, Color.Rgb(140, 134, 126).Scale(0.85f + 0.3f * (float)random.NextDouble()),
            Matrix4x4.CreateScale(1.2f, 0.6f, 0.9f) * Matrix4x4.CreateRotationY((float)random.NextDouble() * 3f) * T(foot + new Vector3(0f, size * 0.2f, 0f)));

    /// <summary>A sand dune: a long, low swell, its crest wind-blown to one side.</summary>
    public static void Dune(MeshBuilder b, Vector3 at, float length, float height, float heading, Color sand)
    {
        var m = Matrix4x4.CreateScale(length, height, length * 0.45f) * Matrix4x4.CreateRotationY(heading) * T(at - new Vector3(0f, height * 0.25f, 0f));
        b.Sphere(1f, 10, 5, sand, m);
        b.Sphere(0.6f, 8, 4, sand.Scale(1.06f), Matrix4x4.CreateTranslation(0.25f, 0.35f, 0.1f) * m);
    }

    /// <summary>A rolling hill: a flattened dome.</summary>
    public static void Hill(MeshBuilder b, Vector3 at, float radius, float height, Color grass) =>
        b.Sphere(radius, 12, 6, grass, Matrix4x4.CreateScale(1f, height / radius, 0.8f) * T(at - new Vector3(0f, height * 0.15f, 0f)));

    /// <summary>A mountain: a rough cone with a shoulder peak, rock below and snow on top when <paramref name="snow"/>.</summary>
    public static void Mountain(MeshBuilder b, Vector3 at, float radius, float height, bool snow, Color rock)
    {
        b.Cone(radius, height, 7, rock, T(at + new Vector3(0f, height / 2f, 0f)));
        b.Cone(radius * 0.7f, height * 0.7f, 6, rock.Scale(0.9f), T(at + new Vector3(radius * 0.55f, height * 0.35f, radius * 0.2f)));
        if (!snow) return;
        float cap = height * 0.3f;
        b.Cone(radius * 0.3f + 0.5f, cap, 7, Color.Rgb(246, 248, 252), T(at + new Vector3(0f, height - cap / 2f + 0.3f, 0f)));
    }

    /// <summary>A flower bed: a border of low boxes in bright colours.</summary>
    public static void Flowers(MeshBuilder b, Vector3 at, float width, Random random)
    {
        b.Box(new Vector3(width, 0.25f, 1.2f), Color.Rgb(70, 130, 60), T(at + new Vector3(0f, 0.12f, 0f)));
        for (float x = -width / 2f + 0.3f; x < width / 2f; x += 0.6f)
        {
            var c = random.Next(3) switch { 0 => Color.Rgb(240, 80, 90), 1 => Color.Rgb(250, 200, 60), _ => Color.Rgb(250, 250, 250) };
            b.Box(new Vector3(0.3f, 0.2f, 0.3f), c, T(at + new Vector3(x, 0.32f, ((float)random.NextDouble() - 0.5f) * 0.6f)));
        }
    }
}
