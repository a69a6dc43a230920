/*
 * Update drives the rider on foot: it reads the fire key, advances the SwordCombo, then either
 * stops at InAction or hands the frame to Walk, which moves the body and feeds FootStamina. Awake
 * creates Combo, so it must have run before InAction, SetControls or Update is used.
 * PlayerMountHorse takes control away and gives it back through SetControls, and _controlsOff
 * remembers that between frames. Hit volumes, footsteps and the saddle moment arrive separately,
 * as animation events passed through OnAnimationEvent.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Audio;
using Furlong.Engine.Input;
using Furlong.Engine.Physics;

namespace Furlong.Game.OpenWorld.Rider;

/// <summary>
/// The rider on foot, each frame: the sword first ("Fire1": a click the UI does not take, or left
/// Ctrl), then, unless in an action, walking or sprinting relative to the camera's heading at a fixed
/// speed for any deflection, gravity, and stamina. The swing animations switch the sword's hit
/// volumes and play its sounds through their events; the climb onto a horse reports the saddle.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    private CharacterController? _body;
    private Animator? _animator;
    private int _speedId;
    /// <summary>
    /// Damping state carried from frame to frame; the two velocities are written back by the Damp
    /// calls through ref.
    /// </summary>
    private float _speedShown, _speedVelocity, _yawVelocity;
    private bool _controlsOff;

    public float walkSpeed = 4f, sprintSpeed = 8f, gravity = -9.81f;
    public Vector3 velocity;
    public float rotationSmoothTime = 0.1f;
    public Transform? cameraTransform;
    public Collider? col1, col2;
    public PlayerMountHorse? mountHorse;
    public AudioSource? footStepAudioSource, normalAudioSource;
    public AudioClip? swordSwingSound;
    public IReadOnlyList<AudioClip> footStepClips = [];

    public FootStamina Stamina { get; } = new();
    public SwordCombo Combo { get; private set; } = null!;

    /// <summary>Attacking, or on the way onto, on or off a horse: no walking then.</summary>
    public bool InAction => _controlsOff || Combo.Attacking;

    /// <summary>Sprinting this frame.</summary>
    public bool Sprinting { get; private set; }

    /// <summary>Ground speed of the last frame, m/s.</summary>
    public float ActualSpeed { get; private set; }

    protected override void Awake()
    {
        _body = GetComponent<CharacterController>();
        _animator = GetComponent<Animator>();
        _speedId = _animator!.ParameterId(RiderActions.Speed);
        _animator.EventFired += OnAnimationEvent;
        // SwingLength also sets the length of the swing clips, so combo timing and animation
        // change together.
        Combo = new SwordCombo(new Random(Runtime.Random.Range(0, int.MaxValue)), RiderActions.SwingLength);
        Combo.SwingStarted += PlaySwing;
    }

    /// <summary>Switches the collision body on or off; off also means in an action.</summary>
    public void SetControls(bool on)
    {
        if (_body != null)
        {
            _body.Enabled = on;
            if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = on;
        }
        _controlsOff = !on;
        if (!on) Combo.Cancel();
        // A swing cut short may not reach its own DisbaleHitBox event, so the volumes are switched
        // off here whichever way the controls go.
        DisbaleHitBox();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Walk divides by dt, so a frame without time must end here.
        if (dt <= 0f) return;
        if (FirePressed()) Attack();
        Combo.Step(dt);
        // Leaving before Walk also skips gravity and Stamina.Step, so stamina neither drains nor
        // refills during a swing.
        if (InAction)
        {
            Sprinting = false;
            ActualSpeed = 0f;
            // With the controls off, PlayerMountHorse writes the same Speed parameter during the
            // walk to the horse, so it is left alone here.
            if (!_controlsOff) ShowSpeed(0f, dt);
            return;
        }
        Walk(dt);
    }

    private void Attack()
    {
        if (mountHorse is { sittingOnHorse: true })
        {
            // sittingOnHorse stays true while climbing off, so the state is checked too; the
            // return keeps foot combos out of the saddle.
            if (mountHorse.State == RiderState.Riding) _animator!.Play(RiderActions.HorseAttack);
            return;
        }
        if (!_controlsOff) Combo.Press();
    }

    private bool FirePressed()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.LeftControl)) return true;
        return input.PointerDown && Runtime.Ui.RaycastAt(input.PointerPosition) == null;
    }

    private void Walk(float dt)
    {
        var input = Runtime.Input;
        float h = input.GetAxis("Horizontal"), v = input.GetAxis("Vertical");
        var raw = new Vector2(h, v);
        // Either 0 or 1, so a diagonal (1, 1) with length 1.41 moves no faster than a single key.
        float m = raw.Length() > 0.00001f ? 1f : 0f;
        bool shift = input.GetKey(Key.LeftShift);
        Sprinting = m >= 0.1f && Stamina.CanSprint && shift;
        var start = Transform.Position;
        if (m >= 0.1f)
        {
            // Taking h first makes 0 degrees +Z: h = 1, v = 0 gives 90, and a camera yaw of 30
            // makes it 120. The body moves along this heading at once, while the facing catches up
            // smoothly.
            float heading = MathF.Atan2(h, v) * MathUtil.Rad2Deg + (cameraTransform?.EulerAngles.Y ?? 0f);
            float rad = MathUtil.Rad(heading);
            float speed = Sprinting ? sprintSpeed : walkSpeed;
            _body!.Move(new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * (speed * dt));
            float yaw = Damp.Angle(Transform.EulerAngles.Y, heading, ref _yawVelocity, rotationSmoothTime, dt);
            Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        }
        ShowSpeed(Sprinting ? m * 2f : m, dt);

        // Stops the fall speed from building up on the ground; the small downward value keeps the
        // body pressed to it.
        if (_body!.IsGrounded && velocity.Y < 0f) velocity.Y = -2f;
        velocity.Y += gravity * dt;
        _body.Move(new Vector3(0f, velocity.Y * dt, 0f));

        // Speed comes from the ground actually covered, so pushing against an obstacle with Shift
        // held need not cost stamina. Shift is passed raw because letting it go clears Exhausted.
        var moved = Transform.Position - start;
        ActualSpeed = new Vector2(moved.X, moved.Z).Length() / dt;
        Stamina.Step(shift, ActualSpeed, dt);
    }

    private void ShowSpeed(float target, float dt)
    {
        _speedShown = Damp.Toward(_speedShown, target, ref _speedVelocity, 0.1f, dt);
        _animator!.SetFloat(_speedId, _speedShown);
    }

    private void PlaySwing(int list, int hit) => _animator!.CrossFade(RiderActions.ComboLists[list][hit], 0.06f);

    private void OnAnimationEvent(AnimatorEvent e)
    {
        switch (e.Name)
        {
            case RiderActions.EnableHitBox: EnableHitBox(); break;
            case RiderActions.DisbaleHitBox: DisbaleHitBox(); break;
            case RiderActions.PlayFootStepSound: PlayFootStepSound(); break;
            case RiderActions.PlaySowrdSwingSound: normalAudioSource?.PlayOneShot(swordSwingSound); break;
            case RiderActions.SetSitPos: mountHorse?.SetSitPos(); break;
        }
    }

    public void EnableHitBox() => SetHitBoxes(true);
    public void DisbaleHitBox() => SetHitBoxes(false);

    private void SetHitBoxes(bool on)
    {
        if (col1 != null) col1.Enabled = on;
        if (col2 != null) col2.Enabled = on;
    }

    public void PlayFootStepSound()
    {
        // Stride events can still fire while the shown speed fades out, so a rider who is not
        // moving stays silent.
        if (footStepClips.Count == 0 || footStepAudioSource == null || ActualSpeed < 0.1f) return;
        footStepAudioSource.PlayOneShot(footStepClips[Runtime.Random.Range(0, footStepClips.Count)]);
    }
}
