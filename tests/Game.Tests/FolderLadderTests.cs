/*
 * Checks the folder import rules of the engine and the tools, first on hand-picked pairs of paths
 * and then on the real sources. The pairs pin down how a path becomes a folder and which way
 * imports may go. The last test collects the type references of a whole project, turns both ends
 * into folders and reports the ones its ladder refuses.
 */
namespace Game.Tests;

public sealed class FolderLadderTests
{
    /// <summary>
    /// Passes names rather than ladders, so the test cases stay plain strings; the test below turns
    /// a name back into its ladder.
    /// </summary>
    public static TheoryData<string> Projects => [nameof(FolderLadder.Engine), nameof(FolderLadder.Tools)];

    /// <summary>
    /// "Core" may import "Input" because it stands one place above it. "Loose.cs" has no folder, so
    /// it becomes "", which the engine's ladder doesn't list, and an unlisted folder may import
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Physics/Collider.cs", "Core/Component.cs", true)]
    [InlineData("Core/Component.cs", "Physics/Collider.cs", false)]
    [InlineData("Core/FrameSystems.cs", "Hosting/FrameOrder.cs", false)]
    [InlineData("Hosting/EngineHost.cs", "Runtime/WorldServices.cs", true)]
    [InlineData("Runtime/WorldServices.cs", "Hosting/EngineHost.cs", false)]
    [InlineData("Core/World.cs", "Input/InputState.cs", true)]
    [InlineData("Loose.cs", "Core/World.cs", false)]
    public void The_engine_floors_allow_imports_downwards_only(string file, string imported, bool allowed) =>
        Assert.Equal(allowed, FolderLadder.Engine.Allows(FolderLadder.FolderOf(file), FolderLadder.FolderOf(imported)));

    /// <summary>
    /// Here "" is the top floor: "ToolCommands.cs" at the root may import the editor, but "Levels"
    /// may not import "ToolsHelp.cs". The first pair shares a folder, which is allowed.
    /// </summary>
    [Theory]
    [InlineData("Showcase/WardrobeShowcase.cs", "Showcase/WardrobeLabels.cs", true)]
    [InlineData("UiSample/UiSample.cs", "Showcase/ShowcaseScene.cs", false)]
    [InlineData("Editor/LevelEditor.cs", "Levels/LevelValidator.cs", true)]
    [InlineData("Levels/LevelCommands.cs", "ToolsHelp.cs", false)]
    [InlineData("Hosting/ToolWindow.cs", "Editor/LevelEditor.cs", false)]
    [InlineData("ToolCommands.cs", "Editor/LevelEditor.cs", true)]
    public void The_tools_stand_over_their_host_and_under_the_program(string file, string imported, bool allowed) =>
        Assert.Equal(allowed, FolderLadder.Tools.Allows(FolderLadder.FolderOf(file), FolderLadder.FolderOf(imported)));

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_file_imports_only_what_its_folder_may(string name)
    {
        var ladder = name == nameof(FolderLadder.Engine) ? FolderLadder.Engine : FolderLadder.Tools;
        var root = Path.Combine(SourceReferences.RepositoryRoot(), ladder.Project);
        // The engine's sources are analysed without extra assemblies, while the tools also name
        // types from the engine, the game and the Raylib libraries, which must be supplied for
        // those names to resolve.
        string[] references = ladder == FolderLadder.Engine ? [] :
            [typeof(Engine.Core.World).Assembly.Location, typeof(Content.GameContent).Assembly.Location, typeof(Engine.Raylib.Platform.DisplayCheck).Assembly.Location,
             Path.Combine(AppContext.BaseDirectory, "Raylib-cs.dll")];
        var sources = SourceReferences.Of(root, references);
        // Checked before the imports, since a source that doesn't resolve could hide references
        // and let the rule pass for the wrong reason.
        Assert.True(sources.Errors.Count == 0, string.Join(Environment.NewLine, sources.Errors));
        // Grouping by file and target folder gives one message per forbidden import direction,
        // with the type names listed once each, however often the file uses them.
        var wrong = sources.References
            .Select(r => (r.From, r.TypeName, FromFolder: FolderLadder.FolderOf(r.From), ToFolder: FolderLadder.FolderOf(r.To)))
            .Where(r => !ladder.Allows(r.FromFolder, r.ToFolder))
            .GroupBy(r => (r.From, r.FromFolder, r.ToFolder))
            .Select(g => $"{ladder.Project}/{g.Key.From} imports {g.Key.ToFolder} ({string.Join(", ", g.Select(r => r.TypeName).Distinct())}); " +
                $"{g.Key.FromFolder} may import {ladder.AllowedFor(g.Key.FromFolder)}")
            .ToList();

        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }
}
