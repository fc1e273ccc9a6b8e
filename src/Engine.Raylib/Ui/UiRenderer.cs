/*
 * Draws one frame's UI commands in two passes over the same list. The first lets the text drawer
 * paint outlined labels into cached textures; the second draws in list order, so later commands
 * cover earlier ones. Push and pop commands maintain a stack of clip rectangles that drives the
 * scissor, while other kinds go through an optional rotation to the rectangle, sprite, text or
 * layer helper. Rlgl batches vertices, so the code flushes around its changes of render state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Ui;

/// <summary>
/// Draws a frame's UI command list in order over the 3D view: rectangles, sprites, text, nested clip
/// rectangles (intersected) and rotation about a pivot. Engine screen coordinates (origin bottom-left) are
/// flipped to raylib's here.
/// </summary>
internal sealed class UiRenderer(TextureCache textures, FontSet fonts, TextLayout layout, UiLayerPass layerPicture) : IDisposable
{
    private readonly TextDrawer _text = new(fonts, layout);
    /// <summary>
    /// Each entry is already intersected with those below it, so the top alone is the active clip
    /// and a pop needs no recalculation.
    /// </summary>
    private readonly Stack<Rect> _clips = new();

    public void Draw(UiDrawList list, int screenWidth, int screenHeight, int frame)
    {
        _clips.Clear();
        var commands = list.Commands;
        Rlgl.DrawRenderBatchActive();
        // Painting a label redirects drawing to its canvas, so it is finished before the second
        // pass, whose text lookups never create entries.
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == UiDrawKind.Text)
                _text.Prepare(commands[i], frame);
        }

        _text.Cache.Settle();
        _text.Cache.Sweep(frame);
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case UiDrawKind.PushClip:
                    var clip = _clips.Count > 0 ? Intersect(_clips.Peek(), command.Rect) : command.Rect;
                    _clips.Push(clip);
                    ApplyClip(clip, screenHeight);
                    break;
                case UiDrawKind.PopClip:
                    if (_clips.Count > 0)
                        _clips.Pop();
                    if (_clips.Count > 0)
                        ApplyClip(_clips.Peek(), screenHeight);
                    else
                        Raylib_cs.Raylib.EndScissorMode();
                    break;
                default:
                    DrawRotated(command, screenHeight, frame);
                    break;
            }
        }

        if (_clips.Count > 0)
            Raylib_cs.Raylib.EndScissorMode();
        // Flushes while culling is still off, because the state at flush time governs the batched
        // vertices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawRotated(in UiDrawCommand command, int screenHeight, int frame)
    {
        var rotated = command.Rotation != 0f;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(command.Pivot.X, screenHeight - command.Pivot.Y, 0f);
            // The angle is negated because y points down here: a positive rotation turns
            // counter-clockwise on screen.
            Rlgl.Rotatef(-command.Rotation, 0f, 0f, 1f);
            Rlgl.Translatef(-command.Pivot.X, -(screenHeight - command.Pivot.Y), 0f);
        }

        switch (command.Kind)
        {
            case UiDrawKind.Rectangle:
                var r = command.Rect;
                // YMax is the top edge in y-up coordinates: on a 600-high screen, y 100 with
                // height 50 gives a top of 450.
                RoundedRectangles.Fill(r.X, screenHeight - r.YMax, r.Width, r.Height, command.CornerRadius, command.Softness, RaylibColors.From(command.Color));
                break;
            case UiDrawKind.Sprite:
                if (command.Sprite is null)
                {
                    var clip = SpriteQuads.FillClip(command.Rect, command.FillMethod, command.FillAmount, command.FillReversed);
                    RoundedRectangles.Fill(clip.X, screenHeight - clip.YMax, clip.Width, clip.Height, 0f, 0f, RaylibColors.From(command.Color));
                }
                else
                {
                    SpriteQuads.Draw(command, textures.Get(command.Sprite.Texture, frame), screenHeight);
                }

                break;
            case UiDrawKind.Text:
                _text.Draw(command, screenHeight, frame);
                break;
            case UiDrawKind.LayerPicture:
                layerPicture.Lay(command.Rect, screenHeight, frame, RaylibColors.From(command.Color));
                break;
        }

        if (rotated)
            Rlgl.PopMatrix();
    }

    /// <summary>
    /// The textures, fonts, layout and layer pass come from the caller and are not disposed here.
    /// </summary>
    public void Dispose() => _text.Cache.Dispose();

    private static void ApplyClip(Rect clip, int screenHeight)
    {
        // Edges round outwards to keep partly covered pixels: x from 10.4 to 20.2 becomes 10 to
        // 21, a width of 11.
        var x = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(screenHeight - clip.YMax);
        var width = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x);
        var height = Math.Max(0, (int)MathF.Ceiling(screenHeight - clip.Y) - top);
        Raylib_cs.Raylib.BeginScissorMode(x, top, width, height);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Disjoint rectangles collapse to zero size instead of going negative: 0..10 with 20..30
        // gives 20..20.
        var max = Vector2.Max(Vector2.Min(a.Max, b.Max), min);
        return Rect.FromMinMax(min, max);
    }
}
