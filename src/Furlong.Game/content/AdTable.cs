/*
 * Holds the ad and notification settings of ads.json and refuses a table with a missing part or a
 * value out of range. Load has ContentReader deserialize the embedded file and then runs Validate,
 * which throws a ContentException at the first check that fails, so a table returned by Load has
 * passed them all. The records check nothing when constructed, so a table built any other way
 * needs its own call to Validate.
 */
namespace Furlong.Game.Content;

/// <summary>One ad unit of the local network: its identifier, load latency, fill rate and paid value.</summary>
public sealed record AdUnit(string Id, float LatencySeconds, float Fill, long PaidMicros, string Currency);

/// <summary>The nine units the ad layer loads, one per kind and floor.</summary>
public sealed record AdUnits(
    AdUnit AppOpen, AdUnit Interstitial, AdUnit InterstitialSecond, AdUnit Rewarded, AdUnit SecondBanner,
    AdUnit TopRightHigh, AdUnit TopRightNormal, AdUnit BoxHigh, AdUnit BoxNormal)
{
    /// <summary>
    /// Validate reaches the units only through this list, so a unit left out here would escape both
    /// the range checks and the duplicate-id check. A null unit is yielded like any other, and each
    /// name becomes part of the entry named in an error, e.g. "units.boxHigh".
    /// </summary>
    public IEnumerable<(string Name, AdUnit Unit)> All()
    {
        yield return ("appOpen", AppOpen);
        yield return ("interstitial", Interstitial);
        yield return ("interstitialSecond", InterstitialSecond);
        yield return ("rewarded", Rewarded);
        yield return ("secondBanner", SecondBanner);
        yield return ("topRightHigh", TopRightHigh);
        yield return ("topRightNormal", TopRightNormal);
        yield return ("boxHigh", BoxHigh);
        yield return ("boxNormal", BoxNormal);
    }
}

/// <summary>The enable flags of the ad kinds.</summary>
public sealed record AdSwitches(bool AppOpen, bool InterstitialAds, bool InterstitialAdsSecond, bool RewardedAds, bool TopRightBanner, bool RectangleBanner);

/// <summary>When and what the game notifies while its window is minimised; the texts are translation entries 0 … Texts − 1.</summary>
public sealed record NotificationSettings(bool Single, bool Repeat, int SingleDelayMinutes, int RepeatDelayMinutes, int RepeatIntervalMinutes, int Texts)
{
    /// <summary>
    /// Lower bound for RepeatIntervalMinutes only: 59 is refused and 60 passes, while the two
    /// delays may go down to 1.
    /// </summary>
    public const int ShortestRepeatMinutes = 60;
}

/// <summary>The ads settings: units, enable flags, memory limits, full-screen timings and notifications.</summary>
public sealed record AdTable(
    AdUnits Units,
    AdSwitches Enabled,
    int MemoryLimitMb,
    int RewardedAdMemoryLimitMb,
    float InterstitialCloseAfterSeconds,
    float RewardedLengthSeconds,
    NotificationSettings Notifications)
{
    public const string File = "ads.json";

    /// <summary>Reads and validates the embedded table.</summary>
    public static AdTable Load()
    {
        var table = ContentReader.Read<AdTable>(File);
        table.Validate();
        return table;
    }

    /// <summary>
    /// The three presence checks must stay first: the "!" used further down only quiets the
    /// compiler, and a missing part would otherwise end in a NullReferenceException that names no
    /// field.
    /// </summary>
    public void Validate()
    {
        var check = new ContentCheck(File, "ads");
        check.Require(Units is not null, "units", "is missing");
        check.Require(Enabled is not null, "enabled", "is missing");
        check.Require(Notifications is not null, "notifications", "is missing");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, unit) in Units!.All())
        {
            var entry = check.Entry("units." + name);
            entry.Require(unit is not null, "unit", "is missing");
            entry.NotEmpty(unit!.Id, "id");
            // Add returns false for an id already in the set, so of two units sharing an id the
            // later one in All is reported. The comparison is ordinal: "a1" and "A1" count as
            // different.
            entry.Require(ids.Add(unit.Id), "id", $"'{unit.Id}' is used by another unit");
            entry.Range(unit.LatencySeconds, 0f, 60f, "latencySeconds");
            entry.Range(unit.Fill, 0f, 1f, "fill");
            entry.Require(unit.PaidMicros >= 0, "paidMicros", "is negative");
            // The length pattern also rejects null, so the letter test runs only on a
            // three-character string; "usd" fails.
            entry.Require(unit.Currency is { Length: 3 } && unit.Currency.All(char.IsAsciiLetterUpper), "currency", "needs a three-letter code such as USD");
        }
        check.Range(MemoryLimitMb, 0, 1 << 20, "memoryLimitMb");
        check.Range(RewardedAdMemoryLimitMb, 0, 1 << 20, "rewardedAdMemoryLimitMb");
        check.Range(InterstitialCloseAfterSeconds, 0f, 60f, "interstitialCloseAfterSeconds");
        check.Range(RewardedLengthSeconds, 1f, 120f, "rewardedLengthSeconds");
        var n = check.Entry("notifications");
        n.Range(Notifications!.SingleDelayMinutes, 1, 24 * 60, "singleDelayMinutes");
        n.Range(Notifications.RepeatDelayMinutes, 1, 24 * 60, "repeatDelayMinutes");
        n.Range(Notifications.RepeatIntervalMinutes, NotificationSettings.ShortestRepeatMinutes, 7 * 24 * 60, "repeatIntervalMinutes");
        n.Range(Notifications.Texts, 1, 10, "texts");
    }
}
