using Furlong.Engine.Rendering;

namespace Furlong.Game.Race;

/// <summary>Which timing border a graded tap lights.</summary>
public enum TapBorder { Red, Green, Orange }

/// <summary>
/// The grade of a tap boost by where the sweeping slider stood: its message (a translated text's key) and colours (the border also
/// picks the push sound), and how much of the horse's top speed and of the full boost time it gives
/// (divisors of 1.3, 1 and 1.2).
/// </summary>
public readonly record struct TapGrade(string MessageKey, Color TextColor, TapBorder Border, float Divisor)
{
    public const float PerfectFrom = 0.5f;
    public const float PerfectTo = 0.89f;

    public static readonly TapGrade TooEarly = new("race.tooEarly", new Color(1f, 0f, 0f), TapBorder.Red, 1.3f);
    public static readonly TapGrade Perfect = new("race.perfect", new Color(0f, 1f, 0f), TapBorder.Green, 1f);
    public static readonly TapGrade Late = new("race.late", new Color(1f, 0f, 0f), TapBorder.Orange, 1.2f);

    /// <summary>The grade of slider value <paramref name="s"/>; both ends of the perfect window (from <paramref name="perfectFrom"/>) count as perfect.</summary>
    public static TapGrade Of(float s, float perfectFrom = PerfectFrom) => s < perfectFrom ? TooEarly : s <= PerfectTo ? Perfect : Late;
}
