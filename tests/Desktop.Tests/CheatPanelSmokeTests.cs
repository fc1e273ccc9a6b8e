namespace Desktop.Tests;

public sealed class CheatPanelSmokeTests
{
    // The open panel in a 540 × 960 window: an 820 px tall cream card (#FFF4E8) centred on the screen, its pink
    // (#FF5FA2) title bar 62 px tall 10 px below the card's top; the title sits at the left, the close button at the right.
    // The card shows in its margin beside the widgets, which fill its width less 10 px a side.
    private const int TitleBarX = 300;
    private const int TitleBarY = 70 + 10 + 31;
    private const int EmptyCardX = 25;
    private const int EmptyCardY = 800;

    [WindowFact]
    public void The_cheat_panel_opens_over_the_game_in_the_window()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-cheats-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, output) = GameProcess.Run(window: true, "--cheats", "--open-cheats", "--screenshot", path, "--frames", "30");

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            var image = PngImage.Load(path);
            AssertColour(image, TitleBarX, TitleBarY, 0xFF, 0x5F, 0xA2, "title bar");
            AssertColour(image, EmptyCardX, EmptyCardY, 0xFF, 0xF4, 0xE8, "card");
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void AssertColour(PngImage image, int x, int y, int r, int g, int b, string what)
    {
        var (pr, pg, pb, _) = image[x, y];
        Assert.True(Math.Abs(pr - r) <= 12 && Math.Abs(pg - g) <= 12 && Math.Abs(pb - b) <= 12, $"{what} pixel ({x}, {y}) is ({pr}, {pg}, {pb})");
    }
}
