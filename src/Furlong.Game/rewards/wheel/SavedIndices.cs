using System.Globalization;

namespace Furlong.Game.Rewards.Wheel;

/// <summary>Lists of prize indices as the save keeps them: decimal numbers joined by ",".</summary>
public static class SavedIndices
{
    /// <summary>The parts that are whole numbers from 0 to <paramref name="count"/> − 1, in order; anything else is skipped.</summary>
    public static IEnumerable<int> Read(string? text, int count)
    {
        if (string.IsNullOrEmpty(text)) yield break;
        foreach (var part in text.Split(','))
            if (int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) && i >= 0 && i < count)
                yield return i;
    }

    public static string Write(IEnumerable<int> indices) =>
        string.Join(",", indices.Select(i => i.ToString(CultureInfo.InvariantCulture)));
}
