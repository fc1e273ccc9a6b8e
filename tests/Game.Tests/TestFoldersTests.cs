/*
 * Walks the directories under the game's test project and fails with a list of those that have no
 * source folder of the same relative path.
 */
namespace Game.Tests;

public sealed class TestFoldersTests
{
    /// <summary>The tests' own folder: doubles that several test files share.</summary>
    private const string Doubles = "Doubles";

    [Fact]
    public void Every_test_folder_mirrors_a_folder_of_the_game_or_of_its_tools()
    {
        var root = SourceReferences.RepositoryRoot();
        var tests = Path.Combine(root, "tests", "Game.Tests");
        // Paths are made relative with forward slashes so the checks work alike on Windows. The
        // filter looks at the first segment, which also drops whatever lies beneath build output
        // and the shared doubles.
        var unmatched = Directory.EnumerateDirectories(tests, "*", SearchOption.AllDirectories)
            .Select(directory => Path.GetRelativePath(tests, directory).Replace('\\', '/'))
            .Where(relative => relative.Split('/')[0] is not ("bin" or "obj" or Doubles))
            .Where(relative => !Directory.Exists(SourceFolderOf(root, relative)))
            .Select(relative => $"tests/Game.Tests/{relative} has no src/{(relative.StartsWith("Tools", StringComparison.Ordinal) ? "Game.Tools" + relative[5..] : "Game/" + relative)}")
            .ToList();

        Assert.True(unmatched.Count == 0, "Test folders mirror src/Game (and Tools/ mirrors src/Game.Tools; Doubles/ holds the shared test doubles): " + string.Join("; ", unmatched));
    }

    /// <summary>
    /// "Tools/Editor" maps to src/Game.Tools/Editor and "Tools" alone to src/Game.Tools, since
    /// Path.Combine ignores the empty last part. Other paths, such as "Toolset", map below
    /// src/Game.
    /// </summary>
    private static string SourceFolderOf(string root, string relative) =>
        relative == "Tools" || relative.StartsWith("Tools/", StringComparison.Ordinal)
            ? Path.Combine(root, "src", "Game.Tools", relative.Length > 5 ? relative[6..] : "")
            : Path.Combine(root, "src", "Game", relative);
}
