/*
 * Verifies the PNG encoder by taking its output apart again. Chunks splits the bytes into type,
 * data and checksum, and the test then compares the header fields and the decompressed rows with
 * the input pixels. A second test covers a buffer of the wrong length.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PngEncoderTests
{
    [Fact]
    public void The_file_holds_its_size_the_rows_from_the_top_and_a_valid_end_chunk()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];

        var png = PngEncoder.Encode(3, 2, pixels);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal((3, 2, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data), BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data.AsSpan(4)), chunks[0].Data[8], chunks[0].Data[9]));
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress))
            zlib.CopyTo(rows);
        // Each row is preceded by a filter byte, 0 for none. Three pixels of four bytes make 12
        // bytes a row, so two rows unpack to 26 bytes.
        Assert.Equal([0, .. pixels[..12], 0, .. pixels[12..]], rows.ToArray());
        // Every PNG ends with the same empty chunk, whose checksum is fixed.
        Assert.Equal(0xAE426082u, chunks[2].Crc);
    }

    [Fact]
    public void Pixels_that_do_not_fit_the_size_are_refused()
    {
        // A 2 by 2 picture needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
    }

    private static List<(string Type, byte[] Data, uint Crc)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[], uint)>();
        // The walk starts after the 8-byte signature.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)], BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length))));
            // Length, type and checksum take 4 bytes each, hence 12 besides the data.
            at += 12 + length;
        }

        return chunks;
    }
}
