using System.Numerics;
using System.Text;

namespace Furlong.Engine.UI;

/// <summary>One laid-out line: its characters in the text, its width and its left edge from the rectangle's left, in units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width, float X);

/// <summary>
/// The lines of a <see cref="Text"/> in its rectangle: word-wrapped, aligned, shrunk or cut to fit.
/// Rebuilt only when the text, its style or the rectangle's size change; each line keeps its own
/// buffer so a renderer draws it without building strings.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();
    private readonly List<StringBuilder> _buffers = new();

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size used, after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>Distance between baselines, line spacing included.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Top of the first line below the rectangle's top, in units.</summary>
    public float Top { get; private set; }

    public float Height => _lines.Count * LineHeight;

    /// <summary>The characters of line <paramref name="index"/>.</summary>
    public StringBuilder LineText(int index) => _buffers[index];

    internal void Build(Text text, StringBuilder content, ITextMeasurer measurer, Vector2 box)
    {
        float size = text.FontSize;
        float floor = text.Overflow == TextOverflow.Shrink ? MathF.Min(text.MinFontSize, size) : size;
        while (true)
        {
            BreakLines(text, content, measurer, box.X, size);
            if (text.Overflow != TextOverflow.Shrink || size <= floor || Fits(box)) break;
            size = MathF.Max(floor, size * 0.92f);
        }
        FontSize = size;
        if (text.Overflow == TextOverflow.Truncate)
        {
            int keep = Math.Max(1, (int)((box.Y + 0.5f) / LineHeight));
            if (_lines.Count > keep) _lines.RemoveRange(keep, _lines.Count - keep);
        }
        Align(text.Alignment, box);
        FillBuffers(content);
    }

    private bool Fits(Vector2 box)
    {
        if (Height > box.Y + 0.5f) return false;
        for (int i = 0; i < _lines.Count; i++) if (_lines[i].Width > box.X + 0.5f) return false;
        return true;
    }

    private void BreakLines(Text text, StringBuilder s, ITextMeasurer m, float maxWidth, float size)
    {
        _lines.Clear();
        LineHeight = m.LineHeight(size, text.Bold) * text.LineSpacing;
        int paragraphStart = 0;
        for (int i = 0; i <= s.Length; i++)
        {
            if (i < s.Length && s[i] != '\n') continue;
            if (text.Wrap) Wrap(text, s, m, paragraphStart, i, maxWidth, size);
            else Emit(text, s, m, paragraphStart, i - paragraphStart, size);
            paragraphStart = i + 1;
        }
    }

    private void Wrap(Text text, StringBuilder s, ITextMeasurer m, int start, int end, float maxWidth, float size)
    {
        int lineStart = start, lastSpace = -1;
        for (int i = start; i < end; i++)
        {
            if (s[i] == ' ') { lastSpace = i; continue; }
            if (i == lineStart || m.Width(s, lineStart, i - lineStart + 1, size, text.Bold) <= maxWidth) continue;
            if (lastSpace > lineStart)
            {
                Emit(text, s, m, lineStart, lastSpace - lineStart, size);
                lineStart = lastSpace + 1;
            }
            else
            {
                // A word longer than the line breaks where it overflows.
                Emit(text, s, m, lineStart, i - lineStart, size);
                lineStart = i;
            }
            lastSpace = -1;
        }
        Emit(text, s, m, lineStart, end - lineStart, size);
    }

    private void Emit(Text text, StringBuilder s, ITextMeasurer m, int start, int length, float size)
    {
        while (length > 0 && s[start + length - 1] == ' ') length--;
        _lines.Add(new TextLine(start, length, length == 0 ? 0f : m.Width(s, start, length, size, text.Bold), 0f));
    }

    private void Align(TextAnchor anchor, Vector2 box)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        Top = row switch { 0 => 0f, 1 => (box.Y - Height) * 0.5f, _ => box.Y - Height };
        for (int i = 0; i < _lines.Count; i++)
        {
            var l = _lines[i];
            float x = column switch { 0 => 0f, 1 => (box.X - l.Width) * 0.5f, _ => box.X - l.Width };
            _lines[i] = l with { X = x };
        }
    }

    private void FillBuffers(StringBuilder content)
    {
        while (_buffers.Count < _lines.Count) _buffers.Add(new StringBuilder());
        for (int i = 0; i < _lines.Count; i++)
        {
            var b = _buffers[i];
            b.Clear();
            b.Append(content, _lines[i].Start, _lines[i].Length);
        }
    }

    /// <summary>Where a caret before character <paramref name="index"/> stands: units from the rectangle's top left, y down.</summary>
    internal Vector2 CaretOffset(StringBuilder content, int index, ITextMeasurer m, bool bold)
    {
        if (_lines.Count == 0) return new Vector2(0f, Top);
        int line = _lines.Count - 1;
        for (int i = 0; i < _lines.Count - 1; i++)
            if (index < _lines[i + 1].Start) { line = i; break; }
        var l = _lines[line];
        int count = Math.Clamp(index - l.Start, 0, l.Length);
        return new Vector2(l.X + (count == 0 ? 0f : m.Width(content, l.Start, count, FontSize, bold)), Top + line * LineHeight);
    }
}
