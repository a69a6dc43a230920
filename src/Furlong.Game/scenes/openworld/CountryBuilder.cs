/*
 * Generates the landscape around the town as a few large meshes with a handful of separate solid
 * boxes. Build passes one MeshBuilder through the fields, track, river, trees and boundary, turns
 * it into a single mesh, and uses a second builder for the hills. What is added to a builder is
 * only drawn; blocking the player is done by the boxes that River and Boundary create under the
 * country object. Trees, Boundary and Hills also share one seeded random source, so their order
 * decides the layout.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Race.World.Meshes;
using Furlong.Game.Race.World.Scenery;
using P = Furlong.Game.Scenes.OpenWorld.WorldPlan;

namespace Furlong.Game.Scenes.OpenWorld;

/// <summary>
/// The country beyond the town: the ground, fields in patches behind fences, the sand track with its
/// rails, trees, the river (solid except over the bridge) and a meadow, the boundary (solid walls behind
/// a hedge) and the hills beyond it.
/// </summary>
internal static class CountryBuilder
{
    private const float GroundSize = 900f;
    private static readonly Color Sand = Color.Rgb(176, 142, 100), Rail = Color.Rgb(246, 246, 240), Hedge = Color.Rgb(58, 116, 56);
    private static readonly Color[] Crops = [Color.Rgb(206, 184, 92), Color.Rgb(132, 170, 80), Color.Rgb(170, 130, 80), Color.Rgb(110, 150, 70)];

    public static void Build(SceneObject root, RaceMaterials materials)
    {
        var country = root.CreateChild("Country");
        Parts.Mesh(country, "Ground",
            new MeshBuilder().Plane(GroundSize, GroundSize, 16, Color.White, Matrix4x4.CreateTranslation(0f, 0f, 40f), uvTile: 7f).ToMesh("open world ground"),
            materials.Ground);
        var b = new MeshBuilder();
        // The fixed seed gives the same country at each build. Adding, removing or reordering a
        // draw changes everything placed after it.
        var random = new Random(2024);
        Fields(b);
        Track(b);
        River(b, country, materials);
        Trees(b, random);
        Boundary(b, country, random);
        // The mesh is taken once all five passes have written to the builder; anything added to b
        // later would not be in it.
        Parts.Mesh(country, "CountryMesh", b.ToMesh("open world country"), materials.Props);
        var far = new MeshBuilder();
        Hills(far, random);
        Parts.Mesh(country, "Hills", far.ToMesh("open world hills"), materials.Props);
    }

    /// <summary>
    /// Lays each crop patch as a thin slab with raised rows in a darker shade, then fences it.
    /// IsOpen repeats the outer limits of these fields as plain numbers, so moving a field means
    /// changing them there too.
    /// </summary>
    private static void Fields(MeshBuilder b)
    {
        var wood = Color.Rgb(150, 110, 70);
        (float X, float Z, float W, float D)[] fields = [(-78f, 30f, 40f, 40f), (78f, 30f, 40f, 40f), (-78f, 100f, 40f, 60f), (78f, 105f, 40f, 50f)];
        for (int i = 0; i < fields.Length; i++)
        {
            var (x, z, w, d) = fields[i];
            b.Box(new Vector3(w, 0.05f, d), Crops[i % Crops.Length], Matrix4x4.CreateTranslation(x, 0.03f, z));
            // Rows run along X every 4 units, starting 2 inside the edge: a depth of 40 gives ten
            // rows, from -18 to 18.
            for (float r = -d / 2f + 2f; r < d / 2f; r += 4f)
                b.Box(new Vector3(w - 2f, 0.18f, 0.9f), Crops[i % Crops.Length].Scale(0.85f), Matrix4x4.CreateTranslation(x, 0.1f, z + r));
            // The fence stands 1 outside the crop: the first field, 40 wide around -78, is fenced
            // from -99 to -57.
            var (x0, x1, z0, z1) = (x - w / 2f - 1f, x + w / 2f + 1f, z - d / 2f - 1f, z + d / 2f + 1f);
            Fence.Line(b, new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), wood);
            Fence.Line(b, new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), wood);
            Fence.Line(b, new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), wood);
            Fence.Line(b, new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), wood);
        }
    }

    /// <summary>The sand oval with white rails inside and out (low enough to ride over).</summary>
    private static void Track(MeshBuilder b)
    {
        // The ribbon and both rails come from the same loop function, so they stay parallel when
        // the track's shape changes. The small lift keeps the sand from flickering against the
        // ground.
        var loop = P.TrackLoop(72);
        b.Ribbon(loop, P.TrackWidth, Sand, closed: true, lift: 0.04f, uvTile: 8f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Side -1 and 1 shift the loop to either edge of the sand, and 0.4 beyond it.
            var rail = P.TrackLoop(72, side * (P.TrackWidth / 2f + 0.4f));
            // A post on every second point is enough, since the rail itself follows all of them.
            for (int i = 0; i < rail.Count; i += 2)
                b.Box(new Vector3(0.12f, 0.9f, 0.12f), Rail, Matrix4x4.CreateTranslation(rail[i] + new Vector3(0, 0.45f, 0)));
            b.Wall(rail, 0.75f, 0.9f, 0f, Rail, closed: true);
        }
    }

    /// <summary>Water across the whole width, solid to walk into except across the bridge.</summary>
    private static void River(MeshBuilder b, SceneObject country, RaceMaterials materials)
    {
        // Reaches 40 further than the playable width, so the ends of the water lie outside the
        // boundary.
        float width = P.MaxX - P.MinX + 40f;
        Parts.Mesh(country, "River", new MeshBuilder().Plane(width, P.RiverHalfWidth * 2f, 8, Color.White, Matrix4x4.CreateTranslation(0f, 0.05f, P.RiverZ)).ToMesh("river"), materials.Water);
        var bank = Color.Rgb(120, 100, 70);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(width, 0.2f, 1f), bank, Matrix4x4.CreateTranslation(0f, 0.08f, P.RiverZ + side * (P.RiverHalfWidth + 0.5f)));
        float half = P.BridgeHalfWidth;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // One box per side runs from the bridge's edge to MaxX, mirrored for the west. With a
            // half of 5 and a MaxX of 105, the span would be 100 and the centres at -55 and 55,
            // leaving 10 open in the middle.
            float span = (P.MaxX - half) - 0f;
            var centre = new Vector3(side * (half + span / 2f), 1f, P.RiverZ);
            Parts.Box(country, side < 0 ? "RiverWest" : "RiverEast", Parts.At(centre), new Vector3(span, 2f, P.RiverHalfWidth * 2f), trigger: false);
        }
        // The bridge: a deck over the water and a parapet each side.
        var stone = Color.Rgb(170, 160, 146);
        // Drawn only, with its top at 0.27. It extends 2 past the water at each end and so covers
        // the banks, which are 1 wide.
        b.Box(new Vector3(half * 2f, 0.3f, P.RiverHalfWidth * 2f + 4f), stone, Matrix4x4.CreateTranslation(0f, 0.12f, P.RiverZ));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new Vector3(0.5f, 1.1f, P.RiverHalfWidth * 2f + 4f), stone.Scale(0.9f), Matrix4x4.CreateTranslation(side * (half + 0.25f), 0.55f, P.RiverZ));
            // The solid box has the same size and place as the drawn parapet, so riders cannot
            // leave the bridge sideways into the gap between the water boxes.
            Parts.Box(country, side < 0 ? "BridgeWest" : "BridgeEast", Parts.At(new Vector3(side * (half + 0.25f), 0.55f, P.RiverZ)), new Vector3(0.5f, 1.1f, P.RiverHalfWidth * 2f + 4f), trigger: false);
        }
    }

    /// <summary>
    /// Scatters trees and then bushes by trial: 140 and 60 are attempts, and a position that IsOpen
    /// refuses is dropped, not tried again.
    /// </summary>
    private static void Trees(MeshBuilder b, Random random)
    {
        for (int i = 0; i < 140; i++)
        {
            var at = new Vector3(Range(random, P.MinX + 4f, P.MaxX - 4f), 0f, Range(random, P.TownEndZ + 8f, P.MaxZ - 4f));
            // Skipping here leaves the height undrawn, so a change to IsOpen also moves the trees
            // and bushes that follow.
            if (!IsOpen(at)) continue;
            float h = Range(random, 6f, 10f);
            // By remainder, one attempt in four is a fir, one a slim tree and two are round trees.
            switch (i % 4)
            {
                case 0: Nature.Fir(b, at, h); break;
                case 1: Nature.SlimTree(b, at, h * 1.2f, Color.Rgb(70, 130, 60)); break;
                default: Nature.RoundTree(b, at, h, random, Color.Rgb(84, 150, 64)); break;
            }
        }
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(Range(random, P.MinX + 3f, P.MaxX - 3f), 0f, Range(random, P.TownEndZ + 4f, P.MaxZ - 3f));
            if (IsOpen(at)) Nature.Bush(b, at, Range(random, 0.6f, 1.2f), Color.Rgb(76, 140, 60));
        }
    }

    /// <summary>Away from the track, the main street's way out, the fields and the river.</summary>
    private static bool IsOpen(Vector3 at)
    {
        var d = at - P.TrackCentre;
        // Distance from the track's centre measured in track radii, so 1 lies on the oval in any
        // direction. A value of 1.1 is refused, while 0.5 is accepted and lets trees grow on the
        // infield.
        float ring = MathF.Sqrt(d.X * d.X / (P.TrackRadiusX * P.TrackRadiusX) + d.Z * d.Z / (P.TrackRadiusZ * P.TrackRadiusZ));
        if (ring > 0.7f && ring < 1.3f) return false;
        if (MathF.Abs(at.X) < 10f && at.Z < P.TrackCentre.Z) return false;
        if (MathF.Abs(at.Z - P.RiverZ) < P.RiverHalfWidth + 4f) return false;
        // Covers the fields on both sides in one test, including the strip between them. The
        // fences lie between 57 and 99 across and 9 and 131 along, which leaves a margin of 2 to
        // 3.
        if (MathF.Abs(at.X) > 55f && MathF.Abs(at.X) < 102f && at.Z is > 6f and < 134f) return false;
        return true;
    }

    /// <summary>Solid walls on every side behind a hedge: nobody leaves the world.</summary>
    private static void Boundary(MeshBuilder b, SceneObject country, Random random)
    {
        (Vector3 From, Vector3 To)[] sides =
        [
            (new(P.MinX, 0, P.MinZ), new(P.MaxX, 0, P.MinZ)), (new(P.MaxX, 0, P.MinZ), new(P.MaxX, 0, P.MaxZ)),
            (new(P.MaxX, 0, P.MaxZ), new(P.MinX, 0, P.MaxZ)), (new(P.MinX, 0, P.MaxZ), new(P.MinX, 0, P.MinZ)),
        ];
        for (int i = 0; i < sides.Length; i++)
        {
            var (from, to) = sides[i];
            var span = to - from;
            float length = span.Length();
            // Turns the box's long Z axis along the side: a side running towards positive X gives
            // a quarter turn, one towards positive Z gives none.
            float heading = MathF.Atan2(span.X, span.Z);
            // Rotation comes before translation, so the hedge turns about its own centre. The
            // extra 2.2 of length, equal to its thickness, closes the corners.
            b.Box(new Vector3(2.2f, 2.4f, length + 2.2f), Hedge, Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(from + span / 2f + new Vector3(0, 1.2f, 0)));
            // Bushes roughen the top of the hedge every 9 units from the start of the side; a
            // length of 20 would get them at 0, 9 and 18.
            for (float s = 0f; s < length; s += 9f)
                Nature.Bush(b, from + span * (s / length) + new Vector3(0, 1.6f, 0), Range(random, 1.2f, 1.8f), Hedge.Scale(1.1f));
            // The solid wall is 8 high from the ground, far taller than the visible hedge, and
            // also overlaps at the corners.
            Parts.Box(country, "Boundary " + i, Parts.At(from + span / 2f + new Vector3(0, 4f, 0), heading), new Vector3(3f, 8f, length + 3f), trigger: false);
        }
    }

    /// <summary>
    /// Rings the world with hills on an ellipse around the ground's centre at Z 40, with radii of
    /// 240 and 270, inside the ground plane's 450. Six mountains from X -250 to 250 stand behind at
    /// Z 360 or 390, every other one with snow.
    /// </summary>
    private static void Hills(MeshBuilder b, Random random)
    {
        for (int i = 0; i < 22; i++)
        {
            float a = MathF.Tau * i / 22f;
            var at = new Vector3(MathF.Sin(a) * 240f, 0f, 40f + MathF.Cos(a) * 270f);
            Nature.Hill(b, at, Range(random, 50f, 80f), Range(random, 18f, 36f), Color.Rgb(92, 150, 78).Scale(Range(random, 0.85f, 1.1f)));
        }
        for (int i = 0; i < 6; i++)
            Nature.Mountain(b, new Vector3(-250f + i * 100f, 0f, 360f + (i % 2) * 30f), 70f, Range(random, 80f, 120f), snow: i % 2 == 0, Color.Rgb(128, 124, 130));
    }

    /// <summary>
    /// Uses exactly one draw per call and scales it from min towards max, so callers can count on a
    /// steady sequence.
    /// </summary>
    private static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
