using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Building;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// The multiplayer side of one horse: it steps its lane once the race runs, reports the finish line and
/// the finishing volume, takes jump markers (riders always, the player's horse only in mode 0) and
/// stumbles at hurdles. The horse's career <see cref="PlayerScript"/> stays on it, switched off, as the
/// carrier of its camera anchors and marker (<see cref="Rig"/>).
/// </summary>
public sealed class MpPlayerScript : Behaviour, ITriggerHandler, ICollisionHandler
{

    public PlayerScript Rig = null!;
    public HorseController? Horse;
    public PathFollower? ai;
    public SceneObject? Agent;
    public MultiplayerGM? GM;

    /// <summary>True once the race runs.</summary>
    public bool start;

    private readonly HurdleStumble _stumble;

    public MpPlayerScript() => _stumble = new HurdleStumble(this, () => Horse);

    public bool IsPlayer => Owner.Name == PlayerScript.PlayerName;

    /// <summary>Takes over the horse from its career script, which is switched off.</summary>
    public static MpPlayerScript On(PlayerScript rig)
    {
        var script = rig.Owner.AddComponent<MpPlayerScript>();
        script.Rig = rig;
        script.Horse = rig.Horse;
        script.ai = rig.ai;
        script.Agent = rig.Agent;
        rig.Enabled = false;
        return script;
    }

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
                volume.Parent?.GetComponent<MpFinishLine>()?.CheckPosition(this);
                break;
            case FinishBuilder.FinishingTag:
                if (IsPlayer && GM.IsAlive()) GM!.ReachedFinishingVolume();
                break;
            case HurdleBuilder.JumpTag:
                if (!IsPlayer || GM == null || !GM.manual) Horse?.Jump();
                break;
        }
    }

    public void OnCollisionEnter(Collision collision) => _stumble.Collided(collision);

    /// <summary>A stumble: the horse walks for a second.</summary>
    public void HitHurdle() => _stumble.Stumble();

    public void AgainNormal() => _stumble.RunOn();
}
