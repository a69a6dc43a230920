using Furlong.Engine;
using Furlong.Game.Progress;

namespace Furlong.Game.Multiplayer.Matchmaking;

/// <summary>One room's race: 0 the horse follows the track and jumps by itself, 1 the player steers and jumps; and which length it runs.</summary>
public sealed class RaceModeLength : Component
{
    public int raceMode;
    public int raceLength;

    /// <summary>Writes the room's race for the race scene and logs what the save now holds.</summary>
    public void checkMode()
    {
        var race = new SaveData(Runtime.Prefs).Multiplayer;
        race.RaceMode = raceMode;
        race.RaceLength = raceLength;
        Runtime.Log.Info($"raceLength {race.RaceLength} raceMode {race.RaceMode}");
    }
}
