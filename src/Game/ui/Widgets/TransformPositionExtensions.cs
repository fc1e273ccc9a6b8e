using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UI.Widgets;

/// <summary>Placing interface elements over points of the 3D world.</summary>
public static class TransformPositionExtensions
{
    /// <summary>
    /// Where <paramref name="position"/> appears through <paramref name="gameCamera"/>, relative to the centre of
    /// <paramref name="canvas"/> in canvas units: with v its viewport point (0..1) and (w, h) the canvas size,
    /// (v.x × w − w/2, v.y × h − h/2, 0).
    /// </summary>
    public static Vector3 WorldToUiPosition(this Vector3 position, Camera gameCamera, Canvas canvas)
    {
        var screen = canvas.World.Screen;
        var pixel = gameCamera.WorldToScreenPoint(position, screen);
        var viewport = new Vector2(pixel.X / screen.Width, pixel.Y / screen.Height);
        var size = canvas.Size;
        return new Vector3(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f, 0f);
    }
}
