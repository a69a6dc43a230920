using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// The shots of the pre-race fly-by, in the order the race shows them: the grandstand from across the
/// home straight, the field in the gate, a low run along the rail toward the winning post, the whole
/// course from high above, and the finish arch from the inside. Each point carries a
/// <see cref="FlyByDolly"/>; the points start inactive (the race switches them on one at a time).
/// </summary>
internal static class FlyByBuilder
{
    public const float ShotSeconds = 5f;

    public static List<SceneObject> Build(TrackBuild build)
    {
        var layout = build.Layout;
        var root = build.Root.CreateChild("FlyBy");
        var shots = new List<SceneObject>();
        float w = layout.Width;
        var standFace = new Vector3(0f, 7f, VenuePlan.StandFrontZ - 6f);

        Shot(root, shots, "Grandstand", new Vector3(-70f, 9f, 34f), new Vector3(5f, 7f, 30f), standFace + new Vector3(-55f, 0f, 0f), standFace + new Vector3(-5f, 0f, 0f));

        var gate = layout.FrameAt(0f);
        var gateMiddle = gate.Offset(w / 2f, 1.4f);
        Shot(root, shots, "Gate", gate.Offset(-4f, 2.6f) + gate.Forward * 13f, gate.Offset(w + 4f, 3.2f) + gate.Forward * 11f, gateMiddle, gateMiddle);

        var runIn = layout.FrameAt(layout.RaceLength - 130f);
        var post = layout.FrameAt(layout.RaceLength).Offset(w / 2f, 4f);
        Shot(root, shots, "Run-in", runIn.Offset(w + 1.2f, 1.5f), layout.FrameAt(layout.RaceLength - 70f).Offset(w + 1.2f, 1.8f), post, post);

        var (centre, radius) = layout.Extent();
        Shot(root, shots, "Overview", centre + new Vector3(-radius * 0.9f, radius * 0.55f, -radius * 0.7f),
            centre + new Vector3(radius * 0.2f, radius * 0.6f, -radius * 1.05f), centre, centre);

        var finish = layout.FrameAt(layout.RaceLength);
        var arch = finish.Offset(w / 2f, 5f);
        Shot(root, shots, "Finish", finish.Offset(-9f, 2f) + finish.Forward * -14f, finish.Offset(-9f, 4.5f) + finish.Forward * 10f, arch, arch);
        return shots;
    }

    private static void Shot(SceneObject root, List<SceneObject> shots, string name, Vector3 from, Vector3 to, Vector3 lookFrom, Vector3 lookTo)
    {
        var point = root.CreateChild("FlyBy " + name);
        point.SetActive(false);
        var dolly = point.AddComponent<FlyByDolly>();
        dolly.From = from;
        dolly.To = to;
        dolly.LookFrom = lookFrom;
        dolly.LookTo = lookTo;
        dolly.Duration = ShotSeconds;
        shots.Add(point);
    }
}
