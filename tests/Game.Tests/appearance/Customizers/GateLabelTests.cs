using Engine.Core;
using Engine.Rendering;
using Entities.Customizers;

namespace Game.Tests.Appearance.Customizers;

public sealed class GateLabelTests
{
    /// <summary>A font whose every text is one solid block of 200 by 60 pixels.</summary>
    private sealed class BlockMasks : ITextMasks
    {
        public TextMask? Render(string text, int pixelSize) => new(200, 60, Enumerable.Repeat((byte)255, 200 * 60).ToArray());
    }

    [Fact]
    public void With_a_display_font_a_label_is_its_letters_in_the_fill_over_an_outline_rim_and_clear_elsewhere()
    {
        var world = new World();
        UiDrawSources.Of(world).TextMasks = new BlockMasks();

        var texture = GateLabel.Texture(world, "SUMMER", GateLabel.DefaultFill, GateLabel.DefaultOutline);

        var (cx, cy) = (GateLabel.TextureWidth / 2, GateLabel.TextureHeight / 2);
        Assert.Equal(GateLabel.DefaultFill, texture.GetPixel(cx, cy));
        // Just past the block's right edge (it stands centred, 200 pixels wide): the rim.
        Assert.Equal(GateLabel.DefaultOutline, texture.GetPixel(cx + 100 + 3, cy));
        Assert.Equal(0f, texture.GetPixel(cx + 100 + (int)GateLabel.OutlinePixels + 4, cy).A);
        Assert.Equal(0f, texture.GetPixel(2, 2).A);
    }
}
