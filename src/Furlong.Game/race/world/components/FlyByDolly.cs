using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Race.World.Components;

/// <summary>
/// One shot of the pre-race fly-by: the object (the race camera is parented under it) glides from
/// <see cref="From"/> to <see cref="To"/> over <see cref="Duration"/> seconds while it looks from
/// <see cref="LookFrom"/> toward <see cref="LookTo"/>, easing in and out. Re-enabling it starts the shot again.
/// </summary>
public sealed class FlyByDolly : Behaviour
{
    private float _elapsed;

    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public Vector3 LookFrom { get; set; }
    public Vector3 LookTo { get; set; }
    public float Duration { get; set; } = 5f;

    /// <summary>0 at the start of the shot to 1 at its end.</summary>
    public float Progress => MathUtil.Clamp01(_elapsed / Duration);

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Pose();
    }

    protected override void LateUpdate()
    {
        if (_elapsed >= Duration) return;
        _elapsed += Time.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        float t = Progress;
        float eased = t * t * (3f - 2f * t);
        var at = Vector3.Lerp(From, To, eased);
        Transform.Position = at;
        var look = Vector3.Lerp(LookFrom, LookTo, eased) - at;
        if (look.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(look, Vector3.UnitY);
    }
}
