namespace Desktop.Tests;

public sealed class ScreenshotSmokeTests
{
    // The showcase's play button: #FF5FA2, 280 × 88 px centred 120 px above the bottom of a 540 × 960 window.
    private const int ButtonLeftPartX = 270 - 115;
    private const int ButtonCentreY = 960 - 120;

    [WindowFact]
    public void The_window_renders_the_showcase_to_a_png()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, output) = GameProcess.Run(window: true, "--screenshot", path, "--frames", "20");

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
            File.Delete(path);
        }
    }

    [Fact]
    public void Headless_runs_need_no_display()
    {
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "30");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
    }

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

    private static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
            colours.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        return colours.Count;
    }
}
