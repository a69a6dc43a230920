using Furlong.Engine;

namespace Furlong.Game.Multiplayer.Matchmaking;

/// <summary>The multiplayer entrance of the menu: opens on the open paddock (room 0), finds rivals, or goes back.</summary>
public sealed class MultiplayerRooms : Behaviour
{
    public roomsScheckingScript? Rooms;
    public SceneObject? Matchmaking;

    protected override void OnEnable() => Rooms?.checkMode(0);

    /// <summary>The matchmaking panel, which ends in the race.</summary>
    public void FindRivals() => Matchmaking?.SetActive(true);

    public void CloseRooms() => Owner.SetActive(false);
}
