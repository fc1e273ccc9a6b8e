using Content;
using Content.Branding;
using Content.Levels;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Platform;
using Engine.Storage;
using Entities.Customizers;
using Helpers;
using Infrastructure;
using Infrastructure.Autoplay;
using Infrastructure.States;
using Module.CheatMenu;

namespace Game.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            return CrashGuard.Run(() => Run(args));
        }
        catch (OutOfMemoryException)
        {
            // Nothing more is saved: what was last written to the disk stays as it was.
            Console.Error.WriteLine(OutOfMemoryMessage);
            return 1;
        }
    }

    private const string OutOfMemoryMessage = "Out of memory: the game stops here; the progress saved last is kept.";

    private static int Run(string[] args)
    {
        StartupMarks.Mark("main");
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (options.Help || options.Version)
        {
            Console.Out.Write(options.Help ? HelpText.Text() : GameVersion.Line("Runway Rush") + "\n");
            return 0;
        }

        // Without a display the window library crashes the process; say what to do instead.
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("No display: run under xvfb-run, or use --headless.");
            return 2;
        }

        ScriptedInput? script = null;
        if (options.Input.Length > 0 && (script = ScriptedInput.Parse(options.Input, options.Size.Height, out error)) is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        var dataDirectory = DataDirectory.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        if (RunFiles.WhyRefused(options, dataDirectory) is { } refused)
        {
            Console.Error.WriteLine(refused);
            return 2;
        }

        InputTimeline? replay = null;
        if (options.ReplayPath is { } replayPath && (replay = RunFiles.ReadReplay(replayPath, out error)) is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        var world = new World(options.Seed) { DevelopmentBuild = BuildConfiguration.Development };
        if (options.ResourcesDirectory is { } resources)
            world.Resources = new Resources(resources);
        // The console shows what needs the player's attention; a screenshot run also reports what it saved.
        var showAll = options.Verbose || options.ScreenshotPath is not null;
        world.Log.AddSink(new ConsoleLogSink(showAll ? LogLevel.Info : LogLevel.Warning));
        if (DataDirectory.CheckUsable(dataDirectory) is { } unusable)
        {
            Console.Error.WriteLine($"The player's data cannot be kept there: {unusable}. Give a directory the game can write with {DataDirectory.CommandLineFlag} DIR.");
            return 2;
        }

        CrashGuard.Watch(dataDirectory, world.Log);
        world.Platform.PicturesDirectory = PictureFolder.Resolve(options.PhotoDirectory, Environment.GetEnvironmentVariable);
        using var exitSignals = new ExitSignals(world.Platform);
        using var logFile = LogFileSink.Open(DataDirectory.LogPath(dataDirectory), out var logFileError);
        if (logFile is null)
            world.Log.Warning(logFileError);
        else
            world.Log.AddSink(logFile);
        var errors = new ErrorCounter();
        world.Log.AddSink(errors);
        world.Platform.IsNetworkReachable = !options.Offline;
        try
        {
            world.Preferences = PreferenceStore.Open(DataDirectory.PreferencesPath(dataDirectory), world.Log);
        }
        catch (UnsafeFileException unsafeSave)
        {
            Console.Error.WriteLine($"The player's data is not read: {unsafeSave.Message}. Put the preferences file itself there, or give another directory with {DataDirectory.CommandLineFlag} DIR.");
            return 2;
        }

        StartupMarks.Mark("preferences");
        // Opened once the save is read, so a recording can never stand in for it.
        using var recording = options.RecordPath is { } recordPath ? RunFiles.OpenRecording(recordPath, world.Log, out error) : null;
        if (options.RecordPath is not null && recording is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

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
            FitToMonitor = remembers && !options.SizeGiven,
            Antialiasing = options.Antialiasing,
            StillBackdrop = !options.WholeView,
            Icon = AppIcon.Paint(AppIcon.WindowSize),
        });
        // The window system takes longest to start; the game's content is registered on a worker meanwhile, and the
        // configuration assets the first frame loads are read on others. Nothing else touches the world until the
        // worker is done (the resources are safe to share).
        var registering = Task.Run(() => RegisterContent(world, options));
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

    /// <summary>The game's scenes and content, and the cheat panel where it is offered.</summary>
    private static void RegisterContent(World world, CommandLine options)
    {
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        StartupMarks.Mark("content");
        CheatsStartup.Start(world, options.Cheats, options.OpenCheats);
    }

    /// <summary>The backend with the scripted input and the run's feeds (replay, bot, recorder, level report) laid over it.</summary>
    private static IBackend Feeds(CommandLine options, InputTimeline? replay, InputTimelineWriter? recording, ScriptedInput? script, IBackend backend)
    {
        var withScript = script is null ? backend : new ScriptedInputBackend(backend, script);
        return CrashGuard.WithForcedCrash(new PlayFeeds(options, replay, recording).Wrap(withScript), Environment.GetEnvironmentVariable);
    }
}
