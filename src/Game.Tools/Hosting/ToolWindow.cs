using Content.Branding;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Platform;

namespace Game.Tools.Hosting;

/// <summary>Runs a tool's scene in a window (or renders it to a PNG), apart from the player's data: nothing is read from or saved to a save.</summary>
internal static class ToolWindow
{
    /// <summary>
    /// Opens the window the arguments ask for (<paramref name="size"/> unless they give one) and shows the scene
    /// <paramref name="register"/> registers (it returns the scene's name).
    /// </summary>
    public static int Run(string flag, IReadOnlyList<string> args, Func<World, string> register, (int Width, int Height)? size = null)
    {
        var options = ToolWindowOptions.Parse(args, out var error, size);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine($"usage: {ToolProgram.Name} {flag} {ToolWindowOptions.Syntax}");
            return 2;
        }

        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("No display: run under xvfb-run.");
            return 2;
        }

        var world = new World();
        world.Log.AddSink(new ConsoleLogSink(LogLevel.Info));
        world.Scenes.LoadSceneAsync(register(world));
        var backend = new RaylibBackend(new RaylibBackendOptions
        {
            FixedStep = options.ScreenshotPath is null ? null : 1f / 60f,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrame = options.FramesToRun,
            Width = options.Size.Width,
            Height = options.Size.Height,
            Antialiasing = options.Antialiasing,
            Icon = AppIcon.Paint(AppIcon.WindowSize),
        });
        try
        {
            backend.OpenWindow();
        }
        catch (InvalidOperationException exception) when (exception.Message.StartsWith("Could not open a window", StringComparison.Ordinal))
        {
            Console.Error.WriteLine(exception.Message);
            return 3;
        }

        using (var host = new EngineHost(world, backend))
            host.Run(options.FramesToRun);
        return options.ScreenshotPath is null || backend.ScreenshotSaved ? 0 : 4;
    }
}
