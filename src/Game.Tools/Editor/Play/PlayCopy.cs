using Engine.Core;
using Engine.Storage;
using Game.Tools.Editor.Document;
using Game.Tools.Levels;
using SO.LevelBuilder;

namespace Game.Tools.Editor.Play;

/// <summary>
/// A folder of the game's content in which the catalogue holds only the level being edited, as it stands now (saved
/// or not) and from the point asked for, so the game opens straight on it; and a data folder of its own, so a play run
/// never touches the player's save.
/// </summary>
public sealed class PlayCopy : IDisposable
{
    private PlayCopy(string folder)
    {
        Folder = folder;
        Resources = Path.Combine(folder, "Resources");
        Data = Path.Combine(folder, "Data");
    }

    public string Folder { get; }

    /// <summary>The content folder to hand the game with <c>--resources</c>.</summary>
    public string Resources { get; }

    /// <summary>A fresh data folder for <c>--data-dir</c>.</summary>
    public string Data { get; }

    /// <summary>Writes the copy of <paramref name="workspace"/>'s content with <paramref name="recipe"/> alone in the catalogue, from <paramref name="from"/> along its track.</summary>
    /// <exception cref="LevelRecipeException">The recipe cannot be assembled.</exception>
    public static PlayCopy Write(EditorWorkspace workspace, LevelBuilder recipe, float from)
    {
        var copy = new PlayCopy(Path.Combine(Path.GetTempPath(), "runwayrush-play-" + Guid.NewGuid().ToString("N")));
        try
        {
            var level = LevelCut.From(workspace.World, workspace.Assembler.Assemble(recipe), from);
            var source = workspace.World.Resources.RootDirectory;
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy.Resources, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            Directory.CreateDirectory(copy.Data);
            var catalogue = JsonRecords.Deserialize<LevelsStorage>(workspace.File.Text);
            catalogue.levels = [recipe];
            catalogue.randomAfterLoop = false;
            File.WriteAllText(workspace.CatalogueFile.Replace(source, copy.Resources, StringComparison.Ordinal), JsonRecords.Serialize(catalogue));
            var levelFile = Path.Combine(copy.Resources, recipe.template + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(levelFile)!);
            File.WriteAllText(levelFile, LevelAssemblyTool.Text(level));
            return copy;
        }
        catch
        {
            copy.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A game still closing may hold its log open a moment; the folder is in the temporary directory.
        }
    }
}
