using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Platform;

/// <summary>Gives the open window its icon (title bar, task bar, window switcher); the window system copies the pixels.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib_cs.Raylib.SetWindowIcon(image);
        }
    }
}
