using Furlong.Engine.Platform;

namespace Furlong.Game.Content;

/// <summary>A prize of the wheel or the shuffle carousel: its unit ("coins", "gems", "freetry") and amount.</summary>
public sealed record RewardType(string Unit, int Reward)
{
    public const string Coins = "coins", Gems = "gems", FreeTry = "freetry";

    /// <summary>The unit as the rules compare it, lower-cased.</summary>
    public string Kind => Unit.ToLowerInvariant();

    /// <summary>Coins and gems both pay into the coin balance.</summary>
    public bool Pays => Kind is Coins or Gems;
}

/// <summary>One daily task: its identifier (as the reporters name it), texts in every language, goal and coins.</summary>
public sealed record TaskEntry(string Id, IReadOnlyList<string> Heading, IReadOnlyList<string> Description, int Required, int Reward, string Currency)
{
    public const string CoinsCurrency = "Coins", GemsCurrency = "Gems";
}

/// <summary>The journey's five coin slots and the length of its reset timer.</summary>
public sealed record JourneyTable(IReadOnlyList<int> Amounts, float ResetSeconds)
{
    public const int Slots = 5;
}

/// <summary>The wheel's segments in wheel order and its cool-down.</summary>
public sealed record WheelTable(IReadOnlyList<RewardType> Segments, float CooldownSeconds);

/// <summary>The daily tasks, the journey, the wheel, the shuffle carousel and the rating prompt's store page.</summary>
public sealed record RewardTable(
    IReadOnlyList<TaskEntry> Tasks,
    JourneyTable Journey,
    WheelTable Wheel,
    IReadOnlyList<RewardType> Shuffle,
    string RatingStore)
{
    public const string File = "rewards.json";
    private static readonly Lazy<RewardTable> SharedTable = new(Load);

    /// <summary>The table embedded in the game, read and validated once.</summary>
    public static RewardTable Shared => SharedTable.Value;

    public static RewardTable Load()
    {
        var table = ContentReader.Read<RewardTable>(File);
        table.Validate();
        return table;
    }

    public void Validate()
    {
        var check = new ContentCheck(File, "rewards");
        check.Count(Tasks, 1, "tasks");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < Tasks.Count; i++)
        {
            var t = Tasks[i];
            var c = check.Entry($"tasks[{i}]");
            c.NotEmpty(t.Id, "id");
            c.Require(ids.Add(t.Id), "id", $"'{t.Id}' appears twice");
            Texts(c, t.Heading, "heading");
            Texts(c, t.Description, "description");
            c.Range(t.Required, 1, 1000, "required");
            c.Range(t.Reward, 1, 1_000_000, "reward");
            c.Require(t.Currency is TaskEntry.CoinsCurrency or TaskEntry.GemsCurrency, "currency", $"'{t.Currency}' is neither Coins nor Gems");
        }

        var journey = check.Entry("journey");
        journey.Require(Journey is not null, "journey", "is missing");
        journey.Require(Journey!.Amounts is { Count: JourneyTable.Slots }, "amounts", $"needs exactly {JourneyTable.Slots} slots");
        for (int i = 0; i < Journey.Amounts.Count; i++) journey.Range(Journey.Amounts[i], 1, 1_000_000, $"amounts[{i}]");
        journey.Range(Journey.ResetSeconds, 1f, 7 * 86400f, "resetSeconds");

        var wheel = check.Entry("wheel");
        wheel.Require(Wheel is not null, "wheel", "is missing");
        Prizes(wheel, Wheel!.Segments, "segments");
        wheel.Range(Wheel.CooldownSeconds, 1f, 7 * 86400f, "cooldownSeconds");
        Prizes(check.Entry("shuffle"), Shuffle, "shuffle");
        check.Require(UrlOpener.TryParseWebAddress(RatingStore, out _), "ratingStore", $"'{RatingStore}' is not an absolute http or https address");
    }

    private static void Texts(ContentCheck c, IReadOnlyList<string>? texts, string field)
    {
        c.Require(texts is { Count: MenuTable.LanguageCount }, field, $"needs exactly {MenuTable.LanguageCount} languages");
        for (int i = 0; i < texts!.Count; i++) c.NotEmpty(texts[i], $"{field}[{i}]");
    }

    private static void Prizes(ContentCheck c, IReadOnlyList<RewardType>? prizes, string field)
    {
        c.Require(prizes is { Count: >= 2 and <= 12 }, field, "needs 2 to 12 prizes");
        for (int i = 0; i < prizes!.Count; i++)
        {
            c.NotEmpty(prizes[i].Unit, $"{field}[{i}].unit");
            c.Range(prizes[i].Reward, 0, 1_000_000, $"{field}[{i}].reward");
        }
    }
}
