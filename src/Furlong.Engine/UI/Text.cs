using System.Numerics;
using System.Text;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.UI;

/// <summary>Where text sits in its rectangle: row (upper, middle, lower) then column (left, centre, right).</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>What happens to text taller than its rectangle: drawn past it, cut to whole lines, or shrunk (down to a minimum size).</summary>
public enum TextOverflow { Overflow, Truncate, Shrink }

/// <summary>
/// A label. Its characters live in a buffer: <see cref="SetNumber"/> and <see cref="SetText(StringBuilder)"/>
/// change it without making strings, and setting the same content again costs nothing, so counters can
/// be refreshed every frame. Font sizes are in canvas units.
/// </summary>
public sealed class Text : Graphic
{
    private readonly StringBuilder _content = new();
    private readonly TextLayout _layout = new();
    private string? _cachedValue = "";
    private int _version;
    private LayoutKey _layoutKey;
    private bool _layoutBuilt;

    private readonly record struct LayoutKey(int Version, ITextMeasurer? Measurer, Vector2 Box, float Size, float MinSize,
        bool Bold, bool Wrap, TextOverflow Overflow, TextAnchor Alignment, float LineSpacing);

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _cachedValue ??= _content.ToString();
        set
        {
            value ??= "";
            if (_content.Equals(value.AsSpan())) return;
            _content.Clear().Append(value);
            _cachedValue = value;
            _version++;
        }
    }

    /// <summary>The characters, for renderers and measurers (read only).</summary>
    public StringBuilder Content => _content;

    public float FontSize { get; set; } = 36f;
    public float MinFontSize { get; set; } = 14f;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;
    public float LineSpacing { get; set; } = 1f;

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.45f);

    /// <summary>Shadow offset in units, y up (the default falls below right).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -3f);

    public void SetText(StringBuilder text)
    {
        if (_content.Equals(text)) return;
        _content.Clear().Append(text);
        Changed();
    }

    public void SetNumber(long value)
    {
        Span<char> digits = stackalloc char[24];
        value.TryFormat(digits, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        if (_content.Equals(digits[..n])) return;
        _content.Clear().Append(digits[..n]);
        Changed();
    }

    private void Changed()
    {
        _cachedValue = null;
        _version++;
    }

    /// <summary>The lines of this text in a box of <paramref name="box"/> units, rebuilt only when something changed.</summary>
    public TextLayout Layout(ITextMeasurer measurer, Vector2 box)
    {
        var key = new LayoutKey(_version, measurer, box, FontSize, MinFontSize, Bold, Wrap, Overflow, Alignment, LineSpacing);
        if (_layoutBuilt && key == _layoutKey) return _layout;
        _layoutKey = key;
        _layoutBuilt = true;
        _layout.Build(this, _content, measurer, box);
        return _layout;
    }

    /// <summary>Where a caret before character <paramref name="index"/> stands, in units from the rectangle's top left (y down).</summary>
    public Vector2 CaretOffset(ITextMeasurer measurer, Vector2 box, int index) =>
        Layout(measurer, box).CaretOffset(_content, index, measurer, Bold);
}
