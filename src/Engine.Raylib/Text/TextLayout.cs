namespace Engine.Raylib.Text;

/// <summary>
/// Splits text into lines (at line breaks and, when wrapping, at spaces or inside words too long for a line),
/// into a reused buffer, so layout and drawing allocate nothing per frame.
/// </summary>
internal sealed class TextLayout(IGlyphAdvances glyphs)
{
    private Line[] _lines = new Line[16];

    public readonly record struct Line(int Start, int Length, float Width);

    public int Count { get; private set; }

    public ReadOnlySpan<Line> Lines => _lines.AsSpan(0, Count);

    public float LineHeight(float size) => size * 1.2f;

    /// <summary>Width of one line of text, without wrapping.</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var c in text)
            width += glyphs.Advance(c, size);
        return width;
    }

    /// <summary>Breaks <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/> (infinity: no wrapping).</summary>
    public void Break(string text, float size, float maxWidth)
    {
        Count = 0;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(lineStart, i - lineStart, width);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = glyphs.Advance(c, size);
            if (width + advance > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    Add(lineStart, lastSpace - lineStart, widthAtSpace);
                    width -= widthAtSpace + glyphs.Advance(' ', size);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    Add(lineStart, i - lineStart, width);
                    lineStart = i;
                    width = 0f;
                }

                lastSpace = -1;
            }

            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += advance;
        }

        Add(lineStart, text.Length - lineStart, width);
    }

    private void Add(int start, int length, float width)
    {
        if (Count == _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        _lines[Count++] = new Line(start, length, width);
    }
}
