using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace RawColdStart;

/// <summary>
/// The smallest Raylib-cs program that shows a frame: opens a 540×960 window, draws one frame with a gradient
/// and a line of text, and closes. Timed as a whole process against the game's first frame (bench/cold-start.sh).
/// </summary>
internal static class Program
{
    private static void Main()
    {
        var clock = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "cold start");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(205, 235, 255, 255));
        Raylib.DrawRectangleGradientV(0, 0, 540, 480, new Color(95, 180, 245, 255), new Color(205, 235, 255, 255));
        Raylib.DrawText("Ready", 200, 460, 40, Color.DarkGray);
        Raylib.EndDrawing();
        var firstFrame = clock.Elapsed;
        Raylib.CloseWindow();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {firstFrame.TotalMilliseconds:F0} ms after Main began"));
    }
}
