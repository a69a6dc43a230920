using Furlong.Engine;
using Furlong.Engine.Physics;

namespace Furlong.Game.Race;

/// <summary>A lesson volume on the track: the player's horse entering it opens the second jump lesson.</summary>
public sealed class JumpScript1 : Component, ITriggerHandler
{
    public IRaceTutorial? TutsScript;

    public void OnTriggerEnter(Collider other)
    {
        if (!JumpTutsScript.IsPlayerHorse(other)) return;
        Runtime.Log.Info("jump");
        TutsScript?.PressJumpBtn1();
    }
}
