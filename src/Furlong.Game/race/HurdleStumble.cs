using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.World.Building;

namespace Furlong.Game.Race;

/// <summary>
/// A horse's stumble at a hurdle, for the race script of that horse: a hurdle it runs into is knocked
/// (once, for every horse), and the horse walks for a second before it runs on; a second stumble within
/// that second does not start another wait.
/// </summary>
public sealed class HurdleStumble
{
    public const float Seconds = 1f;

    private readonly Behaviour _script;
    private readonly Func<HorseController?> _horse;
    private readonly Action _runOn;

    public HurdleStumble(Behaviour script, Func<HorseController?> horse)
    {
        _script = script;
        _horse = horse;
        _runOn = RunOn;
    }

    /// <summary>Knocks a standing hurdle the horse ran into and stumbles; anything else is ignored.</summary>
    public void Collided(Collision collision)
    {
        var hit = collision.Object;
        if (!hit.CompareTag(HurdleBuilder.HurdleTag) || hit.Layer == GameLayers.KnockedHurdle) return;
        hit.SetLayerRecursively(GameLayers.KnockedHurdle);
        Stumble();
    }

    public void Stumble()
    {
        _horse()?.SetGait(Gait.Walk);
        if (!_script.IsScheduled(_runOn)) _script.Schedule(_runOn, Seconds);
    }

    public void RunOn() => _horse()?.SetGait(Gait.Run);
}
