using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Engine.Raylib.Text;

/// <summary>
/// Reads the Inter TrueType files out of the font package's assembly, copied to "Fonts/" beside the program.
/// The package keeps them in one resource stream: a length-prefixed index (version, count, then path, offset
/// and size per file) followed by the files' bytes.
/// </summary>
internal static class InterFontFile
{
    public const string PackageFile = "Fonts/Avalonia.Fonts.Inter.dll";
    private const string ResourceName = "!AvaloniaResources";

    /// <summary>The bytes of "/Assets/&lt;fileName&gt;" (e.g. "Inter-SemiBold.ttf"); throws with the reason when it cannot.</summary>
    public static byte[] Read(string fileName, string? packagePath = null)
    {
        packagePath ??= Path.Combine(AppContext.BaseDirectory, PackageFile);
        using var stream = File.OpenRead(packagePath);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory
            ?? throw new InvalidDataException($"{packagePath} has no resources.");
        var block = pe.GetSectionData(directory.RelativeVirtualAddress);
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (metadata.GetString(resource.Name) != ResourceName)
                continue;
            var reader = block.GetReader((int)resource.Offset, block.Length - (int)resource.Offset);
            var length = reader.ReadInt32();
            var archive = reader.ReadBytes(length);
            return Extract(archive, "/Assets/" + fileName, packagePath);
        }

        throw new InvalidDataException($"{packagePath} holds no font resources.");
    }

    private static byte[] Extract(byte[] archive, string path, string packagePath)
    {
        using var reader = new BinaryReader(new MemoryStream(archive), Encoding.UTF8);
        var indexLength = reader.ReadInt32();
        var dataStart = 4 + indexLength;
        reader.ReadInt32();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (name != path)
                continue;
            if (offset < 0 || size <= 0 || dataStart + (long)offset + size > archive.Length)
                throw new InvalidDataException($"{path} in {packagePath} lies outside the resources.");
            return archive.AsSpan(dataStart + offset, size).ToArray();
        }

        throw new FileNotFoundException($"{packagePath} has no {path}.");
    }
}
