namespace Furlong.Game.MiniGame;

/// <summary>The texts of whole numbers, each made once, so a score shown every hop allocates nothing after its first time.</summary>
public sealed class NumberTexts
{
    private const int Cached = 4096;
    private readonly string?[] _texts = new string?[Cached];

    public string Of(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return _texts[value] ??= value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
