namespace Engine.Raylib.Rendering;

/// <summary>A rectangle of whole pixels in window coordinates (origin top-left, y down).</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest area holding both (an empty one adds nothing).</summary>
    public static ScreenArea Union(ScreenArea a, ScreenArea b)
    {
        if (a.IsEmpty)
            return b;
        if (b.IsEmpty)
            return a;
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new ScreenArea(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}
