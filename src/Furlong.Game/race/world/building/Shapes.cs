using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World;

/// <summary>
/// White unit primitives appended scaled, placed and tinted: one transform per shape instead of one per
/// triangle, for props placed by the thousand (rail posts, spectators). The meshes are never edited.
/// </summary>
internal static class Shapes
{
    private static readonly Mesh UnitCube = new MeshBuilder().Box(Vector3.One, Color.White).ToMesh("unit cube");

    /// <summary>A box of <paramref name="size"/> centred on the origin of <paramref name="at"/>.</summary>
    public static void Box(MeshBuilder b, Vector3 size, Color color, Matrix4x4 at) =>
        b.Append(UnitCube, Matrix4x4.CreateScale(size) * at, color);
}
