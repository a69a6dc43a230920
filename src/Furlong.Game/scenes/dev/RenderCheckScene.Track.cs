/*
 * Builds the check stage's oval track and the straight fence behind it. Oval produces one closed
 * centre line, and the turf, both rails and the posts are all derived from it, so a change to that
 * path moves them together. AlongPath walks the same line to space the posts. The fence has its
 * own fixed position and must be moved by hand if the oval grows.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;
using Furlong.Game.Art;
using Furlong.Game.Dev;

namespace Furlong.Game.Scenes.Dev;

/// <summary>The check stage's track: an oval ribbon with rails and posts, and a long paddock fence.</summary>
public static partial class RenderCheckScene
{
    /// <summary>An oval turf track with white rails and posts; returns the track's shared material.</summary>
    private static Material Track(SceneObject root)
    {
        // The straights lie at Z 2 and Z 50. The turf reaches 5 to either side and the rails stand
        // at 5.4, just off its edge.
        var path = Oval(new Vector3(0, 0, 26), straight: 70f, radius: 24f, step: 2f);
        var turf = new Material("track", texture: TrackTextures.Create(TrackSurface.Turf));
        Place(root, "Track", new MeshBuilder().Ribbon(path, 10f, Color.White, closed: true, lift: 0.03f, uvTile: 10f).ToMesh("track"), turf,
            Vector3.Zero, isStatic: true);
        var rail = new Material("rail", Color.Rgb(245, 245, 245));
        var rails = new MeshBuilder()
            .Wall(path, 0.85f, 1.0f, -5.4f, Color.White, closed: true)
            .Wall(path, 0.85f, 1.0f, 5.4f, Color.White, closed: true);
        Place(root, "Rails", rails.ToMesh("rails"), rail, Vector3.Zero, isStatic: true);
        var post = new MeshBuilder().Box(new Vector3(0.1f, 1f, 0.1f), Color.White, Matrix4x4.CreateTranslation(0, 0.5f, 0)).ToMesh("post");
        var posts = root.CreateChild("Rail posts");
        foreach (var side in new[] { -5.4f, 5.4f })
        foreach (var at in AlongPath(path, spacing: 1f, side))
            Place(posts, "Post", post, rail, at, isStatic: true);
        return turf;
    }

    /// <summary>A long wooden paddock fence beyond the track: hundreds of posts that must batch into a few draws.</summary>
    private static void PaddockFence(SceneObject root)
    {
        var wood = new Material("wood", texture: NatureTextures.Wood());
        var post = new MeshBuilder().Box(new Vector3(0.16f, 1.3f, 0.16f), Color.White, Matrix4x4.CreateTranslation(0, 0.65f, 0)).ToMesh("paddock post");
        var fence = root.CreateChild("Paddock fence");
        // One mesh and one material serve all the posts, which is what lets them batch. They run
        // from X -100 to 99.6, and Z 56 keeps them beyond the far rail at 55.4.
        for (int i = 0; i < 500; i++)
            Place(fence, "Post", post, wood, new Vector3(-100 + i * 0.4f, 0, 56), isStatic: true);
        var boards = new MeshBuilder()
            .Box(new Vector3(200, 0.14f, 0.05f), Color.White, Matrix4x4.CreateTranslation(0, 0.5f, 0))
            .Box(new Vector3(200, 0.14f, 0.05f), Color.White, Matrix4x4.CreateTranslation(0, 1.05f, 0));
        Place(fence, "Boards", boards.ToMesh("boards"), wood, new Vector3(0, 0, 55.9f), isStatic: true);
    }

    private static List<Vector3> Oval(Vector3 center, float straight, float radius, float step)
    {
        var points = new List<Vector3>();
        // Counts are rounded down. Arcs divide their angle evenly, so 37 steps at radius 24 come
        // out slightly over 2 apart. Straights advance by the exact step, so one that does not
        // divide the length leaves a longer last gap: 70 by 4 gives 17 points and a final gap of
        // 6.
        int straightSteps = (int)(straight / step), arcSteps = (int)(MathF.PI * radius / step);
        // Each section leaves out its end point because the next one starts there; adding it would
        // put two points in one place.
        for (int i = 0; i < straightSteps; i++) points.Add(center + new Vector3(-straight / 2 + i * step, 0, -radius));
        for (int i = 0; i < arcSteps; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / arcSteps;
            points.Add(center + new Vector3(straight / 2 + MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
        }
        for (int i = 0; i < straightSteps; i++) points.Add(center + new Vector3(straight / 2 - i * step, 0, radius));
        for (int i = 0; i < arcSteps; i++)
        {
            float a = MathF.PI / 2 + MathF.PI * i / arcSteps;
            points.Add(center + new Vector3(-straight / 2 + MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
        }
        return points;
    }

    /// <summary>Points every <paramref name="spacing"/> metres along a closed path, offset sideways.</summary>
    private static IEnumerable<Vector3> AlongPath(List<Vector3> path, float spacing, float side)
    {
        // Both are distances from the start of the path: the next point due, and the start of the
        // current segment. Carrying them across segments keeps the spacing even through corners.
        // With spacing 1 and segments of 2, the first yields 0, 1 and 2, the second 3 and 4.
        float next = 0f, travelled = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Count];
            float len = Vector3.Distance(a, b);
            var offset = MeshBuilder.Side(path, i, closed: true) * side;
            // Spacing must be above zero, or this loop would not end. It is measured on the centre
            // line, so offset points sit closer together on the inside of a bend and wider apart
            // on the outside.
            while (next <= travelled + len)
            {
                yield return Vector3.Lerp(a, b, (next - travelled) / len) + offset;
                next += spacing;
            }
            travelled += len;
        }
    }
}
