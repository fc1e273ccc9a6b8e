using System.Buffers.Binary;
using System.Text;
using Game.Tools.Packaging;

namespace Game.Tests.Tools.Packaging;

public sealed class IconFilesTests
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47];

    [Fact]
    public void The_icon_files_the_release_builds_carry_are_what_the_game_paints_now()
    {
        var folder = Path.Combine(SourceReferences.RepositoryRoot(), IconCommand.DefaultDirectory);

        foreach (var (name, bytes) in IconCommand.Files())
        {
            var path = Path.Combine(folder, name);
            Assert.True(File.Exists(path), $"{path} is missing: run the tools program with --icons");
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(path)), $"{name} is not what the icon paints now: run the tools program with --icons");
        }
    }

    [Fact]
    public void The_ico_directory_and_the_icns_elements_point_at_whole_pngs_of_their_sizes()
    {
        var files = IconCommand.Files().ToDictionary(f => f.Name, f => f.Bytes);

        var ico = files[IconCommand.IcoName];
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            var size = entry[0] == 0 ? 256 : entry[0];
            var png = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            Assert.Equal(size, PngWidth(png));
            sizes.Add(size);
        }

        Assert.Contains(256, sizes);
        Assert.Contains(16, sizes);

        var icns = files[IconCommand.IcnsName];
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new Dictionary<string, int>();
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            types[Encoding.ASCII.GetString(icns, at, 4)] = PngWidth(icns.AsSpan(at + 8, length - 8));
            at += length;
        }

        Assert.Equal(128, types["ic07"]);
        Assert.Equal(512, types["ic09"]);
        Assert.Equal(1024, types["ic10"]);
    }

    private static int PngWidth(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..4].SequenceEqual(PngSignature), "not a PNG");
        return BinaryPrimitives.ReadInt32BigEndian(png[16..]);
    }
}
