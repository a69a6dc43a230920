/*
 * Merges the gate's fixed parts into one static mesh and hangs two separate door leaves per lane,
 * so that only the doors can move. Build places the gate object at distance 0 of the course, and
 * everything under it is laid out in that local frame: x across the lanes, y up from the ground, z
 * along the run. DoorLeaf makes one mesh shared by the doors, Leaf hangs it at a hinge, and the
 * StartingGate component collects the resulting transforms. The caller gets both the gate object
 * and that component, which is still disabled.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// The starting gate across all eight lanes at the start: a stall per lane between padded dividers,
/// open behind so horses can walk in, two door leaves in front of each stall, a top frame with
/// numbered plates in the saddle-cloth colours, and wheeled towers at both ends. No volumes: the
/// horses stand still until the start and the doors swing out of their way.
/// </summary>
internal static class GateBuilder
{
    /// <summary>
    /// Local z of the stall's ends, measured from the start line where LaneBuilder puts the spawn
    /// points: 1.7 m of stall behind a horse's spawn point and 1.3 m ahead of it.
    /// </summary>
    public const float StallBack = -1.7f, StallFront = 1.3f, Height = 2.6f;
    private const float DoorHeight = 1.55f, DoorBottom = 0.35f;

    private static readonly Color Frame = Color.Rgb(38, 120, 74);
    private static readonly Color Pad = Color.Rgb(240, 240, 236);
    private static readonly Color Door = Color.Rgb(232, 236, 240);
    private static readonly Color DoorBand = Color.Rgb(210, 44, 52);
    /// <summary>
    /// Indexed by lane, so it needs at least TrackLayout.MaxLanes entries or Build throws.
    /// </summary>
    private static readonly Color[] Plates =
    [
        Color.Rgb(220, 40, 48), Color.Rgb(250, 250, 250), Color.Rgb(40, 90, 200), Color.Rgb(250, 210, 40),
        Color.Rgb(40, 160, 80), Color.Rgb(30, 30, 36), Color.Rgb(246, 130, 40), Color.Rgb(236, 110, 180),
    ];

    public static (SceneObject Gate, StartingGate Doors) Build(TrackBuild build)
    {
        var layout = build.Layout;
        var gate = build.Root.CreateChild("StartingGate");
        Parts.Place(gate, layout.FrameAt(0f).Placement());

        float w = layout.LaneWidth, left = TrackLayout.RailGap, right = TrackLayout.RailGap + TrackLayout.MaxLanes * w;
        float length = StallFront - StallBack, middle = (StallFront + StallBack) / 2f;
        var frame = new MeshBuilder();
        // Neighbouring stalls share a divider, hence one more divider than lanes.
        for (int j = 0; j <= TrackLayout.MaxLanes; j++)
        {
            float x = left + j * w;
            frame.Box(new Vector3(0.12f, 1.9f, length), Pad, Local(x, 1.25f, middle));
            frame.Box(new Vector3(0.16f, Height, 0.16f), Frame, Local(x, Height / 2f, StallFront));
            frame.Box(new Vector3(0.16f, Height, 0.16f), Frame, Local(x, Height / 2f, StallBack));
        }
        float span = right - left + 0.16f, centre = (left + right) / 2f;
        frame.Box(new Vector3(span, 0.3f, 0.3f), Frame, Local(centre, Height, StallFront));
        frame.Box(new Vector3(span, 0.3f, 0.3f), Frame, Local(centre, Height, StallBack));
        frame.Box(new Vector3(span, 0.12f, length), Frame.Scale(0.85f), Local(centre, Height + 0.2f, middle));
        // The front beam's face is at StallFront + 0.15, so a plate 0.06 thick centred at 0.18
        // sits flush against it.
        for (int lane = 0; lane < TrackLayout.MaxLanes; lane++)
            frame.Box(new Vector3(0.55f, 0.4f, 0.06f), Plates[lane], Local(left + (lane + 0.5f) * w, Height - 0.05f, StallFront + 0.18f));
        foreach (float x in (ReadOnlySpan<float>)[left - 0.55f, right + 0.55f])
        {
            frame.Box(new Vector3(0.9f, Height + 0.6f, length + 0.4f), Frame, Local(x, (Height + 0.6f) / 2f + 0.3f, middle));
            // The wheels' centre height equals their radius, so they touch the ground; the tower
            // body starts 0.3 m up.
            foreach (float z in (ReadOnlySpan<float>)[StallBack + 0.2f, StallFront - 0.2f])
                frame.Cylinder(0.32f, 0.32f, 0.25f, 10, Color.Rgb(40, 40, 44), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Local(x, 0.32f, z));
        }
        Parts.Mesh(gate, "Frame", frame.ToMesh(layout.Entry.Id + " gate"), build.Materials.Props);

        var doors = gate.AddComponent(new StartingGate { Enabled = false });
        // Posts are 0.16 wide, leaving w - 0.16 between them; a 1.2 m lane gives two leaves of
        // 0.52 m.
        var leaf = DoorLeaf((w - 0.16f) / 2f);
        for (int lane = 0; lane < TrackLayout.MaxLanes; lane++)
        {
            float x0 = left + lane * w + 0.08f, x1 = left + (lane + 1) * w - 0.08f;
            doors.AddDoor(Leaf(gate, build, leaf, lane, "L", new Vector3(x0, 0f, StallFront)), 0f, -1f);
            // The shared leaf reaches along +X, so from the right-hand hinge it needs a half turn
            // to point back into the stall.
            doors.AddDoor(Leaf(gate, build, leaf, lane, "R", new Vector3(x1, 0f, StallFront)), 180f, 1f);
        }
        return (gate, doors);
    }

    /// <summary>
    /// Doors are non-static because they swing; the hinge lies at ground level, as the mesh already
    /// includes DoorBottom.
    /// </summary>
    private static Transform Leaf(SceneObject gate, TrackBuild build, Mesh mesh, int lane, string side, Vector3 hinge)
    {
        var door = Parts.Mesh(gate, $"Door {lane}{side}", mesh, build.Materials.Props, isStatic: false);
        door.Transform.LocalPosition = hinge;
        return door.Transform;
    }

    /// <summary>A door leaf hinged at its local origin, reaching along +X.</summary>
    private static Mesh DoorLeaf(float width) => new MeshBuilder()
        .Box(new Vector3(width, DoorHeight, 0.06f), Door, Local(width / 2f, DoorBottom + DoorHeight / 2f, 0f))
        .Box(new Vector3(width + 0.01f, 0.22f, 0.07f), DoorBand, Local(width / 2f, DoorBottom + DoorHeight * 0.62f, 0f))
        .ToMesh("gate door");

    private static Matrix4x4 Local(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
