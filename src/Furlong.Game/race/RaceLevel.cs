using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// The level raced: the normal and the expert level objects by level number (entry 0 unused), the prize
/// table, and the number, country and table that the hand-over keys (or a debug start) choose.
/// </summary>
public sealed class RaceLevel
{
    public readonly List<levelData?> Normal = new();
    public readonly List<levelData?> Expert = new();

    /// <summary>The prize a win pays by level number, the same whichever table is raced.</summary>
    public IReadOnlyList<int> Prizes = [];

    public int Number;
    public int Country;

    /// <summary>0 races the normal table, 1 the expert table.</summary>
    public int Table;

    /// <summary>The level object raced, once the setup has activated it.</summary>
    public levelData? Script;

    /// <summary>1 when the player races a horse below the level's requirements (opponents run faster).</summary>
    public int Balance;

    /// <summary>A debug start races <see cref="DebugLevel"/> of <see cref="DebugCountry"/> in control flow <see cref="DebugFlow"/>.</summary>
    public bool Debugging;
    public int DebugLevel = 1, DebugCountry, DebugFlow;

    public RaceMode Mode => Script?.racingModes ?? RaceMode.Auto;

    /// <summary>The prize of the level number raced.</summary>
    public int Prize => Number >= 1 && Number <= Prizes.Count ? Prizes[Number - 1] : 0;

    private List<levelData?> ChosenTable => Table == 0 ? Normal : Expert;

    /// <summary>The chosen level's object, active or not; null off the table.</summary>
    public levelData? Chosen => Number >= 0 && Number < ChosenTable.Count ? ChosenTable[Number] : null;

    /// <summary>
    /// Reads the hand-over keys; a debug start takes its own level and country instead. A level number off
    /// the tables (0, or 46 after the last level's NEXT LEVEL) races the nearest level; the note says so.
    /// </summary>
    public string? ReadStartKeys(SaveData save)
    {
        int asked;
        if (Debugging)
        {
            asked = DebugLevel;
            Country = DebugCountry;
            save.MenuToRace.BeginnerModeStart = DebugFlow;
        }
        else
        {
            asked = save.MenuToRace.CurrentLevelAtRaceStart;
            Country = save.MenuToRace.CurrentCountry;
            Table = save.MenuToRace.ExpertNormalModeAtRaceStart;
        }
        Number = Math.Clamp(asked, 1, LevelTable.Levels);
        return Number == asked ? null : $"race: level {asked} is not a level; racing level {Number}";
    }

    /// <summary>Activates the chosen level (its course builds now) and makes it the one raced.</summary>
    public levelData Activate()
    {
        var level = ChosenTable[Number]!;
        level.Owner.SetActive(true);
        Script = level;
        return level;
    }
}
