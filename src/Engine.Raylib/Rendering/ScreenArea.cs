namespace Engine.Raylib.Rendering;

/// <summary>A rectangle of whole pixels in window coordinates (origin top-left, y down).</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>True when <paramref name="other"/> lies wholly inside this area (an empty one always does).</summary>
    public bool Contains(ScreenArea other) =>
        other.IsEmpty || (!IsEmpty && other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height);

    /// <summary>This area widened by <paramref name="margin"/> pixels on every side, kept inside a window of the given size.</summary>
    public ScreenArea Grown(int margin, int width, int height)
    {
        if (IsEmpty)
            return this;
        var x = Math.Max(0, X - margin);
        var y = Math.Max(0, Y - margin);
        return new ScreenArea(x, y, Math.Min(width, X + Width + margin) - x, Math.Min(height, Y + Height + margin) - y);
    }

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
