/*
 * Checks how TextLayout breaks text into lines and measures it, with FixedAdvances giving a space
 * 5 and any other character 10 at every size, so expected widths can be added up by hand.
 */
using Engine.Raylib.Text;

namespace Desktop.Tests;

public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("one two three", 75f, new[] { "one two", "three" })] // "one two" is 3·10 + 5 + 3·10 = 65 wide
    [InlineData("one two three", 50f, new[] { "one", "two", "three" })]
    [InlineData("abcdefgh", 35f, new[] { "abc", "def", "gh" })] // a word wider than the line breaks inside it
    [InlineData("top\nbottom line", 1000f, new[] { "top", "bottom line" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_spaces_newlines_and_inside_long_words(string text, float width, string[] expected)
    {
        var layout = new TextLayout(new FixedAdvances());

        layout.Break(text, 20f, width);

        // Lines are ranges into the text; the space or newline at a break belongs to neither line.
        var lines = layout.Lines.ToArray().Select(l => text.Substring(l.Start, l.Length)).ToArray();
        Assert.Equal(expected, lines);
        // A letter is 10 wide, so a line holding just one may take that much, however narrow the
        // width.
        Assert.All(layout.Lines.ToArray(), l => Assert.True(l.Width <= MathF.Max(width, 10f)));
    }

    [Fact]
    public void Widths_add_up_the_advances_and_line_height_follows_the_size()
    {
        var layout = new TextLayout(new FixedAdvances());

        Assert.Equal(65f, layout.Width("one two", 20f));
        Assert.Equal(24f, layout.LineHeight(20f));
    }

    private sealed class FixedAdvances : IGlyphAdvances
    {
        public float Advance(int codepoint, float pixelSize) => codepoint == ' ' ? 5f : 10f;
    }
}
