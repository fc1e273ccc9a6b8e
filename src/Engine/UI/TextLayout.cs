using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Greedy line breaking shared by labels (for sizing and fitting) and renderers (for drawing), so text is
/// measured and drawn with the same breaks: lines end at '\n', else at the last space that fits, else inside a
/// word that is wider than the line on its own.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// The end (exclusive, trailing spaces dropped) of the line that starts at <paramref name="start"/>, and
    /// where the next line starts. A <paramref name="maxWidth"/> of 0 or less never wraps.
    /// </summary>
    public static int LineEnd(ReadOnlySpan<char> text, int start, float fontSize, float maxWidth, ITextMeasurer measurer, out int nextStart)
    {
        var newline = text[start..].IndexOf('\n');
        var paragraphEnd = newline < 0 ? text.Length : start + newline;
        if (maxWidth <= 0f || measurer.Measure(text[start..paragraphEnd], fontSize).X <= maxWidth)
        {
            nextStart = paragraphEnd < text.Length ? paragraphEnd + 1 : text.Length;
            return paragraphEnd;
        }

        var lastFit = -1;
        var i = start;
        while (i < paragraphEnd)
        {
            var space = text[i..paragraphEnd].IndexOf(' ');
            var wordEnd = space < 0 ? paragraphEnd : i + space;
            if (measurer.Measure(text[start..wordEnd], fontSize).X > maxWidth)
                break;
            lastFit = wordEnd;
            i = wordEnd + 1;
        }

        if (lastFit > start)
        {
            var end = lastFit;
            while (end > start && text[end - 1] == ' ')
                end--;
            nextStart = lastFit;
            while (nextStart < paragraphEnd && text[nextStart] == ' ')
                nextStart++;
            if (nextStart == paragraphEnd && paragraphEnd < text.Length)
                nextStart++;
            return end;
        }

        var cut = start + 1;
        while (cut < paragraphEnd && measurer.Measure(text[start..(cut + 1)], fontSize).X <= maxWidth)
            cut++;
        nextStart = cut;
        return cut;
    }

    /// <summary>Width of the widest line and total height of <paramref name="text"/>, broken at <paramref name="maxWidth"/>.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, float maxWidth, ITextMeasurer measurer, out int lines)
    {
        lines = 0;
        if (text.IsEmpty)
            return Vector2.Zero;
        var width = 0f;
        var start = 0;
        while (true)
        {
            var end = LineEnd(text, start, fontSize, maxWidth, measurer, out var next);
            width = MathF.Max(width, measurer.Measure(text[start..end], fontSize).X);
            lines++;
            if (next >= text.Length)
            {
                if (text[^1] == '\n')
                    lines++;
                break;
            }

            start = next;
        }

        return new Vector2(width, lines * measurer.LineHeight(fontSize));
    }
}
