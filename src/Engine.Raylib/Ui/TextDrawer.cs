using System.Numerics;
using Engine.Raylib.Text;
using Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Ui;

/// <summary>
/// Text commands: lines broken by <see cref="TextLayout"/> (wrapping at the rectangle's width when asked),
/// placed by the anchor, each glyph drawn from the font set; an outline is the text stamped around a circle
/// of the outline width beneath the fill. Outlined labels that stay the same are drawn from <see cref="Cache"/>.
/// </summary>
internal sealed class TextDrawer(FontSet fonts, TextLayout layout)
{
    private static readonly Vector2[] OutlineDirections = BuildDirections(12);

    /// <summary>Outlined labels that can be drawn as one quad; owned by the caller, swept once a frame.</summary>
    public OutlinedTextCache Cache { get; } = new();

    /// <summary>Before the frame's interface is drawn: paints the outlined labels that have just become worth caching.</summary>
    public void Prepare(in UiDrawCommand command, int frame)
    {
        if (!IsOutlined(command))
            return;
        var wrapWidth = Layout(command);
        Cache.Lookup(command, wrapWidth, frame, create: true, BlockSize(command.FontSize), out var canvas);
        if (canvas.Id == 0)
            return;
        var margin = OutlinedTextCache.Margin(command.OutlineWidth);
        OutlinedTextCache.BeginPaint(canvas);
        DrawLines(command, new Vector2(margin, margin), BlockSize(command.FontSize).X, opaque: true);
        OutlinedTextCache.EndPaint();
    }

    public void Draw(in UiDrawCommand command, float screenHeight, int frame)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f)
            return;
        var size = command.FontSize;
        var rect = command.Rect;
        var wrapWidth = Layout(command);
        var block = BlockSize(size);
        var top = VerticalAlignment(command.Alignment) switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + block.Y) * 0.5f,
            _ => rect.Y + block.Y,
        };
        var left = HorizontalAlignment(command.Alignment) switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - block.X) * 0.5f,
            _ => rect.XMax - block.X,
        };

        // Raylib coordinates of the text block's top-left corner.
        var corner = new Vector2(left, screenHeight - top);
        if (IsOutlined(command))
        {
            var cached = Cache.Lookup(command, wrapWidth, frame, create: false, block, out _);
            if (cached.Id != 0)
            {
                var margin = OutlinedTextCache.Margin(command.OutlineWidth);
                OutlinedTextCache.Draw(cached, corner - new Vector2(margin, margin), command.Color.A);
                return;
            }
        }

        DrawLines(command, corner, block.X, opaque: false);
    }

    private static bool IsOutlined(in UiDrawCommand command) =>
        command.OutlineWidth > 0f && command.OutlineColor.A > 0f && !string.IsNullOrEmpty(command.Text) && command.FontSize > 0f;

    /// <summary>Breaks the command's text into lines; returns the width it was wrapped at (infinite for none).</summary>
    private float Layout(in UiDrawCommand command)
    {
        var wrapWidth = command.Wrap ? MathF.Max(command.Rect.Width, command.FontSize) : float.PositiveInfinity;
        layout.Break(command.Text!, command.FontSize, wrapWidth);
        return wrapWidth;
    }

    /// <summary>Width of the widest line and height of all lines of the last layout.</summary>
    private Vector2 BlockSize(float size)
    {
        var width = 0f;
        foreach (var line in layout.Lines)
            width = MathF.Max(width, line.Width);
        return new Vector2(width, layout.LineHeight(size) * layout.Count);
    }

    /// <summary>
    /// The laid-out lines with the block's top-left at <paramref name="corner"/>, outline first. Opaque paints at the
    /// label's full alpha (for a cached texture, which is faded as a whole); otherwise the outline fades with the fill.
    /// </summary>
    private void DrawLines(in UiDrawCommand command, Vector2 corner, float blockWidth, bool opaque)
    {
        var size = command.FontSize;
        var lineHeight = layout.LineHeight(size);
        var font = fonts.For(size);
        var text = command.Text!;
        var fillColor = opaque ? command.Color.WithAlpha(1f) : command.Color;
        var fill = Rendering.RaylibColors.From(fillColor);
        var outline = Rendering.RaylibColors.From(command.OutlineColor.WithAlpha(command.OutlineColor.A * fillColor.A));
        var y = corner.Y + (lineHeight - size) * 0.5f;
        foreach (var line in layout.Lines)
        {
            var x = corner.X + HorizontalAlignment(command.Alignment) switch
            {
                0 => 0f,
                1 => (blockWidth - line.Width) * 0.5f,
                _ => blockWidth - line.Width,
            };
            if (command.OutlineWidth > 0f && outline.A > 0)
            {
                foreach (var direction in OutlineDirections)
                    DrawLine(font, text, line, new Vector2(x, y) + direction * command.OutlineWidth, size, outline);
            }

            DrawLine(font, text, line, new Vector2(x, y), size, fill);
            y += lineHeight;
        }
    }

    private void DrawLine(Raylib_cs.Font font, string text, TextLayout.Line line, Vector2 position, float size, RColor color)
    {
        var x = position.X;
        for (var i = line.Start; i < line.Start + line.Length; i++)
        {
            int codepoint = text[i];
            if (codepoint != ' ')
                Raylib_cs.Raylib.DrawTextCodepoint(font, codepoint, new Vector2(x, position.Y), size, color);
            x += fonts.Advance(font, codepoint, size);
        }
    }

    private static int VerticalAlignment(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 1,
        _ => 2,
    };

    private static int HorizontalAlignment(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 1,
        _ => 2,
    };

    private static Vector2[] BuildDirections(int count)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.PI * 2f * i / count;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return directions;
    }
}
