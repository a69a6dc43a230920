/*
 * Checks the geometry and objects a built course hands to the race by measuring them in place,
 * without running a race. Most tests build a course by id, then sample points from its layout and
 * ask whether they fall inside the placed box volumes. Inside and Trigger serve those checks,
 * while DistanceToLoop is used by the lane start tests to place coins on lanes. One test instead
 * switches the level object off and on to see that its lamps follow without a rebuild.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>What a level's course gives the race: lanes, paths, the gate, the finish volumes and the pickups.</summary>
public sealed class LevelTrackTests : IDisposable
{
    private readonly CourseStage _stage = new();

    public void Dispose() => _stage.Dispose();

    public static TheoryData<string> TrackIds()
    {
        var data = new TheoryData<string>();
        foreach (var t in CourseStage.Tracks) data.Add(t.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(TrackIds))]
    public void Lane_paths_are_closed_loops_a_lane_width_apart_and_clear_of_the_hurdles(string id)
    {
        var (track, record) = _stage.Build(id);
        float w = track.Layout!.LaneWidth;
        var hurdles = track.HurdleParts.Select(p => p.Transform.Position).ToList();
        for (int lane = 0; lane < TrackLayout.MaxLanes; lane++)
        {
            var points = record.WayPoints[lane].Points;
            for (int k = 0; k < points.Count; k++)
            {
                // The modulo also measures from the last point back to the first, so an open path
                // fails.
                float gap = Vector3.Distance(points[k], points[(k + 1) % points.Count]);
                // The lower bound rules out points bunched together. The upper one leaves room for
                // two normal spacings plus the clearance on both sides of a hurdle.
                Assert.InRange(gap, 3f, 2f * LaneBuilder.Spacing + 2f * LaneBuilder.HurdleClearance);
                Assert.DoesNotContain(hurdles, h => Vector3.Distance(h, points[k]) < 4f);
                // Lane 0 has no inner neighbour to measure against.
                if (lane == 0) continue;
                // Points with the same index must lie abreast on neighbouring lanes, one lane
                // width apart within 2 percent, so all lanes need matching point numbering.
                Assert.InRange(Vector3.Distance(points[k], record.WayPoints[lane - 1].Points[k]), w * 0.98f, w * 1.02f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(TrackIds))]
    public void Finish_volumes_span_every_lane_and_the_ending_waypoint_lies_past_the_post(string id)
    {
        var (track, record) = _stage.Build(id);
        var layout = track.Layout!;
        var line = Trigger(track.FinishLineObject!, "finishline");
        var finishing = record.FinishingCollider!.GetComponent<BoxCollider>()!;
        Assert.True(finishing.IsTrigger);
        for (int lane = 0; lane < TrackLayout.MaxLanes; lane++)
        {
            Assert.True(Inside(line, layout.LanePoint(lane, layout.RaceLength, 1f)), $"lane {lane} misses the finish line");
            // This volume is met FinishingLead metres before the post, so it is probed there
            // rather than at the line.
            Assert.True(Inside(finishing, layout.LanePoint(lane, layout.RaceLength - TrackLayout.FinishingLead, 1f)), $"lane {lane} misses the finishing volume");
        }

        var points = record.WayPoints[0].Points;
        int ending = record.EndingWaypoint1No;
        Assert.Equal(ending, record.EndingWaypoint2No);
        // Projecting on the running direction at the post gives signed metres past it, and a
        // waypoint short of the line comes out negative.
        float pastPost = Vector3.Dot(points[ending] - layout.FrameAt(layout.RaceLength).Position, layout.FrameAt(layout.RaceLength).Forward);
        Assert.InRange(pastPost, TrackLayout.EndingLead, TrackLayout.EndingLead + 8f);
    }

    [Theory]
    [MemberData(nameof(TrackIds))]
    public void A_jump_marker_stands_a_few_metres_before_each_hurdle_on_every_lane(string id)
    {
        var (track, _) = _stage.Build(id);
        var layout = track.Layout!;
        var hurdles = layout.Entry.HurdleDistances;
        Assert.Equal(hurdles.Count, track.JumpMarkers.Count);
        var parts = track.HurdleParts.Select(p => p.GetComponent<BoxCollider>()!).ToList();
        Assert.All(track.HurdleParts, p => Assert.Equal("hurdle", p.Tag));
        for (int h = 0; h < hurdles.Count; h++)
        {
            // Relies on the markers being listed in the same order as the hurdle distances.
            var marker = Trigger(track.JumpMarkers[h], "jump");
            for (int lane = 0; lane < TrackLayout.MaxLanes; lane++)
            {
                // Walk the lane toward the hurdle: the marker comes first, 2 to 3 m before the hurdle's face.
                float? markerAt = null, hurdleAt = null;
                // Steps of 5 cm fix the precision of both distances. The walk stops at the first
                // point inside a part, which is the near face: entering the marker at 197.4 and
                // the part at 199.9 gives a gap of 2.5 m.
                for (float d = hurdles[h] - 8f; d <= hurdles[h] + 1f && hurdleAt == null; d += 0.05f)
                {
                    var p = layout.LanePoint(lane, d, 0.5f);
                    if (markerAt == null && Inside(marker, p)) markerAt = d;
                    if (parts.Any(part => Inside(part, p))) hurdleAt = d;
                }
                Assert.True(markerAt != null && hurdleAt != null, $"hurdle {h}, lane {lane}: marker {markerAt}, hurdle {hurdleAt}");
                Assert.InRange(hurdleAt!.Value - markerAt!.Value, 1.5f, 3f);
            }
        }
    }

    [Fact]
    public void A_course_builds_once_and_its_lamps_follow_its_level_object()
    {
        var lamps = _stage.Environment.StreetLights;
        // The surroundings have lamps of their own. The checks below skip this many children to
        // reach those the course added.
        int before = lamps.ChildCount;
        var (track, _) = _stage.Build("usa-oval");
        int built = 0;
        // Subscribed only after Build, so a count above zero would mean that switching the level
        // built the course again.
        track.Built += _ => built++;
        int withCourse = lamps.ChildCount;
        Assert.True(withCourse > before);

        var level = track.Owner;
        level.SetActive(false);
        Assert.All(lamps.Children.Skip(before), lamp => Assert.False(lamp.ActiveSelf));
        level.SetActive(true);
        Assert.Equal(0, built);
        Assert.Equal(withCourse, lamps.ChildCount);
        Assert.All(lamps.Children.Skip(before), lamp => Assert.True(lamp.ActiveSelf));

        // Clearing the course has to take its lamps away as well, although they hang under the
        // shared surroundings and not under the level.
        _stage.Clear();
        Assert.Equal(before, lamps.ChildCount);
    }

    /// <summary>Whether a point lies in a box volume as placed (turned with its object, not its axis-aligned bounds).</summary>
    internal static bool Inside(BoxCollider box, Vector3 point)
    {
        // Works in the box's local space, where each axis is compared with half the size. A point
        // exactly on a face counts as inside.
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    /// <summary>
    /// Shortest distance on the ground plane from a point to a closed path. The caller must pass p
    /// with Y at 0, since only the loop points are flattened; an empty loop gives float.MaxValue.
    /// </summary>
    internal static float DistanceToLoop(Vector3 p, IReadOnlyList<Vector3> loop)
    {
        float best = float.MaxValue;
        for (int i = 0; i < loop.Count; i++)
        {
            var a = loop[i] with { Y = 0f };
            var ab = (loop[(i + 1) % loop.Count] with { Y = 0f }) - a;
            // Clamping keeps the nearest point on the edge. For an edge from x = 0 to 10 and a
            // point at x = 12, t is 1.2, clamped to 1, and the distance is 2.
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }

    private static BoxCollider Trigger(SceneObject o, string tag)
    {
        // The box may sit on a child, so the tag is checked on the box's own object and not on o.
        var box = o.GetComponentInChildren<BoxCollider>()!;
        Assert.Equal(tag, box.Owner.Tag);
        Assert.True(box.IsTrigger);
        return box;
    }
}
