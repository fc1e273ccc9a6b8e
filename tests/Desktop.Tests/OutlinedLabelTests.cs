/*
 * Draws one outlined label over a flat background in a real window and compares screenshots taken
 * at different frames. Each Screenshot call builds its own world, backend and host, so every
 * picture counts its frames from a fresh start. The display has to be open before the first of
 * them and stay open until the last.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;

namespace Desktop.Tests;

[Collection(InProcessWindow.Name)]
public sealed class OutlinedLabelTests
{
    private const int Width = 320;
    private const int Height = 120;

    [WindowFact]
    public void An_outlined_label_looks_the_same_painted_directly_and_drawn_from_its_kept_texture()
    {
        using var display = ProcessDisplay.Open();

        // Frame 1 paints the glyphs straight onto the screen; from frame 2 on the label comes from its kept texture.
        var painted = Screenshot(frame: 1);
        var kept = Screenshot(frame: 2);
        var later = Screenshot(frame: 4);

        // The background alone is a single colour; more than 50 show that glyphs with blended
        // edges were drawn, so blank pictures cannot pass as equal.
        Assert.True(painted.Rgba.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 50, "the label was not drawn");
        Assert.Equal(kept.Rgba, later.Rgba);
        // Bytes are subtracted as integers, so a negative difference does not wrap.
        var worst = painted.Rgba.Zip(kept.Rgba, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 2, $"a channel differs by {worst} between the painted and the kept label");
    }

    private static PngImage Screenshot(int frame)
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwayrush-label-{Guid.NewGuid():N}.png");
        try
        {
            var world = new World(seed: 1);
            UiDrawSources.Of(world).Add(new Label());
            var backend = new RaylibBackend(new RaylibBackendOptions
            {
                Width = Width, Height = Height, MinimumWidth = Width, MinimumHeight = Height, FixedStep = 1f / 60f, Audio = false,
                ScreenshotPath = path, ScreenshotFrame = frame,
            });
            // Steps just far enough to reach the screenshot's frame; the host is disposed before
            // the file is read.
            using (var host = new EngineHost(world, backend))
                host.Step(frame);
            return PngImage.Load(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private sealed class Label : IUiDrawSource
    {
        public int SortingOrder => 0;

        public void Draw(UiDrawList list)
        {
            list.Rectangle(new Rect(0f, 0f, Width, Height), new Color(0.35f, 0.6f, 0.9f));
            // Add returns a reference, so the assignments below fill in the command inside the
            // list.
            ref var label = ref list.Add(UiDrawKind.Text);
            label.Text = "LEVEL 12";
            label.FontSize = 40f;
            label.Rect = new Rect(10f, 10f, Width - 20f, Height - 20f);
            label.Alignment = TextAnchor.MiddleCenter;
            label.Color = new Color(1f, 0.37f, 0.64f);
            label.OutlineColor = new Color(0.45f, 0.05f, 0.3f);
            label.OutlineWidth = 3f;
        }
    }
}
