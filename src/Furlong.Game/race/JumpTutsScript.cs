using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Race.World.Components;

namespace Furlong.Game.Race;

/// <summary>
/// A lesson volume on the track: the player's horse entering it opens the first jump lesson and closes
/// the others, so the jump button stays pointed at while the game keeps running.
/// </summary>
public sealed class JumpTutsScript : Component, ITriggerHandler
{
    public IRaceTutorial? TutsScript;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerHorse(other) || TutsScript == null) return;
        TutsScript.PressJumpBtn();
        TutsScript.CanceltutorialSecondstep1();
        TutsScript.CancelPressBtn();
        TutsScript.CancelPressBtn1();
    }

    /// <summary>The entering collider belongs to the player's horse (tagged "Horse", named "Player").</summary>
    internal static bool IsPlayerHorse(Collider other)
    {
        var o = other.AttachedBody?.Owner ?? other.Owner;
        return o.CompareTag(ColliderData.HorseTag) && o.Name == PlayerScript.PlayerName;
    }
}
