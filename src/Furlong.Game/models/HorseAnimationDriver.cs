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

    public RiderModel? Rider { get; set; }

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

        if (Rider != null)
        {
            var rider = Rider.Animator;
            rider.SetFloat(RiderAnimator.Speed, speed);
            rider.SetFloat(RiderAnimator.JumpProgress, progress);
            if (jumping && !_wasJumping) rider.SetTrigger(RiderAnimator.Jump);
        }
        _wasJumping = jumping;
    }
}
