using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>
/// The interface font rasterised at a ladder of pixel sizes, each made on first use. Text of any size is drawn
/// and measured with the smallest rasterisation at least as large, scaled down, so measuring and drawing agree.
/// </summary>
internal sealed unsafe class FontSet : IGlyphAdvances, IDisposable
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 96, 128];
    private static readonly int[] Codepoints = BuildCodepoints();
    private static readonly int[] IndexOf = BuildIndex();

    private readonly byte[]? _ttf;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];
    private readonly float _scale;

    /// <param name="ttf">TrueType bytes, or null for raylib's built-in font.</param>
    /// <param name="scale">Render pixels per screen pixel (high-DPI displays), so text stays sharp.</param>
    public FontSet(byte[]? ttf, float scale)
    {
        _ttf = ttf;
        _scale = MathF.Max(1f, scale);
    }

    public static int MissingGlyph => '?';

    /// <summary>The rasterisation for text of <paramref name="pixelSize"/> screen pixels.</summary>
    public Font For(float pixelSize)
    {
        if (_ttf is null)
            return Raylib_cs.Raylib.GetFontDefault();
        var wanted = pixelSize * _scale;
        var index = 0;
        while (index < Sizes.Length - 1 && Sizes[index] < wanted)
            index++;
        return _fonts[index] ??= Load(Sizes[index]);
    }

    /// <summary>Index of a character's glyph in fonts made by this set.</summary>
    public int GlyphIndex(Font font, int codepoint)
    {
        if (_ttf is null)
            return Raylib_cs.Raylib.GetGlyphIndex(font, codepoint);
        if ((uint)codepoint < (uint)IndexOf.Length && IndexOf[codepoint] >= 0)
            return IndexOf[codepoint];
        return IndexOf[MissingGlyph];
    }

    /// <summary>Horizontal advance of a character at <paramref name="pixelSize"/>.</summary>
    public float Advance(Font font, int codepoint, float pixelSize)
    {
        var index = GlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        return advance * pixelSize / font.BaseSize;
    }

    public float Advance(int codepoint, float pixelSize) => Advance(For(pixelSize), codepoint, pixelSize);

    public void Dispose()
    {
        foreach (var font in _fonts)
        {
            if (font is { } f)
                Raylib_cs.Raylib.UnloadFont(f);
        }
    }

    private Font Load(int size)
    {
        Font font;

        // Raylib warns about glyphs taller than the nominal size (the bar, brackets); they draw fine.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* data = _ttf)
        fixed (int* codepoints = Codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = Raylib_cs.Raylib.LoadFontFromMemory((sbyte*)type, data, _ttf!.Length, size, codepoints, Codepoints.Length);
        }

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // Plain loops: these run on the way to the first frame, where each generic helper first used costs compiling.
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
            list.Add(c);
        for (var c = 160; c <= 255; c++)
            list.Add(c);
        foreach (var c in (int[])[0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2713, 0x2715, 0x00D7])
        {
            if (!list.Contains(c))
                list.Add(c);
        }

        return list.ToArray();
    }

    private static int[] BuildIndex()
    {
        var max = 0;
        foreach (var c in Codepoints)
            max = Math.Max(max, c);
        var index = new int[max + 1];
        Array.Fill(index, -1);
        for (var i = 0; i < Codepoints.Length; i++)
            index[Codepoints[i]] = i;
        return index;
    }
}
