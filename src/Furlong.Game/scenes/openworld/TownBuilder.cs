/*
 * Draws the town into one shared MeshBuilder while adding separate invisible collision boxes under
 * the town object. Build runs the street, fountain, house and stable steps, and turns the builder
 * into a mesh only after the last of them. Whatever should be solid needs its own box, whose size
 * has to be kept in line with the drawn shape by hand. Fence supplies the yard's railings and
 * writes to the mesh alone.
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
/// The town: paved streets and square with a fountain, rows of houses (each a solid block for the
/// rider, the horses and the cameras), and the stable yard with its barn and fence. Everything is
/// drawn from one batched mesh.
/// </summary>
internal static class TownBuilder
{
    private static readonly Color Paving = Color.Rgb(104, 102, 100), SquareStone = Color.Rgb(150, 132, 110), Kerb = Color.Rgb(86, 84, 82);
    private static readonly Color[] Walls = [Color.Rgb(238, 226, 200), Color.Rgb(214, 170, 130), Color.Rgb(190, 206, 222), Color.Rgb(232, 208, 150), Color.Rgb(220, 196, 200)];
    private static readonly Color[] Roofs = [Color.Rgb(170, 70, 52), Color.Rgb(96, 100, 110), Color.Rgb(140, 90, 60)];

    public static void Build(SceneObject root, RaceMaterials materials)
    {
        var town = root.CreateChild("Town");
        var b = new MeshBuilder();
        Streets(b);
        Fountain(b, town);
        // Runs on through both streets and decides each house's name, size, colours and type, so
        // adding or dropping a house changes the look of all that follow.
        int n = 0;
        // Main street: both sides, leaving the square open and a gap west for the stable yard.
        for (float z = -105f; z <= -5f; z += 12f)
        {
            // Skips plots within 21 of the cross street. Of the nine steps from -105 to -9, those
            // at -69, -57 and -45 drop out.
            if (MathF.Abs(z - P.CrossStreetZ) < P.SquareHalf + 4f) continue;
            House(b, town, new Vector3(13f, 0, z), MathF.PI * 1.5f, n++);
            // Leaves out the west plot at Z = -21, only 1 from the yard's centre line, which opens
            // the way to the gate.
            if (MathF.Abs(z - P.StableYard.Z) > 6f) House(b, town, new Vector3(-13f, 0, z), MathF.PI * 0.5f, n++);
        }
        // Cross street: both sides beyond the square.
        for (float x = 28f; x <= 70f; x += 12f)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The headings turn the houses toward the street: those north of it (Z = -42) face
                // south, those south of it (Z = -68) face north. The next line mirrors the pair to
                // the west side.
                House(b, town, new Vector3(x, 0, P.CrossStreetZ + 13f * side), side > 0 ? MathF.PI : 0f, n++);
                House(b, town, new Vector3(-x, 0, P.CrossStreetZ - 13f * side), side > 0 ? 0f : MathF.PI, n++);
            }
        StableYard(b, town);
        Parts.Mesh(town, "TownMesh", b.ToMesh("open world town"), materials.Props);
    }

    private static void Streets(MeshBuilder b)
    {
        float length = P.TownEndZ - P.TownMinZ;
        b.Box(new Vector3(P.StreetWidth, 0.04f, length), Paving, Matrix4x4.CreateTranslation(0f, 0.02f, P.TownMinZ + length / 2f));
        b.Box(new Vector3(150f, 0.04f, P.StreetWidth), Paving, Matrix4x4.CreateTranslation(0f, 0.02f, P.CrossStreetZ));
        // The square's top lies at 0.06, above the streets' 0.04, so it covers their crossing
        // without surfaces flickering at equal height.
        b.Box(new Vector3(P.SquareHalf * 2f, 0.06f, P.SquareHalf * 2f), SquareStone, Matrix4x4.CreateTranslation(0f, 0.03f, P.CrossStreetZ));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(0.3f, 0.12f, length), Kerb, Matrix4x4.CreateTranslation(side * P.StreetWidth / 2f, 0.06f, P.TownMinZ + length / 2f));
    }

    private static void Fountain(MeshBuilder b, SceneObject town)
    {
        var at = new Vector3(0f, 0f, P.CrossStreetZ);
        b.Cylinder(3.2f, 3.2f, 0.7f, 14, Color.Rgb(170, 164, 156), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.35f, 0)));
        // The water's top comes to 0.705, just above the basin's 0.7, so that it shows.
        b.Cylinder(2.8f, 2.8f, 0.05f, 14, Color.Rgb(80, 150, 210), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.68f, 0)));
        b.Cylinder(0.4f, 0.3f, 2.2f, 8, Color.Rgb(186, 180, 170), Matrix4x4.CreateTranslation(at + new Vector3(0, 1.1f, 0)));
        b.Sphere(0.7f, 8, 5, Color.Rgb(120, 180, 230), Matrix4x4.CreateTranslation(at + new Vector3(0, 2.3f, 0)));
        // One square block, 6 wide and 2 high, stands in for the round basin and its column.
        Parts.Box(town, "Fountain", Parts.At(at + new Vector3(0, 1f, 0)), new Vector3(6f, 2f, 6f), trigger: false);
    }

    private static void House(MeshBuilder b, SceneObject town, Vector3 foot, float heading, int n)
    {
        // Sizes cycle through 7.2, 8 and 8.8. The roof colour uses the same remainder, so each
        // size goes with one roof colour.
        float size = P.HouseSize * (0.9f + 0.1f * (n % 3));
        if (n % 4 == 3) Structures.Farmhouse(b, foot, size * 0.8f, heading);
        else Structures.House(b, foot, size, heading, Walls[n % Walls.Length], Roofs[n % Roofs.Length]);
        bool wide = n % 4 == 3;
        // Every fourth house is a farmhouse, which is wider than deep. House 3 has size 7.2 and
        // gets a box of about 9.2 by 5.8 by 5.8; house 1 has size 8 and gets 8 by 6 by 6.4. The
        // box is lifted by half its height to stand on the ground.
        var footprint = wide ? new Vector3(size * 1.28f, size * 0.8f, size * 0.8f) : new Vector3(size, size * 0.75f, size * 0.8f);
        Parts.Box(town, "House " + n, Parts.At(foot + new Vector3(0, footprint.Y / 2f, 0), heading), footprint, trigger: false);
    }

    /// <summary>A barn at the back of a fenced yard, its gate toward the main street.</summary>
    private static void StableYard(MeshBuilder b, SceneObject town)
    {
        var c = P.StableYard;
        float hx = P.StableYardHalfX, hz = P.StableYardHalfZ;
        b.Box(new Vector3(hx * 2f, 0.05f, hz * 2f), Color.Rgb(148, 122, 88), Matrix4x4.CreateTranslation(c + new Vector3(0, 0.03f, 0)));
        // Lies 5 beyond the yard's west edge. Turned a quarter, the barn is 9 deep along X and
        // ends half a metre short of the yard, closing most of the side that has no fence.
        var barn = c + new Vector3(-hx - 5f, 0, 0);
        Structures.Farmhouse(b, barn, 9f, MathF.PI * 0.5f);
        Parts.Box(town, "Barn", Parts.At(barn + new Vector3(0, 3.6f, 0), MathF.PI * 0.5f), new Vector3(14.4f, 7.2f, 9f), trigger: false);
        var wood = Color.Rgb(130, 90, 56);
        Fence.Line(b, c + new Vector3(-hx, 0, -hz), c + new Vector3(hx, 0, -hz), wood);
        Fence.Line(b, c + new Vector3(-hx, 0, hz), c + new Vector3(hx, 0, hz), wood);
        // The east side is fenced in two pieces, leaving a gate 6 wide around the yard's centre
        // line.
        Fence.Line(b, c + new Vector3(hx, 0, -hz), c + new Vector3(hx, 0, -3f), wood);
        Fence.Line(b, c + new Vector3(hx, 0, 3f), c + new Vector3(hx, 0, hz), wood);
    }
}

/// <summary>Post-and-rail fencing drawn into a mesh.</summary>
internal static class Fence
{
    public static void Line(MeshBuilder b, Vector3 from, Vector3 to, Color wood, float spacing = 3f)
    {
        var span = to - from;
        float length = span.Length();
        // Too short to fence, and a length of zero would give no direction.
        if (length < 0.1f) return;
        float heading = MathF.Atan2(span.X, span.Z);
        // Rounds down but keeps at least one section, then spreads the posts evenly so both ends
        // get one. A length of 32 gives 10 sections and 11 posts, 3.2 apart; a length of 7 gives 2
        // sections of 3.5.
        int posts = Math.Max(1, (int)(length / spacing));
        for (int i = 0; i <= posts; i++)
            b.Box(new Vector3(0.16f, 1.2f, 0.16f), wood, Matrix4x4.CreateTranslation(from + span * (i / (float)posts) + new Vector3(0, 0.6f, 0)));
        // The rail is turned about its own middle before it is moved into place; in the reverse
        // order it would swing around the world's origin.
        var rot = Matrix4x4.CreateRotationY(heading);
        foreach (float y in (ReadOnlySpan<float>)[0.55f, 1.0f])
            b.Box(new Vector3(0.08f, 0.12f, length), wood, rot * Matrix4x4.CreateTranslation(from + span / 2f + new Vector3(0, y, 0)));
    }
}
