using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Physics;

namespace Furlong.Game.Race.Intro;

/// <summary>
/// Walks a cut-scene horse straight ahead on its physics body until the body is frozen, and feeds the
/// walk to the horse's and its rider's animators ("Speed" picks the gait).
/// </summary>
public sealed class ParadeWalk : Behaviour
{
    public const string SpeedParameter = "Speed";

    /// <summary>Walking pace in metres a second.</summary>
    public float Pace = 1.8f;
    public Animator? HorseAnimator;
    public Animator? RiderAnimator;
    private Rigidbody? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body == null || _body.IsKinematic) return;
        _body.Velocity = Transform.Forward * Pace;
    }

    protected override void Update()
    {
        float speed = _body is { IsKinematic: false } ? Pace : 0f;
        if (HorseAnimator?.Controller?.TryGetParameterId(SpeedParameter, out int id) == true) HorseAnimator.SetFloat(id, speed);
        RiderAnimator?.SetFloat(SpeedParameter, speed);
    }
}
