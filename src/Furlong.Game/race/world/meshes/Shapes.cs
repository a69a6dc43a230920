using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Meshes;

/// <summary>
/// White unit primitives appended scaled, placed and tinted: one transform per shape instead of one per
/// triangle, for props placed by the thousand (rail posts, spectators). The meshes are never edited.
/// </summary>
internal static class Shapes
{
    /// <summary>A unit cube for every choice of faces, indexed by the <see cref="BoxFaces"/> value.</summary>
    private static readonly Mesh[] UnitCubes = Enumerable.Range(0, (int)BoxFaces.All + 1)
        .Select(faces => new MeshBuilder().Box(Vector3.One, Color.White, faces: (BoxFaces)faces).ToMesh("unit cube " + faces))
        .ToArray();

    /// <summary>A box of <paramref name="size"/> centred on the origin of <paramref name="at"/>, with the chosen faces.</summary>
    public static void Box(MeshBuilder b, Vector3 size, Color color, Matrix4x4 at, BoxFaces faces = BoxFaces.All) =>
        b.Append(UnitCubes[(int)(faces & BoxFaces.All)], Matrix4x4.CreateScale(size) * at, color);
}
