/*
 * Generates the stable's fixed geometry from boxes, cylinders and spheres, placed by the
 * measurements in StableLayout. Floors, Woodwork and Hay each gather their shapes in one
 * MeshBuilder, which Static turns into a single named mesh object under the stage. Lanterns works
 * differently: it fills two builders side by side, because the glowing glass needs a material of
 * its own, and it also adds point lights. The floor's surface lies at y = 0, X runs along the
 * aisle and the stalls lie toward +Z.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Meshes;
using L = Furlong.Game.Scenes.MainMenu.StableLayout;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>The stable's building: plank floor, walls, stall partitions and doors, roof beams, hay and lanterns.</summary>
internal static class StableBuilding
{
    /// <summary>
    /// Colours are given shape by shape to the mesh builder, so one mesh with one material can hold
    /// several shades.
    /// </summary>
    private static readonly Color Plank = Color.Rgb(150, 104, 64);
    private static readonly Color PlankDark = Color.Rgb(112, 74, 44);
    private static readonly Color Beam = Color.Rgb(96, 62, 36);
    private static readonly Color Floor = Color.Rgb(168, 132, 88);
    private static readonly Color Straw = Color.Rgb(232, 196, 104);
    private static readonly Color StrawDark = Color.Rgb(196, 158, 74);
    private static readonly Color Iron = Color.Rgb(52, 50, 54);
    private static readonly Color LampGlow = Color.Rgb(255, 206, 120);

    public static void Build(SceneObject stage)
    {
        Static(stage, "Floor", Floors());
        Static(stage, "Woodwork", Woodwork());
        Static(stage, "Hay", Hay());
        Lanterns(stage);
    }

    private static MeshBuilder Floors()
    {
        var m = new MeshBuilder();
        float width = 2f * L.EndX;
        // Boards of slightly different shades, running along the aisle.
        for (int row = 0; row < 14; row++)
        {
            // Boards are 0.86 deep at a pitch of 0.9, leaving narrow gaps. The first is centred at
            // -5.55 and the fourteenth at 6.15, so together they reach just past the back of the
            // stalls at 6.2. The count of 14 is fixed and must grow if the stable gets deeper.
            float z = L.NearEdge + 0.45f + row * 0.9f;
            var shade = row % 3 == 0 ? Floor.Scale(0.92f) : row % 3 == 1 ? Floor : Floor.Scale(1.05f);
            // A board 0.1 thick centred at -0.05 has its top at exactly 0, the height on which
            // horses, hay and straw are placed.
            m.Box(new Vector3(width, 0.1f, 0.86f), shade, Matrix4x4.CreateTranslation(0f, -0.05f, z));
        }
        // Straw bedding inside the stalls.
        for (int i = 0; i < L.Stalls; i++)
            m.Box(new Vector3(L.StallWidth - 0.2f, 0.06f, L.StallBack - L.StallFront), StrawDark,
                Matrix4x4.CreateTranslation(L.StallX(i), 0.03f, (L.StallFront + L.StallBack) * 0.5f));
        return m;
    }

    private static MeshBuilder Woodwork()
    {
        var m = new MeshBuilder();
        float width = 2f * L.EndX;
        // Back wall of vertical planks and the two end walls.
        for (float x = -L.EndX + 0.3f; x < L.EndX; x += 0.6f)
        {
            var shade = ((int)MathF.Round(x / 0.6f) & 1) == 0 ? Plank : Plank.Scale(0.9f);
            // Half the plank's thickness is added to the depth, so its front face lies exactly at
            // StallBack. The width of 0.58 leaves a thin gap at the 0.6 pitch.
            m.Box(new Vector3(0.58f, L.WallHeight, 0.12f), shade, Matrix4x4.CreateTranslation(x, L.WallHeight * 0.5f, L.StallBack + 0.06f));
        }
        // Only the two ends get a wall here; the near side stays open for the camera, which looks
        // in from there.
        foreach (float side in new[] { -1f, 1f })
            m.Box(new Vector3(0.2f, L.WallHeight, L.StallBack - L.NearEdge), PlankDark,
                Matrix4x4.CreateTranslation(side * L.EndX, L.WallHeight * 0.5f, (L.StallBack + L.NearEdge) * 0.5f));

        // Stall partitions with posts and a rail along their tops.
        for (int i = 0; i <= L.Stalls; i++)
        {
            // Six stalls need seven partitions, hence the <= in the loop. They start half a stall
            // left of the first centre, at -11 - 2.2 = -13.2, and end at 13.2.
            float x = L.StallX(0) - L.StallWidth * 0.5f + i * L.StallWidth;
            float depth = L.StallBack - L.StallFront;
            for (int board = 0; board < 4; board++)
                m.Box(new Vector3(0.1f, 0.36f, depth), board % 2 == 0 ? Plank : Plank.Scale(0.88f),
                    Matrix4x4.CreateTranslation(x, 0.22f + board * 0.38f, L.StallFront + depth * 0.5f));
            m.Box(new Vector3(0.24f, L.WallHeight, 0.24f), Beam, Matrix4x4.CreateTranslation(x, L.WallHeight * 0.5f, L.StallFront));
            // The rail is centred at 1.85, while the top board ends at 1.36 + 0.18 = 1.54, so an
            // open gap remains between them.
            m.Box(new Vector3(0.1f, 0.1f, depth), Iron, Matrix4x4.CreateTranslation(x, L.PartitionHeight + 0.15f, L.StallFront + depth * 0.5f));
        }
        // A header beam over the stall fronts, rafters across the aisle and the ridge.
        m.Box(new Vector3(width, 0.34f, 0.3f), Beam, Matrix4x4.CreateTranslation(0f, L.WallHeight - 0.2f, L.StallFront));
        for (float x = -L.EndX + 1.6f; x < L.EndX; x += 3.2f)
        {
            m.Box(new Vector3(0.24f, 0.32f, L.StallBack - L.NearEdge), Beam,
                Matrix4x4.CreateTranslation(x, L.WallHeight, (L.StallBack + L.NearEdge) * 0.5f));
            // The upright fills the height from the rafter to the ridge. Its z of 0.1 is the
            // middle between NearEdge (-6) and StallBack (6.2); the ridge beam and roof repeat
            // this number, so change them all if either edge moves.
            m.Box(new Vector3(0.18f, L.Ridge - L.WallHeight, 0.18f), Beam, Matrix4x4.CreateTranslation(x, (L.Ridge + L.WallHeight) * 0.5f, 0.1f));
        }
        m.Box(new Vector3(width, 0.3f, 0.3f), Beam, Matrix4x4.CreateTranslation(0f, L.Ridge, 0.1f));
        // Roof boards above the rafters, sloping down to both walls.
        float halfSpan = (L.StallBack - L.NearEdge) * 0.5f;
        // With a rise of 2.2 over a half span of 6.1, the roof tilts by about 20 degrees and each
        // side is about 6.49 long, before the extra 0.4 added to the boards.
        float slope = MathF.Atan2(L.Ridge - L.WallHeight, halfSpan);
        float length = MathF.Sqrt(halfSpan * halfSpan + (L.Ridge - L.WallHeight) * (L.Ridge - L.WallHeight));
        // Multiplying the angle by the side mirrors the tilt, so each half falls away from the
        // ridge. Rotation comes before translation, so each half turns about its own centre.
        foreach (float side in new[] { -1f, 1f })
            m.Box(new Vector3(width, 0.08f, length + 0.4f), PlankDark,
                Matrix4x4.CreateRotationX(side * slope) * Matrix4x4.CreateTranslation(0f, (L.Ridge + L.WallHeight) * 0.5f + 0.2f, 0.1f + side * halfSpan * 0.5f));

        // Saddle racks on the back wall of each stall.
        for (int i = 0; i < L.Stalls; i++)
            m.Box(new Vector3(0.9f, 0.12f, 0.5f), Beam, Matrix4x4.CreateTranslation(L.StallX(i) + 0.8f, 2.2f, L.StallBack - 0.3f));
        return m;
    }

    private static MeshBuilder Hay()
    {
        var m = new MeshBuilder();
        // Bales stacked at the aisle's ends and in the stall corners; loose piles in front of them.
        var bales = new (Vector3 At, float Yaw)[]
        {
            (new(-L.EndX + 0.9f, 0.3f, 4.6f), 0f), (new(-L.EndX + 0.9f, 0.9f, 4.6f), 0.1f), (new(-L.EndX + 0.9f, 0.3f, 3.4f), -0.05f),
            (new(L.EndX - 1f, 0.3f, 4.2f), 0.15f), (new(L.EndX - 1f, 0.9f, 4.4f), -0.1f), (new(L.EndX - 2f, 0.3f, 5.2f), 0.3f),
            (L.JockeyStand + new Vector3(-1.1f, 0.3f, 2.0f), 0.4f), (L.JockeyStand + new Vector3(1.6f, 0.3f, 2.8f), 0.1f),
        };
        foreach (var (at, yaw) in bales)
        {
            // A bale is 0.6 high, so a centre at 0.3 rests on the floor and one at 0.9 lies on top
            // of another bale.
            m.Box(new Vector3(1.1f, 0.6f, 0.55f), Straw, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at));
            // The band is 0.02 larger than the bale, so it shows on all sides. It is lifted first
            // and then given the bale's yaw and position, which keeps the two aligned.
            m.Box(new Vector3(1.12f, 0.05f, 0.57f), StrawDark, Matrix4x4.CreateTranslation(0f, 0.12f, 0f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at));
        }
        for (int i = 0; i < L.Stalls; i++)
        {
            // Scaling first flattens the sphere in place; after the translation it would shift the
            // position too. The pile's centre is near the floor, so only a low mound shows, about
            // 0.26 high.
            var pile = Matrix4x4.CreateScale(1.2f, 0.35f, 0.9f) * Matrix4x4.CreateTranslation(L.StallX(i) - 1f, 0.05f, L.StallBack - 0.8f);
            m.Sphere(0.6f, 10, 6, Straw, pile);
        }
        return m;
    }

    private static void Lanterns(SceneObject stage)
    {
        var body = new MeshBuilder();
        var glass = new MeshBuilder();
        // One lantern serves two stalls: i = 0, 2 and 4 give x = -8.8, 0 and 8.8.
        for (int i = 0; i < L.Stalls; i += 2)
        {
            var at = new Vector3((L.StallX(i) + L.StallX(i + 1)) * 0.5f, L.WallHeight - 0.75f, L.StallFront - 0.3f);
            LanternAt(body, glass, at);
            var light = stage.CreateChild("Lantern Light").AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Color = LampGlow;
            light.Intensity = 1.4f;
            light.Range = 7f;
            light.Transform.LocalPosition = at;
        }
        // The jockey stand's lantern is geometry only and gets no light of its own.
        LanternAt(body, glass, L.JockeyStand + new Vector3(0f, 3.2f, -0.6f));
        Static(stage, "Lanterns", body);
        var lit = Static(stage, "Lantern Glass", glass);
        // Emission and Unlit apply to the whole material, which is why the glass is kept apart
        // from the iron. Static creates a new material on each call, so other meshes are
        // unaffected.
        lit.Material!.Emission = 1.2f;
        lit.Material.Unlit = true;
    }

    /// <summary>
    /// Adds one lantern around the centre of its glass: rod, cap and base go to the iron builder
    /// and the pane to the glass builder. Nothing appears until the caller turns both into meshes.
    /// </summary>
    private static void LanternAt(MeshBuilder body, MeshBuilder glass, Vector3 at)
    {
        body.Cylinder(0.03f, 0.03f, 0.75f, 6, Iron, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.3f, 0f)));
        body.Cylinder(0.2f, 0.05f, 0.14f, 8, Iron, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.16f, 0f)));
        body.Box(new Vector3(0.34f, 0.05f, 0.34f), Iron, Matrix4x4.CreateTranslation(at - new Vector3(0f, 0.2f, 0f)));
        glass.Box(new Vector3(0.22f, 0.32f, 0.22f), LampGlow, Matrix4x4.CreateTranslation(at));
    }

    private static MeshRenderer Static(SceneObject stage, string name, MeshBuilder mesh) =>
        Parts.Mesh(stage, name, mesh.ToMesh(name), new Material(name));
}
