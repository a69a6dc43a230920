using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// The main grandstand beside the home straight: a front wall, stepped tiers with seats in blocks of
/// colour and aisles between them, a back wall, a roof on white columns with a red fascia, and a
/// clubhouse behind. One static mesh; the crowd is seated on <see cref="TierTop"/>.
/// </summary>
internal static class GrandstandBuilder
{
    public const int Rows = 10;
    public const int Sections = 6;
    public const float RowDepth = 1.7f, RowRise = 0.75f, WallHeight = 1.4f, WallDepth = 2.5f;
    public const float AisleWidth = 1.2f;

    private static readonly Color Concrete = Color.Rgb(214, 206, 192);
    private static readonly Color Trim = Color.Rgb(210, 44, 52);
    private static readonly Color White = Color.Rgb(246, 246, 242);
    private static readonly Color[] SeatColours = [Color.Rgb(36, 98, 190), Color.Rgb(240, 190, 40), Color.Rgb(36, 98, 190), Color.Rgb(210, 44, 52), Color.Rgb(36, 98, 190), Color.Rgb(240, 190, 40)];

    public static float Length => VenuePlan.StandMaxX - VenuePlan.StandMinX;
    public static float CentreX => (VenuePlan.StandMaxX + VenuePlan.StandMinX) / 2f;
    public static float SectionWidth => Length / Sections;

    /// <summary>Height of the step of row <paramref name="row"/> (0 at the front).</summary>
    public static float TierTop(int row) => WallHeight + RowRise * (row + 1);

    /// <summary>Z of the middle of row <paramref name="row"/>.</summary>
    public static float RowZ(int row) => VenuePlan.StandFrontZ - WallDepth - RowDepth * (row + 0.5f);

    /// <summary>True when <paramref name="x"/> falls in an aisle between sections.</summary>
    public static bool InAisle(float x)
    {
        float local = (x - VenuePlan.StandMinX) % SectionWidth;
        return local < AisleWidth / 2f || local > SectionWidth - AisleWidth / 2f;
    }

    public static void Build(SceneObject parent, RaceMaterials materials)
    {
        var stand = new MeshBuilder();
        float back = RowZ(Rows - 1) - RowDepth / 2f;
        float roofFront = 14.5f, roofBack = 16f;

        stand.Box(new Vector3(Length, WallHeight, WallDepth), Concrete, Offset(CentreX, WallHeight / 2f, VenuePlan.StandFrontZ - WallDepth / 2f));
        stand.Box(new Vector3(Length, 0.12f, 0.14f), White, Offset(CentreX, WallHeight + 0.9f, VenuePlan.StandFrontZ - 0.1f));
        for (int r = 0; r < Rows; r++)
        {
            float top = TierTop(r), z = RowZ(r);
            stand.Box(new Vector3(Length, top, RowDepth), Shade(Concrete, r), Offset(CentreX, top / 2f, z));
            for (int s = 0; s < Sections; s++)
            {
                float x0 = VenuePlan.StandMinX + s * SectionWidth + AisleWidth / 2f, x1 = x0 + SectionWidth - AisleWidth;
                stand.Box(new Vector3(x1 - x0, 0.4f, 0.3f), SeatColours[s], Offset((x0 + x1) / 2f, top + 0.2f, z - RowDepth / 2f + 0.2f));
            }
        }
        for (int s = 0; s <= Sections; s++)
        {
            float x = VenuePlan.StandMinX + s * SectionWidth;
            for (int r = 0; r < Rows; r++)
                stand.Box(new Vector3(AisleWidth, 0.06f, RowDepth), Color.Rgb(190, 184, 172), Offset(x, TierTop(r) + 0.03f, RowZ(r)));
        }

        float wallTop = roofBack;
        stand.Box(new Vector3(Length + 1f, wallTop, VenuePlan.StandBackZ - back + 0.01f), Concrete,
            Offset(CentreX, wallTop / 2f, (back + VenuePlan.StandBackZ) / 2f));
        foreach (float x in (ReadOnlySpan<float>)[VenuePlan.StandMinX - 0.3f, VenuePlan.StandMaxX + 0.3f])
            stand.Box(new Vector3(0.6f, wallTop, VenuePlan.StandFrontZ - VenuePlan.StandBackZ), White,
                Offset(x, wallTop / 2f, (VenuePlan.StandFrontZ + VenuePlan.StandBackZ) / 2f));

        float depth = VenuePlan.StandFrontZ + 1f - VenuePlan.StandBackZ;
        float tilt = MathF.Atan2(roofBack - roofFront, depth);
        var roof = Matrix4x4.CreateRotationX(-tilt) * Matrix4x4.CreateTranslation(CentreX, (roofFront + roofBack) / 2f, (VenuePlan.StandFrontZ + 1f + VenuePlan.StandBackZ) / 2f);
        const int stripes = 12;
        float stripe = (Length + 4f) / stripes;
        for (int i = 0; i < stripes; i++)
            stand.Box(new Vector3(stripe, 0.4f, depth / MathF.Cos(tilt)), i % 2 == 0 ? White : Trim,
                Matrix4x4.CreateTranslation(-(Length + 4f) / 2f + (i + 0.5f) * stripe, 0f, 0f) * roof);
        stand.Box(new Vector3(Length + 4.2f, 1.3f, 0.35f), Trim, Offset(CentreX, roofFront - 0.2f, VenuePlan.StandFrontZ + 1.1f));
        for (float x = VenuePlan.StandMinX + 2f; x <= VenuePlan.StandMaxX - 1f; x += 20f)
            stand.Cylinder(0.22f, 0.22f, roofFront, 8, White, Offset(x, roofFront / 2f, VenuePlan.StandFrontZ - 0.6f));

        Clubhouse(stand);
        Parts.Mesh(parent, "Grandstand", stand.ToMesh("grandstand"), materials.Props);
    }

    /// <summary>A low building with a pitched roof behind the stand, seen over the course from the far side.</summary>
    private static void Clubhouse(MeshBuilder b)
    {
        float z = VenuePlan.StandBackZ - 14f;
        b.Box(new Vector3(60f, 6f, 14f), Color.Rgb(236, 226, 206), Offset(CentreX, 3f, z));
        for (int i = 0; i < 10; i++)
            b.Box(new Vector3(2.4f, 2f, 0.1f), Color.Rgb(90, 130, 170), Offset(CentreX - 27f + i * 6f, 3.4f, z + 7.02f));
        // A square beam turned on its edge and flattened: a pitched roof whose lower half hides in the walls.
        var ridge = Matrix4x4.CreateRotationX(MathF.PI / 4f) * Matrix4x4.CreateScale(1f, 0.45f, 1f) * Matrix4x4.CreateTranslation(CentreX, 6f, z);
        b.Box(new Vector3(62f, 10.6f, 10.6f), Color.Rgb(180, 70, 56), ridge);
    }

    private static Color Shade(Color c, int row) => c.Scale(row % 2 == 0 ? 1f : 0.94f);

    private static Matrix4x4 Offset(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
