using Furlong.Engine;
using Furlong.Engine.Locomotion;

namespace Furlong.Game.Models;

/// <summary>
/// Feeds a horse's animator (and its rider's) from its locomotion controller after the controller has
/// moved: speed picks the gait, a take-off fires "Jump", the flight's progress times the jump pose,
/// and "Grounded" tells when it has landed.
/// </summary>
public sealed class HorseAnimationDriver : Behaviour
{
    private HorseController? _controller;
    private HorseModel? _model;
    private bool _wasJumping;
    private int _jumpId, _progressId, _groundedId;
    private RiderModel? _rider;
    private int _riderSpeedId, _riderProgressId, _riderJumpId;

    /// <summary>The rider whose animator follows the horse's; its parameter ids are looked up once here.</summary>
    public RiderModel? Rider
    {
        get => _rider;
        set
        {
            _rider = value;
            if (value == null) return;
            var a = value.Animator;
            _riderSpeedId = a.ParameterId(RiderAnimator.Speed);
            _riderProgressId = a.ParameterId(RiderAnimator.JumpProgress);
            _riderJumpId = a.ParameterId(RiderAnimator.Jump);
        }
    }

    protected override void Awake()
    {
        _controller = GetComponent<HorseController>();
        _model = GetComponent<HorseModel>();
    }

    protected override void Start()
    {
        var a = _model!.Animator;
        _jumpId = a.ParameterId(HorseAnimator.Jump);
        _progressId = a.ParameterId(HorseAnimator.JumpProgress);
        _groundedId = a.ParameterId(HorseAnimator.Grounded);
    }

    protected override void LateUpdate()
    {
        if (_controller == null || _model == null) return;
        var horse = _model.Animator;
        float speed = _controller.Speed;
        bool jumping = _controller.IsJumping;
        float progress = jumping ? _controller.JumpProgress : 1f;
        _model.SetGroundSpeed(speed);
        horse.SetBool(_groundedId, !jumping);
        horse.SetFloat(_progressId, progress);
        if (jumping && !_wasJumping) horse.SetTrigger(_jumpId);

        if (_rider != null)
        {
            var rider = _rider.Animator;
            rider.SetFloat(_riderSpeedId, speed);
            rider.SetFloat(_riderProgressId, progress);
            if (jumping && !_wasJumping) rider.SetTrigger(_riderJumpId);
        }
        _wasJumping = jumping;
    }
}
