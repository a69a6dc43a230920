using System.Text;

namespace Furlong.Engine.UI;

/// <summary>
/// Measures text for layout, in the units of the font size it is given (canvas units). The desktop
/// measures with its real font; headless runs use <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="count"/> characters of <paramref name="text"/> from <paramref name="start"/>.</summary>
    float Width(StringBuilder text, int start, int count, float fontSize, bool bold);

    /// <summary>Distance between two baselines at line spacing 1.</summary>
    float LineHeight(float fontSize, bool bold);
}

/// <summary>A font-free measurer with typical proportional widths, so layout works without a window.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Width(StringBuilder text, int start, int count, float fontSize, bool bold)
    {
        float em = 0f;
        for (int i = start; i < start + count; i++) em += Advance(text[i]);
        return em * fontSize * (bold ? 1.06f : 1f);
    }

    public float LineHeight(float fontSize, bool bold) => fontSize * 1.2f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'j' or 'l' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.88f,
        >= 'A' and <= 'Z' => 0.7f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.58f,
    };
}
