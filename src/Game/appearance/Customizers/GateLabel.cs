using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Entities.Customizers;

/// <summary>
/// The bold text on a gate ("x1.5", "SUMMER"): white letters with a dark outline, painted once per distinct text
/// (when first drawn) and shared by every label that shows it.
/// </summary>
public class GateLabel : Component
{
    public const int TextureWidth = 512;
    public const int TextureHeight = 128;
    private const string LibraryPrefix = "Gate Label/";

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
        return library.Add(key, new Texture(key, TextureWidth, TextureHeight, texture => Paint(texture, text, fill, outline)));
    }

    private static void Paint(Texture texture, string text, Color fill, Color outline)
    {
        var painter = new SpritePainter(texture);
        var cells = Math.Max(1, BlockFont.CellsWide(text));
        var cell = MathF.Min(TextureHeight * 0.78f / BlockFont.GlyphHeight, TextureWidth * 0.92f / cells);
        BlockFont.Paint(painter, text, new Vector2(TextureWidth * 0.5f, TextureHeight * 0.5f), cell, fill, outline, cell * 0.55f);
        painter.Finish();
    }
}
