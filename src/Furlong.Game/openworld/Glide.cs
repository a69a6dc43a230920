using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// Moves a transform onto another one over a fixed time: position and rotation go from where they
/// were when the glide began toward the destination as it is each frame (so a moving spot is met).
/// In local mode both share a parent and their local values are used. The last frame lands exactly
/// and then calls the completion.
/// </summary>
public sealed class Glide
{
    private Transform? _mover, _to;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private float _elapsed, _duration;
    private bool _local;
    private Action? _done;

    public bool Active => _mover != null;

    public void Begin(Transform mover, Transform to, float seconds, Action? done = null, bool local = false)
    {
        _mover = mover;
        _to = to;
        _local = local;
        _fromPosition = local ? mover.LocalPosition : mover.Position;
        _fromRotation = local ? mover.LocalRotation : mover.Rotation;
        _elapsed = 0f;
        _duration = MathF.Max(seconds, 1e-4f);
        _done = done;
    }

    public void Cancel()
    {
        _mover = null;
        _done = null;
    }

    /// <summary>One frame; returns the share done (0 to 1), or 0 when idle.</summary>
    public float Step(float dt)
    {
        if (_mover == null || _to == null) return 0f;
        _elapsed += dt;
        float t = MathUtil.Clamp01(_elapsed / _duration);
        var (position, rotation) = _local ? (_to.LocalPosition, _to.LocalRotation) : (_to.Position, _to.Rotation);
        var p = Vector3.Lerp(_fromPosition, position, t);
        var r = Quaternion.Slerp(_fromRotation, rotation, t);
        if (_local) { _mover.LocalPosition = p; _mover.LocalRotation = r; }
        else _mover.SetPositionAndRotation(p, r);
        if (_elapsed < _duration) return t;
        var done = _done;
        Cancel();
        done?.Invoke();
        return 1f;
    }
}
