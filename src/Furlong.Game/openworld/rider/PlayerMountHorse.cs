using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Input;
using Furlong.Game.Models;

namespace Furlong.Game.OpenWorld.Rider;

/// <summary>Where the rider is between the ground and the saddle.</summary>
public enum RiderState { OnFoot, WalkingToHorse, ClimbingOn, MountedPending, Riding, ClimbingOff }

/// <summary>
/// Mounting and dismounting. The rider notes the horse whose approach volume it stands in on each
/// side; only while on foot and in no action does that name the horse and show that side's mount
/// button (riding past another horse changes nothing; a swing ended beside a horse offers it).
/// Mounting walks the rider to the stand point, hands the view to the riding camera with a glide while
/// the climb plays, seats it at the saddle event, ramps the IK in and gives the horse the player's input
/// a second later. Neither acts while the horse panel is open (it switches the on-foot movement off).
/// Dismounting is accepted only once riding: it lets go of the horse, drops the IK,
/// plays the climb off, sets the rider on the ground and glides the view back. E presses whichever of
/// these the screen offers.
/// </summary>
public sealed class PlayerMountHorse : Behaviour
{
    private const float WalkSeconds = 0.5f, SitSeconds = 0.4f, CameraSeconds = 1f, InputDelay = 1f, DismountDelay = 1f;
    private readonly Glide _riderGlide = new();
    private readonly Action _delayHorseInput, _delayDisMount, _onPlayerCamAtHorseCam, _onHorseCamAtPlayerCam, _afterWalk;
    private Transform? _walkTurn;
    private OpenWorldHorse? _nearLeft, _nearRight;
    private bool _leftSide;
    private int _speedId, _mountedId;

    public OpenWorldHorse? horseControls;
    public Animator animator = null!;
    public PlayerMovement playerMovement = null!;
    public PlayerIk ik = null!;
    public RiderModel Model = null!;
    public CameraControllerPlayer cameraControler = null!, horseCam = null!;
    public OpenWorldControls Controls = null!;

    public bool sittingOnHorse { get; private set; }
    public RiderState State { get; private set; }
    public int TimesMounted { get; private set; }

    public PlayerMountHorse()
    {
        _delayHorseInput = DelayHorseInput;
        _delayDisMount = DelayDisMount;
        _onPlayerCamAtHorseCam = OnPlayerCamMoveToHorseCam;
        _onHorseCamAtPlayerCam = OnHorseCamMoveToPlayerCam;
        _afterWalk = PlayHorseEnter;
    }

    protected override void Awake()
    {
        _walkTurn = Owner.CreateChild("StandTurn").Transform;
        _walkTurn.Owner.SetParent(null);
    }

    protected override void Start()
    {
        _speedId = animator.ParameterId(RiderActions.Speed);
        _mountedId = animator.ParameterId(RiderActions.Mounted);
    }

    protected override void OnDestroy() => _walkTurn?.Owner.Destroy();

    /// <summary>The rider's body came into (or left) a horse's approach volume on one side.</summary>
    public void Approached(OpenWorldHorse horse, bool left, bool inside)
    {
        ref var near = ref left ? ref _nearLeft : ref _nearRight;
        if (inside) near = horse;
        else if (near == horse) near = null;
    }

    /// <summary>
    /// On foot and free (no swing, no panel): the mount button of each side a horse stands at, and
    /// that horse named as the one the controls and the riding camera are about. Otherwise no offers.
    /// </summary>
    private void OfferMounts()
    {
        bool free = State == RiderState.OnFoot && !playerMovement.InAction && playerMovement.Enabled;
        var left = free ? Mountable(_nearLeft) : null;
        var right = free ? Mountable(_nearRight) : null;
        Controls.ShowMount(left: true, left != null);
        Controls.ShowMount(left: false, right != null);
        if ((left ?? right) is { } offered && offered != horseControls)
        {
            horseControls = offered;
            horseCam.target = offered.CamTarget;
        }
    }

    private static OpenWorldHorse? Mountable(OpenWorldHorse? horse) => horse != null && horse.IsAlive() && !horse.IsRidden ? horse : null;

    public void MountHorseLeft() => Mount(left: true);
    public void MountHorseRight() => Mount(left: false);

    private void Mount(bool left)
    {
        if (State != RiderState.OnFoot || playerMovement.InAction || !playerMovement.Enabled
            || Mountable(left ? _nearLeft : _nearRight) is not { } horse) return;
        horseControls = horse;
        _leftSide = left;
        playerMovement.SetControls(false);
        horseCam.target = horse.CamTarget;
        horseCam.ControlOn = true;
        horseCam.currentX = horse.Transform.EulerAngles.Y;
        var stand = left ? horse.leftStandPos : horse.rightStandPos;
        // Face the horse's side: a quarter turn from its heading, toward it.
        _walkTurn!.SetPositionAndRotation(stand.Position, MathUtil.FromEuler(0f, horse.Transform.EulerAngles.Y + (left ? 90f : -90f), 0f));
        _riderGlide.Begin(Transform, _walkTurn, WalkSeconds, _afterWalk);
        Controls.ShowMount(left: true, false);
        Controls.ShowMount(left: false, false);
        State = RiderState.WalkingToHorse;
    }

    /// <summary>At the stand point: the on-foot view glides to the riding camera while the climb plays.</summary>
    private void PlayHorseEnter()
    {
        animator.SetFloat(_speedId, 0f);
        cameraControler.ControlOn = false;
        cameraControler.GlideTo(horseCam.Transform, CameraSeconds, _onPlayerCamAtHorseCam);
        animator.Play(_leftSide ? RiderActions.EnterHorseLeft : RiderActions.EnterHorseRight);
        State = RiderState.ClimbingOn;
    }

    private void OnPlayerCamMoveToHorseCam()
    {
        cameraControler.SetView(false);
        horseCam.SetView(true);
        Controls.ENableHorseUI();
    }

    /// <summary>The climb reaches the saddle: attach, glide into the seat, pin the limbs, and take the reins a second later.</summary>
    public void SetSitPos()
    {
        if (State != RiderState.ClimbingOn || horseControls is not { } horse) return;
        Owner.SetParent(horse.playerParent.Owner, worldPositionStays: true);
        _riderGlide.Begin(Transform, horse.horseSitPos, SitSeconds, local: true);
        sittingOnHorse = true;
        horse.IsRidden = true;
        ik.leftHandTarget = horse.leftHandik;
        ik.leftFootTarget = horse.leftFootik;
        ik.rightFootTarget = horse.rightFootik;
        ik.rightKneeTarget = horse.rightKneeik;
        ik.leftKneeTarget = horse.leftKneeik;
        ik.SmoothChangeIKWeight(1f, 0.3f);
        animator.SetBool(_mountedId, true);
        horse.Driver.Rider = Model;
        TimesMounted++;
        State = RiderState.MountedPending;
        Schedule(_delayHorseInput, InputDelay);
    }

    private void DelayHorseInput()
    {
        if (State != RiderState.MountedPending || horseControls is not { } horse) return;
        horse.horseInputs.Enabled = true;
        Controls.ShowDismount(true);
        State = RiderState.Riding;
    }

    /// <summary>Only once riding and not while a coat is being chosen; any pending hand-over of the reins is dropped with it.</summary>
    public void DisMountHorse()
    {
        if (State != RiderState.Riding || !playerMovement.Enabled || horseControls is not { } horse) return;
        CancelScheduled(_delayHorseInput);
        horse.horseInputs.Enabled = false;
        cameraControler.ControlOn = true;
        horseCam.ControlOn = false;
        ik.SmoothChangeIKWeight(0f, 0.3f);
        animator.SetBool(_mountedId, false);
        animator.Play(RiderActions.DisMountHorse);
        Controls.ShowDismount(false);
        State = RiderState.ClimbingOff;
        Schedule(_delayDisMount, DismountDelay);
    }

    /// <summary>Off the horse: on the ground at its left side, and the riding view glides back to the rider's camera.</summary>
    private void DelayDisMount()
    {
        if (horseControls is { } horse)
        {
            horse.Driver.Rider = null;
            horse.IsRidden = false;
            _riderGlide.Cancel();
            Owner.SetParent(null);
            var ground = horse.leftStandPos.Position;
            ground.Y = Runtime.Physics.GroundHeight;
            Transform.SetPositionAndRotation(ground, MathUtil.FromEuler(0f, horse.Transform.EulerAngles.Y, 0f));
        }
        ik.ClearTargets();
        cameraControler.AdoptCurrentAngles();
        horseCam.GlideTo(cameraControler.Transform, CameraSeconds, _onHorseCamAtPlayerCam);
    }

    private void OnHorseCamMoveToPlayerCam()
    {
        Controls.ENablePlayerUI();
        horseCam.SetView(false);
        cameraControler.SetView(true);
        playerMovement.SetControls(true);
        sittingOnHorse = false;
        State = RiderState.OnFoot;
    }

    protected override void Update()
    {
        if (_riderGlide.Active)
        {
            float t = _riderGlide.Step(Time.DeltaTime);
            if (State == RiderState.WalkingToHorse && _riderGlide.Active) animator.SetFloat(_speedId, 2f * t);
        }
        OfferMounts();
        if (Time.DeltaTime > 0f && Runtime.Input.GetKeyDown(Key.E)) PressE();
    }

    private void PressE()
    {
        if (State == RiderState.Riding) DisMountHorse();
        else if (Controls.MountShown(left: true)) MountHorseLeft();
        else if (Controls.MountShown(left: false)) MountHorseRight();
    }
}
