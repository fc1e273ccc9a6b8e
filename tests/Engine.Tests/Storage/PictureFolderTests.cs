/*
 * Checks the order in which the picture folder is chosen. The environment, the special folders and
 * the file reader are passed in as delegates, so the rows can play Linux or another system without
 * touching the real machine. A command-line folder is used as it stands, while the other sources
 * get "RunwayRush" appended.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PictureFolderTests
{
    [Theory]
    [InlineData("/cli", "/pics", null, true, "/cli")]
    [InlineData(null, "/pics", null, true, "/pics/RunwayRush")]
    [InlineData(null, "$HOME/Bilder", null, true, "/home/u/Bilder/RunwayRush")]
    [InlineData(null, null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Fotos\"\n", true, "/home/u/Fotos/RunwayRush")]
    [InlineData(null, null, "# no pictures line\n", true, "/home/u/Pictures/RunwayRush")]
    [InlineData(null, null, null, true, "/home/u/Pictures/RunwayRush")]
    [InlineData(null, "/pics", null, false, "/mypictures/RunwayRush")]
    public void Command_line_then_the_users_pictures_folder_with_a_folder_of_the_games_own(
        string? commandLine, string? xdgPictures, string? userDirs, bool isLinux, string expected)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/u", ["XDG_PICTURES_DIR"] = xdgPictures };
        var folders = new Dictionary<Environment.SpecialFolder, string>
        {
            [Environment.SpecialFolder.MyPictures] = "/mypictures",
            [Environment.SpecialFolder.UserProfile] = "/profile",
        };

        // The reader answers for one exact path under HOME, so looking anywhere else yields null
        // and the result falls back to /home/u/Pictures.
        var resolved = PictureFolder.Resolve(commandLine, name => environment.GetValueOrDefault(name), isLinux, f => folders[f],
            path => path == "/home/u/.config/user-dirs.dirs" ? userDirs : null);

        Assert.Equal(expected, resolved);
    }
}
