/*
 * Starts the programs as separate processes and judges them by exit code, printed text and, for
 * the window tests, the PNG they save. A picture is checked by single pixels at places clear of
 * labels, with a tolerance of 12 per channel, and in two tests also by its number of distinct
 * colours, which tells a drawn scene from a blank one. The remaining tests open no window: one
 * expects a plain headless run to succeed, the other expects bad arguments to be refused.
 */
namespace Desktop.Tests;

public sealed class ScreenshotSmokeTests
{
    // The showcase's play button: #FF5FA2, 280 × 88 px centred 120 px above the bottom of a 540 × 960 window.
    private const int ButtonLeftPartX = 270 - 115;
    /// <summary>
    /// Image rows count down from the top, so this is row 840. The button spans columns 130 to 410,
    /// which puts the probed column, 155, 25 pixels inside its left edge.
    /// </summary>
    private const int ButtonCentreY = 960 - 120;

    [WindowFact]
    public void The_window_renders_the_showcase_to_a_png()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-smoke-{Guid.NewGuid():N}.png");
        try
        {
            // The showcase belongs to the tools program, hence RunTools; the level test further
            // down starts the game itself with Run.
            var (exitCode, output) = GameProcess.RunTools(window: true, "--showcase", "--screenshot", path, "--frames", "20");

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            var image = PngImage.Load(path);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 500, "the picture is (nearly) one colour");
            var (r, g, b, _) = image[ButtonLeftPartX, ButtonCentreY];
            Assert.True(Math.Abs(r - 0xFF) <= 12 && Math.Abs(g - 0x5F) <= 12 && Math.Abs(b - 0xA2) <= 12, $"button pixel is ({r}, {g}, {b})");
            Assert.Contains("Saved screenshot", output, StringComparison.Ordinal);
        }
        finally
        {
            // File.Delete does nothing when the file is missing, so a run that saved no picture
            // needs no check here.
            File.Delete(path);
        }
    }

    [WindowFact]
    public void The_sample_screen_opens_over_the_scene_in_the_shared_style()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-ui-sample-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, output) = GameProcess.RunTools(window: true, "--ui-sample", "--screenshot", path, "--frames", "60");

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            var image = PngImage.Load(path);
            // The continue button (#FF5FA2) is centred 210 px above the bottom; its left part is clear of the label.
            AssertColour(image, 145, 960 - 210, 0xFF, 0x5F, 0xA2, "continue button");
            // The cream card (#FFF4E8) between the subtitle and the reward pill, left of the pill.
            AssertColour(image, 80, 960 - 540, 0xFF, 0xF4, 0xE8, "card");
        }
        finally
        {
            File.Delete(path);
        }
    }

    [WindowFact]
    public void The_window_shows_the_first_levels_pink_road_in_its_scenery()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-level-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"runwayrush-level-data-{Guid.NewGuid():N}");
        try
        {
            // A first run gets past the guide (its buttons come after 2.5 s), so the screenshot shows the main menu over the road.
            var (firstCode, firstOutput) = GameProcess.Run(window: false, "--headless", "--frames", "240", "--data-dir", data, "--input", "3.2 key Escape");
            // This run has to succeed first: the window run below reads the same data directory
            // and would otherwise open on the guide. At 60 frames a second its 240 frames last 4
            // seconds, enough for the key at 3.2.
            Assert.True(firstCode == 0, $"exit code {firstCode}: {firstOutput}");
            var (exitCode, output) = GameProcess.Run(window: true, "--screenshot", path, "--frames", "60", "--data-dir", data);

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            var image = PngImage.Load(path);
            Assert.True(DistinctColours(image) > 500, "the picture is (nearly) one colour");
            // Left of the runner, in the lower half, the road fills the view.
            var (r, g, b, _) = image[150, 650];
            // Tests for a pink hue, not one exact colour, so shading may vary. A pink such as
            // (255, 150, 200) passes; a grass green such as (140, 212, 140) fails on red alone.
            Assert.True(r > 200 && r > g + 20 && b > g, $"road pixel is ({r}, {g}, {b})");
        }
        finally
        {
            File.Delete(path);
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Headless_runs_need_no_display()
    {
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "30");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
    }

    /// <summary>
    /// The cases cover a missing value, a screenshot asked of a headless run, and a frame count of
    /// zero. Each must end with exit code 2 and the usage text.
    /// </summary>
    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--screenshot", "x.png", "--frames", "0")]
    public void Bad_screenshot_arguments_are_refused_with_usage(params string[] arguments)
    {
        var (exitCode, output) = GameProcess.Run(window: false, arguments);

        Assert.Equal(2, exitCode);
        Assert.Contains("usage: RunwayRush", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The tolerance is inclusive: an expected 0x5F (95) accepts 83 to 107. The message names the
    /// spot and the colour found there, so a failure can be read without the picture, which is
    /// deleted.
    /// </summary>
    private static void AssertColour(PngImage image, int x, int y, int r, int g, int b, string what)
    {
        var (pr, pg, pb, _) = image[x, y];
        Assert.True(Math.Abs(pr - r) <= 12 && Math.Abs(pg - g) <= 12 && Math.Abs(pb - b) <= 12, $"{what} pixel at ({x}, {y}) is ({pr}, {pg}, {pb})");
    }

    private static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<int>();
        // Rgba holds four bytes a pixel, so the step is 4. Red, green and blue are packed into one
        // integer, (255, 95, 162) becoming 0xFF5FA2; alpha is left out, so pixels that differ only
        // in alpha count once.
        for (var i = 0; i < image.Rgba.Length; i += 4)
            colours.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        return colours.Count;
    }
}
