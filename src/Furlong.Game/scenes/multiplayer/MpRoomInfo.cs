using Furlong.Game.Multiplayer;
using Furlong.Game.Progress;

namespace Furlong.Game.Scenes.Multiplayer;

/// <summary>What the race screen tells about the room raced: its mode's caption, the wager and what a win pays.</summary>
internal sealed record MpRoomInfo(string ModeKey, int Wager, int Prize, bool Steered)
{
    public static MpRoomInfo Read(SaveData save)
    {
        var room = save.Multiplayer;
        bool steered = room.RaceMode == 1;
        return new MpRoomInfo(steered ? "race.mode.manual" : "race.mode.auto", room.Wager, MpRules.Prize(room.Wager), steered);
    }
}
