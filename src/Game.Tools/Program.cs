/*
 * Answers help and version requests with exit code 0, reports a missing or unknown tool on
 * standard error with code 2, and otherwise hands the remaining arguments to the tool and returns
 * its result.
 */
using Helpers;

namespace Game.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--help" or "-h", ..])
        {
            Console.Out.Write(ToolsHelp.Text());
            return 0;
        }

        if (args is ["--version", ..])
        {
            Console.Out.Write(GameVersion.Line(ToolsHelp.ProgramName) + "\n");
            return 0;
        }

        if (args.Length == 0 || ToolCommands.Find(args[0]) is not { } command)
        {
            Console.Error.WriteLine(args.Length == 0 ? "Name a tool." : $"Unknown tool \"{args[0]}\".");
            Console.Error.Write(ToolsHelp.Text());
            return 2;
        }

        return command.Run(args[1..]);
    }
}
