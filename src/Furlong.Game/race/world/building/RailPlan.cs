using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// Where a rail may run: everywhere along the course except where another pass of the course crosses
/// its line (a figure of eight's crossing), judged every <see cref="Resolution"/> metres.
/// </summary>
internal sealed class RailPlan
{
    public const float Resolution = 2f;
    private readonly bool[] _open;
    private readonly float _length;

    public RailPlan(TrackLayout layout, float lateral)
    {
        Lateral = lateral;
        _length = layout.LapLength;
        _open = new bool[(int)MathF.Ceiling(_length / Resolution)];
        for (int i = 0; i < _open.Length; i++)
        {
            float s = (i + 0.5f) * Resolution;
            var p = layout.Course.FrameAt(s).Offset(lateral);
            _open[i] = !layout.Clearance.IsNear(p, 1f, s, 2f * layout.Width);
        }
    }

    /// <summary>Metres right of the course line.</summary>
    public float Lateral { get; }

    public bool IsOpen(float s) => _open[Index(s)];

    /// <summary>True when the rail runs all the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool IsOpen(float from, float to)
    {
        for (float s = from; s < to; s += Resolution)
            if (!IsOpen(s)) return false;
        return IsOpen(to - 1e-3f);
    }

    private int Index(float s)
    {
        s %= _length;
        if (s < 0f) s += _length;
        return Math.Min((int)(s / Resolution), _open.Length - 1);
    }
}
