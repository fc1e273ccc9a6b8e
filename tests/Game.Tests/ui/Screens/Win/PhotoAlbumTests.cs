/*
 * Checks how PhotoAlbum.Save names and places photos, using real files in a temporary folder that
 * is deleted after each test. A fixed time makes the file names predictable. Save returns the path
 * it wrote, or null with a reason when it refuses the folder.
 */
using UI.Screens.Win;

namespace Game.Tests.UI.Win;

public sealed class PhotoAlbumTests
{
    /// <summary>
    /// Appears in file names as 20270105-120000.
    /// </summary>
    private static readonly DateTime Noon = new(2027, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private sealed class TempDirectory : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("runwayrush-photos-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    [Fact]
    public void Photos_of_the_same_second_get_numbers_and_nothing_there_is_written_over_or_through()
    {
        using var temp = new TempDirectory();
        var folder = System.IO.Path.Combine(temp.Path, "photos");
        Directory.CreateDirectory(folder);
        var taken = System.IO.Path.Combine(folder, "RunwayRush-level-3-20270105-120000.png");
        File.WriteAllText(taken, "an older photo");
        var elsewhere = System.IO.Path.Combine(temp.Path, "elsewhere.txt");
        File.WriteAllText(elsewhere, "keep");
        // The name with suffix 2 is a link to another file. Writing to it would change
        // elsewhere.txt, so Save has to treat the name as taken.
        File.CreateSymbolicLink(System.IO.Path.Combine(folder, "RunwayRush-level-3-20270105-120000-2.png"), elsewhere);

        // The plain name and suffix 2 are occupied, so the first photo gets 3 and the second, of
        // the same second, gets 4.
        var first = PhotoAlbum.Save(folder, 3, [1, 2, 3], Noon, out _);
        var second = PhotoAlbum.Save(folder, 3, [4, 5], Noon, out _);

        Assert.Equal(System.IO.Path.Combine(folder, "RunwayRush-level-3-20270105-120000-3.png"), first);
        Assert.Equal(System.IO.Path.Combine(folder, "RunwayRush-level-3-20270105-120000-4.png"), second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first!));
        Assert.Equal("an older photo", File.ReadAllText(taken));
        Assert.Equal("keep", File.ReadAllText(elsewhere));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("link")]
    [InlineData("")]
    public void A_folder_that_is_not_a_plain_folder_is_refused_with_the_reason(string kind)
    {
        using var temp = new TempDirectory();
        var folder = System.IO.Path.Combine(temp.Path, "photos");
        if (kind == "file")
            File.WriteAllText(folder, "not a folder");
        // The link leads to a real, writable folder and must still be refused. A photo written
        // through it would land in temp.Path, where the last assertion looks.
        if (kind == "link")
            Directory.CreateSymbolicLink(folder, temp.Path);

        var saved = PhotoAlbum.Save(kind.Length == 0 ? "" : folder, 1, [1], Noon, out var problem);

        Assert.Null(saved);
        Assert.NotEmpty(problem);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.png"));
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        using var temp = new TempDirectory();
        // Both levels are missing, so the parent has to be created as well. With no clash the name
        // carries no number.
        var folder = System.IO.Path.Combine(temp.Path, "Pictures", "RunwayRush");

        var saved = PhotoAlbum.Save(folder, 12, [9], Noon, out _);

        Assert.Equal(System.IO.Path.Combine(folder, "RunwayRush-level-12-20270105-120000.png"), saved);
    }
}
