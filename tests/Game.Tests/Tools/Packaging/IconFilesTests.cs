/*
 * Compares the icon files stored in the repository with the ones the icon command paints now, and
 * checks the layout of the .ico and .icns containers. Both tests go through Images, which splits a
 * file by its extension into PNG images, and Decode, which unpacks each PNG to raw RGBA bytes. The
 * comparison is therefore made on pixels, within a small tolerance, and not on compressed bytes.
 * Decode handles only square images with unfiltered rows, and its asserts stop the test on
 * anything else.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Game.Tools.Packaging;

namespace Game.Tests.Tools.Packaging;

public sealed class IconFilesTests
{
    // The icon's curves go through the system's sine and power functions, whose last bits may differ between systems.
    private const int ChannelTolerance = 3;

    [Fact]
    public void The_icon_files_the_release_builds_carry_are_what_the_game_paints_now()
    {
        var folder = Path.Combine(SourceReferences.RepositoryRoot(), IconCommand.DefaultDirectory);

        foreach (var (name, bytes) in IconCommand.Files())
        {
            var path = Path.Combine(folder, name);
            Assert.True(File.Exists(path), $"{path} is missing: run the tools program with --icons");
            var painted = Images(name, bytes);
            var shipped = Images(name, File.ReadAllBytes(path));
            // Keys and sizes are compared in order first, because the Zip below ends at the
            // shorter list and would pass over a missing image.
            Assert.Equal(painted.Select(i => (i.Key, i.Size)), shipped.Select(i => (i.Key, i.Size)));
            foreach (var (image, committed) in painted.Zip(shipped))
            {
                // Bytes widen to int before the subtraction, so 10 against 12 gives -2 and a
                // distance of 2 instead of wrapping around.
                var worst = image.Rgba.Zip(committed.Rgba, (a, b) => Math.Abs(a - b)).Max();
                Assert.True(worst <= ChannelTolerance, $"{name} {image.Key} is not what the icon paints now (a channel {worst} of 255 off): run the tools program with --icons");
            }
        }
    }

    [Fact]
    public void The_ico_directory_and_the_icns_elements_hold_whole_pngs_of_the_sizes_they_name()
    {
        var files = IconCommand.Files().ToDictionary(f => f.Name, f => f.Bytes);

        var ico = Images(IconCommand.IcoName, files[IconCommand.IcoName]);
        Assert.All(ico, image => Assert.Equal(int.Parse(image.Key, System.Globalization.CultureInfo.InvariantCulture), image.Size));
        Assert.Contains(ico, image => image.Size == 256);
        Assert.Contains(ico, image => image.Size == 16);

        var icns = files[IconCommand.IcnsName];
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The big-endian length at offset 4 counts the whole file, its 8-byte header included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var elements = Images(IconCommand.IcnsName, icns).ToDictionary(image => image.Key, image => image.Size);
        Assert.Equal(128, elements["ic07"]);
        Assert.Equal(512, elements["ic09"]);
        Assert.Equal(1024, elements["ic10"]);
    }

    /// <summary>The PNG images a file holds: a PNG itself, an .ico's entries (keyed by the size they name) or an .icns's elements (by type).</summary>
    private static List<(string Key, int Size, byte[] Rgba)> Images(string name, byte[] file)
    {
        var images = new List<(string, int, byte[])>();
        if (name.EndsWith(".png", StringComparison.Ordinal))
        {
            images.Add(Image("png", file));
        }
        else if (name.EndsWith(".ico", StringComparison.Ordinal))
        {
            // The entry count is at offset 4 and the 16-byte entries start at 6, so the third
            // entry begins at 6 + 16 * 2 = 38.
            for (var i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4)); i++)
            {
                var entry = file.AsSpan(6 + 16 * i);
                // An entry keeps its data's length at byte 8 and its offset from the start of the
                // file at byte 12.
                var png = file.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..])).ToArray();
                // The size is a single byte, which cannot hold 256, so the format writes 0 for it.
                images.Add(Image((entry[0] == 0 ? 256 : entry[0]).ToString(System.Globalization.CultureInfo.InvariantCulture), png));
            }
        }
        else
        {
            for (var at = 8; at < file.Length;)
            {
                // An element's length includes its own 8 bytes of type and length, so the PNG ends
                // at at + length, where the next element starts.
                var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
                images.Add(Image(Encoding.ASCII.GetString(file, at, 4), file[(at + 8)..(at + length)]));
                at += length;
            }
        }

        return images;
    }

    private static (string Key, int Size, byte[] Rgba) Image(string key, byte[] png)
    {
        var (size, rgba) = Decode(png);
        return (key, size, rgba);
    }

    /// <summary>A square RGBA PNG as the encoder writes it (rows unfiltered): its width and its pixels.</summary>
    private static (int Size, byte[] Rgba) Decode(byte[] png)
    {
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        // The header chunk comes first: 8 bytes of signature, 4 of length and 4 of type put the
        // width at 16 and the height at 20.
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        using var data = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // Pixel data may be split over several IDAT chunks that form one zlib stream, so they
            // are joined before decompressing.
            if (Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT")
                data.Write(png, at + 8, length);
            // The 12 bytes besides the data are the chunk's length, type and checksum; the
            // checksum is not verified here.
            at += 12 + length;
        }

        data.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
            zlib.CopyTo(rows);
        var raw = rows.ToArray();
        var stride = width * 4;
        // Each row has one filter byte before its pixels: 16 pixels make a stride of 64 and (64 +
        // 1) * 16 = 1040 bytes in all.
        Assert.Equal((stride + 1) * width, raw.Length);
        var rgba = new byte[stride * width];
        for (var y = 0; y < width; y++)
        {
            // Filter 0 means the row's bytes are the pixels themselves; another filter would have
            // to be undone before copying.
            Assert.Equal(0, raw[y * (stride + 1)]);
            Array.Copy(raw, y * (stride + 1) + 1, rgba, y * stride, stride);
        }

        return (width, rgba);
    }
}
