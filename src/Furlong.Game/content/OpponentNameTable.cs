namespace Furlong.Game.Content;

/// <summary>The names opponents race under in one lane; name n goes with rider model n.</summary>
public sealed record OpponentLane(IReadOnlyList<string> Names);

/// <summary>Opponent names for every lane a race can have.</summary>
public sealed record OpponentNameTable(IReadOnlyList<OpponentLane> Lanes)
{
    public const string File = "opponents.json";
    public const int LaneCount = LevelTable.MaxOpponents + 1;
    public const int OpponentRiderModels = 4;

    public void Validate()
    {
        var check = new ContentCheck(File, "lanes");
        check.Count(Lanes, LaneCount, "lanes");
        for (int i = 0; i < Lanes.Count; i++)
        {
            var c = check.Entry($"lanes[{i}]");
            c.Count(Lanes[i].Names, OpponentRiderModels, "names");
            for (int n = 0; n < Lanes[i].Names.Count; n++) c.NotEmpty(Lanes[i].Names[n], $"names[{n}]");
        }
    }
}
