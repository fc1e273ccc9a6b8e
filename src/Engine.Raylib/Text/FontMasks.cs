/*
 * Render holds the lock for a whole call: it gets the glyph array for the size from Glyphs, sums
 * the pen steps to size the mask, then walks the text again and has Blit copy each glyph in.
 * Glyphs reads the font and fills the per-size cache, and relies on its caller holding the lock.
 * The cached arrays are native memory, which Dispose frees under the same lock.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>
/// Text masks in a TrueType font, rasterised on the CPU (no GPU texture, so any thread may ask): the font's bytes are
/// read when first asked for, its glyphs made once per pixel size and laid side by side on their advances, each at its
/// offset below the line's top. A font that cannot be read gives no masks (the caller's fallback paints instead).
/// </summary>
internal sealed unsafe class FontMasks(Func<byte[]?> readFont) : ITextMasks, IDisposable
{
    /// <summary>
    /// Every cached glyph array has this length, so the search in Find and the unload in Dispose
    /// both depend on it staying unchanged.
    /// </summary>
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Lock _gate = new();
    private readonly Dictionary<int, nint> _glyphs = [];
    private byte[]? _ttf;
    private bool _read;

    public TextMask? Render(string text, int pixelSize)
    {
        if (text.Length == 0 || pixelSize <= 0)
            return null;
        lock (_gate)
        {
            var glyphs = (GlyphInfo*)Glyphs(pixelSize);
            if (glyphs is null)
                return null;
            var width = 0;
            foreach (var c in text)
            {
                var glyph = Find(glyphs, c);
                // Must match the pen steps of the second loop, or glyphs would be cut off at the
                // right edge. A character without a glyph leaves a gap: 6 pixels at size 20.
                width += glyph is null ? pixelSize / 3 : Advance(glyph);
            }

            var mask = new byte[Math.Max(1, width) * pixelSize];
            var pen = 0;
            foreach (var c in text)
            {
                var glyph = Find(glyphs, c);
                if (glyph is null)
                {
                    pen += pixelSize / 3;
                    continue;
                }

                Blit(glyph, pen, mask, Math.Max(1, width), pixelSize);
                pen += Advance(glyph);
            }

            return new TextMask(Math.Max(1, width), pixelSize, mask);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var glyphs in _glyphs.Values)
            {
                if (glyphs != 0)
                    Raylib_cs.Raylib.UnloadFontData((GlyphInfo*)glyphs, Codepoints.Length);
            }

            _glyphs.Clear();
        }
    }

    private nint Glyphs(int size)
    {
        if (_glyphs.TryGetValue(size, out var known))
            return known;
        if (!_read)
        {
            // Set before the read, so a reader that returns null or throws is not called again.
            _read = true;
            _ttf = readFont();
        }

        if (_ttf is not { } ttf)
            return 0;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(data, ttf.Length, size, codepoints, Codepoints.Length, FontType.Default);
        }

        // A null result is cached too, as 0, which Render answers with null and Dispose skips.
        _glyphs[size] = (nint)glyphs;
        return (nint)glyphs;
    }

    private static GlyphInfo* Find(GlyphInfo* glyphs, char c)
    {
        for (var i = 0; i < Codepoints.Length; i++)
        {
            if (glyphs[i].Value == c)
                return glyphs + i;
        }

        return null;
    }

    private static int Advance(GlyphInfo* glyph) => glyph->AdvanceX != 0 ? glyph->AdvanceX : glyph->Image.Width;

    private static void Blit(GlyphInfo* glyph, int pen, byte[] mask, int width, int height)
    {
        var image = glyph->Image;
        var pixels = (byte*)image.Data;
        if (pixels is null)
            return;
        for (var y = 0; y < image.Height; y++)
        {
            var ty = y + glyph->OffsetY;
            // As uint a negative row becomes huge, so one comparison rejects both sides: -1 turns
            // into 4294967295.
            if ((uint)ty >= (uint)height)
                continue;
            for (var x = 0; x < image.Width; x++)
            {
                var tx = x + pen + glyph->OffsetX;
                // Neighbouring glyphs may overlap, so the stronger coverage wins and an empty
                // pixel never erases a drawn one.
                if ((uint)tx < (uint)width)
                    mask[ty * width + tx] = Math.Max(mask[ty * width + tx], pixels[y * image.Width + x]);
            }
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
            list.Add(c);
        list.Add(0x00D7);
        list.Add(0x00F7);
        return [.. list];
    }
}
