using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Components;

namespace Furlong.Game.Race;

/// <summary>
/// The race side of one horse, the player's or an opponent's: it steps its path follower along the lane
/// once the race runs and reacts to what the track puts in its way (the finish line and the finishing
/// volume, jump markers and lesson volumes, coins, the magnet, hurdles).
/// </summary>
public sealed class PlayerScript : Behaviour, ITriggerHandler, ICollisionHandler
{
    public const string PlayerName = "Player";
    private const float MagnetSeconds = 6f;

    public HorseController? Horse;

    /// <summary>Stays false: the finish line keeps its own list of finishers.</summary>
    public bool Finished;

    /// <summary>The race controller, set at spawn.</summary>
    public GameplayManager? GM;

    public Transform? HorseCamTarget;
    public MeshRenderer? horserenderer;

    /// <summary>The AI steering object: the path follower steers only while it is active.</summary>
    public SceneObject? Agent;

    public Transform? HeadCameraTarget;
    public Transform? sideCameraTarget;
    public Transform? UpperCamTarget;
    public Transform? appositeSideCameraTarget;

    /// <summary>The marker over the player's horse and the anchors it is shown at.</summary>
    public SceneObject? Arrow;
    public Transform? SideArrowTarget;
    public Transform? UparrowTarget;

    public PathFollower? ai;

    /// <summary>True once the race runs.</summary>
    public bool start;

    private readonly HurdleStumble _stumble;
    private readonly Action _hidingMagnet;

    public PlayerScript()
    {
        _stumble = new HurdleStumble(this, () => Horse);
        _hidingMagnet = HidingMagnet;
    }

    public bool IsPlayer => Owner.Name == PlayerName;

    protected override void Start() => Horse ??= GetComponent<HorseController>();

    protected override void Update()
    {
        if (!start || ai == null) return;
        var at = Transform.Position;
        if (!ai.AdvanceIfReached(at) && RaceSetupRules.HasPassed(ai.PathPoints, ai.CurrentWaypoint, at)) ai.CurrentWaypoint++;
    }

    public void OnTriggerEnter(Collider other)
    {
        var volume = other.Owner;
        switch (volume.Tag)
        {
            case FinishBuilder.FinishLineTag:
                volume.Parent?.GetComponent<FinishLine>()?.CheckPosition(this);
                break;
            case FinishBuilder.FinishingTag:
                if (IsPlayer && GM.IsAlive()) GM!.ReachedFinishingVolume();
                break;
            case HurdleBuilder.JumpTag:
                if (!IsPlayer || GM == null || GM.PlayerJumpsByItself) Horse?.Jump();
                break;
            case "JumpTuts":
                GM?.Lessons?.PressJumpBtn();
                volume.SetActive(false);
                break;
            case "JumpTuts1":
                GM?.Lessons?.PressJumpBtn1();
                volume.SetActive(false);
                break;
            case PickupBuilder.CoinTag:
                if (volume.GetComponent<CoinAnim>() is { } coin)
                {
                    if (coin.Played) break; // another horse took it in the same step
                    coin.Play();
                }
                GM?.AddExtraCoins();
                break;
            case PickupBuilder.MagnetTag:
                if (GM == null) break;
                GM.ShowIcons();
                volume.SetActive(false);
                Schedule(_hidingMagnet, MagnetSeconds);
                break;
        }
    }

    public void OnCollisionEnter(Collision collision) => _stumble.Collided(collision);

    /// <summary>A stumble: the horse walks for a second.</summary>
    public void HitHurdle() => _stumble.Stumble();

    public void AgainNormal() => _stumble.RunOn();

    public void HidingMagnet()
    {
        if (GM == null) return;
        GM.Pickups.ShowMagnet(false);
    }
}
