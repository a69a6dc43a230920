namespace Furlong.Game.Content;

/// <summary>Field checks for table validation; each failure names the file, the entry and the field.</summary>
public readonly struct ContentCheck(string file, string entry)
{
    public ContentCheck Entry(string name) => new(file, name);

    public void Fail(string field, string problem) => throw new ContentException(file, entry, field, problem);

    public void Require(bool condition, string field, string problem)
    {
        if (!condition) Fail(field, problem);
    }

    public void Range(float value, float min, float max, string field) =>
        Require(value >= min && value <= max && float.IsFinite(value), field, $"{value} is outside [{min}, {max}]");

    public void Range(int value, int min, int max, string field) =>
        Require(value >= min && value <= max, field, $"{value} is outside [{min}, {max}]");

    /// <summary>The four horse stats as the horse catalogue and the level requirements both hold them.</summary>
    public void HorseStats(float defaultSpeed, float maximumSpeed, float totalStamina, float staminaTime)
    {
        Range(defaultSpeed, 0.1f, 10f, "defaultspeed");
        Range(maximumSpeed, defaultSpeed, 12f, "maximumSpeed");
        Range(totalStamina, 1f, 200f, "totalStamina");
        Range(staminaTime, 0.1f, 10f, "staminaTime");
    }

    public void NotEmpty(string? value, string field) => Require(!string.IsNullOrWhiteSpace(value), field, "is empty");

    public void Count<T>(IReadOnlyCollection<T>? list, int min, string field) =>
        Require(list != null && list.Count >= min, field, $"needs at least {min} entries, has {list?.Count ?? 0}");
}
