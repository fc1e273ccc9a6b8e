using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Painting;

/// <summary>Nearest-texel reads of CPU textures by texture coordinate, wrapping around (painting and coverage).</summary>
internal static class TextureSampling
{
    /// <summary>The texel at <paramref name="uv"/> (0..1, V up from the bottom row), or white without a texture.</summary>
    public static Color Sample(Texture? texture, Vector2 uv)
    {
        if (texture is null)
            return Color.White;
        var x = Wrap((int)MathF.Floor(uv.X * texture.Width), texture.Width);
        var y = Wrap((int)MathF.Floor((1f - uv.Y) * texture.Height), texture.Height);
        return texture.GetPixel(x, y);
    }

    private static int Wrap(int value, int size)
    {
        var m = value % size;
        return m < 0 ? m + size : m;
    }
}
