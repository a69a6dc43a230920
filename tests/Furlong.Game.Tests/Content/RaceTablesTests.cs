/*
 * Checks the shipped race tables in two ways. Some tests read the level, requirement and opponent
 * name tables directly and hold them to the rules of the game's progress, such as a first level
 * that the first horse can enter. The others copy a table, spoil one entry and expect Validate to
 * throw a ContentException naming the field. Level numbers passed to For, Entry and Prize start at
 * 1, while positions in the Normal, Prizes and AllLevelSpecs lists start at 0.
 */
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Content;

public class RaceTablesTests
{
    private static readonly GameContent Content = GameRuntime.Content;

    /// <summary>
    /// Compares all four horse values with the needs of level 1, since falling short in any one
    /// would break the promise. The minimum horse number 0 is the index of that same first horse.
    /// </summary>
    [Fact]
    public void Level_1_asks_no_more_than_a_new_players_first_horse_has()
    {
        var first = Content.Horses.Horses[0];
        var needs = Content.Requirements.For(1);
        Assert.True(first.Defaultspeed >= needs.Defaultspeed && first.MaximumSpeed >= needs.MaximumSpeed
            && first.TotalStamina >= needs.TotalStamina && first.StaminaTime >= needs.StaminaTime);
        Assert.Equal(0, needs.MinimumHorseno);
        Assert.Equal(RaceMode.Auto, Content.Levels.Entry(1, expert: false).RacingModes);
    }

    /// <summary>
    /// The 45 levels form three lists of 15, and the comparison starts afresh in each, so level 16
    /// may ask for less than level 15. Neighbours may ask for the same horse, but the last level
    /// must need more top speed and pay more than the first.
    /// </summary>
    [Theory]
    [InlineData(1, 15)]
    [InlineData(16, 30)]
    [InlineData(31, 45)]
    public void Each_level_list_asks_for_better_horses_as_it_goes(int first, int last)
    {
        for (int level = first + 1; level <= last; level++)
            Assert.True(Content.Requirements.For(level).MinimumHorseno >= Content.Requirements.For(level - 1).MinimumHorseno, $"level {level}");
        Assert.True(Content.Requirements.For(last).MaximumSpeed > Content.Requirements.For(first).MaximumSpeed);
        Assert.True(Content.Levels.Prize(last) > Content.Levels.Prize(first));
    }

    [Fact]
    public void The_modes_rise_with_the_level_and_expert_fields_are_at_least_as_fast()
    {
        // Position 0 holds level 1, so the first three entries are levels 1 to 3 and the last one
        // is level 15.
        var modes = Enumerable.Range(1, 15).Select(l => Content.Levels.Entry(l, false).RacingModes).ToList();
        Assert.All(modes.Take(3), m => Assert.Equal(RaceMode.Auto, m));
        Assert.Contains(RaceMode.SemiAuto, modes);
        Assert.Equal(RaceMode.Manual, modes[^1]);
        // Expert values may equal the normal ones but not fall below them, at every level of the
        // table.
        for (int level = 1; level <= LevelTable.Levels; level++)
        {
            var normal = Content.Levels.Entry(level, false);
            var expert = Content.Levels.Entry(level, true);
            Assert.True(expert.OpponentmaxSpeed >= normal.OpponentmaxSpeed && expert.Opponents >= normal.Opponents, $"level {level}");
        }
    }

    [Theory]
    [InlineData("opponents", 8)]
    [InlineData("opponentmaxSpeed", 5)]
    [InlineData("level", 0)]
    public void A_bad_level_entry_is_named_with_its_field(string field, int bad)
    {
        var levels = Content.Levels;
        // The record's with expression makes a changed copy, so the shared shipped entry keeps its
        // values.
        var broken = field switch
        {
            "opponents" => levels.Normal[4] with { Opponents = bad },
            "opponentmaxSpeed" => levels.Normal[4] with { OpponentmaxSpeed = bad },
            _ => levels.Normal[4] with { Level = bad },
        };
        var normal = levels.Normal.ToList();
        normal[4] = broken;
        var e = Assert.Throws<ContentException>(() => (levels with { Normal = normal }).Validate(Content.Tracks));
        Assert.Equal(field, e.Field);
        // The message gives the list position, so level 5 is reported as normal[4].
        Assert.Contains("normal[4]", e.Message);
    }

    /// <summary>
    /// The first row uses Auto so that only the unknown course is wrong; the second uses a known
    /// course without hurdles, which Manual mode may not have.
    /// </summary>
    [Theory]
    [InlineData("no-such-course", RaceMode.Auto, "track")]
    [InlineData("dubai-oval", RaceMode.Manual, "racingModes")]
    public void A_level_names_a_known_course_and_a_manual_level_one_with_hurdles(string track, RaceMode mode, string field)
    {
        var normal = Content.Levels.Normal.ToList();
        normal[0] = normal[0] with { Track = track, RacingModes = mode };
        var e = Assert.Throws<ContentException>(() => (Content.Levels with { Normal = normal }).Validate(Content.Tracks));
        Assert.Equal(field, e.Field);
    }

    /// <summary>
    /// These labels also select the broken table in the test below, so a changed label must be
    /// changed in both places; otherwise its row falls through to the missing prize case.
    /// </summary>
    public static TheoryData<string, string> BrokenQuirksAndPrizes => new()
    {
        { "a jump lesson on a course without hurdles", "jumpLesson" },
        { "an AI takeover of a steered level", "aiTakeover" },
        { "a level without a prize", "prizes" },
    };

    [Theory]
    [MemberData(nameof(BrokenQuirksAndPrizes))]
    public void Level_quirks_fit_their_level_and_every_level_has_a_prize(string broken, string field)
    {
        var levels = Content.Levels;
        var normal = levels.Normal.ToList();
        var table = broken switch
        {
            "a jump lesson on a course without hurdles" => levels with { Normal = Replaced(normal, 0, normal[0] with { Track = "dubai-oval", JumpLesson = true }) },
            "an AI takeover of a steered level" => levels with { Normal = Replaced(normal, 0, normal[0] with { RacingModes = RaceMode.SemiAuto, AiTakeover = true }) },
            _ => levels with { Prizes = levels.Prizes.Take(LevelTable.Levels - 1).ToList() },
        };
        var e = Assert.Throws<ContentException>(() => table.Validate(Content.Tracks));
        Assert.Equal(field, e.Field);
    }

    /// <summary>
    /// Changes the list it is given and returns it, so callers must pass their own copy and not a
    /// list of the shared content.
    /// </summary>
    private static List<LevelEntry> Replaced(List<LevelEntry> entries, int index, LevelEntry entry)
    {
        entries[index] = entry;
        return entries;
    }

    /// <summary>
    /// The prize is stored in both the requirement and the level table, and Validate needs the
    /// levels to compare them. One coin too many on level 3 is enough to fail.
    /// </summary>
    [Fact]
    public void A_requirement_must_show_the_prize_its_level_pays()
    {
        var specs = Content.Requirements.AllLevelSpecs.ToList();
        specs[2] = specs[2] with { WinPrize = specs[2].WinPrize + 1 };
        var e = Assert.Throws<ContentException>(() => new RequirementTable(specs).Validate(Content.Levels, Content.Horses.Count));
        Assert.Equal("winPrize", e.Field);
    }

    /// <summary>
    /// A rider figure indexes into its lane's names, so each lane needs at least as many names as
    /// there are figures. The names must also differ across all lanes, not just within one.
    /// </summary>
    [Fact]
    public void Every_lane_has_a_name_for_every_opponent_rider_figure()
    {
        Assert.Equal(OpponentNameTable.LaneCount, Content.OpponentNames.Lanes.Count);
        Assert.All(Content.OpponentNames.Lanes, lane => Assert.True(lane.Names.Count >= OpponentNameTable.OpponentRiderModels));
        var all = Content.OpponentNames.Lanes.SelectMany(l => l.Names).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }
}
