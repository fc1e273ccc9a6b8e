/*
 * Runs the wardrobe tool in a real window, saves a picture after ten frames and checks that no
 * grid cell is empty. It counts the distinct colours in each cell instead of comparing with a
 * stored picture, so it tells that something detailed is drawn there but not whether it looks
 * right.
 */
namespace Desktop.Tests;

public sealed class WardrobeSmokeTests
{
    /// <summary>
    /// Has to match the grid the tool lays out at this window size; otherwise the cells measured
    /// here would straddle its real ones.
    /// </summary>
    private const int Columns = 5;
    private const int Rows = 4;

    [WindowFact]
    public void The_wardrobe_draws_a_dressed_runner_in_every_cell_of_its_grid()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-wardrobe-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, output) = GameProcess.RunTools(window: true, "--wardrobe", "--size", "625x950", "--screenshot", path, "--frames", "10");

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            var image = PngImage.Load(path);
            Assert.Equal((625, 950), (image.Width, image.Height));
            // The background is a smooth gradient: a cell with a dressed runner on her stand has thousands of colours, the gradient alone a few hundred at most.
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                    Assert.True(CellColours(image, column, row) > 1000, $"cell ({column}, {row}) looks empty");
            }
        }
        finally
        {
            // Runs after a failed assertion too; File.Delete accepts a file that was never
            // written.
            File.Delete(path);
        }
    }

    /// <summary>
    /// Integer division gives cells of 125 × 237 in the 625 × 950 picture, so the two bottom pixel
    /// rows are not read.
    /// </summary>
    private static int CellColours(PngImage image, int column, int row)
    {
        var colours = new HashSet<int>();
        var width = image.Width / Columns;
        var height = image.Height / Rows;
        for (var y = row * height; y < (row + 1) * height; y++)
        {
            for (var x = column * width; x < (column + 1) * width; x++)
            {
                var (r, g, b, _) = image[x, y];
                // Packs the three channels into one number, so equal colours count once; alpha is
                // left out.
                colours.Add(r << 16 | g << 8 | b);
            }
        }

        return colours.Count;
    }
}
