using System.Numerics;
using Furlong.Engine.Randomness;

namespace Furlong.Game.Race;

/// <summary>The draws and counters of the race setup: the player's lane, opponent speeds, rider colours and coats.</summary>
public static class RaceSetupRules
{
    /// <summary>
    /// A random lane in [1, opponents) when there are opponents (1 when that range is empty), else 0: with
    /// an opponent the player is never in lane 0, and with two or more never in the last lane.
    /// </summary>
    public static int PlayerLane(int opponents, GameRandom random) => opponents > 0 ? random.Range(1, opponents) : 0;

    /// <summary>
    /// Base run speed (race units) of the opponent in <paramref name="lane"/>: two lanes from the player
    /// <paramref name="baseSpeed"/>, adjacent ÷ 1.1, any other lane ÷ a draw in [1.2, 1.4]. With
    /// <paramref name="balance"/> 1 (a horse below the level's requirements) they run faster: × 1.5 for
    /// the near lanes, × 1.3 for the others.
    /// </summary>
    public static float OpponentSpeed(int lane, int playerLane, float baseSpeed, int balance, GameRandom random)
    {
        int apart = Math.Abs(lane - playerLane);
        bool raised = balance == 1;
        if (apart == 2) return raised ? baseSpeed * 1.5f : baseSpeed;
        if (apart == 1) return raised ? baseSpeed / 1.1f * 1.5f : baseSpeed / 1.1f;
        float slower = baseSpeed / random.Range(1.2f, 1.4f);
        return raised ? slower * 1.3f : slower;
    }

    /// <summary>
    /// What a horse following lane <paramref name="lane"/> multiplies its run speed by so that every lane
    /// takes the same time: the lane's path length over the mean of all lanes. Outer lanes of a bend are
    /// longer, so their horses run a little faster over the ground and no draw is a handicap. 1 when
    /// the lanes have no length.
    /// </summary>
    public static float LaneSpeedScale(IReadOnlyList<IReadOnlyList<Vector3>> lanes, int lane)
    {
        if (lane < 0 || lane >= lanes.Count) return 1f;
        float total = 0f;
        for (int i = 0; i < lanes.Count; i++) total += PathLength(lanes[i]);
        float own = PathLength(lanes[lane]);
        return total > 0f && own > 0f ? own * lanes.Count / total : 1f;
    }

    private static float PathLength(IReadOnlyList<Vector3> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>
    /// The colour of the next opponent rider from the running index <paramref name="next"/>, which then
    /// grows by one: past the last colour it wraps to 0, and the player's colour is skipped.
    /// </summary>
    public static int NextRiderColour(ref int next, int colourCount, int playerColour)
    {
        if (next >= colourCount) next = 0;
        if (next == playerColour) next = next + 1 < colourCount ? next + 1 : 0;
        return next++;
    }

    /// <summary>
    /// The waypoint a horse at <paramref name="position"/> facing <paramref name="forward"/> should make for:
    /// from the one nearest to it, the first that lies ahead of it and more than <paramref name="lead"/> away.
    /// </summary>
    public static int WaypointAhead(IReadOnlyList<Vector3> points, Vector3 position, Vector3 forward, float lead)
    {
        if (points.Count == 0) return 0;
        int index = 0;
        float best = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Vector3.DistanceSquared(points[i], position);
            if (d < best) (best, index) = (d, i);
        }
        for (int step = 0; step < points.Count; step++, index = (index + 1) % points.Count)
        {
            var to = points[index] - position;
            if (Vector3.Dot(to, forward) > 0f && to.LengthSquared() > lead * lead) break;
        }
        return index;
    }

    /// <summary>
    /// Whether a horse at <paramref name="position"/> has run past waypoint <paramref name="current"/>
    /// without coming within its stopping distance (a fast horse on a bend): it is beyond the line across
    /// the path at that waypoint. The first waypoint, where the lane wraps round, counts only when reached;
    /// so does the last, which has no next one to go on to.
    /// </summary>
    public static bool HasPassed(IReadOnlyList<Vector3> points, int current, Vector3 position)
    {
        if (current <= 0 || current >= points.Count - 1) return false;
        var along = points[current] - points[current - 1];
        var beyond = position - points[current];
        return along.X * beyond.X + along.Z * beyond.Z > 0f;
    }

    /// <summary>
    /// The coat of the next opponent from the running counter <paramref name="next"/>: it grows by one per
    /// opponent, and once it reaches the coat count it is reset to 0 without advancing, so coat 0 serves
    /// two opponents in a row at each wrap (3 coats: 0, 1, 2, 0, 0, 1, …).
    /// </summary>
    public static int NextCoat(ref int next, int coatCount)
    {
        if (next >= coatCount)
        {
            next = 0;
            return 0;
        }
        return next++;
    }
}
