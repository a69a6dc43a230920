namespace Furlong.Game.Content;

/// <summary>One rider: the record the jockey screen shows, the price, and which rider model and portrait it uses.</summary>
public sealed record JockeyEntry(string Name, int Wins, float AvgWinOdds, int TotalFame, int Price, int Model);

/// <summary>The riders, index = jockey number; jockey 0 is owned from the start.</summary>
public sealed record JockeyTable(IReadOnlyList<JockeyEntry> Jockeys)
{
    public const string File = "jockeys.json";
    public const int MinimumJockeys = 5;

    public int Count => Jockeys.Count;

    public void Validate(int riderModels)
    {
        var check = new ContentCheck(File, "jockeys");
        check.Count(Jockeys, MinimumJockeys, "jockeys");
        for (int i = 0; i < Jockeys.Count; i++)
        {
            var j = Jockeys[i];
            var c = check.Entry($"jockeys[{i}] {j.Name}");
            c.NotEmpty(j.Name, "name");
            c.Range(j.Wins, 0, 100_000, "wins");
            c.Range(j.AvgWinOdds, 0f, 100f, "avgWinOdds");
            c.Range(j.TotalFame, 0, 10_000_000, "totalFame");
            c.Range(j.Price, i == 0 ? 0 : 1, i == 0 ? 0 : 10_000_000, "price");
            c.Range(j.Model, 0, riderModels - 1, "model");
        }
    }
}
