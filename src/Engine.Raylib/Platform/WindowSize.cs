using System.Globalization;

namespace Engine.Raylib.Platform;

/// <summary>A window size given as text, such as "540x960".</summary>
public static class WindowSize
{
    public const int SmallestSide = 200;
    public const int LargestSide = 4000;

    /// <summary>What a size must look like, for a refusal's message.</summary>
    public const string Expected = "a window size such as 540x960 (each side from 200 to 4000 pixels)";

    public static bool TryParse(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var height)
            || width is < SmallestSide or > LargestSide || height is < SmallestSide or > LargestSide)
            return false;
        size = (width, height);
        return true;
    }
}
