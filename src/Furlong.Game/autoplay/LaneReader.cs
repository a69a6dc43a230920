using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.MiniGame;

namespace Furlong.Game.Autoplay;

/// <summary>
/// What the mini game autopilot sees of the lanes near its horse: where cars, trains and logs will be
/// in the next moments (from their lane's direction, speed and pause), where trees stand, and where
/// the storm is.
/// </summary>
internal sealed class LaneReader(Runtime runtime)
{
    private const float Step = 0.05f, Body = 0.25f, Margin = 0.3f, LandInside = 0.2f, RideRoom = 0.8f;

    private readonly Dictionary<int, BroxLane> _runners = new();
    private readonly HashSet<(int X, int Z)> _blocked = new();
    private float _stormFront = float.NegativeInfinity;

    public void Read()
    {
        _runners.Clear();
        _blocked.Clear();
        _stormFront = float.NegativeInfinity;
        foreach (var lane in runtime.FindAll<BroxLane>()) _runners[(int)MathF.Round(lane.Transform.Position.X)] = lane;
        foreach (var block in runtime.FindAll<BroxBlock>())
        {
            var p = block.Transform.Position;
            for (int i = 0; i < block.touchFunctions.Count; i++)
            {
                var f = block.touchFunctions[i];
                if (f.functionName == "CancelMove" && block.GetComponent<BoxCollider>() is { } box)
                {
                    float half = box.Size.Z / 2f;
                    for (int z = (int)MathF.Ceiling(p.Z - half); z <= (int)MathF.Floor(p.Z + half) && z - p.Z < 6; z++)
                        _blocked.Add(((int)MathF.Round(p.X), z));
                }
                else if (f.functionName == "Die" && block.Owner.Name == "StormFront") _stormFront = p.X + 0.5f;
            }
        }
    }

    /// <summary>Whether a tree or rock stands at lane <paramref name="x"/>, column <paramref name="z"/>.</summary>
    public bool Blocked(int x, float z) => _blocked.Contains((x, (int)MathF.Round(z)));

    /// <summary>
    /// The side (+1 or −1) of the nearest column of lane <paramref name="x"/> reachable along it from
    /// <paramref name="z"/> whose next lane is not blocked; 0 when there is none.
    /// </summary>
    public int OpenSide(int x, float z, float limit)
    {
        int from = (int)MathF.Round(z);
        for (int d = 1; d <= 2 * limit; d++)
            for (int side = -1; side <= 1; side += 2)
            {
                int c = from + side * d;
                if (MathF.Abs(c) > limit || !Reachable(x, from, c)) continue;
                if (!Blocked(x + 1, c)) return side;
            }
        return 0;
    }

    private bool Reachable(int x, int from, int to)
    {
        int step = Math.Sign(to - from);
        for (int c = from + step; c != to + step; c += step)
            if (Blocked(x, c)) return false;
        return true;
    }

    /// <summary>Whether standing at lane <paramref name="x"/>, column <paramref name="z"/> from <paramref name="arrive"/> s for <paramref name="stand"/> s is safe.</summary>
    public bool Safe(int x, float z, float arrive, float stand, bool riding = false)
    {
        if (x <= _stormFront + 1f) return false;
        if (Blocked(x, z)) return false;
        if (!_runners.TryGetValue(x, out var lane)) return true;
        return lane.Owner.Find("Water") != null ? Floats(lane, z, arrive, stand, riding) : Clear(lane, z, arrive, stand);
    }

    private static bool Clear(BroxLane lane, float z, float arrive, float stand)
    {
        for (int i = 0; i < lane.movingObjectsList.Count; i++)
        {
            var mover = lane.movingObjectsList[i];
            float half = (mover.GetComponent<BoxCollider>()?.Size.Z ?? 1f) / 2f + Body + Margin;
            for (float t = arrive; t <= arrive + stand; t += Step)
                if (At(lane, mover, t) is { } oz && MathF.Abs(oz - z) < half) return false;
        }
        return true;
    }

    /// <summary>On a river: there must be a log under the landing spot, and it must not carry the horse off in the time given.</summary>
    private static bool Floats(BroxLane lane, float z, float arrive, float stand, bool riding)
    {
        float drift = lane.moveDirection * lane.moveSpeed.X * stand;
        if (riding && arrive == 0f) return MathF.Abs(z + drift) < 6f - RideRoom;
        for (int i = 0; i < lane.movingObjectsList.Count; i++)
        {
            var log = lane.movingObjectsList[i];
            if (!log.ActiveSelf || At(lane, log, arrive) is not { } lz) continue;
            float half = (log.ChildCount - 1) / 2f;
            if (MathF.Abs(lz - z) < half - LandInside && MathF.Abs(z + drift) < 6f - RideRoom) return true;
        }
        return false;
    }

    /// <summary>Where along z the lane's object will be in <paramref name="t"/> seconds; null while it is away (a train's pause).</summary>
    private static float? At(BroxLane lane, SceneObject mover, float t)
    {
        float lanez = lane.Transform.Position.Z;
        float near = lanez + (lane.moveDirection == 1 ? lane.laneStart.Z : lane.laneEnd.Z);
        float far = lanez + (lane.moveDirection == 1 ? lane.laneEnd.Z : lane.laneStart.Z);
        float speed = lane.moveSpeed.X * lane.moveDirection;
        float z;
        if (!mover.ActiveSelf)
        {
            float wait = lane.moveDelayCount;
            if (t < wait) return null;
            z = near + speed * (t - wait);
        }
        else z = mover.Transform.Position.Z + speed * t;
        if ((far - z) * lane.moveDirection < 0f) return lane.moveDelay > 0f ? null : near + (z - far);
        return z;
    }
}
