using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Game.Models;

namespace Furlong.Game.OpenWorld.Rider;

/// <summary>
/// Pins the rider's hands, feet and knees to points on a horse with a weight per limb. A ramp always
/// starts from 0: each frame every weight is the target times the share of the ramp's time already
/// passed (taken before the frame's time is added), so a ramp to 0 drops the weights at once; at the
/// end every weight is the target. A limb without a target is not pinned. The knees steer the leg
/// chains through hint points that move from in front of the rider to the knee targets by their weight.
/// </summary>
public sealed class PlayerIk : Behaviour
{
    private RiderModel? _model;
    private Transform? _leftKneeHint, _rightKneeHint;
    private float _rampTarget, _rampDuration, _rampElapsed;
    private bool _ramping;

    public Transform? leftHandTarget, rightHandTarget, leftFootTarget, rightFootTarget, leftKneeTarget, rightKneeTarget;
    public float ikWeight = 1f, rightHandikWeight = 1f, leftFootikWeight = 1f, rightFootikWeight = 1f, leftKneeIKWeight = 1f, rightKneeIKWeight = 1f;

    public bool Ramping => _ramping;

    protected override void Awake()
    {
        _model = GetComponent<RiderModel>();
        _leftKneeHint = Owner.CreateChild("KneeHintLeft").Transform;
        _rightKneeHint = Owner.CreateChild("KneeHintRight").Transform;
    }

    /// <summary>Ramps every weight to <paramref name="targetWeight"/> over <paramref name="duration"/> seconds.</summary>
    public void SmoothChangeIKWeight(float targetWeight, float duration)
    {
        _rampTarget = targetWeight;
        _rampDuration = duration;
        _rampElapsed = 0f;
        _ramping = true;
        SetWeights(0f);
    }

    /// <summary>Unpins every limb.</summary>
    public void ClearTargets() =>
        leftHandTarget = rightHandTarget = leftFootTarget = rightFootTarget = leftKneeTarget = rightKneeTarget = null;

    protected override void LateUpdate()
    {
        if (_ramping)
        {
            float e = _rampElapsed;
            _rampElapsed += Time.DeltaTime;
            if (e >= _rampDuration)
            {
                SetWeights(_rampTarget);
                _ramping = false;
            }
            else SetWeights(_rampTarget * MathUtil.Clamp01(e / _rampDuration));
        }
        Apply();
    }

    private void SetWeights(float w) =>
        ikWeight = rightHandikWeight = leftFootikWeight = rightFootikWeight = leftKneeIKWeight = rightKneeIKWeight = w;

    /// <summary>Hands the targets and weights to the rider's limb solvers, which run after the pose is written.</summary>
    private void Apply()
    {
        if (_model == null) return;
        Pin(_model.LeftHand, leftHandTarget, ikWeight, null);
        Pin(_model.RightHand, rightHandTarget, rightHandikWeight, null);
        Pin(_model.LeftFoot, leftFootTarget, leftFootikWeight, Knee(_leftKneeHint!, leftKneeTarget, leftKneeIKWeight, -1f));
        Pin(_model.RightFoot, rightFootTarget, rightFootikWeight, Knee(_rightKneeHint!, rightKneeTarget, rightKneeIKWeight, 1f));
    }

    private Transform? Knee(Transform hint, Transform? target, float weight, float side)
    {
        if (target == null) return null;
        var ahead = Transform.Position + Transform.Forward * 0.8f + Vector3.Transform(new Vector3(0.3f * side, 0.6f, 0f), Transform.Rotation);
        hint.Position = Vector3.Lerp(ahead, target.Position, weight);
        return hint;
    }

    private static void Pin(TwoBoneIk limb, Transform? target, float weight, Transform? pole)
    {
        limb.Target = target;
        limb.Pole = pole;
        limb.Weight = target == null ? 0f : weight;
    }
}
