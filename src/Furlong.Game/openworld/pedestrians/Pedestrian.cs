using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Game.Models;

namespace Furlong.Game.OpenWorld.Pedestrians;

public enum MovementType { WALK = 0, RUN = 1 }

/// <summary>
/// A passer-by walking its route: straight along its facing while turning toward its target, which
/// moves on to the next waypoint when it walks into the target's volume. Struck by the rider's sword
/// (a volume tagged "HitBox") it stops, plays its death and pays 50 coins, every strike anew (the two
/// hit volumes of one swing count once); five seconds later the spawner replaces it.
/// </summary>
public sealed class Pedestrian : Behaviour, ITriggerHandler
{
    public const string Tag = "Pedestrian", HitBoxTag = "HitBox";
    private const float StrikeWindow = 0.2f, RespawnAfter = 5f;

    private readonly Action _resetHit, _respawn;
    private int _moveStateId;

    public MovementType movementType = MovementType.WALK;
    public Waypoint? target;
    public float walkSpeed = 0.2f, runSpeed = 0.2f, rotationSpeed = 1f;
    public bool hitRegistered, isDestroyed, shouldStop;
    public Animator anim = null!;
    public AudioSource? audioSpurce;

    public Pedestrian()
    {
        _resetHit = ResetHitRegistration;
        _respawn = ResPawnPed;
    }

    public int Strikes { get; private set; }

    protected override void Start()
    {
        _moveStateId = anim.ParameterId(PedestrianAnimator.MoveState);
        anim.SetFloat(_moveStateId, movementType == MovementType.WALK ? 1 : 2);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (shouldStop || dt <= 0f) return;
        float speed = movementType == MovementType.WALK ? walkSpeed : runSpeed;
        Transform.Position += Transform.Forward * (speed * dt);
        if (target == null) return;
        var to = target.Transform.Position - Transform.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-6f) return;
        var facing = MathUtil.FromEuler(0f, MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg, 0f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, MathUtil.Clamp01(rotationSpeed * dt));
    }

    public void OnTriggerEnter(Collider other)
    {
        var o = other.Owner;
        if (o.CompareTag(Waypoint.Tag))
        {
            if (target != null && o == target.Owner) target = target.GetNextWaypoint();
        }
        else if (o.CompareTag(HitBoxTag)) Struck();
    }

    private void Struck()
    {
        if (isDestroyed || hitRegistered) return;
        hitRegistered = true;
        Schedule(_resetHit, StrikeWindow);
        shouldStop = true;
        Strikes++;
        audioSpurce?.Play();
        anim.Play(PedestrianAnimator.DeathState);
        OpenWorldManager.Live(Runtime)?.PayStrike();
        Schedule(_respawn, RespawnAfter);
    }

    public void ResetHitRegistration() => hitRegistered = false;

    /// <summary>Handed to the open world's spawner, which removes it and brings a new one a second later.</summary>
    public void ResPawnPed()
    {
        if (OpenWorldManager.Live(Runtime)?.pedestrianSystem is { } spawner) spawner.RespawnPedestrainAfterDeath(this);
    }

    /// <summary>Counted off and removed, once.</summary>
    public void DestroyPedestrian(PedestrianSystemManager pedestrianSystem)
    {
        if (isDestroyed) return;
        isDestroyed = true;
        pedestrianSystem.Removed();
        Owner.Destroy();
    }
}
