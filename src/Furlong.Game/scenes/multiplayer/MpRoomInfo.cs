using Furlong.Game.Multiplayer;
using Furlong.Game.Progress;

namespace Furlong.Game.Scenes.Multiplayer;

/// <summary>What the race screen tells about the room raced: its mode's caption, the wager and what a win pays.</summary>
internal sealed record MpRoomInfo(string ModeKey, int Wager, int Prize)
{
    public static MpRoomInfo Read(SaveData save)
    {
        var room = save.Multiplayer;
        return new MpRoomInfo(room.RaceMode == 1 ? "race.mode.manual" : "race.mode.auto", room.Wager, MpRules.Prize(room.Wager));
    }
}
