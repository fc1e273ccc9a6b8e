using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Ui;

/// <summary>
/// Outlined labels drawn once into a texture of their own and then drawn as one quad: an outline stamps every glyph
/// a dozen times, which on a software GL costs more than the rest of the interface. A label is cached from its second
/// frame unchanged (a counter that changes every frame keeps the direct path) and dropped when unused for a while.
/// Textures hold premultiplied colour, so fading a label is a tint of the quad. A label is painted on a canvas (a
/// render texture) and then kept as a plain texture: a software GL waits for the whole frame so far to be rasterised
/// before it samples a render texture, once per label drawn, which cost a few milliseconds a frame in the menu.
/// </summary>
internal sealed class OutlinedTextCache : IDisposable
{
    private const int UnusedFramesKept = 30;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Key> _stale = [];
    private readonly List<Key> _painted = [];

    /// <summary>Where a cached label's texture goes: its top-left corner relative to the text block's, in pixels.</summary>
    public static float Margin(float outlineWidth) => MathF.Ceiling(outlineWidth) + 2f;

    /// <summary>
    /// The cached texture of <paramref name="command"/>, or one with id 0. With <paramref name="create"/> (the frame's
    /// pass before drawing), a label also drawn last frame gets a <paramref name="canvas"/> of <paramref name="blockSize"/>
    /// plus margins (id 0 when none is due) to paint between <see cref="BeginPaint"/> and <see cref="EndPaint"/>;
    /// <see cref="Settle"/> then turns the frame's canvases into the labels' textures.
    /// </summary>
    public Texture2D Lookup(in UiDrawCommand command, float wrapWidth, int frame, bool create, Vector2 blockSize, out RenderTexture2D canvas)
    {
        canvas = default;
        var key = new Key(command.Text!, command.FontSize, wrapWidth, command.Alignment, command.Color.WithAlpha(1f), command.OutlineColor, command.OutlineWidth);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var existed);
        var seenBefore = existed && entry.LastUsed >= frame - 1;
        entry.LastUsed = frame;
        if (create && entry.Texture.Id == 0 && entry.Canvas.Id == 0 && seenBefore)
        {
            var margin = Margin(command.OutlineWidth);
            var width = Math.Max(1, (int)MathF.Ceiling(blockSize.X + 2f * margin));
            var height = Math.Max(1, (int)MathF.Ceiling(blockSize.Y + 2f * margin));
            entry.Canvas = Raylib_cs.Raylib.LoadRenderTexture(width, height);
            canvas = entry.Canvas;
            if (canvas.Id != 0)
                _painted.Add(key);
        }

        return entry.Texture;
    }

    /// <summary>Starts painting a fresh canvas: cleared, colour premultiplied by alpha as it is blended in.</summary>
    public static void BeginPaint(RenderTexture2D canvas)
    {
        RenderTargets.Begin(canvas);
        Raylib_cs.Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndPaint()
    {
        Raylib_cs.Raylib.EndBlendMode();
        RenderTargets.End();
    }

    /// <summary>
    /// Copies the labels painted this frame off their canvases into plain textures of the same pixels, all together so
    /// the read-back waits for the rasteriser once, and frees the canvases. A label whose copy fails keeps its canvas.
    /// </summary>
    public void Settle()
    {
        foreach (var key in _painted)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            if (Unsafe.IsNullRef(ref entry) || entry.Canvas.Id == 0)
                continue;
            var image = Raylib_cs.Raylib.LoadImageFromTexture(entry.Canvas.Texture);
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.UnloadImage(image);
            if (texture.Id == 0)
            {
                entry.Texture = entry.Canvas.Texture;
                continue;
            }

            Raylib_cs.Raylib.UnloadRenderTexture(entry.Canvas);
            entry.Canvas = default;
            entry.Texture = texture;
        }

        _painted.Clear();
    }

    /// <summary>Draws a cached label with its top-left corner at <paramref name="position"/> (raylib pixels), faded by <paramref name="alpha"/>.</summary>
    public static void Draw(Texture2D texture, Vector2 position, float alpha)
    {
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        var size = new Vector2(texture.Width, texture.Height);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib_cs.Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, size.X, -size.Y), new Rectangle(position.X, position.Y, size.X, size.Y),
            Vector2.Zero, 0f, new RColor(a, a, a, a));
        Raylib_cs.Raylib.EndBlendMode();
    }

    /// <summary>Drops the labels not drawn for a while.</summary>
    public void Sweep(int frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed < frame - UnusedFramesKept)
                _stale.Add(key);
        }

        foreach (var key in _stale)
        {
            if (_entries.Remove(key, out var entry))
                Unload(entry);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Unload(entry);
        _entries.Clear();
        _painted.Clear();
    }

    private static void Unload(in Entry entry)
    {
        if (entry.Canvas.Id != 0)
            Raylib_cs.Raylib.UnloadRenderTexture(entry.Canvas);
        else if (entry.Texture.Id != 0)
            Raylib_cs.Raylib.UnloadTexture(entry.Texture);
    }

    private readonly record struct Key(string Text, float Size, float WrapWidth, TextAnchor Alignment, Engine.Core.Color Fill, Engine.Core.Color Outline, float OutlineWidth);

    private struct Entry
    {
        /// <summary>The label to draw: a plain texture, or the canvas's own when it could not be copied.</summary>
        public Texture2D Texture;
        public RenderTexture2D Canvas;
        public int LastUsed;
    }
}
