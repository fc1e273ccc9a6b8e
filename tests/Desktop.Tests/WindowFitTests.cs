/*
 * Checks the arithmetic that places the game's window, with monitors given as plain rectangles so
 * that no display is needed. WindowFit.First sizes and centres a new window on one monitor, and
 * WindowFit.Inside corrects a remembered placement against the list of present monitors.
 */
using Engine.Raylib.Platform;

namespace Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// On 1920 × 1080 the limit is 0.85 × 1080 = 918 high, and 918 × 9 / 16 gives 516 wide. At 1440
    /// high the limit is 1224, so 540 × 960 stays as it is.
    /// </summary>
    [Theory]
    // A first window on a monitor: at most 85% of its height, the 9:16 shape kept, in the middle.
    [InlineData(1920, 1080, 540, 960, 0, 0, 516, 918)]
    [InlineData(1366, 768, 540, 960, 0, 0, 367, 652)]
    [InlineData(2560, 1440, 540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 540, 960, 1920, 0, 540, 960)]
    public void A_first_window_fits_the_monitor_it_opens_on(int monitorWidth, int monitorHeight, int width, int height, int monitorX, int monitorY, int expectedWidth, int expectedHeight)
    {
        var monitor = new MonitorArea(monitorX, monitorY, monitorWidth, monitorHeight);

        var placed = WindowFit.First(monitor, width, height);

        Assert.Equal((expectedWidth, expectedHeight), (placed.Width, placed.Height));
        // The monitor's own offset is added to the centring: in the last case 1920 + (1080 - 540)
        // / 2 = 2190.
        Assert.Equal(monitorX + (monitorWidth - expectedWidth) / 2, placed.X);
        Assert.Equal(monitorY + (monitorHeight - expectedHeight) / 2, placed.Y);
        Assert.True(placed.Height <= monitorHeight * WindowFit.HeightShare);
    }

    /// <summary>
    /// A window that must move goes just far enough: x 2660 is 1920 + 1280 - 540, and y 64 is 1024
    /// - 960. The 85% limit applies only to a window taller than its monitor, so 960 on 1080 is
    /// kept although it exceeds 918.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int, int, int> Remembered => new()
    {
        // what, remembered x, y, width, height → expected x, y, width, height (monitors: 1920×1080 at 0,0 and 1280×1024 at 1920,0)
        { "wholly on the first monitor: kept", 100, 50, 540, 960, 100, 50, 540, 960 },
        { "wholly on the second monitor: kept", 2000, 20, 540, 960, 2000, 20, 540, 960 },
        { "off every monitor (an unplugged one): moved onto the first", -3000, 200, 540, 960, 0, 120, 540, 960 },
        { "half off the right edge and too low: moved back in", 3000, 100, 540, 960, 2660, 64, 540, 960 },
        { "taller than its monitor: shrunk to 85% and moved in", 200, 0, 720, 1280, 200, 32, 516, 918 },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void A_remembered_window_is_brought_inside_the_present_monitors(string what, int x, int y, int width, int height, int ex, int ey, int ew, int eh)
    {
        // The order counts: a window that is on none of them goes to the first.
        var monitors = new[] { new MonitorArea(0, 0, 1920, 1080), new MonitorArea(1920, 0, 1280, 1024) };

        var placed = WindowFit.Inside(new WindowPlacement { X = x, Y = y, Width = width, Height = height, Fullscreen = true }, monitors);

        Assert.True((ex, ey, ew, eh) == (placed.X, placed.Y, placed.Width, placed.Height), $"{what}: ({placed.X}, {placed.Y}, {placed.Width}, {placed.Height})");
        // Correcting the rectangle must not lose the remembered fullscreen choice.
        Assert.True(placed.Fullscreen);
    }
}
