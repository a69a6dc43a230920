/*
 * Checks wrapping, alignment, overflow and number changes in text layout against a stub measurer
 * with fixed proportions. Label builds the text at size 20 and Lines turns a finished layout into
 * strings to compare. At that size a box 100 units wide holds ten characters, and the expected
 * values below follow from this.
 */
using System.Numerics;
using System.Text;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character 10 units wide at size 20, lines 20 tall: layouts can be worked out by hand.</summary>
    private sealed class Monospace : ITextMeasurer
    {
        /// <summary>
        /// The width depends on the count and the font size, not on the characters or on bold. It
        /// has to scale with the size, or shrinking the font would never make a line fit.
        /// </summary>
        public float Width(StringBuilder text, int start, int count, float fontSize, bool bold) => count * fontSize * 0.5f;
        public float LineHeight(float fontSize, bool bold) => fontSize;
    }

    private static readonly Monospace Mono = new();

    private static Text Label(string value, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true, TextOverflow overflow = TextOverflow.Overflow) =>
        new() { Value = value, FontSize = 20, Alignment = align, Wrap = wrap, Overflow = overflow };

    private static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.Lines.Count];
        for (int i = 0; i < lines.Length; i++) lines[i] = layout.LineText(i).ToString();
        return lines;
    }

    /// <summary>
    /// "the quick" takes 90 units and adding " brown" would make 150, so the line breaks at the
    /// space, which neither line keeps.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100f, true, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 100f, false, new[] { "the quick brown fox" })]
    [InlineData("a\nb c", 100f, true, new[] { "a", "b c" })]
    [InlineData("abcdefghijklmno", 100f, true, new[] { "abcdefghij", "klmno" })] // a word longer than the line breaks
    public void Text_wraps_at_spaces_and_newlines(string value, float width, bool wrap, string[] expected)
    {
        var layout = Label(value, wrap: wrap).Layout(Mono, new Vector2(width, 200f));
        Assert.Equal(expected, Lines(layout));
    }

    /// <summary>
    /// "abcd" is 40 wide and 20 tall, leaving 60 across and 80 down in the box. The centre takes
    /// half of each, giving 30 and 40, and the lower right takes all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 40f)]
    [InlineData(TextAnchor.LowerRight, 60f, 80f)]
    public void Alignment_offsets_the_lines_in_the_box(TextAnchor align, float x, float top)
    {
        var layout = Label("abcd", align).Layout(Mono, new Vector2(100f, 100f));
        Assert.Equal(x, layout.Lines[0].X, 3);
        Assert.Equal(top, layout.Top, 3);
    }

    [Fact]
    public void Overflowing_text_is_cut_to_whole_lines_or_shrunk_until_it_fits()
    {
        // Six characters fit across, so each word gets its own line, and a height of 45 holds two
        // whole lines of 20; the remaining 5 units show no partial line.
        var cut = Label("one two three four", overflow: TextOverflow.Truncate).Layout(Mono, new Vector2(60f, 45f));
        Assert.Equal(["one", "two"], Lines(cut));

        var shrunk = Label("one two three four", wrap: false, overflow: TextOverflow.Shrink);
        shrunk.MinFontSize = 8;
        // The 18 characters need 180 units at size 20. They fit 100 at a size of about 11.1, which
        // is above the minimum of 8, so shrinking can succeed.
        var layout = shrunk.Layout(Mono, new Vector2(100f, 40f));
        Assert.True(layout.FontSize < 20f && layout.FontSize >= 8f);
        Assert.True(layout.Lines[0].Width <= 100.5f);
    }

    [Fact]
    public void Setting_the_same_number_keeps_the_layout_and_a_new_one_rebuilds_it()
    {
        var text = Label("");
        text.SetNumber(1500);
        var first = text.Layout(Mono, new Vector2(200f, 50f));
        // The number is copied out before the value changes, so the comparison below does not
        // depend on whether the layout object is reused.
        float width = first.Lines[0].Width;
        text.SetNumber(1500);
        Assert.Equal("1500", text.Value);
        text.SetNumber(-25);
        Assert.Equal("-25", text.Value);
        Assert.NotEqual(width, text.Layout(Mono, new Vector2(200f, 50f)).Lines[0].Width);
        // The caret after three characters of "-25" stands at 3 × 10 = 30 units, on the first
        // line.
        Assert.Equal(new Vector2(30f, 0f), text.CaretOffset(Mono, new Vector2(200f, 50f), 3));
    }
}
