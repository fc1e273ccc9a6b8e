namespace Desktop.Tests;

public sealed class WinScreenSmokeTests
{
    // A new game in a 540 × 960 window: the guide closed, the level started, "Win level" on the open cheat panel and
    // the panel closed; 8.3 s in, the win screen's money panel is up with the roulette sweeping. Points: the pink
    // "YOU WIN!" banner, the cream hub of the wheel (above the arrow), the yellow advert button and the white claim.
    private const string Script = "3.3 key Escape; 3.8 key Space; 4.2 click 270 630; 4.5 click 479 111";

    [WindowFact]
    public void A_debug_win_shows_the_roulette_and_its_two_choices_in_the_window()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-win-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"runwayrush-win-data-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output) = GameProcess.Run(window: true, "--cheats", "--open-cheats", "--data-dir", data, "--input", Script, "--screenshot", path, "--frames", "500");

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            var image = PngImage.Load(path);
            AssertColour(image, 270, 135, 0xFF, 0x5F, 0xA2, "banner");
            AssertColour(image, 300, 650, 0xFF, 0xF4, 0xE8, "wheel hub");
            AssertColour(image, 400, 805, 0xFF, 0xD3, 0x4D, "advert button");
            AssertColour(image, 340, 899, 0xFF, 0xFF, 0xFF, "claim button");
        }
        finally
        {
            File.Delete(path);
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static void AssertColour(PngImage image, int x, int y, int r, int g, int b, string what)
    {
        var (pr, pg, pb, _) = image[x, y];
        Assert.True(Math.Abs(pr - r) <= 12 && Math.Abs(pg - g) <= 12 && Math.Abs(pb - b) <= 12, $"{what} pixel ({x}, {y}) is ({pr}, {pg}, {pb})");
    }
}
