/*
 * Ties each command-line flag to the delegate that runs its tool and to the text that describes
 * it. Find compares flags exactly, case included, and gives back the entry, whose Run then takes
 * the arguments after the flag. ToolsHelp walks the same list from top to bottom, so an entry's
 * position here is also its place in the help. Building the list only stores delegates; no tool
 * starts until its Run is called.
 */
using Game.Tools.Editor;
using Game.Tools.Hosting;
using Game.Tools.Levels;
using Game.Tools.Packaging;
using Game.Tools.Showcase;

namespace Game.Tools;

/// <summary>Every tool the tools program runs; a new tool is one more entry here.</summary>
internal static class ToolCommands
{
    /// <summary>
    /// The entries that call ToolWindow.Run in a lambda repeat their flag there as a literal, so
    /// renaming one means changing both strings. Flags must stay unique: Find stops at the first
    /// match, so a later duplicate would be listed in the help but never run.
    /// </summary>
    public static readonly IReadOnlyList<ToolCommand> All =
    [
        new("--assemble-levels", "[RESOURCES-DIR]", $"rebuild Levels/*.json from the catalogue's recipes (default {LevelCommands.DefaultResourcesDirectory}), then exit", LevelCommands.Assemble),
        new("--validate-levels", "[RESOURCES-DIR]", "print one line per bad content entry and per problem of any catalogue level; exit 1 when there is one, 0 when everything passes", LevelCommands.Validate),
        new("--showcase", ToolWindowOptions.Syntax, "the renderer showcase scene", args => ToolWindow.Run("--showcase", args, ShowcaseRuns.Showcase)),
        new("--wardrobe", ShowcaseRuns.WardrobeSyntax, "every outfit of the catalogue worn by the runner, in a labelled grid (--size 1250x1900 fits it); with --pose every runner plays that animation state (\"Dance Cheer\", \"Lose\"...)", ShowcaseRuns.Wardrobe),
        new("--effects", ToolWindowOptions.Syntax, "every effect of the effects table side by side, all started on the first frame (--size 1250x900 --frames 14 shows them mid-burst)", args => ToolWindow.Run("--effects", args, ShowcaseRuns.Effects)),
        new("--icons", "[DIR]", $"paint the game's icon and write the PNG, .ico and .icns the release builds carry (default {IconCommand.DefaultDirectory})", IconCommand.Run),
        new(LevelEditor.Flag, LevelEditor.Arguments, "the level editor on catalogue level N (from 1) or a new level: place, move and edit objects, see the level rules live, play from any point, save the recipe and its level", LevelEditor.Run),
        new("--ui-sample", ToolWindowOptions.Syntax, "the sample screen of the shared UI style over the showcase", args => ToolWindow.Run("--ui-sample", args, ShowcaseRuns.UiSampleScreen)),
    ];

    /// <summary>The tool whose flag this is; null for none.</summary>
    public static ToolCommand? Find(string flag) => All.FirstOrDefault(command => command.Flag == flag);
}
