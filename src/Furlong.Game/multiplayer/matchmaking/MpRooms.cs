namespace Furlong.Game.Multiplayer.Matchmaking;

/// <summary>The four rooms: room n races horse n for a fixed wager, and rooms 1 to 3 need their horse owned.</summary>
public static class MpRooms
{
    public const int Count = 4;

    /// <summary>The prize tiers, by wager button and by room alike: none, 1000, 5000 and 10000 coins.</summary>
    public static readonly IReadOnlyList<int> Wagers = [0, 1000, 5000, 10_000];

    /// <summary>The rooms' names.</summary>
    public static readonly IReadOnlyList<string> NameKeys = ["multiplayer.room.0", "multiplayer.room.1", "multiplayer.room.2", "multiplayer.room.3"];

    /// <summary>What the room info says when the room's horse is not owned (rooms 1 to 3; room 0 needs none).</summary>
    public static readonly IReadOnlyList<string> LockedMessageKeys = ["", "multiplayer.needHorse.1", "multiplayer.needHorse.2", "multiplayer.needHorse.3"];

    /// <summary>The race lengths' captions.</summary>
    public static readonly IReadOnlyList<string> LengthKeys = ["multiplayer.length.0", "multiplayer.length.1"];

    public static bool IsRoom(int room) => room >= 0 && room < Count;
}
