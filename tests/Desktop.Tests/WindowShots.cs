using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>Screenshots of a made-up world drawn by the real backend in this process, and how far two of them differ.</summary>
internal static class WindowShots
{
    /// <summary>The world <paramref name="build"/> makes, drawn for <paramref name="frame"/> frames; also how many still pictures were made.</summary>
    public static (PngImage Image, int Builds) Take(Action<World> build, int frame, bool stillPicture, int width, int height)
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-shot-{Guid.NewGuid():N}.png");
        try
        {
            var world = new World(seed: 1);
            build(world);
            var backend = new RaylibBackend(new RaylibBackendOptions
            {
                Width = width, Height = height, MinimumWidth = width, MinimumHeight = height, FixedStep = 1f / 60f, Audio = false,
                ScreenshotPath = path, ScreenshotFrame = frame, StillBackdrop = stillPicture,
            });
            using (var host = new EngineHost(world, backend))
                host.Step(frame);
            return (PngImage.Load(path), backend.BackdropBuilds);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Pixels where any channel differs by more than <paramref name="tolerance"/>.</summary>
    public static int Stray(PngImage expected, PngImage actual, int tolerance)
    {
        var stray = 0;
        for (var i = 0; i < expected.Rgba.Length; i += 4)
        {
            var worst = Math.Max(Math.Abs(expected.Rgba[i] - actual.Rgba[i]),
                Math.Max(Math.Abs(expected.Rgba[i + 1] - actual.Rgba[i + 1]), Math.Abs(expected.Rgba[i + 2] - actual.Rgba[i + 2])));
            if (worst > tolerance)
                stray++;
        }

        return stray;
    }
}
