using Content;
using Content.Levels;
using Game.Tools.Levels;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Platform;
using Engine.Storage;
using Entities.Customizers;
using Game.Tools.Showcase;
using Game.Tools.UiSample;
using Infrastructure;
using Infrastructure.Autoplay;
using Infrastructure.States;
using Module.CheatMenu;

namespace Game.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartupMarks.Mark("main");
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (options.AssembleLevelsDirectory is { } resources)
            return AssembleLevels(resources);
        if (options.ValidateLevelsDirectory is { } checkedResources)
            return ValidateLevels(checkedResources);

        // Without a display the window library crashes the process; say what to do instead.
        if (!options.Headless && DisplayCheck.WhyNone(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()) is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 2;
        }

        ScriptedInput? script = null;
        if (options.Input.Length > 0 && (script = ScriptedInput.Parse(options.Input, options.Size.Height, out error)) is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        InputTimeline? replay = null;
        if (options.ReplayPath is { } replayPath && (replay = ReadReplay(replayPath, out error)) is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        using var recording = options.RecordPath is { } recordPath ? OpenRecording(recordPath, out error) : null;
        if (options.RecordPath is not null && recording is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        var world = new World(options.Seed) { DevelopmentBuild = BuildConfiguration.Development };
        // The console shows what needs the player's attention; a screenshot run also reports what it saved.
        var showAll = options.Verbose || options.ScreenshotPath is not null;
        world.Log.AddSink(new ConsoleLogSink(showAll ? LogLevel.Info : LogLevel.Warning));
        var dataDirectory = DataDirectory.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        if (DataDirectory.CheckUsable(dataDirectory) is { } unusable)
        {
            Console.Error.WriteLine($"The player's data cannot be kept there: {unusable}. Give a directory the game can write with {DataDirectory.CommandLineFlag} DIR.");
            return 2;
        }

        using var logFile = LogFileSink.Open(DataDirectory.LogPath(dataDirectory), out var logFileError);
        if (logFile is null)
            world.Log.Warning(logFileError);
        else
            world.Log.AddSink(logFile);
        var errors = new ErrorCounter();
        world.Log.AddSink(errors);
        world.Platform.IsNetworkReachable = !options.Offline;
        world.Preferences = PreferenceStore.Open(DataDirectory.PreferencesPath(dataDirectory), world.Log);
        StartupMarks.Mark("preferences");
        if (options.Headless)
        {
            RegisterContent(world, options);
            using var headless = new EngineHost(world, Feeds(options, replay, recording, script, new HeadlessBackend(width: options.Size.Width, height: options.Size.Height)));
            headless.Run(options.FramesToRun);
            if (errors.Count == 0)
                return 0;
            Console.Error.WriteLine($"{errors.Count} error(s) were logged during the headless run.");
            return 1;
        }

        // A picture run takes the window as the command line says and leaves the remembered one alone.
        var remembers = options.ScreenshotPath is null;
        var remembered = remembers ? WindowMemory.Load(world.Preferences, world.Log) : null;
        var size = options.SizeGiven || remembered is null ? options.Size : (remembered.Width, remembered.Height);
        var backend = new RaylibBackend(new RaylibBackendOptions
        {
            FixedStep = options.ScreenshotPath is null ? null : 1f / 60f,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrame = options.FramesToRun,
            Width = size.Width,
            Height = size.Height,
            Placement = remembered,
            Antialiasing = options.Antialiasing,
            StillBackdrop = !options.WholeView,
        });
        // The window system takes longest to start; the game's content is registered on a worker meanwhile, and the
        // configuration assets the first frame loads are read on others. Nothing else touches the world until the
        // worker is done (the resources are safe to share).
        var registering = Task.Run(() => RegisterContent(world, options));
        if (!options.Wardrobe && !options.Showcase && !options.UiSample)
            FirstFrameAssets.Prefetch(world.Resources);
        try
        {
            backend.OpenWindow();
        }
        catch (InvalidOperationException exception) when (exception.Message.StartsWith("Could not open a window", StringComparison.Ordinal))
        {
            Console.Error.WriteLine(exception.Message);
            return 3;
        }
        finally
        {
            registering.GetAwaiter().GetResult();
        }

        var timing = new LoadTimingBackend(backend, MenuReadiness.StartTakesPress);
        // Once playing, the labels gates can show are painted on a worker, so a level change need not paint them.
        timing.OnStarted += static started => GateLabel.PaintAhead(started, GateDressing.EnumerationLabels());
        var saving = Task.CompletedTask;
        using (var host = new EngineHost(world, Feeds(options, replay, recording, script, timing)))
        {
            host.Run(options.FramesToRun);
            // The preferences are written to the disk while the window closes; nothing else touches them by now.
            if (remembers)
            {
                var placement = backend.Placement;
                saving = Task.Run(() => WindowMemory.Save(world.Preferences, placement));
            }
        }

        saving.GetAwaiter().GetResult();
        return options.ScreenshotPath is null || backend.ScreenshotSaved ? 0 : 4;
    }

    /// <summary>The scenes and content the command line asks for, and the cheat panel where it is offered.</summary>
    private static void RegisterContent(World world, CommandLine options)
    {
        if (options.Wardrobe)
        {
            WardrobeShowcase.Register(world, options.WardrobePose);
            world.Scenes.LoadSceneAsync(WardrobeShowcase.Name);
        }
        else if (options.Showcase || options.UiSample)
        {
            ShowcaseScene.Register(world, withInterface: !options.UiSample);
            if (options.UiSample)
                UiSample.OpenAfterLoad(world);
            world.Scenes.LoadSceneAsync(ShowcaseScene.Name);
        }
        else
        {
            GameContent.Register(world);
            world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        }

        StartupMarks.Mark("content");
        if (!options.Wardrobe)
            CheatsStartup.Start(world, options.Cheats, options.OpenCheats);
    }

    /// <summary>The backend with the scripted input and the run's feeds (replay, bot, recorder, level report) laid over it.</summary>
    private static IBackend Feeds(CommandLine options, InputTimeline? replay, StreamWriter? recording, ScriptedInput? script, IBackend backend)
    {
        var withScript = script is null ? backend : new ScriptedInputBackend(backend, script);
        return new PlayFeeds(options, replay, recording).Wrap(withScript);
    }

    /// <summary>Reads a recorded input timeline; null and a message naming the line when it cannot be played.</summary>
    private static InputTimeline? ReadReplay(string path, out string error)
    {
        error = "";
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"The replay \"{path}\" cannot be read: {exception.Message}";
            return null;
        }

        var timeline = InputTimeline.Parse(lines, out var problem);
        if (timeline is null)
            error = $"The replay \"{path}\" is refused: {problem}";
        return timeline;
    }

    private static StreamWriter? OpenRecording(string path, out string error)
    {
        error = "";
        try
        {
            var writer = new StreamWriter(path, append: false);
            writer.WriteLine(InputTimeline.Header);
            return writer;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"The input recording \"{path}\" cannot be written: {exception.Message}";
            return null;
        }
    }

    /// <summary>Runs the level assembly tool over a resources folder; warnings name the object kinds that have no template yet.</summary>
    private static int AssembleLevels(string resourcesDirectory)
    {
        if (!Directory.Exists(resourcesDirectory))
        {
            Console.Error.WriteLine($"There is no resources folder \"{Path.GetFullPath(resourcesDirectory)}\".");
            return 2;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Info));
        try
        {
            var written = LevelAssemblyTool.Run(resourcesDirectory, log);
            log.Info($"Assembled {written.Count} levels.");
            return 0;
        }
        catch (Exception exception) when (exception is ResourceLoadException or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>Checks every catalogue level: one line per problem on the standard output, exit code 1 when there is any.</summary>
    private static int ValidateLevels(string resourcesDirectory)
    {
        if (!Directory.Exists(resourcesDirectory))
        {
            Console.Error.WriteLine($"There is no resources folder \"{Path.GetFullPath(resourcesDirectory)}\".");
            return 2;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Info));
        try
        {
            var problems = LevelValidationTool.Run(resourcesDirectory);
            foreach (var problem in problems)
                log.Error(problem.ToString());
            log.Info(problems.Count == 0 ? "Every level passed." : $"{problems.Count} problem(s) found.");
            return problems.Count == 0 ? 0 : 1;
        }
        catch (Exception exception) when (exception is ResourceLoadException or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
    }
}
