using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;

namespace Furlong.Game.MiniGame;

/// <summary>
/// The hopping character: one grid step per move (forward +x, backward −x, right −z, left +z), a
/// point for every new furthest step, coins, riding on logs, bouncing back from blocks and dying on
/// dangers. The respawn marker is a second, invulnerable instance that can be steered while the
/// character is away. Lane objects reach it by operation name (<see cref="Run"/>).
/// </summary>
public sealed partial class BroxPlayer : Behaviour, INamedOperations
{
    private const float Arrived = 0.1f;

    public HopShare shared = new();
    public int moveScore = 1;
    public float speed = 2.8f;
    public bool isMoving;
    public Vector3 previousPosition, targetPosition;
    public float moveDelay;
    public string nextMove = MoveDirections.Stop, currentMove = MoveDirections.Stop;
    public float moveHeight;
    public SceneObject? moveLimits;
    public Animator? animatorObject;
    public readonly List<ObjectTemplate> deathEffect = new();
    public readonly List<AudioClip> deathSound = new();
    public readonly List<AudioClip> soundMove = new(), soundCoin = new();
    public string soundSourceTag = MiniGameTags.GameController;
    public bool isInvulnerable, isVictorious;
    public SceneObject? attachedToObject;

    /// <summary>Seconds after a respawn during which dangers pass harmlessly.</summary>
    public float spawnGrace = 1f;

    /// <summary>Hops never leave the playable columns, |z| up to this.</summary>
    public float sideLimit = 4f;

    /// <summary>Riding further than this from the lanes' middle carries the character off into the water.</summary>
    public float rideLimit = 6f;

    private SceneObject? _controller;
    private AudioSource? _sound;
    private bool _dead;
    private float _grace;

    /// <summary>Where the character last stood on solid ground; a respawn puts it back there.</summary>
    public Vector3 LastSafePosition { get; private set; }

    public int moveProgress => shared.moveProgress;

    /// <summary>Whether a danger would take a life now.</summary>
    public bool IsVulnerable => !isInvulnerable && !_dead && _grace <= 0f && !isVictorious;

    protected override void Start()
    {
        shared.speedMultiplier = 1f;
        targetPosition = LastSafePosition = Transform.Position;
        moveHeight = Transform.Position.Y;
        _controller = SceneSearch.FindWithTag(Runtime, MiniGameTags.GameController);
        _sound = SceneSearch.FindWithTag(Runtime, soundSourceTag)?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (isVictorious)
        {
            if (animatorObject != null && !animatorObject.IsInState(Models.BlockyHorse.JumpState)) animatorObject.Play(Models.BlockyHorse.JumpState);
            return;
        }
        if (moveLimits != null) moveLimits.Transform.Position = new Vector3(Transform.Position.X, 0, 0);
        float dt = Time.DeltaTime;
        if (moveDelay > 0f) moveDelay -= dt * shared.speedMultiplier;
        if (_grace > 0f) _grace -= dt;
        if (Time.TimeScale > 0f) ReadKeys();

        if (attachedToObject != null && MathF.Abs(Transform.Position.Z) > rideLimit) CarriedOff();
        if (isMoving && attachedToObject == null)
        {
            var at = Transform.Position;
            float step = speed * shared.speedMultiplier * dt;
            if (Vector3.Distance(at, targetPosition) > Arrived)
            {
                Transform.Position = MoveTowards(at, targetPosition, step);
                return;
            }
            Transform.Position = targetPosition;
            Arrive();
            if (_dead) return;
        }
        if (!isMoving && nextMove != MoveDirections.Stop && nextMove != currentMove)
        {
            var queued = nextMove;
            nextMove = MoveDirections.Stop;
            Move(queued);
        }
    }

    private void ReadKeys()
    {
        var input = Runtime.Input;
        float h = input.GetAxis("Horizontal"), v = input.GetAxis("Vertical");
        if (v == 0f && h != 0f) Move(h > 0f ? MoveDirections.Right : MoveDirections.Left);
        else if (h == 0f && v != 0f) Move(v > 0f ? MoveDirections.Forward : MoveDirections.Backward);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length < 1e-6f ? to : from + d / length * step;
    }

    /// <summary>Starts a hop, or queues it while a hop or a bounce's delay is running.</summary>
    public void Move(string moveDirection)
    {
        if (isVictorious || MoveDirections.Parse(moveDirection) is not { } direction) return;
        if (isMoving || moveDelay > 0f)
        {
            nextMove = direction;
            return;
        }
        var at = Transform.Position;
        (Vector3 step, float heading) = direction switch
        {
            MoveDirections.Forward => (Vector3.UnitX, 0f),
            MoveDirections.Backward => (-Vector3.UnitX, 180f),
            MoveDirections.Right => (-Vector3.UnitZ, 90f),
            _ => (Vector3.UnitZ, -90f),
        };
        var target = at + step;
        if (direction == MoveDirections.Forward) target = new Vector3(MathF.Round(target.X), target.Y, MathF.Round(target.Z));
        if (MathF.Abs(target.Z) > sideLimit + 0.5f) return;
        currentMove = direction;
        if (attachedToObject != null) Detach();
        isMoving = true;
        previousPosition = at;
        target.Y = moveHeight;
        targetPosition = target;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        animatorObject?.Play(Models.BlockyHorse.JumpState);
        PlayOneOf(soundMove);
    }

    /// <summary>Sent by blocking objects: back to where the hop started, and no new hop for <paramref name="moveDelayTime"/> seconds.</summary>
    public void CancelMove(float moveDelayTime)
    {
        animatorObject?.Play(Models.BlockyHorse.JumpState);
        targetPosition = previousPosition;
        moveDelay = moveDelayTime;
    }

    private void Arrive()
    {
        isMoving = false;
        CountProgress();
        CheckFooting();
    }

    private void CountProgress()
    {
        if (Transform.Position.X > shared.moveProgress + 0.5f)
        {
            shared.moveProgress++;
            NamedOperations.Send(_controller, "ChangeScore", OperationArgument.Of(moveScore));
        }
    }

    /// <summary>On water a landing needs something to ride; the marker cannot stand on water and hops back.</summary>
    private void CheckFooting()
    {
        var at = Transform.Position;
        var origin = new Vector3(at.X, at.Y + 3f, at.Z);
        var physics = Runtime.Physics;
        if (physics.Raycast(origin, -Vector3.UnitY, 6f, 1 << MiniGameTags.RideableLayer, out var ride, includeTriggers: true))
        {
            AttachToThis(ride.Collider.Owner);
            return;
        }
        if (!physics.Raycast(origin, -Vector3.UnitY, 6f, 1 << MiniGameTags.WaterLayer, out _, includeTriggers: true))
        {
            LastSafePosition = at;
            return;
        }
        if (isInvulnerable)
        {
            isMoving = true;
            CancelMove(0f);
        }
        else Die(DeathTypes.Water);
    }

    private void CarriedOff()
    {
        if (isInvulnerable) Detach();
        else Die(DeathTypes.Water);
    }

    public void ChangeHeight(SceneObject targetHeight)
    {
        moveHeight = targetHeight.Transform.Position.Y;
        targetPosition.Y = moveHeight;
    }

    public void AddCoin(int addValue)
    {
        NamedOperations.Send(_controller, "ChangeScore", OperationArgument.Of(addValue));
        PlayOneOf(soundCoin);
    }

    /// <summary>Loses a life once, however many dangers land in the same step.</summary>
    public void Die(int deathType)
    {
        if (!IsVulnerable) return;
        _dead = true;
        if (attachedToObject != null) Detach();
        NamedOperations.Send(_controller, "ChangeLives", OperationArgument.Of(-1));
        if (deathEffect.Count > 0)
        {
            int kind = Math.Clamp(deathType, 0, deathEffect.Count - 1);
            if (deathSound.Count > 0 && _sound != null) _sound.PlayOneShot(deathSound[Math.Min(kind, deathSound.Count - 1)]);
            deathEffect[kind].Spawn(Runtime, Transform.Position, Transform.Rotation);
        }
        Owner.SetActive(false);
    }

    public void Spawn()
    {
        Owner.SetActive(true);
        _dead = false;
        isMoving = false;
        moveDelay = 0f;
        nextMove = MoveDirections.Stop;
        targetPosition = Transform.Position;
        _grace = isInvulnerable ? 0f : spawnGrace;
        animatorObject?.SetTrigger(Models.BlockyHorse.IdleTrigger);
    }

    public void SetPlayerSpeed(float setValue)
    {
        shared.speedMultiplier = setValue;
        if (animatorObject != null) animatorObject.Speed = setValue;
    }

    public void Victory()
    {
        isVictorious = true;
        isMoving = false;
    }

    private void PlayOneOf(List<AudioClip> clips)
    {
        if (clips.Count == 0 || _sound == null || string.IsNullOrEmpty(soundSourceTag)) return;
        _sound.PlayOneShot(clips[Runtime.Random.Range(0, clips.Count)]);
    }
}
