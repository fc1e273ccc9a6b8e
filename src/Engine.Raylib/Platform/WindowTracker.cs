using System.Numerics;

namespace Engine.Raylib.Platform;

/// <summary>
/// Follows the window's place, size and fullscreen state while it is open, and puts a remembered placement back when it
/// opens. Fitted, a first window is sized to its monitor and a remembered one brought inside the present monitors
/// (<see cref="WindowFit"/>); unfitted (a size given on the command line), only a remembered position that keeps the
/// window's top strip on a monitor is used, and otherwise the system places it.
/// </summary>
internal sealed class WindowTracker
{
    private const int VisibleStripWidth = 100;
    private const int VisibleStripHeight = 40;

    private Vector2 _position;
    private int _width;
    private int _height;
    private bool _fullscreen;

    public WindowPlacement Current => new()
    {
        X = (int)_position.X,
        Y = (int)_position.Y,
        Width = _width,
        Height = _height,
        Fullscreen = _fullscreen,
    };

    public bool Fullscreen => _fullscreen;

    /// <summary>Called once the window is open, at its remembered size (or the default one).</summary>
    public void Restore(WindowPlacement? remembered, bool fit)
    {
        if (fit && Monitors() is { Count: > 0 } monitors)
        {
            var width = Raylib_cs.Raylib.GetScreenWidth();
            var height = Raylib_cs.Raylib.GetScreenHeight();
            var current = Math.Clamp(Raylib_cs.Raylib.GetCurrentMonitor(), 0, monitors.Count - 1);
            var target = remembered is null
                ? WindowFit.First(monitors[current], width, height)
                : WindowFit.Inside(new WindowPlacement { X = remembered.X, Y = remembered.Y, Width = width, Height = height }, monitors);
            if (target.Width != width || target.Height != height)
                Raylib_cs.Raylib.SetWindowSize(target.Width, target.Height);
            Raylib_cs.Raylib.SetWindowPosition(target.X, target.Y);
        }
        else if (remembered is not null && OnAMonitor(remembered.X, remembered.Y))
        {
            Raylib_cs.Raylib.SetWindowPosition(remembered.X, remembered.Y);
        }

        Sample();
        if (remembered is { Fullscreen: true })
            ToggleFullscreen();
    }

    public void ToggleFullscreen()
    {
        Sample();
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
    }

    /// <summary>Reads the windowed place and size; while fullscreen the last windowed ones are kept.</summary>
    public void Sample()
    {
        if (_fullscreen)
            return;
        _position = Raylib_cs.Raylib.GetWindowPosition();
        _width = Raylib_cs.Raylib.GetScreenWidth();
        _height = Raylib_cs.Raylib.GetScreenHeight();
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib_cs.Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib_cs.Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, Raylib_cs.Raylib.GetMonitorWidth(i), Raylib_cs.Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }

    private static bool OnAMonitor(int x, int y)
    {
        var monitors = Raylib_cs.Raylib.GetMonitorCount();
        for (var i = 0; i < monitors; i++)
        {
            var origin = Raylib_cs.Raylib.GetMonitorPosition(i);
            var right = origin.X + Raylib_cs.Raylib.GetMonitorWidth(i);
            var bottom = origin.Y + Raylib_cs.Raylib.GetMonitorHeight(i);
            if (x >= origin.X && y >= origin.Y && x + VisibleStripWidth <= right && y + VisibleStripHeight <= bottom)
                return true;
        }

        return false;
    }
}
