namespace Engine.Raylib.Platform;

/// <summary>A monitor's place and size on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public int Overlap(int x, int y, int width, int height)
    {
        var w = Math.Min(X + Width, x + width) - Math.Max(X, x);
        var h = Math.Min(Y + Height, y + height) - Math.Max(Y, y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>
/// Where a window goes so that the player sees all of it: a first window takes at most <see cref="HeightShare"/> of its
/// monitor's height (and <see cref="WidthShare"/> of its width), keeping its shape, in the middle of the monitor; a
/// remembered one stays as it was if it lies wholly on a monitor; otherwise it is moved inside the monitor it overlaps
/// most (the first monitor when it overlaps none), shrunk the same way first when it is larger than that monitor.
/// </summary>
public static class WindowFit
{
    public const float HeightShare = 0.85f;
    public const float WidthShare = 0.95f;

    /// <summary>Room kept above a moved window for its title bar (the position is the drawing area's).</summary>
    public const int TitleBar = 32;

    /// <summary>The first window of <paramref name="width"/> × <paramref name="height"/> on <paramref name="monitor"/>.</summary>
    public static WindowPlacement First(MonitorArea monitor, int width, int height)
    {
        var (w, h) = Shrink(monitor, width, height);
        return new WindowPlacement
        {
            X = monitor.X + (monitor.Width - w) / 2,
            Y = monitor.Y + (monitor.Height - h) / 2,
            Width = w,
            Height = h,
        };
    }

    /// <summary>The remembered placement brought inside the present monitors (the same object when it already is).</summary>
    public static WindowPlacement Inside(WindowPlacement remembered, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
            return remembered;
        var best = monitors[0];
        var bestOverlap = -1;
        foreach (var monitor in monitors)
        {
            var overlap = monitor.Overlap(remembered.X, remembered.Y, remembered.Width, remembered.Height);
            if (overlap > bestOverlap)
            {
                best = monitor;
                bestOverlap = overlap;
            }
        }

        if (bestOverlap == remembered.Width * remembered.Height)
            return remembered;
        var larger = remembered.Width > best.Width || remembered.Height > best.Height - TitleBar;
        var (w, h) = larger ? Shrink(best, remembered.Width, remembered.Height) : (remembered.Width, remembered.Height);
        return new WindowPlacement
        {
            X = Math.Clamp(remembered.X, best.X, best.X + best.Width - w),
            Y = Math.Clamp(remembered.Y, best.Y + Math.Min(TitleBar, best.Height - h), best.Y + best.Height - h),
            Width = w,
            Height = h,
            Fullscreen = remembered.Fullscreen,
        };
    }

    /// <summary>The size scaled down, shape kept, to fit the monitor's share; unchanged when it fits already.</summary>
    private static (int Width, int Height) Shrink(MonitorArea monitor, int width, int height)
    {
        var scale = Math.Min(1f, Math.Min(monitor.Height * HeightShare / height, monitor.Width * WidthShare / width));
        return (Math.Max(1, (int)MathF.Floor(width * scale)), Math.Max(1, (int)MathF.Floor(height * scale)));
    }
}
