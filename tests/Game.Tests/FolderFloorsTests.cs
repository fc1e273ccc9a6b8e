/*
 * Tests the import rules of FolderFloors on sample paths, then applies them to the game's real
 * sources as resolved by SourceReferences.
 */
namespace Game.Tests;

public sealed class FolderFloorsTests
{
    /// <summary>
    /// Paths go through FolderOf first. "core/Loose.cs" becomes plain "core", which is on no floor
    /// and so may import nothing else; toolkit is the lowest middle folder, so progress lies above
    /// it.
    /// </summary>
    [Theory]
    [InlineData("ui/Screens/Lose/LoseScreen.cs", "core/Services/AllServices.cs", true)]
    [InlineData("ui/Screens/Lose/LoseScreen.cs", "runner/Player/PlayerBase.cs", true)]
    [InlineData("runner/Player/PlayerBase.cs", "ui/Style/UiPalette.cs", false)]
    [InlineData("ui/Spawner/UISpawnerService.cs", "core/States/GameLoopState.cs", false)]
    [InlineData("core/States/GameLoopState.cs", "ui/Spawner/UISpawnerService.cs", true)]
    [InlineData("core/Services/AllServices.cs", "core/Events/EventBus.cs", true)]
    [InlineData("core/Scene/SceneSingleton.cs", "runner/Player/PlayerBase.cs", false)]
    [InlineData("core/Scene/SceneSingleton.cs", "core/States/GameLoopState.cs", false)]
    [InlineData("core/Loose.cs", "core/Services/AllServices.cs", false)]
    [InlineData("toolkit/Facade/ZarnoToolKit.cs", "progress/Data/PlayerProgress.cs", false)]
    public void The_floors_allow_imports_downwards_only(string file, string imported, bool allowed) =>
        Assert.Equal(allowed, FolderFloors.Allows(FolderFloors.FolderOf(file), FolderFloors.FolderOf(imported)));

    [Fact]
    public void Every_game_file_imports_only_what_its_folder_may()
    {
        var sources = SourceReferences.OfGame();
        // Compile errors are checked first, because an incomplete reference list could let the
        // rule pass wrongly.
        Assert.True(sources.Errors.Count == 0, string.Join(Environment.NewLine, sources.Errors));
        // Violations are grouped by file and target folder, so a file naming three types from one
        // forbidden folder gives one message listing all three.
        var wrong = sources.References
            .Select(r => (r.From, r.TypeName, FromFolder: FolderFloors.FolderOf(r.From), ToFolder: FolderFloors.FolderOf(r.To)))
            .Where(r => !FolderFloors.Allows(r.FromFolder, r.ToFolder))
            .GroupBy(r => (r.From, r.ToFolder))
            .Select(g => $"{g.Key.From} imports {g.Key.ToFolder} ({string.Join(", ", g.Select(r => r.TypeName).Distinct())}); " +
                $"{FolderFloors.FolderOf(g.Key.From)} may import {FolderFloors.AllowedFor(FolderFloors.FolderOf(g.Key.From))}")
            .ToList();

        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }
}
