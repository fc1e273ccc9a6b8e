using System.Numerics;
using Engine.Raylib.Text;
using Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Ui;

/// <summary>
/// Text commands: lines broken by <see cref="TextLayout"/> (wrapping at the rectangle's width when asked),
/// placed by the anchor, each glyph drawn from the font set; an outline is the text stamped around a circle
/// of the outline width beneath the fill.
/// </summary>
internal sealed class TextDrawer(FontSet fonts, TextLayout layout)
{
    private static readonly Vector2[] OutlineDirections = BuildDirections(12);

    public void Draw(in UiDrawCommand command, float screenHeight)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f)
            return;
        var size = command.FontSize;
        var rect = command.Rect;
        layout.Break(command.Text, size, command.Wrap ? MathF.Max(rect.Width, size) : float.PositiveInfinity);
        var lineHeight = layout.LineHeight(size);
        var total = lineHeight * layout.Count;
        var top = VerticalAlignment(command.Alignment) switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + total) * 0.5f,
            _ => rect.Y + total,
        };

        // Raylib coordinates of the first line's box.
        var y = screenHeight - top + (lineHeight - size) * 0.5f;
        var font = fonts.For(size);
        var text = command.Text;
        var fill = Rendering.RaylibColors.From(command.Color);
        var outline = Rendering.RaylibColors.From(command.OutlineColor.WithAlpha(command.OutlineColor.A * command.Color.A));
        foreach (var line in layout.Lines)
        {
            var x = HorizontalAlignment(command.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.XMax - line.Width,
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
