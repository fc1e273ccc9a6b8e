/*
 * Turns a string into circles and capsules on a sprite painter, using a fixed table of dot
 * patterns. Painting makes up to two passes over the whole string, outline then fill, and both go
 * through the same layout routine, so they differ only in radius and colour. That routine folds
 * each character to a table key, looks up its rows and draws each filled cell plus the bars
 * joining it to its neighbours. The only shared state is the table, which is filled once and then
 * only read.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A chunky 5×7 letter set painted with rounded dots, for text that lives on 3D models (signs, gate labels), where
/// the UI font is not available. Covers A–Z, 0–9, space and + - x ÷ . , ! ? % ' :; other characters paint as blanks.
/// </summary>
public static class BlockFont
{
    /// <summary>
    /// These sizes must match the patterns below. Letters advance by one more than the width, 6
    /// cells, so three letters span 3 * 6 - 1 = 17 cells.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Rows run top to bottom and columns left to right, with '#' for a filled cell. Every entry
    /// needs 7 rows of 5 characters, because the painting loops index them without checking
    /// lengths. Keys must be in the form Normalize returns: a lower-case key other than 'x' would
    /// never be found.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "#..#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["####.", "....#", "....#", ".###.", "....#", "....#", "####."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = [".###.", "#....", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "....#", ".###."],
        ['+'] = [".....", "..#..", "..#..", "#####", "..#..", "..#..", "....."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
        ['x'] = [".....", ".....", "#...#", ".#.#.", "..#..", ".#.#.", "#...#"],
        ['÷'] = [".....", "..#..", ".....", "#####", ".....", "..#..", "....."],
        ['.'] = [".....", ".....", ".....", ".....", ".....", ".##..", ".##.."],
        [','] = [".....", ".....", ".....", ".....", ".##..", "..#..", ".#..."],
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
        ['?'] = [".###.", "#...#", "....#", "...#.", "..#..", ".....", "..#.."],
        ['%'] = ["##..#", "##..#", "...#.", "..#..", ".#...", "#..##", "#..##"],
        ['\''] = ["..#..", "..#..", ".#...", ".....", ".....", ".....", "....."],
        [':'] = [".....", ".##..", ".##..", ".....", ".##..", ".##..", "....."],
    };

    /// <summary>Width in cells of <paramref name="text"/>, one blank cell between letters.</summary>
    public static int CellsWide(string text) => text.Length == 0 ? 0 : text.Length * (GlyphWidth + 1) - 1;

    /// <summary>
    /// Space needs its own test because it has no table entry. Lower-case letters count as covered
    /// through their capitals.
    /// </summary>
    public static bool Covers(char c) => c == ' ' || Glyphs.ContainsKey(Normalize(c));

    /// <summary>
    /// Paints <paramref name="text"/> centred on <paramref name="centre"/> with square cells of <paramref name="cell"/>
    /// pixels: an <paramref name="outline"/> of <paramref name="outlineWidth"/> pixels first, then the fill.
    /// </summary>
    public static void Paint(SpritePainter painter, string text, Vector2 centre, float cell, Color fill, Color outline, float outlineWidth)
    {
        // The outline of the whole string goes down before any fill, so one letter's rim can't
        // cover its neighbour's fill. With 10-pixel cells and a width of 2, the radii are 8.2 and
        // 6.2, which leaves a 2-pixel rim.
        if (outlineWidth > 0f)
            Dots(painter, text, centre, cell, cell * 0.62f + outlineWidth, outline);
        // At 0.62 of a cell the radius exceeds half a cell, so adjacent dots overlap and ink
        // reaches 0.12 of a cell beyond the grid.
        Dots(painter, text, centre, cell, cell * 0.62f, fill);
    }

    private static void Dots(SpritePainter painter, string text, Vector2 centre, float cell, float radius, Color color)
    {
        // For "GO" with 10-pixel cells, the text is 11 cells wide and starts 55 pixels left of the
        // centre.
        var left = centre.X - CellsWide(text) * cell * 0.5f;
        // Y grows upwards here, so row 0 sits at the top and later rows subtract from it.
        var top = centre.Y + GlyphHeight * cell * 0.5f;
        for (var i = 0; i < text.Length; i++)
        {
            // A skipped character still takes up its slot, since positions come from the index and
            // not from a running offset.
            if (!Glyphs.TryGetValue(Normalize(text[i]), out var rows))
                continue;
            var x0 = left + i * (GlyphWidth + 1) * cell;
            for (var r = 0; r < GlyphHeight; r++)
            {
                for (var c = 0; c < GlyphWidth; c++)
                {
                    if (rows[r][c] != '#')
                        continue;
                    var p = new Vector2(x0 + (c + 0.5f) * cell, top - (r + 0.5f) * cell);
                    painter.Circle(p, radius, color);
                    // Bridge to the right and downward neighbours so strokes read as solid bars, not dots.
                    if (c + 1 < GlyphWidth && rows[r][c + 1] == '#')
                        painter.Capsule(p, p + new Vector2(cell, 0f), radius, color);
                    // Looking only right and down is enough: each adjacent pair is met once, from
                    // its left or upper cell.
                    if (r + 1 < GlyphHeight && rows[r + 1][c] == '#')
                        painter.Capsule(p, p - new Vector2(0f, cell), radius, color);
                    // Diagonal dots lie about 1.41 cells apart, more than the 1.24 that two fill
                    // radii span, so they need a bar. It is left out when either cell beside the
                    // diagonal is filled, as the stroke already connects through that cell and a
                    // bar would thicken the corner. In 'N', the top-left dot reaches the second
                    // row's second dot through the one directly below it.
                    if (r + 1 < GlyphHeight && c + 1 < GlyphWidth && rows[r + 1][c + 1] == '#' && rows[r][c + 1] != '#' && rows[r + 1][c] != '#')
                        painter.Capsule(p, p + new Vector2(cell, -cell), radius, color);
                    // The mirrored case, for strokes leaning the other way, such as the slope of
                    // 'Z'.
                    if (r + 1 < GlyphHeight && c > 0 && rows[r + 1][c - 1] == '#' && rows[r][c - 1] != '#' && rows[r + 1][c] != '#')
                        painter.Capsule(p, p + new Vector2(-cell, -cell), radius, color);
                }
            }
        }
    }

    /// <summary>
    /// Lower-case 'x' stays as it is because it keys the multiplication sign, while 'X' keys the
    /// letter; "box" therefore ends in the sign. The invariant culture keeps 'i' mapping to 'I'
    /// under every system language.
    /// </summary>
    private static char Normalize(char c) => c == 'x' || c == '÷' ? c : char.ToUpperInvariant(c);
}
