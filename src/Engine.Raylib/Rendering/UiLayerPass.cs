using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the objects on the UI layer with their own depth buffer and lays them over the 3D view like a picture.
/// The picture usually holds one small figure, so every step (clear, draw, blend) is limited to the screen
/// rectangle the objects cover, and the picture is only drawn again when something that shows in it changed or its
/// objects have moved by more than <see cref="StillPixels"/> since it was drawn.
/// </summary>
internal sealed class UiLayerPass : IDisposable
{
    /// <summary>
    /// Movement, in window pixels, below which the picture is laid again as it is: the goal figure sways by about a tenth
    /// of a pixel a frame, so its picture is drawn every second or third frame instead of every frame, and shows it never
    /// more than this far from where it is.
    /// </summary>
    public const float StillPixels = 0.25f;

    /// <summary>Pixels drawn around the objects' area, so a slight sway stays inside the picture.</summary>
    private const int Margin = 3;

    private readonly PicturePoses _poses = new();
    private RenderTexture2D _target;
    private ScreenArea _drawn;
    private int _signature;
    private bool _valid;
    private ScreenArea _area;
    private int _frame = -1;

    /// <summary>How many times the picture was drawn (not just laid over the view again).</summary>
    public int Redraws { get; private set; }

    public void Draw(World world, SceneRenderer scene, Camera camera, int mask, int width, int height, float aspect, int frame)
    {
        EnsureTarget(width, height);
        var view = new ViewInfo(camera, aspect);
        var area = UiLayerArea.Of(world, view, mask, width, height);
        var signature = UiLayerArea.Signature(world, view, mask, width, height);
        if (!_valid || signature != _signature || !_drawn.Contains(area) || _poses.Pixels(world, view, mask, view.FocalPixels(height)) > StillPixels)
        {
            var drawn = area.Grown(Margin, width, height);
            RenderTargets.Begin(_target);
            var stale = _valid ? ScreenArea.Union(_drawn, drawn) : new ScreenArea(0, 0, width, height);
            Scissor(stale);
            Raylib_cs.Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            Raylib_cs.Raylib.EndScissorMode();
            if (!drawn.IsEmpty)
            {
                Scissor(drawn);
                // The goal figure is looked at closely: small shapes sunk into others (a print's flowers) would
                // change where they break the surface if drawn coarse, so it keeps its full meshes.
                scene.Render(world, view, mask, frame, sky: false, width, height, fullDetail: true);
                Raylib_cs.Raylib.EndScissorMode();
            }

            RenderTargets.End();
            _poses.Capture(world, mask);
            _drawn = drawn;
            _signature = signature;
            _valid = true;
            Redraws++;
        }

        _area = area;
        _frame = frame;
        if (!area.IsEmpty)
            Blit(area, height, RColor.White);
    }

    /// <summary>
    /// Lays this frame's picture again where it meets <paramref name="rect"/> (screen pixels, origin bottom-left), over
    /// what the interface has drawn so far; nothing when the picture was not drawn this frame.
    /// </summary>
    public void Lay(Rect rect, int height, int frame, RColor tint)
    {
        if (frame != _frame || _area.IsEmpty)
            return;
        var left = Math.Max(_area.X, (int)MathF.Floor(rect.X));
        var top = Math.Max(_area.Y, (int)MathF.Floor(height - rect.YMax));
        var right = Math.Min(_area.X + _area.Width, (int)MathF.Ceiling(rect.XMax));
        var bottom = Math.Min(_area.Y + _area.Height, (int)MathF.Ceiling(height - rect.Y));
        if (right > left && bottom > top)
            Blit(new ScreenArea(left, top, right - left, bottom - top), height, tint);
    }

    private void Blit(ScreenArea area, int height, RColor tint)
    {
        var source = new Rectangle(area.X, height - area.Y - area.Height, area.Width, -area.Height);
        var target = new Rectangle(area.X, area.Y, area.Width, area.Height);
        Raylib_cs.Raylib.DrawTexturePro(_target.Texture, source, target, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    private void EnsureTarget(int width, int height)
    {
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height)
            return;
        Dispose();
        _target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        _valid = false;
    }

    private static void Scissor(ScreenArea area) => Raylib_cs.Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
}
