/*
 * Checks that the guard turns away paths that would collide with the game's own data files. The
 * constructor lays out a real directory with two symbolic links, because links can only be
 * resolved on disk, and the theories pass paths from it to the guard. A null answer means allowed,
 * and text means refused. Dispose removes the whole tree after the test.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataDirectoryGuardTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public DataDirectoryGuardTests()
    {
        Directory.CreateDirectory(_directory.File("data"));
        File.WriteAllText(_directory.File("data/preferences.json"), "{}");
        // The two links give the same file and folder a second name, so comparing path text alone
        // would miss them.
        File.CreateSymbolicLink(_directory.File("save-link"), _directory.File("data/preferences.json"));
        Directory.CreateSymbolicLink(_directory.File("data-link"), _directory.File("data"));
    }

    public void Dispose() => _directory.Dispose();

    /// <summary>
    /// A match needs both place and name: "data/run.txt" is in the directory but not one of its
    /// files, while "elsewhere/preferences.json" has only the name.
    /// </summary>
    [Theory]
    [InlineData("data/preferences.json", true)]
    [InlineData("data/preferences.json.tmp", true)]
    [InlineData("data/preferences.json.corrupt-3", true)]
    [InlineData("data/runwayrush.log", true)]
    [InlineData("data/runwayrush.log.1", true)]
    [InlineData("data/.write-check-42", true)]
    [InlineData("save-link", true)]
    [InlineData("data-link/preferences.json", true)]
    [InlineData("data/../data/./runwayrush.log", true)]
    [InlineData("data/run.txt", false)]
    [InlineData("data/preferences.jsonx", false)]
    [InlineData("elsewhere/preferences.json", false)]
    [InlineData("run.txt", false)]
    public void A_file_named_on_the_command_line_is_refused_when_it_is_one_of_the_data_directorys_own(string path, bool refused)
    {
        var why = DataDirectoryGuard.WhyRefusedFile(_directory.File("data"), _directory.File(path), "recording");

        Assert.Equal(refused, why is not null);
        if (why is not null)
            Assert.StartsWith("The recording \"", why, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("data", true)]
    [InlineData("data-link", true)]
    [InlineData("data/photos", false)]
    [InlineData("photos", false)]
    public void A_folder_for_the_games_files_is_refused_when_it_is_the_data_directory(string folder, bool refused) =>
        Assert.Equal(refused, DataDirectoryGuard.WhyRefusedFolder(_directory.File("data"), _directory.File(folder), "photo folder") is not null);
}
