/*
 * Plays the game in its own process through a scripted run of keys and clicks, then inspects the
 * photos and the screenshot it leaves on disk. Each test makes up its own random folder names
 * under the temp directory and removes the folders in a finally block, so a failed assertion
 * leaves nothing behind. The second test needs no window, since it expects a refusal.
 */
namespace Desktop.Tests;

public sealed class PhotoSmokeTests
{
    // As the win screen's smoke test gets there (a debug win on a new game), then the camera at the top right, twice.
    private const string Script = "3.3 key Escape; 3.8 key Space; 4.2 click 270 630; 4.5 click 479 111; 8.0 click 486 58; 8.5 click 486 58";

    [WindowFact]
    public void The_win_screens_camera_saves_portrait_photos_of_her_without_the_screens_buttons_and_never_over_each_other()
    {
        var data = Path.Combine(Path.GetTempPath(), $"runwayrush-photo-data-{Guid.NewGuid():N}");
        var photos = Path.Combine(Path.GetTempPath(), $"runwayrush-photos-{Guid.NewGuid():N}");
        var screenshot = Path.Combine(data, "screen.png");
        try
        {
            // The run must outlast the script: at 60 frames a second, 560 frames take about 9.3
            // seconds, past the last click at 8.5.
            var (exitCode, output) = GameProcess.Run(window: true, "--cheats", "--open-cheats", "--data-dir", data, "--photo-dir", photos,
                "--input", Script, "--screenshot", screenshot, "--frames", "560");

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            // GetFiles promises no order, so the names are sorted to make `saved[0]` the same file
            // on each run.
            var saved = Directory.GetFiles(photos, "RunwayRush-level-1-*.png").Order(StringComparer.Ordinal).ToArray();
            // Two clicks on the camera must leave two files; a second photo written over the first
            // would leave one.
            Assert.Equal(2, saved.Length);
            var photo = PngImage.Load(saved[0]);
            Assert.Equal((1080, 1920), (photo.Width, photo.Height));
            // Where the window shows the roulette's cream card, the photo shows the podium under her.
            var (r, g, b, _) = photo[600, 1300];
            // One channel more than 12 away from the card's #FFF4E8 is enough to pass; red, for
            // example, must be below 243 if green and blue are both close.
            Assert.False(Math.Abs(r - 0xFF) <= 12 && Math.Abs(g - 0xF4) <= 12 && Math.Abs(b - 0xE8) <= 12, $"the photo shows the win screen's card at (600, 1300): ({r}, {g}, {b})");
            var window = PngImage.Load(screenshot);
            // The same spot as in the photo at half the scale: (300, 650) doubled is (600, 1300).
            // The card has to be seen here, or its absence from the photo would prove nothing.
            var (wr, wg, wb, _) = window[300, 650];
            Assert.True(Math.Abs(wr - 0xFF) <= 12 && Math.Abs(wg - 0xF4) <= 12 && Math.Abs(wb - 0xE8) <= 12, "the win screen is back in the window after the photo");
            Assert.Contains("Saved the photo " + saved[0], output, StringComparison.Ordinal);
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which would hide the real failure when
            // the game stopped before creating it.
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
            if (Directory.Exists(photos))
                Directory.Delete(photos, recursive: true);
        }
    }

    [Fact]
    public void A_photo_folder_that_is_the_data_directory_is_refused_before_the_game_starts()
    {
        var data = Path.Combine(Path.GetTempPath(), $"runwayrush-photo-refused-{Guid.NewGuid():N}");
        try
        {
            // One path is passed for both options, which is the clash under test.
            var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "5", "--data-dir", data, "--photo-dir", data);

            Assert.Equal(2, exitCode);
            Assert.Contains("is refused: it is the game's data directory", output, StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
