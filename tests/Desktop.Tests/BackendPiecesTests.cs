/*
 * Checks font loading, sprite fill and fit rectangles, and WAV encoding against small fixed
 * inputs, with no state shared between tests.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Core;
using Engine.Raylib.Audio;
using Engine.Raylib.Text;
using Engine.Raylib.Ui;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class BackendPiecesTests
{
    [Fact]
    public void The_interface_font_comes_out_of_the_font_package()
    {
        var ttf = InterFontFile.Read("Inter-SemiBold.ttf");

        Assert.True(ttf.Length > 100_000);
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(ttf));
        Assert.Throws<FileNotFoundException>(() => InterFontFile.Read("Missing.ttf"));
    }

    /// <summary>
    /// With a share of 0.25, 25 of the 100 width or 10 of the 40 height stays. Reversed keeps the
    /// far edge: x = 10 + 100 - 25 = 85, y = 20 + 40 - 10 = 50. None ignores the share.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 10f, 20f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, true, 85f, 20f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, false, 10f, 20f, 100f, 10f)]
    [InlineData(FillMethod.Vertical, true, 10f, 50f, 100f, 10f)]
    [InlineData(FillMethod.None, false, 10f, 20f, 100f, 40f)]
    public void Fills_keep_the_shown_share_on_the_right_side(FillMethod method, bool reversed, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), SpriteQuads.FillClip(new Rect(10f, 20f, 100f, 40f), method, 0.25f, reversed));

    /// <summary>
    /// Height is the limit: 100 / 64 scales the width 32 to 50, and centring gives x = (120 - 50) /
    /// 2 = 35.
    /// </summary>
    [Fact]
    public void Preserving_aspect_centres_the_largest_fitting_rectangle() =>
        Assert.Equal(new Rect(35f, 0f, 50f, 100f), SpriteQuads.Fit(new Rect(0f, 0f, 120f, 100f), 32f, 64f));

    [Fact]
    public void Clips_become_16_bit_wav_with_the_right_header()
    {
        var clip = new AudioClip("Test", 8000, [0f, 1f, -1f, 0.5f]);

        var wav = WaveEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // The data size: four samples of two bytes each.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples follow the 44-byte header; full scale is 32767 both ways, and 0.5 (16383.5)
        // comes out as 16384.
        Assert.Equal([0, 32767, -32767, 16384], Enumerable.Range(0, 4).Select(i => (int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))));
    }
}
