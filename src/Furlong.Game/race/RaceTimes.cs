using System.Text;

namespace Furlong.Game.Race;

/// <summary>Race times and gaps as the screen writes them, into a buffer so a read-out refreshed each frame makes no strings.</summary>
public static class RaceTimes
{
    /// <summary>"m:ss.t" with <paramref name="decimals"/> 1, "m:ss.hh" with 2; negative times read as 0.</summary>
    public static StringBuilder AppendClock(StringBuilder into, float seconds, int decimals)
    {
        int scale = decimals >= 2 ? 100 : 10;
        int units = (int)(MathF.Max(0f, seconds) * scale);
        int whole = units / scale;
        into.Append(whole / 60).Append(':');
        if (whole % 60 < 10) into.Append('0');
        into.Append(whole % 60).Append('.');
        int fraction = units % scale;
        if (scale == 100 && fraction < 10) into.Append('0');
        return into.Append(fraction);
    }

    /// <summary>A gap behind in seconds with two decimals, "+1.25".</summary>
    public static StringBuilder AppendGap(StringBuilder into, float seconds)
    {
        int hundredths = (int)MathF.Round(MathF.Max(0f, seconds) * 100f);
        into.Append('+').Append(hundredths / 100).Append('.');
        if (hundredths % 100 < 10) into.Append('0');
        return into.Append(hundredths % 100);
    }
}
