/*
 * Checks how the folder for saved data is chosen and whether it can be used. Resolve receives the
 * environment lookup, the platform flag and the special folders as arguments, so the rows can
 * describe any machine without touching the real one. CheckUsable, in contrast, is run against a
 * real temporary folder.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// Blank values count as unset, and a relative XDG_DATA_HOME is passed over in favour of the
    /// home folder. The command line and the environment variable name the folder itself, while the
    /// user data locations get a subfolder added.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/home/u", true, "/cli")]
    [InlineData("", "/env", "/xdg", "/home/u", true, "/env")]
    [InlineData(null, "/env", "/xdg", "/home/u", true, "/env")]
    [InlineData(null, "  ", "/xdg", "/home/u", true, "/xdg/RunwayRush")]
    [InlineData(null, null, "/xdg", "/home/u", true, "/xdg/RunwayRush")]
    [InlineData(null, null, "relative/xdg", "/home/u", true, "/home/u/.local/share/RunwayRush")]
    [InlineData(null, null, null, "/home/u", true, "/home/u/.local/share/RunwayRush")]
    [InlineData(null, null, null, null, true, "/profile/.local/share/RunwayRush")]
    [InlineData(null, null, "/xdg", "/home/u", false, "/appdata/RunwayRush")]
    [InlineData("/cli", null, null, null, false, "/cli")]
    public void Command_line_then_environment_then_user_data_directory(
        string? commandLine, string? variable, string? xdgDataHome, string? home, bool isLinux, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataDirectory.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };
        // Only these two folders are known, so a request for another one would throw and fail the
        // test.
        var folders = new Dictionary<Environment.SpecialFolder, string>
        {
            [Environment.SpecialFolder.ApplicationData] = "/appdata",
            [Environment.SpecialFolder.UserProfile] = "/profile",
        };

        var resolved = DataDirectory.Resolve(commandLine, name => environment.GetValueOrDefault(name), isLinux, f => folders[f]);

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void A_relative_value_becomes_a_full_path_and_the_store_file_is_preferences_json()
    {
        // A relative value is resolved against the current directory.
        var resolved = DataDirectory.Resolve("saves", _ => null);
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), resolved);
        Assert.Equal(Path.Combine(resolved, "preferences.json"), DataDirectory.PreferencesPath(resolved));
    }

    [Theory]
    [InlineData("new/deeper", null)]
    [InlineData("", null)]
    [InlineData("a-file", "is a file, not a directory")]
    [InlineData("a-file/inside", "cannot be written")]
    public void A_data_directory_is_usable_when_it_can_be_made_and_written(string relative, string? problem)
    {
        using var temp = new TempDirectory();
        // A plain file stands where a directory is wanted: once as the target itself and once as
        // its parent, which give different messages.
        File.WriteAllText(temp.File("a-file"), "not a directory");
        // An empty relative part leaves the temporary folder itself, which covers a directory that
        // already exists.
        var directory = Path.Combine(temp.Path, relative);

        var reason = DataDirectory.CheckUsable(directory);

        if (problem is null)
        {
            Assert.Null(reason);
            Assert.True(Directory.Exists(directory));
            // Checking means writing a trial file, and it must be gone afterwards.
            Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(directory), e => Path.GetFileName(e).StartsWith(".write-check", StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains(problem, reason, StringComparison.Ordinal);
            Assert.Contains(directory, reason, StringComparison.Ordinal);
        }
    }
}
