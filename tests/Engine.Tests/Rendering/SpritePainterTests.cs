using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpritePainterTests
{
    [Fact]
    public void Shapes_are_solid_inside_clear_outside_and_antialiased_on_the_edge()
    {
        var sprite = SpritePainter.Icon("Dot", 32, p => p.Circle(new Vector2(16f, 16f), 10.5f, Color.Red));
        var texture = sprite.Texture;

        Assert.Equal(1f, texture.GetPixel(16, 16).A);
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        var edge = texture.GetPixel(16, 5).A; // its centre lies 10.51 from the middle: about half covered
        Assert.InRange(edge, 0.2f, 0.8f);
        Assert.Equal(1, texture.Version);
    }

    [Fact]
    public void An_icon_is_painted_once_when_its_pixels_are_first_needed()
    {
        var paints = 0;
        var sprite = SpritePainter.Icon("Dot", 16, p =>
        {
            paints++;
            p.Circle(new Vector2(8f, 8f), 6f, Color.Red);
        });
        var texture = sprite.Texture;

        Assert.True(texture.IsPaintPending);
        Assert.Equal(0, paints);
        Assert.Equal(16, texture.Width);
        Assert.Equal(1, texture.Version); // asking for the version paints, so an upload never sees blank pixels
        Assert.Equal(1, paints);
        Assert.Equal(Color.Red, texture.GetPixel(8, 8));
        texture.MarkChanged();
        Assert.Equal(1, paints);
        Assert.Equal(2, texture.Version);
        Assert.False(texture.IsPaintPending);
    }

    [Fact]
    public void Origin_is_bottom_left_and_hearts_are_symmetric_and_upright()
    {
        var texture = new Texture("Heart", 64, 64);
        var painter = new SpritePainter(texture);
        painter.Heart(new Vector2(32f, 32f), 48f, Color.White);
        painter.Circle(new Vector2(4f, 4f), 3f, Color.Blue);

        Assert.Equal(Color.Blue, texture.GetPixel(4, 59)); // bottom-left in drawing coordinates is the last rows
        for (var y = 0; y < 64; y++)
        {
            for (var x = 8; x < 32; x++)
                Assert.Equal(texture.GetPixel(x, y).A, texture.GetPixel(63 - x, y).A, 2);
        }

        // Two lobes on top with a notch between them; a point at the bottom.
        Assert.True(texture.GetPixel(20, 18).A > 0.9f);
        Assert.True(texture.GetPixel(32, 14).A < 0.1f);
        Assert.True(texture.GetPixel(32, 46).A > 0.9f);
    }
}
