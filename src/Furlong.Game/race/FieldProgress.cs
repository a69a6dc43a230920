using System.Numerics;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Race;

/// <summary>
/// Where the field is: each horse's metres from the gate along the course (measured on the inner lane, so
/// every lane reads alike), the race clock from the gun, the live order and each finisher's time. The
/// horses are those of <see cref="RaceField.Horses"/>, by index; nothing is allocated once the course is measured.
/// </summary>
public sealed class FieldProgress
{
    public const int MaxHorses = TrackLayout.MaxLanes;
    private const float SampleStep = 2f, SampleBeyondLine = 80f, SpeedSmoothing = 8f, LineReach = 20f;
    private const int SearchBack = 2, SearchAhead = 6;

    private Vector3[] _points = [];
    private Vector3[] _forward = [];
    private readonly float[] _metres = new float[MaxHorses];
    private readonly float[] _speeds = new float[MaxHorses];
    private readonly int[] _near = new int[MaxHorses];
    private readonly float[] _finish = new float[MaxHorses];
    private readonly int[] _arrival = new int[MaxHorses];
    private readonly int[] _order = new int[MaxHorses];
    private int _count, _arrived;
    private float _lastFinish;

    /// <summary>Metres from the gate to the winning post; 0 until the course is measured.</summary>
    public float Length { get; private set; }

    /// <summary>Seconds of game time since the gun.</summary>
    public float Clock { get; private set; }

    public int Count => _count;
    public bool Measured => _points.Length > 0;

    /// <summary>Metres from the gate of horse <paramref name="index"/>.</summary>
    public float Metres(int index) => _metres[index];

    /// <summary>Its speed along the course, metres a second.</summary>
    public float Speed(int index) => _speeds[index];

    /// <summary>Its time from the gun to the line, or a negative value before it finishes.</summary>
    public float FinishTime(int index) => _finish[index];

    /// <summary>The horse index in place <paramref name="place"/> (1-based) of the live order.</summary>
    public int InPlace(int place) => _order[place - 1];

    /// <summary>The live place (1-based) of horse <paramref name="index"/>: finishers by arrival, then by metres run.</summary>
    public int PlaceOf(int index)
    {
        for (int p = 0; p < _count; p++)
            if (_order[p] == index) return p + 1;
        return _count;
    }

    /// <summary>
    /// Measures the course along the inner lane: from its gate <paramref name="start"/> through its waypoints
    /// <paramref name="lane"/> (in running order) to a little past the line at <paramref name="finish"/>,
    /// sampled every few metres, so that each horse is placed by its nearest sample.
    /// </summary>
    public void Measure(Vector3 start, IReadOnlyList<Vector3> lane, Vector3 finish)
    {
        var points = new List<Vector3>();
        var forward = new List<Vector3>();
        var at = Flat(start);
        float carried = 0f, lineAt = -1f;
        for (int i = 0; i < lane.Count && (lineAt < 0f || points.Count * SampleStep < lineAt + SampleBeyondLine); i++)
        {
            var to = Flat(lane[i]);
            float span = Vector3.Distance(at, to);
            if (span < 1e-3f) continue;
            var direction = (to - at) / span;
            for (; carried <= span; carried += SampleStep)
            {
                points.Add(at + direction * carried);
                forward.Add(direction);
            }
            carried -= span;
            if (lineAt < 0f && Crosses(at, direction, span, Flat(finish))) lineAt = points.Count * SampleStep;
            at = to;
        }
        if (points.Count == 0) return;
        (_points, _forward) = (points.ToArray(), forward.ToArray());
        Array.Fill(_near, -1);
        Length = Locate(0, finish);
        Array.Fill(_near, -1);
        Array.Fill(_finish, -1f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Whether the line through <paramref name="point"/> crosses the stretch from <paramref name="from"/>: beside it and within its length.</summary>
    private static bool Crosses(Vector3 from, Vector3 direction, float span, Vector3 point)
    {
        var offset = point - from;
        float along = Vector3.Dot(offset, direction);
        return along >= 0f && along <= span && (offset - direction * along).LengthSquared() < LineReach * LineReach;
    }

    /// <summary>One frame: the clock runs from the gun, every horse is placed on the course and the order is sorted.</summary>
    public void Frame(List<PlayerScript> horses, bool running, float dt)
    {
        if (!Measured) return;
        if (running) Clock += dt;
        _count = Math.Min(horses.Count, MaxHorses);
        for (int i = 0; i < _count; i++)
        {
            float before = _metres[i];
            _metres[i] = Locate(i, horses[i].Transform.Position);
            if (running && dt > 0f && _near[i] >= 0)
            {
                float measured = (_metres[i] - before) / dt;
                _speeds[i] += (measured - _speeds[i]) * MathF.Min(1f, SpeedSmoothing * dt);
            }
            _order[i] = i;
        }
        SortOrder();
    }

    /// <summary>
    /// Horse <paramref name="index"/> has crossed the line, the next to arrive: its time is the moment its
    /// middle is on the line at its speed, and never before the horse that arrived before it.
    /// </summary>
    public void Finished(int index)
    {
        if (index < 0 || index >= MaxHorses || _finish[index] >= 0f) return;
        // The line's volume reports a horse a little before or after its middle is on the line.
        float past = _metres[index] - Length;
        float time = Clock - (_speeds[index] > 1f ? past / _speeds[index] : 0f);
        time = MathF.Max(time, _lastFinish);
        _finish[index] = _lastFinish = time;
        _arrival[index] = ++_arrived;
    }

    /// <summary>
    /// Seconds from horse <paramref name="index"/>, at its finish, to the nearest other horse: positive when
    /// that horse is behind (its own time, or the time it still needs at its speed), negative when it
    /// finished first. 0 with no other horse or before the finish.
    /// </summary>
    public float MarginAtFinish(int index)
    {
        float own = _finish[index];
        if (own < 0f) return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < _count; i++)
        {
            if (i == index) continue;
            float gap = _finish[i] >= 0f ? _finish[i] - own : Clock - own + MathF.Max(0f, Length - _metres[i]) / MathF.Max(_speeds[i], 1f);
            if (MathF.Abs(gap) < MathF.Abs(best)) best = gap;
        }
        return best == float.MaxValue ? 0f : best;
    }

    private float Locate(int horse, Vector3 at)
    {
        int near = _near[horse];
        int from = near < 0 ? 0 : Math.Max(0, near - SearchBack);
        int to = near < 0 ? _points.Length - 1 : Math.Min(_points.Length - 1, near + SearchAhead);
        float best = float.MaxValue;
        for (int i = from; i <= to; i++)
        {
            float dx = at.X - _points[i].X, dz = at.Z - _points[i].Z;
            float d = dx * dx + dz * dz;
            if (d < best) (best, near) = (d, i);
        }
        _near[horse] = near;
        var offset = at - _points[near];
        float along = Math.Clamp(offset.X * _forward[near].X + offset.Z * _forward[near].Z, -SampleStep, SampleStep);
        return near * SampleStep + along;
    }

    /// <summary>Insertion sort of the few horses: finishers first by time, then the rest by metres run.</summary>
    private void SortOrder()
    {
        for (int i = 1; i < _count; i++)
        {
            int horse = _order[i], j = i - 1;
            while (j >= 0 && Ahead(horse, _order[j]))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = horse;
        }
    }

    private bool Ahead(int a, int b)
    {
        float fa = _finish[a], fb = _finish[b];
        if (fa >= 0f || fb >= 0f) return fa >= 0f && (fb < 0f || _arrival[a] < _arrival[b]);
        return _metres[a] > _metres[b];
    }
}
