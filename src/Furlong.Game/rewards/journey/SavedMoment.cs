using System.Globalization;

namespace Furlong.Game.Rewards.Journey;

/// <summary>
/// The form "SavedTimes" keeps a moment in: the runtime's signed 64-bit date form of the local time, as
/// decimal text (stored files rely on it). Text that is not such a number reads as no moment.
/// </summary>
public static class SavedMoment
{
    public static string Write(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime().ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The saved moment in UTC, or null for " ", an empty or malformed text.</summary>
    public static DateTime? Read(string? text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return null;
        try { return DateTime.FromBinary(binary).ToUniversalTime(); }
        catch (ArgumentException) { return null; }
    }
}
