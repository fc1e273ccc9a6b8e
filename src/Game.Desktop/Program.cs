using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        var world = new World(options.Seed);
        world.Log.AddSink(new ConsoleLogSink(options.Headless ? LogLevel.Warning : LogLevel.Info));
        world.Platform.IsNetworkReachable = !options.Offline;
        var dataDirectory = DataDirectory.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        world.Preferences = PreferenceStore.Open(DataDirectory.PreferencesPath(dataDirectory), world.Log);
        world.Scenes.Register("Empty", static _ => { });
        world.Scenes.LoadSceneAsync("Empty");
        using var host = new EngineHost(world, new HeadlessBackend());
        host.Run(options.Frames);
        return 0;
    }
}
