using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Entities.Customizers;

/// <summary>
/// The bold text on a gate ("x1.5", "SUMMER"): white letters with a dark outline in the interface's bold font (the
/// chunky block letters where no font is at hand, headless), painted once per distinct text (when first drawn) and
/// shared by every label that shows it.
/// </summary>
public class GateLabel : Component
{
    public const int TextureWidth = 512;
    public const int TextureHeight = 128;
    private const string LibraryPrefix = "Gate Label/";

    /// <summary>The font's size on the texture, and the outline's width around its letters, in texture pixels.</summary>
    public const int FontPixels = 92;
    public const float OutlinePixels = 7f;

    private static readonly Vector2[] OutlineRing = BuildRing(24);

    public static readonly Color DefaultFill = Color.White;
    public static readonly Color DefaultOutline = Color.FromHex("#3A2340");

    public MeshRenderer? renderer;
    public Color fill = DefaultFill;
    public Color outline = DefaultOutline;

    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            var target = renderer ?? GetComponent<MeshRenderer>();
            if (target is null)
                return;
            target.Material!.MainTexture = Texture(World, value, fill, outline);
            target.Enabled = value.Length > 0;
        }
    }

    /// <summary>
    /// Makes the default-coloured labels of <paramref name="texts"/> and paints the ones not yet painted on a worker, so
    /// a level built later finds them ready instead of painting them on its first frame.
    /// </summary>
    public static void PaintAhead(World world, IEnumerable<string> texts)
    {
        var pending = new List<Texture>();
        foreach (var text in texts)
        {
            if (text.Length > 0 && Texture(world, text, DefaultFill, DefaultOutline) is { IsPaintPending: true } texture)
                pending.Add(texture);
        }

        if (pending.Count > 0)
            _ = Task.Run(() => pending.ForEach(static texture => texture.Paint()));
    }

    /// <summary>The painted texture of <paramref name="text"/>, made on first use.</summary>
    public static Texture Texture(World world, string text, Color fill, Color outline)
    {
        var library = AssetLibrary<Texture>.Of(world);
        var key = $"{LibraryPrefix}{text}|{fill}|{outline}";
        if (library.Get(key) is { } cached)
            return cached;
        // Painted when first drawn, beside the level's other new faces.
        var masks = UiDrawSources.Of(world).TextMasks;
        return library.Add(key, new Texture(key, TextureWidth, TextureHeight, texture => Paint(texture, text, fill, outline, masks)));
    }

    private static void Paint(Texture texture, string text, Color fill, Color outline, ITextMasks? masks)
    {
        if (masks?.Render(text, FontPixels) is { } mask)
        {
            PaintMask(texture, mask, fill, outline);
            return;
        }

        var painter = new SpritePainter(texture);
        var cells = Math.Max(1, BlockFont.CellsWide(text));
        var cell = MathF.Min(TextureHeight * 0.78f / BlockFont.GlyphHeight, TextureWidth * 0.92f / cells);
        BlockFont.Paint(painter, text, new Vector2(TextureWidth * 0.5f, TextureHeight * 0.5f), cell, fill, outline, cell * 0.55f);
        painter.Finish();
    }

    /// <summary>The letters, fitted to the texture and centred, in <paramref name="fill"/> over a rim of <paramref name="outline"/>.</summary>
    private static void PaintMask(Texture texture, TextMask mask, Color fill, Color outline)
    {
        var scale = MathF.Min(1f, MathF.Min((TextureWidth - 2f * OutlinePixels - 4f) / mask.Width, (TextureHeight - 2f * OutlinePixels) / mask.Height));
        var left = (TextureWidth - mask.Width * scale) * 0.5f;
        var top = (TextureHeight - mask.Height * scale) * 0.5f;
        for (var y = 0; y < TextureHeight; y++)
        {
            for (var x = 0; x < TextureWidth; x++)
            {
                var u = (x + 0.5f - left) / scale;
                var v = (y + 0.5f - top) / scale;
                var cover = Coverage(mask, u, v);
                var rim = cover;
                foreach (var offset in OutlineRing)
                    rim = MathF.Max(rim, Coverage(mask, u + offset.X / scale, v + offset.Y / scale));
                if (rim <= 0f)
                    continue;
                var colour = Color.Lerp(outline, fill, cover);
                texture.SetPixel(x, y, colour with { A = rim });
            }
        }

        texture.MarkChanged();
    }

    private static float Coverage(TextMask mask, float u, float v) => mask.At((int)MathF.Floor(u), (int)MathF.Floor(v)) / 255f;

    /// <summary>Points on two rings at the outline's width and two thirds of it, so the rim has no gaps.</summary>
    private static Vector2[] BuildRing(int count)
    {
        var points = new Vector2[count * 2];
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            points[i] = direction * OutlinePixels;
            points[count + i] = direction * OutlinePixels * 0.66f;
        }

        return points;
    }
}
