using Engine.Core;
using Engine.Storage;
using Game.Tools.Hosting;

namespace Game.Tools.Levels;

/// <summary>The level tools' runs: assembling the catalogue's level files, and checking every catalogue level.</summary>
internal static class LevelCommands
{
    /// <summary>Where the level tools read and write when no folder is given (the repository root is the working directory).</summary>
    public const string DefaultResourcesDirectory = "src/Game/Resources";

    /// <summary>Runs the level assembly tool over a resources folder; warnings name the object kinds that have no template yet.</summary>
    public static int Assemble(IReadOnlyList<string> args)
    {
        if (ResourcesDirectory("--assemble-levels", args) is not { } resourcesDirectory)
            return 2;
        var log = ConsoleLog();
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
    public static int Validate(IReadOnlyList<string> args)
    {
        if (ResourcesDirectory("--validate-levels", args) is not { } resourcesDirectory)
            return 2;
        var log = ConsoleLog();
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

    /// <summary>The one optional folder after the tool's flag, or the default; null (and a message) when it is not there or more is given.</summary>
    private static string? ResourcesDirectory(string flag, IReadOnlyList<string> args)
    {
        if (args.Count > 1 || args is [{ Length: 0 }] || args is [var first] && first.StartsWith("--", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"usage: {ToolProgram.Name} {flag} [RESOURCES-DIR]");
            return null;
        }

        var directory = args.Count == 1 ? args[0] : DefaultResourcesDirectory;
        if (Directory.Exists(directory))
            return directory;
        Console.Error.WriteLine($"There is no resources folder \"{Path.GetFullPath(directory)}\".");
        return null;
    }

    private static Log ConsoleLog()
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Info));
        return log;
    }
}
