/*
 * Scales each channel by 255, rounds, then clamps, so 0.5 becomes 128 and 1.2 becomes 255.
 */
using Engine.Core;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>Engine colours (0..1 floats) as raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RColor From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
