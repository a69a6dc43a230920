namespace Furlong.Game.Content;

/// <summary>
/// One horse of the stable: its name, the stats a new player's save starts with (speed, top speed,
/// stamina, power; the menu shows them as ×20+40, ×20+40, ×4 and ×40), its price and its coat.
/// </summary>
public sealed record HorseEntry(
    string Name,
    float Defaultspeed,
    float MaximumSpeed,
    float TotalStamina,
    float StaminaTime,
    int Price,
    int Coat,
    string Description);

/// <summary>The horse catalogue, index = horse number; horse 0 is owned from the start and free.</summary>
public sealed record HorseTable(IReadOnlyList<HorseEntry> Horses)
{
    public const string File = "horses.json";
    public const int MinimumHorses = 6;

    public int Count => Horses.Count;

    public void Validate(int coatCount)
    {
        var check = new ContentCheck(File, "horses");
        check.Count(Horses, MinimumHorses, "horses");
        for (int i = 0; i < Horses.Count; i++)
        {
            var h = Horses[i];
            var c = check.Entry($"horses[{i}] {h.Name}");
            c.NotEmpty(h.Name, "name");
            c.HorseStats(h.Defaultspeed, h.MaximumSpeed, h.TotalStamina, h.StaminaTime);
            c.Range(h.Price, i == 0 ? 0 : 1, i == 0 ? 0 : 10_000_000, "price");
            c.Range(h.Coat, 0, coatCount - 1, "coat");
        }
    }
}
