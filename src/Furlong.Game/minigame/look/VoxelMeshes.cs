/*
 * Builds the game's grounds, props, vehicles and pickups from coloured boxes. Builder methods
 * append to the MeshBuilder the caller passes in and hand a builder back, so several calls can go
 * into one mesh. Water and Rails lay their slab through Ground and then add detail on top, while
 * RoadMarks and WarningLamps add detail only and need their ground from another call. Nothing is
 * kept between calls; what ties the shapes together is the lane constants and the colours of
 * VoxelPalette.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using P = Furlong.Game.MiniGame.Look.VoxelPalette;

namespace Furlong.Game.MiniGame.Look;

/// <summary>
/// The chunky block meshes of the lane-crossing game, coloured per vertex: lane grounds one unit deep
/// along x, props standing on y = 0, moving things facing +z (the way they travel).
/// </summary>
public static class VoxelMeshes
{
    /// <summary>Half the width of every lane along z; the playable columns are |z| ≤ <see cref="PlayableHalfWidth"/>.</summary>
    public const float HalfWidth = 14f;
    /// <summary>
    /// Also places the roadside: the signal post stands at 4.6 and the finish posts at ±4.8, just
    /// outside the playable ground, which ends at 4.5.
    /// </summary>
    public const float PlayableHalfWidth = 4f;

    /// <summary>
    /// Boxes are placed by their centre, so one that stands on the ground needs y at half its
    /// height: a trunk 0.4 tall sits at 0.2.
    /// </summary>
    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>A lane's ground slab, lighter over the playable columns, its top at <paramref name="top"/>.</summary>
    public static MeshBuilder Ground(MeshBuilder b, Color color, float top = 0f, float thickness = 0.3f)
    {
        // The extra half unit gives the outermost columns, centred on ±4, their full width. The
        // light slab then spans ±4.5, and each dark side is 9.5 wide, centred on ±9.25, so it ends
        // exactly at HalfWidth.
        float inner = PlayableHalfWidth + 0.5f, outer = HalfWidth - inner;
        float y = top - thickness / 2f;
        b.Box(new Vector3(1f, thickness, inner * 2f), color, At(0, y, 0));
        b.Box(new Vector3(1f, thickness, outer), P.Outside(color), At(0, y, inner + outer / 2f));
        b.Box(new Vector3(1f, thickness, outer), P.Outside(color), At(0, y, -inner - outer / 2f));
        return b;
    }

    /// <summary>
    /// Leaf layers shrink by 0.12 each: 0.8, 0.68, 0.56 and so on. A height of 0 gives a bare
    /// trunk, and 7 is the most that works, since an eighth layer would get a size of -0.04.
    /// </summary>
    public static MeshBuilder Tree(MeshBuilder b, float z, int height)
    {
        b.Box(new Vector3(0.3f, 0.4f, 0.3f), P.Trunk, At(0, 0.2f, z));
        for (int i = 0; i < height; i++)
        {
            float size = 0.8f - 0.12f * i;
            b.Box(new Vector3(size, 0.42f, size), i % 2 == 0 ? P.Leaves : P.LeavesLight, At(0, 0.6f + 0.42f * i, z));
        }
        return b;
    }

    public static MeshBuilder Rock(MeshBuilder b, float z)
    {
        b.Box(new Vector3(0.7f, 0.4f, 0.7f), P.Rock, At(0, 0.2f, z));
        // The cap's underside is at 0.395, slightly inside the base that ends at 0.4, so no gap
        // shows between them.
        return b.Box(new Vector3(0.5f, 0.15f, 0.5f), P.Rock.Scale(1.12f), At(0.05f, 0.47f, z - 0.05f));
    }

    /// <summary>
    /// Dashes 0.8 long repeat every 2 units along the lane's +x edge, their undersides on y = 0,
    /// the default top of Ground.
    /// </summary>
    public static MeshBuilder RoadMarks(MeshBuilder b)
    {
        for (int z = -(int)HalfWidth; z < HalfWidth; z += 2)
            b.Box(new Vector3(0.08f, 0.02f, 0.8f), P.RoadLine, At(0.46f, 0.01f, z + 0.5f));
        return b;
    }

    public static MeshBuilder Water(MeshBuilder b)
    {
        Ground(b, P.Water, top: -0.2f, thickness: 0.2f);
        // The remainder keeps the sign of z, so the streaks fall on three lines and not two: z =
        // -13 gives x = -0.32, z = -10 gives -0.2 and z = 5 gives -0.08.
        for (int z = -(int)HalfWidth + 1; z < HalfWidth; z += 3)
            b.Box(new Vector3(0.06f, 0.02f, 0.9f), P.WaterLight, At(-0.2f + 0.12f * (z % 2), -0.19f, z));
        return b;
    }

    public static MeshBuilder Rails(MeshBuilder b)
    {
        Ground(b, P.Gravel);
        for (float z = -HalfWidth + 0.25f; z < HalfWidth; z += 0.6f)
            b.Box(new Vector3(0.8f, 0.06f, 0.2f), P.Sleeper, At(0, 0.03f, z));
        // The rails' undersides are at 0.06, the top of the sleepers; a change to the sleeper
        // height has to move the rails too.
        b.Box(new Vector3(0.06f, 0.08f, HalfWidth * 2f), P.Rail, At(-0.22f, 0.1f, 0));
        b.Box(new Vector3(0.06f, 0.08f, HalfWidth * 2f), P.Rail, At(0.22f, 0.1f, 0));
        // the signal post at the lane's side; its lamps light up before a train
        b.Box(new Vector3(0.1f, 1.1f, 0.1f), P.Pole, At(0.4f, 0.55f, PlayableHalfWidth + 0.6f));
        return b.Box(new Vector3(0.16f, 0.3f, 0.5f), P.Tyre, At(0.4f, 1.15f, PlayableHalfWidth + 0.6f));
    }

    /// <summary>
    /// Kept out of Rails so the lamps can be a mesh of their own. Their positions must follow the
    /// signal head there: they sit 0.12 either side of its centre and reach x = 0.53, past its face
    /// at 0.48.
    /// </summary>
    public static MeshBuilder WarningLamps(MeshBuilder b)
    {
        b.Box(new Vector3(0.06f, 0.14f, 0.14f), P.Lamp, At(0.5f, 1.15f, PlayableHalfWidth + 0.48f));
        return b.Box(new Vector3(0.06f, 0.14f, 0.14f), P.Lamp, At(0.5f, 1.15f, PlayableHalfWidth + 0.72f));
    }

    public static MeshBuilder FinishGround(MeshBuilder b)
    {
        for (int z = -(int)HalfWidth; z < HalfWidth; z++)
            b.Box(new Vector3(1f, 0.3f, 1f), (z & 1) == 0 ? Color.White : P.Tyre, At(0, -0.15f, z + 0.5f));
        float post = PlayableHalfWidth + 0.8f;
        b.Box(new Vector3(0.2f, 2.4f, 0.2f), P.Gold, At(0, 1.2f, post));
        b.Box(new Vector3(0.2f, 2.4f, 0.2f), P.Gold, At(0, 1.2f, -post));
        // The beam is 9.8 long, which brings its ends flush with the outer faces of the posts at
        // ±4.9.
        return b.Box(new Vector3(0.25f, 0.5f, post * 2f + 0.2f), P.GoldDark, At(0, 2.4f, 0));
    }

    /// <summary>
    /// Cabin, roof and wheel positions scale with the length, but wheel size does not. For a length
    /// of 2 the axles are at z = ±0.64 and the cabin is 1 long, set back by 0.16.
    /// </summary>
    public static MeshBuilder Car(MeshBuilder b, Color body, float length)
    {
        b.Box(new Vector3(0.7f, 0.35f, length), body, At(0, 0.3f, 0));
        b.Box(new Vector3(0.6f, 0.28f, length * 0.5f), P.Glass, At(0, 0.6f, -length * 0.08f));
        b.Box(new Vector3(0.62f, 0.06f, length * 0.5f), body.Scale(0.85f), At(0, 0.77f, -length * 0.08f));
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(0.12f, 0.24f, 0.24f), P.Tyre, At(i % 2 == 0 ? -0.36f : 0.36f, 0.12f, (i < 2 ? 0.32f : -0.32f) * length));
        return b;
    }

    public static MeshBuilder Truck(MeshBuilder b, Color cab)
    {
        b.Box(new Vector3(0.7f, 0.55f, 0.7f), cab, At(0, 0.4f, 0.8f));
        b.Box(new Vector3(0.62f, 0.22f, 0.2f), P.Glass, At(0, 0.55f, 1.1f));
        b.Box(new Vector3(0.8f, 0.8f, 1.6f), Color.Hex("#F2F2F2"), At(0, 0.55f, -0.35f));
        // Integer division pairs the wheels into three axles, at z = 0.8, 0.05 and -0.7; odd and
        // even i pick the side.
        for (int i = 0; i < 6; i++)
            b.Box(new Vector3(0.12f, 0.26f, 0.26f), P.Tyre, At(i % 2 == 0 ? -0.38f : 0.38f, 0.13f, 0.8f - 0.75f * (i / 2)));
        return b;
    }

    /// <summary>A log of <paramref name="segments"/> one-unit pieces floating with its top at 0.05.</summary>
    public static MeshBuilder Log(MeshBuilder b, int segments)
    {
        float length = segments;
        // The body stops 0.05 short of each end and the end caps cover the cut, so three segments
        // reach ±1.49 and logs placed end to end keep a thin gap. At least one segment is needed
        // for a positive length.
        b.Box(new Vector3(0.7f, 0.3f, length - 0.1f), P.Log, At(0, -0.1f, 0));
        b.Box(new Vector3(0.5f, 0.22f, 0.08f), P.LogEnd, At(0, -0.1f, length / 2f - 0.05f));
        b.Box(new Vector3(0.5f, 0.22f, 0.08f), P.LogEnd, At(0, -0.1f, -length / 2f + 0.05f));
        return b;
    }

    /// <summary>
    /// Train does not read this: its boxes have fixed positions from z = -3.55 to 3.87, which fit
    /// within the 8 units. Change both together.
    /// </summary>
    public const float TrainLength = 8f;

    public static MeshBuilder Train(MeshBuilder b)
    {
        var red = Color.Hex("#E63946");
        b.Box(new Vector3(0.8f, 0.9f, 2.4f), red, At(0, 0.6f, 2.6f));
        b.Box(new Vector3(0.7f, 0.3f, 0.1f), P.Glass, At(0, 0.85f, 3.82f));
        b.Box(new Vector3(0.82f, 0.12f, 2.4f), P.Gold, At(0, 0.35f, 2.6f));
        for (int w = 0; w < 2; w++)
        {
            float z = 0.2f - 2.6f * w;
            b.Box(new Vector3(0.8f, 0.85f, 2.3f), Color.Hex("#F1FAEE"), At(0, 0.58f, z));
            b.Box(new Vector3(0.82f, 0.2f, 1.6f), P.Glass, At(0, 0.75f, z));
        }
        return b;
    }

    /// <summary>
    /// Centred on the origin, not standing on y = 0, so whoever places it must lift it. The inner
    /// box is deeper than the rim and stands out by 0.02 on both faces.
    /// </summary>
    public static MeshBuilder Coin(MeshBuilder b)
    {
        b.Box(new Vector3(0.42f, 0.42f, 0.1f), P.GoldDark, At(0, 0, 0));
        return b.Box(new Vector3(0.26f, 0.26f, 0.14f), P.Gold, At(0, 0, 0));
    }

    public static MeshBuilder Gem(MeshBuilder b, Color color)
    {
        b.Box(new Vector3(0.4f, 0.4f, 0.4f), color, Matrix4x4.CreateFromYawPitchRoll(0.785f, 0.615f, 0));
        // The rotation is applied before the translation, so the core moves straight up and not
        // along the tilted axes.
        return b.Box(new Vector3(0.2f, 0.2f, 0.2f), Color.White, Matrix4x4.CreateFromYawPitchRoll(0.785f, 0.615f, 0) * At(0, 0.1f, 0));
    }

    /// <summary>The storm wall that follows the character: stacked dark blocks across every lane.</summary>
    public static MeshBuilder Storm(MeshBuilder b)
    {
        for (int z = -(int)HalfWidth; z < HalfWidth; z++)
        {
            // The mask yields 0 to 3 for negative z as well, where a remainder could go below
            // zero. Heights run 1.25, 1, 0.75, 0.5 from z = 0 and repeat every four blocks.
            float h = 0.5f + 0.25f * ((z * 7 + 3) & 3);
            b.Box(new Vector3(1f, h, 1f), P.Storm, At(0, h / 2f, z + 0.5f));
            b.Box(new Vector3(0.6f, 0.35f, 0.7f), P.Storm.Scale(1.35f), At(0.25f, h + 0.05f, z + 0.5f));
        }
        return b;
    }

    public static MeshBuilder Chunk(MeshBuilder b, Color color, float size) =>
        b.Box(new Vector3(size, size, size), color);
}
