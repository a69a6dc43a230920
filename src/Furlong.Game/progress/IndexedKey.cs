using System.Globalization;

namespace Furlong.Game.Progress;

/// <summary>
/// A key composed of a prefix, a decimal index (no sign, no leading zeros) and a suffix. The keys of
/// the first <see cref="CachedCount"/> indices are built once, so reading them every frame allocates nothing.
/// </summary>
internal sealed class IndexedKey
{
    public const int CachedCount = 64;

    private readonly string _prefix;
    private readonly string _suffix;
    private readonly string[] _cached = new string[CachedCount];

    public IndexedKey(string prefix, string suffix = "")
    {
        _prefix = prefix;
        _suffix = suffix;
        for (var i = 0; i < CachedCount; i++) _cached[i] = Compose(i);
    }

    public string For(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return index < CachedCount ? _cached[index] : Compose(index);
    }

    private string Compose(int index) => _prefix + index.ToString(CultureInfo.InvariantCulture) + _suffix;
}
